namespace Kestrova.Services;

/// <summary>The completion callback of a rewarded advert; it gets a copy of the request with its outcome.</summary>
public delegate void PalyAdsDelegate(PalyAdsInfo info);

/// <summary>A rewarded-advert request: its outcome, a free text slot, the callback and whether the reward came.</summary>
public struct PalyAdsInfo
{
    public AdsState asdState;
    public string? tempData;
    public PalyAdsDelegate? palyAdsCallBack;

    /// <summary>The reward was granted during the current advert.</summary>
    public bool isPlayOk;
}
