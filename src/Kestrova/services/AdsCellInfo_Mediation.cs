/*
 * Drives one rewarded-video slot through state_none, state_ing and state_finish. LoadAds hands the
 * SDK a slot description with a load listener, whose callbacks settle the state; PlayAds requests
 * the show with a second listener, which reports the outcome. Slots of another type ignore both
 * calls, though LoadAds still counts them.
 */
using System.Text.Json;
using Kestrova.Engine;

namespace Kestrova.Services;

/// <summary>A rewarded-video slot over the ads mediation SDK.</summary>
public sealed partial class AdsCellInfo_Mediation : AdsCellBaseInfo
{
    private const string RewardName = "金币";
    private const int RewardAmount = 3;
    private const string UserId = "kestrova_user";
    private const string ScenarioId = "slot_reward";
    private static readonly string[] CustomDataNetworks = { "networka", "networkb" };

    private readonly IAdsSdk sdk;

    public AdsCellInfo_Mediation(AdsType type, string id, IAdsSdk sdk, ILog log)
        : base(log)
    {
        adsId = id;
        this.type = type;
        LoadState = AdsLoadState.state_none;
        this.sdk = sdk;
    }

    /// <summary>The load state, for tests and logs.</summary>
    public AdsLoadState State => LoadState;

    public override void LoadAds()
    {
        AdsLoadCount += 1;
        if (type == AdsType.AdsType_rewardVideo) LoadVideo();
    }

    public override void PlayAds()
    {
        if (type == AdsType.AdsType_rewardVideo) ShowVideo();
    }

    /// <summary>The JSON text each custom-data entry holds.</summary>
    public static string CustomDataJson() => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["key1"] = "value1",
        ["key2"] = "value2",
        ["key3"] = "value3",
    });

    private void LoadVideo()
    {
        // Set before the SDK call, so Ready skips a slot that is loading and a callback raised
        // during the call is not overwritten.
        LoadState = AdsLoadState.state_ing;
        string json = CustomDataJson();
        // Each network name maps to the same JSON text.
        var custom = CustomDataNetworks.ToDictionary(n => n, _ => json);
        var slot = new RewardVideoSlot(adsId, RewardName, RewardAmount, UserId, ScenarioId, custom);
        sdk.LoadRewardVideo(slot, new RewardVideoAdListener(this));
    }

    private void ShowVideo()
    {
        if (!IsLoadFinish()) log.Info("?? 没有加载完成！");
        sdk.ShowRewardVideo(adsId, new RewardAdInteractionListener(this));
        // The loaded advert counts as used once its show is requested, so Ready can load the slot
        // again.
        ResetAdsState();
    }
}
