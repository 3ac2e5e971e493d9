/*
 * Drives the settings screen of a running app with taps and checks what the taps leave behind:
 * stored preferences, sounds, opened addresses, toasts and log entries. xUnit creates the class
 * anew for each test case, so each starts with its own app in f, and Dispose ends it. All tests
 * but the store page one go through OpenSettings first, which also empties the list of played
 * sounds. Addresses go to the host's platform object, which records them and can be told to fail
 * or to answer later.
 */
using Kestrova.App;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>
/// Tests of one collection do not run in parallel, which matters here because they reach static
/// state such as MusicManager.Instance.
/// </summary>
[Collection("App")]
public sealed class SetUITests : IDisposable
{
    private readonly AppOnMainScreen f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The fallback 9 is neither 0 nor 1, so a key that was never stored fails a comparison with
    /// either setting.
    /// </summary>
    private int Pref(string key) => f.Host.Services.Preferences.GetInt(key, 9);

    private void OpenSettings()
    {
        f.Tap(AppOnMainScreen.Main + "/setbtn");
        // Drops what was played up to here, so the sound assertions cover only what a test does
        // after opening.
        f.Host.Audio.Played.Clear();
    }

    [Fact]
    public void TheSwitchesShowTheStoredSettingsAndTheScoreNodeIsHidden()
    {
        // The two settings differ, so switches wired to each other's key would fail the test.
        f.Host.Services.Preferences.SetInt("bgmset", 0);
        f.Host.Services.Preferences.SetInt("btnset", 1);
        OpenSettings();
        Assert.True(f.Set.SceneObject.ActiveInHierarchy);
        Assert.False(f.Set.BgmToggle.IsOn);
        Assert.True(f.Set.BtnToggle.IsOn);
        Assert.False(f.Set.ScoreNode.ActiveSelf);
        Assert.Contains("Android v1.0", f.Visible(AppOnMainScreen.Settings));
        // showing stores nothing and plays nothing
        Assert.Equal((0, 1), (Pref("bgmset"), Pref("btnset")));
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void TheClickSoundPlaysBeforeTheSoundSwitchIsStored()
    {
        OpenSettings();
        f.Tap(AppOnMainScreen.Settings + "/plane/btnTog");
        // The tap turns the setting off and is still heard, because the sound is decided while the
        // old value is in force.
        Assert.Equal(new[] { "sound/Button" }, f.Sounds);
        Assert.Equal(0, Pref("btnset"));

        f.Tap(AppOnMainScreen.Settings + "/plane/btnTog");
        // Still the single entry of the first tap: the setting was 0 when this click was handled,
        // so it is silent although it stores 1.
        Assert.Equal(new[] { "sound/Button" }, f.Sounds);
        Assert.Equal(1, Pref("btnset"));
    }

    [Fact]
    public void TheMusicSwitchStopsAndStartsTheMusic()
    {
        OpenSettings();
        var bgm = MusicManager.Instance.BgmSource;
        f.Tap(AppOnMainScreen.Settings + "/plane/bgmTog");
        Assert.Equal(0, Pref("bgmset"));
        Assert.False(bgm.IsPlaying);
        Assert.Equal("sound/Button", f.Sounds[0]);

        f.Tap(AppOnMainScreen.Settings + "/plane/bgmTog");
        Assert.Equal(1, Pref("bgmset"));
        Assert.True(bgm.IsPlaying);
    }

    [Fact]
    public void BackRefreshesTheMainScreenBeforeTheSettingsClose()
    {
        OpenSettings();
        // Changed in the data only, so the 42 expected in the ticket field below has to come from
        // the refresh.
        f.Draw.SetTotalSize(42);
        var report = f.Func.ReportList;
        var lines = report.Lines;
        bool? settingsShownDuringRefresh = null;
        // Wraps the log's line source to observe the moment of the refresh. Only the first call is
        // recorded, and if none comes the value stays null, which fails Assert.True.
        report.Lines = () =>
        {
            settingsShownDuringRefresh ??= f.Set.SceneObject.ActiveSelf;
            return lines();
        };
        f.Tap(AppOnMainScreen.Settings + "/plane/backbtn");
        Assert.True(settingsShownDuringRefresh);
        Assert.False(f.Set.SceneObject.ActiveSelf);
        Assert.Equal("42", f.Func.TicketInput.Text);
        Assert.Equal(new[] { "sound/Close" }, f.Sounds);
    }

    [Fact]
    public void TheChatGroupButtonOpensTheConfiguredAddressWithoutASound()
    {
        OpenSettings();
        f.Tap(AppOnMainScreen.Settings + "/plane/qqbtn");
        Assert.Equal(new[] { AppSettings.ChatGroupUrl }, f.Host.Platform.OpenedUrls);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void AChatGroupAddressWithoutAnOpenerIsToldInAToastAndLogged()
    {
        OpenSettings();
        f.Host.Platform.OpenerFailure = "xdg-open: No such file or directory";
        f.Tap(AppOnMainScreen.Settings + "/plane/qqbtn");
        Assert.Equal("链接打开失败！\n" + AppSettings.ChatGroupUrl, f.Toast);
        // One entry must hold both the address and the cause; two separate entries would not pass.
        Assert.Contains(f.Host.Log.Errors, e => e.Contains(AppSettings.ChatGroupUrl, StringComparison.Ordinal)
            && e.Contains("No such file", StringComparison.Ordinal));
        Assert.True(f.Set.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpenerThatFailsLaterIsToldThenAndOneThatSucceedsIsNot(bool fails)
    {
        OpenSettings();
        f.Host.Platform.OpenLater = true;
        f.Tap(AppOnMainScreen.Settings + "/plane/qqbtn");
        // closing the settings does not lose the answer
        f.Tap(AppOnMainScreen.Settings + "/plane/backbtn");
        // Thirty frames without an answer must show no toast; the request is still pending after
        // them.
        f.Host.Step(30);
        Assert.Null(f.Toast);
        var opening = Assert.Single(f.Host.Platform.Pending);
        if (fails) opening.Fail("xdg-open ended with status 4");
        else opening.Complete();
        // The outcome is seen by the app in the next frame, so one step is needed before checking
        // the toast.
        f.Host.Step();
        Assert.Equal(fails ? "链接打开失败！\n" + AppSettings.ChatGroupUrl : null, f.Toast);
        Assert.Equal(fails, f.Host.Log.Errors.Any(e => e.Contains("status 4", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheStorePageIsThePrefixFollowedByTheIdentifier()
    {
        SetUI.OpenAppStore();
        Assert.Equal(new[] { AppSettings.StorePagePrefix + AppSettings.StoreAppId }, f.Host.Platform.OpenedUrls);
        // The assertion above holds for any prefix; this one pins how the prefix must end.
        Assert.EndsWith("/app/id" + AppSettings.StoreAppId, f.Host.Platform.OpenedUrls[0]);
        Assert.False(SetUI.HaoPingEvent());
    }
}
