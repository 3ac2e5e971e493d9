using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.StandIns;

/// <summary>
/// The desktop's stand-in for the ads mediation SDK. Loads take a short while and then report the
/// cached video (or a load error); a show fills the window with a panel that stands in for the video:
/// a countdown and a bar, then "reward granted" and the close button. Closing before the end asks
/// whether to give up the reward. Every answer is a delayed call of this object, so it comes on the main
/// loop at least one frame after its call.
/// </summary>
public sealed class StandInAdsSdk : Component, IAdsSdk
{
    public const float LoadSeconds = 0.3f;
    public const float VideoSeconds = 5f;
    public const float EarlyCloseSeconds = 1f;

    // the countdown's texts, one per whole second left, so a playing frame makes no string
    private static readonly string[] SecondsLeftTexts = Enumerable.Range(0, (int)VideoSeconds + 1)
        .Select(left => string.Format(CultureInfo.InvariantCulture, "{0} 秒后获得奖励", left)).ToArray();

    private readonly HashSet<string> cachedUnits = new();
    private StandInAdsPanel panel = null!;
    private bool initialised;
    private IRewardAdInteractionListener? showing;
    private float played;
    private bool rewarded;

    public StandInAdsSdk(AdsFailure failure = AdsFailure.None) => Failure = failure;

    /// <summary>The failure acted out from the next call on.</summary>
    public AdsFailure Failure { get; set; }

    /// <summary>The video panel is on screen.</summary>
    public bool IsShowing => showing != null;

    /// <summary>The panel, for tests to find its controls.</summary>
    public StandInAdsPanel Panel => panel;

    public int LoadsAsked { get; private set; }

    public override void Awake()
    {
        panel = StandInAdsPanel.Build(SceneObject);
        panel.CloseButton.OnClick(CloseClicked);
        panel.GiveUpButton.OnClick(GiveUp);
        panel.KeepWatchingButton.OnClick(() => panel.Confirm.SetActive(false));
        panel.Root.SetActive(false);
    }

    public void Init(string appId, string appName, bool sdkLogging)
    {
        initialised = true;
        Engine.Log.Info($"ads stand-in: started for {appName} ({appId}), SDK log {(sdkLogging ? "on" : "off")}, failure {Failure}");
    }

    public void LoadRewardVideo(RewardVideoSlot slot, IRewardVideoLoadListener listener)
    {
        LoadsAsked++;
        if (!initialised)
        {
            After(0, null, () => listener.OnError(-1, "SDK not initialised"));
            return;
        }
        if (Failure == AdsFailure.Load)
        {
            After(LoadSeconds, null, () => listener.OnError(20001, "no ad to fill"));
            return;
        }
        After(LoadSeconds, null, () =>
        {
            cachedUnits.Add(slot.AdUnitId);
            listener.OnRewardVideoAdLoad();
            listener.OnRewardVideoCached();
        });
    }

    public void ShowRewardVideo(string adUnitId, IRewardAdInteractionListener listener)
    {
        if (showing != null || !cachedUnits.Remove(adUnitId) || Failure == AdsFailure.Show)
        {
            string why = showing != null ? "another video is on screen" : Failure == AdsFailure.Show ? "player failed" : "no video loaded";
            After(0, null, () => listener.OnAdShowFailed(40002, why));
            return;
        }
        showing = listener;
        played = 0;
        rewarded = false;
        SceneObject.SetAsLastSibling();
        panel.Root.SetActive(true);
        panel.Confirm.SetActive(false);
        ShowProgress();
        After(0, null, () => listener.OnAdShow());
    }

    public string GetPreEcpm() => "0.00";

    public string GetAdNetworkRitId() => "standin-rit";

    public string GetAdNetworkPlatformName() => "standin";

    public override void Update()
    {
        if (showing != null) Play(Scene.DeltaTime);
    }

    private void Play(float dt)
    {
        if (rewarded || panel.Confirm.ActiveSelf) return;
        played += dt;
        if (Failure == AdsFailure.CloseEarly && played >= EarlyCloseSeconds)
        {
            Engine.Log.Info("ads stand-in: the video was closed early");
            EndWithoutReward();
            return;
        }
        if (played >= VideoSeconds)
        {
            played = VideoSeconds;
            rewarded = true;
            var listener = showing!;
            listener.OnVideoComplete();
            listener.OnRewardVerify(true);
            listener.OnRewardArrived(true, new Dictionary<string, string> { ["rewardName"] = "reward", ["rewardAmount"] = "1" });
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        panel.Bar.SetValueWithoutNotify(played / VideoSeconds);
        int left = (int)MathF.Ceiling(VideoSeconds - played);
        panel.Countdown.Text = rewarded ? "已获得奖励" : SecondsLeftTexts[left];
    }

    private void CloseClicked()
    {
        if (showing == null) return;
        if (rewarded)
        {
            var listener = showing;
            Finish();
            listener.OnAdClose();
            return;
        }
        panel.Confirm.SetActive(true);
    }

    private void GiveUp()
    {
        if (showing == null) return;
        Engine.Log.Info("ads stand-in: the reward was given up");
        EndWithoutReward();
    }

    private void EndWithoutReward()
    {
        var listener = showing!;
        Finish();
        listener.OnSkippedVideo();
        listener.OnAdClose();
    }

    private void Finish()
    {
        showing = null;
        panel.Root.SetActive(false);
    }
}
