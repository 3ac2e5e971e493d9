/*
 * Checks the consent step that stands between the first frame and the loading screen. Each test
 * builds a whole app with AppAtFirstFrame, which has already run one frame when the constructor
 * returns, so the first assertions see what that frame decided. The decision depends on the system
 * language and on the preference "xieyiset", which is written only when the user confirms with the
 * box ticked. Taps go through scene paths where the user's route matters, and handlers are called
 * directly where a button would not allow the call.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.Flow;

[Collection("App")]
public sealed class ConsentTests
{
    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hans", true)]
    [InlineData("zh", true)]
    [InlineData("en-US", false)]
    [InlineData("zh-TW", false)]
    public void TheFirstFrameAsksOnlyOnSimplifiedChineseSystems(string locale, bool asks)
    {
        // The locale string goes through LocaleLanguage.FromLocale first, so each case covers the
        // mapping and the screen together. "zh" alone has to ask, while "zh-TW" has to go straight
        // to loading.
        using var app = new AppAtFirstFrame(LocaleLanguage.FromLocale(locale));

        Assert.Equal(asks, app.Consent.SceneObject.ActiveSelf);
        Assert.Equal(asks, app.Consent.AgreementPanel.ActiveSelf);
        // Consent and loading exclude each other: for "zh-CN" asks is true and loading must be
        // hidden, for "en-US" the reverse.
        Assert.Equal(!asks, app.Load.SceneObject.ActiveSelf);
        // Holds in both branches: neither showing the panel nor skipping it may store an answer.
        Assert.False(app.Host.Services.Preferences.HasKey("xieyiset"));
        if (asks)
        {
            Assert.False(app.Consent.AgreeToggle.IsOn);
            Assert.False(app.Consent.AgreeButton.Interactable);
            Assert.Contains("隐私询问", app.Host.Log.Messages);
        }
        else
        {
            // the step is skipped as a whole: not even its own log line
            Assert.DoesNotContain("隐私询问", app.Host.Log.Messages);
        }
    }

    [Fact]
    public void TickingAndConfirmingStoresConsentAndTheNextStartPassesAtOnce()
    {
        // Both starts are given this same folder, which is how the second finds the preference the
        // first one stored. The Guid keeps parallel or repeated runs apart.
        string data = Path.Combine(Path.GetTempPath(), "kestrova-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified, dataPath: data))
            {
                // the confirm button does nothing until the box is ticked
                app.Host.Tap("saferect/initsdkui/xieyinode/plane/agreebtn");
                Assert.True(app.Consent.SceneObject.ActiveSelf);
                app.Host.Tap("saferect/initsdkui/xieyinode/plane/agreetog");
                Assert.True(app.Consent.AgreeButton.Interactable);
                // A second tap on the box takes the tick away and must disable the button again;
                // the third tap restores it so that the confirm below can work.
                app.Host.Tap("saferect/initsdkui/xieyinode/plane/agreetog");
                Assert.False(app.Consent.AgreeButton.Interactable);
                app.Host.Tap("saferect/initsdkui/xieyinode/plane/agreetog");
                app.Host.Tap("saferect/initsdkui/xieyinode/plane/agreebtn");

                Assert.Equal(1, app.Host.Services.Preferences.GetInt("xieyiset"));
                Assert.False(app.Consent.SceneObject.ActiveSelf);
                Assert.True(app.Load.SceneObject.ActiveSelf);
                Assert.Contains("初始化防沉迷", app.Host.Log.Messages);
            }
            // The first app is disposed before this one starts, so the consent can only come from
            // what was kept in the data folder.
            using (var again = new AppAtFirstFrame(SystemLanguage.ChineseSimplified, dataPath: data))
            {
                Assert.False(again.Consent.SceneObject.ActiveSelf);
                Assert.True(again.Load.SceneObject.ActiveSelf);
                Assert.Contains("已经同意了协议", again.Host.Log.Messages);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ConfirmWithTheBoxUntickedStoresNothing()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);

        // Calls the handler itself, because a tap would stop at the disabled button. The handler
        // must check the tick on its own.
        app.Consent.XieYiBoxClick(0);

        Assert.False(app.Host.Services.Preferences.HasKey("xieyiset"));
        Assert.True(app.Consent.AgreementPanel.ActiveSelf);
        Assert.False(app.Load.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DecliningQuitsAndStoresNothing()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);

        app.Host.Tap("saferect/initsdkui/xieyinode/plane/refusebtn");

        Assert.True(app.Host.Platform.QuitRequested);
        Assert.False(app.Host.Services.Preferences.HasKey("xieyiset"));
    }

    [Fact]
    public void TheTwoLinksOpenTheirConfiguredPages()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);

        app.Host.Tap("saferect/initsdkui/xieyinode/plane/yinsibtn");
        app.Host.Tap("saferect/initsdkui/xieyinode/plane/xieyibtn");

        Assert.Equal(new[] { AppSettings.PrivacyPolicyUrl, AppSettings.UserAgreementUrl }, app.Host.Platform.OpenedUrls);
        Assert.True(app.Consent.AgreementPanel.ActiveSelf);
    }

    [Fact]
    public void ALinkThatCannotBeOpenedIsToldInAToastOverThePanel()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);
        // Set after the first frame and before the tap, so the next attempt to open a link fails
        // with this text.
        app.Host.Platform.OpenerFailure = "xdg-open: No such file or directory";

        app.Host.Tap("saferect/initsdkui/xieyinode/plane/xieyibtn");

        Assert.Equal("链接打开失败！\n" + AppSettings.UserAgreementUrl, app.ToastText);
        // Runs a frame before the draw list is read, so the text is looked for in what is really
        // drawn and not just in the label.
        app.Host.Step();
        Assert.Contains(Screens.ScreenText.Visible(app.Host.Scene.DrawList, app.Host.Find("saferect")),
            t => t.Contains("链接打开失败！", StringComparison.Ordinal));
        Assert.True(app.Consent.AgreementPanel.ActiveSelf);
        // the strip grows to hold the address's lines
        var text = app.Toast.DesText;
        // The message has one line break of its own, which gives two lines; a third means the
        // address was wrapped.
        Assert.True(text.Layout.Lines.Count > 2);
        Assert.True(text.Rect.Height >= text.PreferredHeight, $"{text.Rect.Height} holds {text.PreferredHeight}");
    }

    [Fact]
    public void AnyNonZeroStoredValueCountsAsConsent()
    {
        // The value is put in before the first frame because that frame decides whether to ask. It
        // must still be 7 afterwards, so passing the step does not rewrite it to 1.
        using var app = new AppAtFirstFrame(SystemLanguage.Chinese, beforeFirstFrame: h => h.Services.Preferences.SetInt("xieyiset", 7));

        Assert.False(app.Consent.SceneObject.ActiveSelf);
        Assert.True(app.Load.SceneObject.ActiveSelf);
        Assert.Equal(7, app.Host.Services.Preferences.GetInt("xieyiset"));
    }

    [Fact]
    public void TheRealNameCallbackLogsItsCodeOneFrameLaterEvenWithTheScreenHidden()
    {
        using var app = new AppAtFirstFrame();
        Assert.False(app.Consent.SceneObject.ActiveSelf);

        // The callback is expected to log on the next frame, not inside the call, hence the check
        // on both sides of the step. The default language is English, so the consent screen is
        // hidden the whole time.
        app.Consent.AntiAddictionCallBack(5, "ok");
        Assert.DoesNotContain("实名认证回调 ： code = 5", app.Host.Log.Messages);
        app.Host.Step();

        Assert.Contains("实名认证回调 ： code = 5", app.Host.Log.Messages);
    }
}
