using Kestrova.App;
using Kestrova.Tests.Screens;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Flow;

/// <summary>
/// The launcher in a real window takes its time sites from the environment: four sites served by a
/// local server are asked, and the time one of them serves is the one the app takes; the advert SDK
/// starts with the app identifier set there.
/// </summary>
[Collection("Window")]
public sealed class LauncherSettingsWindowTests : IDisposable
{
    // 20:12 GMT is already the next day in China
    private const string Served = "Tue, 15 Nov 1994 20:12:31 GMT";
    private readonly XvfbServer x;
    private readonly string data = Path.Combine(Path.GetTempPath(), "kestrova-sites-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenLayout layout = new(540, 960);

    public LauncherSettingsWindowTests(XvfbServer x) => this.x = x;

    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void TheConfiguredSitesAreAskedAndTheirTimeIsTaken()
    {
        using var server = new LocalHttpServer();
        var sites = Enumerable.Range(0, 4).Select(_ => server.Serve(HttpAnswer.WithDate(Served))).ToList();
        var env = new Dictionary<string, string>
        {
            [AppSettings.TimeSitesVariable] = string.Join(";", sites),
            ["KESTROVA_ADS_APP_ID"] = "7654321",
        };

        using var app = AppProcess.Start(x.Display, data, env);
        app.WaitForLine("window shown", WindowLaunch.Patience);
        var window = app.FindWindow(x.Display);
        window.Focus();
        var launch = new WindowLaunch(app, window, layout);
        launch.Consent();

        string taken = app.WaitForLine("gmtdate:" + Served, WindowLaunch.Patience);
        app.WaitForLine("获取时间成功", WindowLaunch.Patience);
        Assert.Contains(sites, s => taken.Contains("url:" + s + " ;", StringComparison.Ordinal));
        // the date in the order of the app's culture
        Assert.Matches(@" ; beijin:(1994/11/16|11/16/1994) 04:12:31$", taken);
        Assert.Contains("存档列表: 0 空 | 锁", launch.SlotList());
        Assert.DoesNotContain(app.Lines, l => l.Contains("get time fail", StringComparison.Ordinal) || l.Contains("localtime: ", StringComparison.Ordinal));
        Assert.All(sites, s => Assert.Equal(1, server.Asked(s)));
        Assert.Contains(app.Lines, l => l.Contains("ads stand-in: started for Kestrova (7654321)", StringComparison.Ordinal));
        app.RequestQuit();
        Assert.Equal(0, app.WaitForExit(WindowLaunch.Patience));
    }
}
