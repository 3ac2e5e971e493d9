/*
 * Feeds AppSettings a fixed table of settings, drives a headless app from the consent screen to a
 * saved slot, and checks where the values surface: opened addresses, requested time sites, advert
 * units and the save file. The constructor installs the table before the app is built, and Dispose
 * puts the defaults back, because AppSettings is static state that outlives the test. The test is
 * one long path, so its later assertions count on the earlier taps.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.Tests.Flow;
using Kestrova.UI;

namespace Kestrova.Tests.App;

/// <summary>Each setting taken from a source is the value the running app uses, as a user or a saved file meets it.</summary>
[Collection("App")]
public sealed class SettingsInUseTests : IDisposable
{
    /// <summary>
    /// The uneven spacing is part of the test: the lists are split at ";" with or without a space
    /// behind it, and the chat address must come out without its outer spaces.
    /// </summary>
    private static readonly Dictionary<string, string> Source = new()
    {
        ["KESTROVA_CHAT_GROUP"] = "123456789",
        ["KESTROVA_TIME_SITES"] = "http://127.0.0.1:9/w; http://127.0.0.1:9/x;http://127.0.0.1:9/y;http://127.0.0.1:9/z",
        ["KESTROVA_CHAT_URL"] = " https://chat.test/join ",
        ["KESTROVA_PRIVACY_URL"] = "https://policy.test/privacy",
        ["KESTROVA_AGREEMENT_URL"] = "https://policy.test/terms",
        ["KESTROVA_STORE_PREFIX"] = "https://store.test/item/",
        ["KESTROVA_STORE_ID"] = "555",
        ["KESTROVA_ADS_REWARD_UNITS"] = "unit-1; unit-2",
        ["KESTROVA_ADS_FAIL"] = "load",
    };

    public SettingsInUseTests() => AppSettings.Use(k => Source.GetValueOrDefault(k));

    public void Dispose() => AppSettings.UseDefaults();

    [Fact]
    public void FromConsentToASavedSlotTheAppUsesEverySetting()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);
        const string plane = "saferect/initsdkui/xieyinode/plane/";
        app.Host.Tap(plane + "yinsibtn");
        app.Host.Tap(plane + "xieyibtn");
        // The platform records addresses in the order they were opened; these two are the ones
        // Skip(2) passes over at the end.
        Assert.Equal(new[] { "https://policy.test/privacy", "https://policy.test/terms" }, app.Host.Platform.OpenedUrls);
        app.Host.Tap(plane + "agreetog");
        app.Host.Tap(plane + "agreebtn");
        app.RunToSlots();

        // Compares the first four requests, so further ones do not matter.
        Assert.Equal(new[] { "http://127.0.0.1:9/w", "http://127.0.0.1:9/x", "http://127.0.0.1:9/y", "http://127.0.0.1:9/z" }, app.Http.Urls.Take(4));
        Assert.Equal(new[] { "unit-1", "unit-2" }, AdsManager.Instance.AdsCellInfoList.Select(c => c.GetAdsId()));
        // nothing loads: the unlock row finds no advert
        app.Host.Tap(app.Cell(1));
        Assert.Equal("广告正在努力加载中，请稍后再试...", app.ToastText);

        app.OpenSlot(0);
        app.Host.Tap("saferect/funcui/savebtn");
        Assert.StartsWith("<vomtel 官方QQ群=\"123456789\" ", File.ReadAllText(app.DataFile("vindral_0.xml")));

        app.Host.Tap("saferect/funcui/setbtn");
        app.Host.Tap("saferect/setui/plane/qqbtn");
        SetUI.OpenAppStore();
        Assert.Equal(new[] { "https://chat.test/join", "https://store.test/item/555" }, app.Host.Platform.OpenedUrls.Skip(2));
    }
}
