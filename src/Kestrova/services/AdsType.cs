namespace Kestrova.Services;

/// <summary>Kinds of advert; only the rewarded video is used.</summary>
public enum AdsType
{
    AdsType_fullScreenVideoAd = 0,
    AdsType_rewardVideo = 1,
    AdsType_splashAd = 2,
    AdsType_banner = 3,
}
