namespace Kestrova.Engine;

/// <summary>What a rewarded-video load asks for.</summary>
public sealed record RewardVideoSlot(
    string AdUnitId,
    string RewardName,
    int RewardAmount,
    string UserId,
    string ScenarioId,
    IReadOnlyDictionary<string, string> CustomData);

/// <summary>Answers to a rewarded-video load; exactly one of an error or the cached event ends it.</summary>
public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad();

    void OnRewardVideoCached();
}

/// <summary>Events of a rewarded video being shown; the reward comes before the close.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnViewRenderFail(int code, string message);

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError(int code, string message);

    void OnRewardVerify(bool rewardVerify);

    void OnSkippedVideo();

    void OnWaterfallRewardFail(string info);

    void OnAdShowFailed(int code, string message);

    void OnRewardArrived(bool rewardVerify, IReadOnlyDictionary<string, string> details);
}

/// <summary>
/// An ads mediation SDK with rewarded video. Every answer arrives later, on the main loop,
/// at least one frame after the call that caused it.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; no completion is reported.</summary>
    void Init(string appId, string appName, bool sdkLogging);

    void LoadRewardVideo(RewardVideoSlot slot, IRewardVideoLoadListener listener);

    /// <summary>Shows the video loaded for the ad unit.</summary>
    void ShowRewardVideo(string adUnitId, IRewardAdInteractionListener listener);

    /// <summary>The expected eCPM of the advert last shown.</summary>
    string GetPreEcpm();

    /// <summary>The network's placement id of the advert last shown.</summary>
    string GetAdNetworkRitId();

    /// <summary>The network that served the advert last shown.</summary>
    string GetAdNetworkPlatformName();
}
