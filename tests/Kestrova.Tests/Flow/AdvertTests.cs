using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.StandIns;

namespace Kestrova.Tests.Flow;

/// <summary>Each advert outcome through the stand-in SDK, as a caller of <see cref="AdsManager.PlayAds"/> sees it.</summary>
[Collection("App")]
public sealed class AdvertTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty and holds only that
    /// test's reports.
    /// </summary>
    private readonly List<PalyAdsInfo> reports = new();

    private PalyAdsInfo Request() => new() { tempData = "keep me", palyAdsCallBack = reports.Add };

    /// <summary>The app at its slot list, adverts preloaded.</summary>
    private static AppAtFirstFrame Ready(AdsFailure failure = AdsFailure.None)
    {
        // Set before the first frame so that the failure already applies to the preload, which the
        // load failure test relies on.
        var app = new AppAtFirstFrame(beforeFirstFrame: h => h.Scene.Root.Require("adsdk").RequireComponent<StandInAdsSdk>().Failure = failure);
        app.RunToSlots();
        // The extra tenth of a second takes the clock past the end of the preload, whether it
        // succeeds or fails.
        app.Host.StepSeconds(StandInAdsSdk.LoadSeconds + 0.1);
        return app;
    }

    /// <summary>
    /// Single throws unless there is exactly one slot, which the load counts in these tests also
    /// assume.
    /// </summary>
    private static AdsCellInfo_Mediation Slot => (AdsCellInfo_Mediation)AdsManager.Instance.AdsCellInfoList.Single();

    [Fact]
    public void WatchedToTheEndAndClosedReportsOnceOneFrameLaterWithoutAToast()
    {
        using var app = Ready();
        Assert.Equal(AdsLoadState.state_finish, Slot.State);
        // Counted after the preload, so one more load can only come from this request.
        int loads = app.Sdk.LoadsAsked;

        AdsManager.Instance.PlayAds(Request());
        // Playing uses up the slot at once, before the video has ended.
        Assert.Equal(AdsLoadState.state_none, Slot.State);
        app.WatchAdvertToEnd();
        // The advert is closed and its slot is loading again, but the caller has heard nothing
        // yet: the report waits for a later frame.
        Assert.Empty(reports);
        Assert.Equal(loads + 1, app.Sdk.LoadsAsked);
        app.Host.Step(3);

        var report = Assert.Single(reports);
        Assert.Equal((AdsState.AdsState_playOk, true, "keep me"), (report.asdState, report.isPlayOk, report.tempData));
        Assert.Equal("", app.ToastText);
        Assert.False(app.Sdk.IsShowing);
    }

    [Fact]
    public void NothingLoadedReportsAtOnceWithTheLoadingToastAndStartsALoad()
    {
        using var app = Ready(AdsFailure.Load);
        Assert.Contains(app.Host.Log.Errors, e => e.StartsWith("加载失败:code=20001", StringComparison.Ordinal));
        int loads = app.Sdk.LoadsAsked;

        AdsManager.Instance.PlayAds(Request());

        // No frame is stepped after PlayAds, so the callback must have run inside the call.
        var report = Assert.Single(reports);
        Assert.Equal((AdsState.AdsState_loading, false), (report.asdState, report.isPlayOk));
        Assert.Equal("广告正在努力加载中，请稍后再试...", app.ToastText);
        Assert.Equal(loads + 1, app.Sdk.LoadsAsked);
    }

    [Fact]
    public void AShowFailureToastsAndReportsOneFrameLaterAndTheSlotLoadsAgainLater()
    {
        using var app = Ready(AdsFailure.Show);

        AdsManager.Instance.PlayAds(Request());
        Assert.Empty(reports);
        app.Host.Step(3);

        var report = Assert.Single(reports);
        Assert.Equal(AdsState.AdsState_playError, report.asdState);
        Assert.Equal("广告播放失败，请重新重试", app.ToastText);
        Assert.False(app.Sdk.IsShowing);
        // A failed show leaves the slot empty without starting a load; the call to Ready is what
        // moves it to loading.
        Assert.Equal(AdsLoadState.state_none, Slot.State);
        AdsManager.Instance.Ready();
        Assert.Equal(AdsLoadState.state_ing, Slot.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosedBeforeTheRewardReportsNothingAndLoadsAgain(bool closedBySetting)
    {
        using var app = Ready(closedBySetting ? AdsFailure.CloseEarly : AdsFailure.None);
        int loads = app.Sdk.LoadsAsked;

        AdsManager.Instance.PlayAds(Request());
        app.Host.RunUntil(() => app.Sdk.IsShowing, 10);
        if (closedBySetting)
        {
            app.Host.StepSeconds(StandInAdsSdk.EarlyCloseSeconds + 0.1);
        }
        else
        {
            app.Host.Tap(app.Sdk.Panel.CloseButton.SceneObject);
            Assert.True(app.Sdk.Panel.Confirm.ActiveSelf);
            // the video waits while the question is asked
            app.Host.StepSeconds(StandInAdsSdk.VideoSeconds + 1);
            // More than the video's full length has passed by now, so a video that kept running
            // would have earned its reward and the empty report list below would fail.
            app.Host.Tap(app.Sdk.Panel.GiveUpButton.SceneObject);
        }
        app.Host.Step(3);

        Assert.False(app.Sdk.IsShowing);
        Assert.Empty(reports);
        Assert.Equal("", app.ToastText);
        // The unrewarded advert still used up its slot, so closing it asks for one new load.
        Assert.Equal(loads + 1, app.Sdk.LoadsAsked);
    }

    [Fact]
    public void KeepWatchingReturnsToTheVideoAndItsRewardStillCounts()
    {
        using var app = Ready();
        AdsManager.Instance.PlayAds(Request());
        app.Host.RunUntil(() => app.Sdk.IsShowing, 10);
        app.Host.Tap(app.Sdk.Panel.CloseButton.SceneObject);
        app.Host.Tap(app.Sdk.Panel.KeepWatchingButton.SceneObject);
        // Going back hides the question, and the video must then run on to its reward as if never
        // interrupted.
        Assert.False(app.Sdk.Panel.Confirm.ActiveSelf);

        app.WatchAdvertToEnd();
        app.Host.Step(3);

        Assert.Equal(AdsState.AdsState_playOk, Assert.Single(reports).asdState);
    }
}

/// <summary>The manager over a scripted SDK: events in any order or number reach the caller at most once.</summary>
[Collection("App")]
public sealed class AdvertReportTests : IDisposable
{
    private readonly AppAtFirstFrame app;
    private readonly ScriptedAdsSdk sdk = new();
    private readonly AdsManager manager;
    private readonly List<PalyAdsInfo> reports = new();

    /// <summary>
    /// Adds a second manager, built on the recording SDK with two ad units, to the scene before the
    /// first frame. The tests need AdsManager.Instance to be that one, which the unit ids checked
    /// in the first test confirm.
    /// </summary>
    public AdvertReportTests()
    {
        app = new AppAtFirstFrame(beforeFirstFrame: h =>
            h.Scene.Root.AddChild("scripted").AddComponent(new AdsManager(sdk, new GrantingPermissions(h.Log), new[] { "unit-a", "unit-b" })));
        manager = AdsManager.Instance;
        // the first preload comes with the time
        app.Host.RunUntil(() => sdk.Loads.Count > 0, 10, "first preload");
    }

    public void Dispose() => app.Dispose();

    private void Play() => manager.PlayAds(new PalyAdsInfo { palyAdsCallBack = reports.Add });

    [Fact]
    public void TheFirstLoadedSlotInListOrderIsShown()
    {
        Assert.Equal(new[] { "unit-a", "unit-b" }, manager.AdsCellInfoList.Select(c => c.GetAdsId()));
        Assert.Equal(new[] { "unit-a", "unit-b" }, sdk.Loads.Select(l => l.Slot.AdUnitId));
        // Only the second slot is loaded, so the first is passed over and not waited for.
        sdk.Loads[1].Listener.OnRewardVideoCached();
        Play();
        Assert.Equal("unit-b", sdk.Shows.Single().Unit);

        sdk.Loads[0].Listener.OnRewardVideoCached();
        Play();
        Assert.Equal("unit-a", sdk.Shows[1].Unit);
    }

    [Fact]
    public void TheLoadCarriesTheRewardAndTheCustomData()
    {
        var slot = sdk.Loads[0].Slot;

        Assert.Equal(("金币", 3), (slot.RewardName, slot.RewardAmount));
        // Both entries must carry the same JSON text; their keys are not checked here.
        Assert.Equal(2, slot.CustomData.Count);
        Assert.All(slot.CustomData.Values, v => Assert.Equal("{\"key1\":\"value1\",\"key2\":\"value2\",\"key3\":\"value3\"}", v));
        // Started is null until Init is called, so this also fails if the SDK was never
        // initialised.
        Assert.Equal((AdsManager.adsappid, "Kestrova", false), sdk.Started);
    }

    /// <summary>
    /// Each row fires its events within one frame, and a null outcome means that the caller hears
    /// nothing. The first deciding event wins: after a reward, a show failure in the same frame
    /// still gives playOk. A refused reward or a skipped video decides nothing, and the close that
    /// follows adds no report.
    /// </summary>
    public static TheoryData<string, Action<IRewardAdInteractionListener>, AdsState?> Sequences => new()
    {
        { "reward then two closes", l => { l.OnRewardArrived(true, Details); l.OnAdClose(); l.OnAdClose(); }, AdsState.AdsState_playOk },
        { "reward, show failure and close in one frame", l => { l.OnRewardArrived(true, Details); l.OnAdShowFailed(1, "x"); l.OnAdClose(); }, AdsState.AdsState_playOk },
        { "two show failures", l => { l.OnAdShowFailed(1, "x"); l.OnAdShowFailed(2, "y"); }, AdsState.AdsState_playError },
        { "reward refused then close", l => { l.OnRewardArrived(false, Details); l.OnAdClose(); }, null },
        { "skipped then close", l => { l.OnSkippedVideo(); l.OnAdClose(); }, null },
    };

    /// <summary>
    /// Sequences can use this field although it is declared earlier, because its lambdas read it
    /// only when a test runs them.
    /// </summary>
    private static readonly Dictionary<string, string> Details = new();

    [Theory]
    [MemberData(nameof(Sequences))]
    public void ARequestIsReportedAtMostOnce(string what, Action<IRewardAdInteractionListener> events, AdsState? outcome)
    {
        sdk.Loads[0].Listener.OnRewardVideoCached();
        Play();
        events(sdk.Shows.Single().Listener);
        // Lets the pending report go out first, so that the close below arrives after the request
        // has been answered.
        app.Host.Step(3);
        // a late event of the same advert changes nothing
        sdk.Shows.Single().Listener.OnAdClose();
        app.Host.Step(3);

        if (outcome == null) Assert.Empty(reports);
        else Assert.Equal(outcome, Assert.Single(reports).asdState);
        // The name only labels the row and has no part in the outcome.
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void ARefusedRewardThenCloseLoadsTheShownSlotAgain()
    {
        sdk.Loads[0].Listener.OnRewardVideoCached();
        Play();
        var shown = sdk.Shows.Single().Listener;
        shown.OnRewardArrived(false, Details);
        // The two loads are the preload of both units: the refusal alone starts none, and only the
        // close below brings the third, for the unit that was shown.
        Assert.Equal(2, sdk.Loads.Count);

        shown.OnAdClose();
        app.Host.Step(3);

        Assert.Empty(reports);
        Assert.Equal(new[] { "unit-a", "unit-b", "unit-a" }, sdk.Loads.Select(l => l.Slot.AdUnitId));
    }

    [Fact]
    public void AShownAdvertLogsItsEcpmAndPlacementOnOneLine()
    {
        sdk.Loads[0].Listener.OnRewardVideoCached();
        Play();
        sdk.Shows.Single().Listener.OnAdShow();

        // The figures are the fixed answers of ScriptedAdsSdk, so they show that the manager asks
        // the SDK when the advert appears.
        Assert.Contains("OnAdShow:ecpm:1.5, ritID:rit", app.Host.Log.Messages);
        Assert.Contains("OnAdShow:network:net", app.Host.Log.Messages);
    }

    [Fact]
    public void ThePermissionsAreAskedOnceEachInOrder()
    {
        var lines = app.Host.Log.Messages.Where(m => m.StartsWith("permission granted: ", StringComparison.Ordinal)).ToList();

        Assert.Equal(new[]
        {
            "android.permission.READ_EXTERNAL_STORAGE",
            "android.permission.WRITE_EXTERNAL_STORAGE",
            "android.permission.ACCESS_COARSE_LOCATION",
            "android.permission.READ_PHONE_STATE",
        }, lines.Select(l => l["permission granted: ".Length..]));
        // The permissions were already asked while the app started; asking again must log nothing
        // new, so the count stays at four.
        AdsManager.GetPremission();
        Assert.Equal(4, app.Host.Log.Messages.Count(m => m.StartsWith("permission granted: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Records each call and does nothing by itself: no advert loads, plays or closes until a test
    /// calls a stored listener. The lists are never cleared, so after the preload Loads[0] stays
    /// unit-a and Loads[1] unit-b, and later loads follow them.
    /// </summary>
    private sealed class ScriptedAdsSdk : IAdsSdk
    {
        public (string, string, bool)? Started { get; private set; }

        public List<(RewardVideoSlot Slot, IRewardVideoLoadListener Listener)> Loads { get; } = new();

        public List<(string Unit, IRewardAdInteractionListener Listener)> Shows { get; } = new();

        public void Init(string appId, string appName, bool sdkLogging) => Started = (appId, appName, sdkLogging);

        public void LoadRewardVideo(RewardVideoSlot slot, IRewardVideoLoadListener listener) => Loads.Add((slot, listener));

        public void ShowRewardVideo(string adUnitId, IRewardAdInteractionListener listener) => Shows.Add((adUnitId, listener));

        public string GetPreEcpm() => "1.5";

        public string GetAdNetworkRitId() => "rit";

        public string GetAdNetworkPlatformName() => "net";
    }
}
