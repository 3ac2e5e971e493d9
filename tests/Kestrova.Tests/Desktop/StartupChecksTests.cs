using Kestrova.Desktop;

namespace Kestrova.Tests.Desktop;

public class StartupChecksTests
{
    [Theory]
    [InlineData(":0", null, null, true)]
    [InlineData(null, "wayland-0", null, true)]
    [InlineData(null, null, null, false)]
    [InlineData("", "", null, false)]
    [InlineData(":0", null, "offscreen", false)]
    [InlineData(":0", null, "dummy", false)]
    [InlineData(":0", null, "x11", true)]
    public void AWindowStartsOnlyWhereItCanBeSeen(string? display, string? wayland, string? driver, bool ok)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        string? problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k));
        Assert.Equal(ok, problem == null);
        if (!ok) Assert.Contains(driver ?? "DISPLAY", problem);
    }

    [Theory]
    [InlineData(":0", null, "x11")]
    [InlineData(":0", "wayland-0", "x11,wayland")]
    [InlineData(null, "wayland-0", "wayland")]
    public void SdlMayUseOnlyTheDriversOfTheDisplayThatIsSet(string? display, string? wayland, string drivers)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(drivers, DisplayCheck.VideoDrivers(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void TheCommandLineTakesEachSetting()
    {
        var o = LaunchOptions.Parse(new[] { "--data", "/d", "--lang", "zh-TW", "--font", "/f.ttc:1", "--scene", "probe", "--frames", "5", "--screenshot", "/s.png" });
        Assert.Equal(("/d", "zh-TW", "/f.ttc:1", "probe", 5, "/s.png"), (o.DataPath, o.Locale, o.FontPath, o.SceneName, o.Frames, o.ScreenshotPath));
        var defaults = LaunchOptions.Parse(Array.Empty<string>());
        Assert.Equal((null, null, null, "app", null), (defaults.DataPath, defaults.Locale, defaults.FontPath, defaults.SceneName, defaults.Frames));
    }

    [Theory]
    [InlineData("--data")]
    [InlineData("--data", "--lang", "en")]
    [InlineData("--frames", "0")]
    [InlineData("--scene", "other")]
    [InlineData("--screenshot", "/s.png")]
    [InlineData("--unknown")]
    public void ABadCommandLineIsRefused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
}
