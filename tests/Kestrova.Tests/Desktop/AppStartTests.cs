/*
 * Runs the app as a process of its own on a virtual X display and judges it from outside: by exit
 * code, captured output, the log in its data folder and pictures of its window. xunit makes a new
 * instance for each test case, so each has a fresh data folder, which Dispose removes after the
 * test's processes have been disposed. Tests that look at a running app first wait for its "window
 * shown" line.
 */
using Kestrova.Desktop;
using Kestrova.Launcher;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

/// <summary>Starting the app itself: its window, its exit, and where it refuses to start.</summary>
[Collection("Window")]
public sealed class AppStartTests : IDisposable
{
    private readonly XvfbServer _x;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kestrova-start-" + Guid.NewGuid().ToString("N"));

    public AppStartTests(XvfbServer x) => _x = x;

    public void Dispose()
    {
        // The tests do not create the folder themselves, and Directory.Delete throws when it is
        // missing.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void TheAppOpensItsWindowAndEndsCleanlyWithItsLogWritten()
    {
        using var app = AppProcess.Start(_x.Display, _data);
        app.WaitForLine("window shown 540x960");
        // Must come after the wait above, since there is no window to find before that line is
        // printed.
        var shot = app.FindWindow(_x.Display).Capture();
        Assert.True(shot.DistinctColours() > 10, "the window shows more than a blank fill");
        app.RequestQuit();
        Assert.Equal(0, app.WaitForExit());
        string log = File.ReadAllText(Path.Combine(_data, "kestrova.log"));
        Assert.Contains("window shown", log);
        // without a sound card: one line in the log, nothing from the audio library itself
        Assert.DoesNotContain("ALSA lib", app.Output);
        // Zero lines are fine too, as on a machine with a sound card.
        Assert.True(app.Lines.Count(l => l.Contains("sounds are off", StringComparison.Ordinal)) <= 1);
    }

    [Fact]
    public void TheFramesHookSavesTheLastFrameAndExits()
    {
        string png = Path.Combine(_data, "frame.png");
        using var app = AppProcess.Start(_x.Display, _data, scene: "probe", args: new[] { "--frames", "10", "--screenshot", png });
        Assert.Equal(0, app.WaitForExit());
        var shot = Screenshot.Load(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var red = InputProbeScene.TitleColor;
        // The colour parts are fractions of 1, scaled to bytes with the rest cut off: 0.5 gives
        // 127.5 and so 127.
        Assert.True(shot.Count(((byte)(red.R * 255), (byte)(red.G * 255), (byte)(red.B * 255))) > 2000);
    }

    [Fact]
    public void WithoutADisplayTheAppSaysSoAndFails()
    {
        // A null display starts the app with neither display variable set, as the expected message
        // says.
        using var app = AppProcess.Start(null, _data);
        Assert.Equal(Program.ExitNoDisplay, app.WaitForExit());
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY is set", app.Output);
    }

    [Fact]
    public void AFontWithoutChineseIsRefusedNamingThePackage()
    {
        string latin = SystemFonts.LatinFile();
        using var app = AppProcess.Start(_x.Display, _data, args: new[] { "--font", latin });
        Assert.Equal(Program.ExitNoFont, app.WaitForExit());
        Assert.Contains("has no Chinese characters", app.Output);
        Assert.Contains("apt-get install fonts-wqy-microhei", app.Output);
        // The font must be refused before a window appears, not after.
        Assert.DoesNotContain("window shown", app.Output);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerIsNoSilentOffscreenRun()
    {
        // Gives a display number from 1000 to 1999, far above those servers usually take: process
        // id 43210 asks for ":1210".
        using var app = AppProcess.Start(":" + (1000 + Environment.ProcessId % 1000), _data);
        Assert.Equal(DesktopHost.ExitNoWindow, app.WaitForExit());
        Assert.Contains("no display answers", app.Output);
        Assert.DoesNotContain("window shown", app.Output);
    }

    [Fact]
    public void ASecondAppOnTheSameDataFolderSaysItIsInUseAndEnds()
    {
        using var first = AppProcess.Start(_x.Display, _data);
        // The first app must be up before the second starts, or either of them could be the one
        // that gets the folder.
        first.WaitForLine("window shown");
        using var second = AppProcess.Start(_x.Display, _data);
        Assert.Equal(Program.ExitInUse, second.WaitForExit());
        Assert.Contains("is in use by another Kestrova", second.Output);
        first.RequestQuit();
        Assert.Equal(0, first.WaitForExit());
        // Both processes were given the same folder, so a single "data folder" line shows that the
        // refused one did not add its own to the log.
        Assert.Single(File.ReadAllLines(Path.Combine(_data, "kestrova.log")), l => l.Contains("data folder "));
    }

    [Fact]
    public void AFolderGivenAsTheFontIsCalledAFolder()
    {
        using var app = AppProcess.Start(_x.Display, _data, args: new[] { "--font", Path.GetTempPath() });
        Assert.Equal(Program.ExitNoFont, app.WaitForExit());
        Assert.Contains("is a folder, not a font file", app.Output);
        // Catches a message that ends in two full stops.
        Assert.DoesNotContain("..", app.Output);
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", "", "zh-TW")]
    [InlineData("", "zh_CN.UTF-8", "zh-CN")]
    [InlineData("", "", "invariant")]
    public void TheLocaleAskedForAlsoSetsTheCultureOverAPlainDesktop(string flag, string variable, string culture)
    {
        // With LANG and LC_ALL at C, a Chinese culture can come only from the flag or from
        // KESTROVA_LANG. "zh_TW.UTF-8" must reach the log as "zh-TW", with the encoding dropped
        // and the underscore turned into a hyphen.
        var env = new Dictionary<string, string> { ["LANG"] = "C", ["LC_ALL"] = "C", ["KESTROVA_LANG"] = variable };
        using var app = AppProcess.Start(_x.Display, _data, env, scene: "probe", locale: flag, args: new[] { "--frames", "2" });
        Assert.Equal(0, app.WaitForExit());
        Assert.Contains($", culture {culture}, ", File.ReadAllText(Path.Combine(_data, "kestrova.log")));
    }
}
