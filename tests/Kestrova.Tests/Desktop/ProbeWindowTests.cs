using Kestrova.Desktop;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

/// <summary>The real window under Xvfb, on the window's self-check scene, driven with real X input.</summary>
[Collection("Window")]
public sealed class ProbeWindowTests : IDisposable
{
    /// <summary>The probe's 1080x1920 canvas in a 540x960 window.</summary>
    private const float Scale = 0.5f;

    private readonly XvfbServer _x;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kestrova-window-" + Guid.NewGuid().ToString("N"));
    private readonly AppProcess _app;
    private readonly AppWindow _window;

    public ProbeWindowTests(XvfbServer x)
    {
        _x = x;
        _app = AppProcess.Start(x.Display, _data, scene: "probe");
        _app.WaitForLine("window shown");
        _window = _app.FindWindow(x.Display);
    }

    public void Dispose()
    {
        _app.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static (byte, byte, byte) Rgb(Color c) => ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>A canvas rect as window pixels: left, top, width, height.</summary>
    private (int, int, int, int) Pixels(Rect r, int inset = 0) =>
        ((int)(r.X * Scale) + inset, _window.Height - (int)(r.YMax * Scale) + inset, (int)(r.Width * Scale) - 2 * inset, (int)(r.Height * Scale) - 2 * inset);

    [Fact]
    public void TheWindowDrawsChineseTextShapesAndClipping()
    {
        Assert.Equal((540, 960), (_window.Width, _window.Height));
        var shot = _window.Capture();
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        var title = Rgb(InputProbeScene.TitleColor);
        var (tx, ty, tw, th) = Pixels(InputProbeScene.TitleRect);
        int inTitle = shot.Count(tx, ty, tw, th, title);
        // six bold characters of about 48 pixels: thousands of red pixels, and none outside their band
        Assert.True(inTitle > 2000, $"{inTitle} title pixels");
        Assert.Equal(inTitle, shot.Count(title));

        var (bx, by, bw, bh) = Pixels(InputProbeScene.ButtonRect);
        Assert.True(shot.Count(bx, by, bw, bh, Rgb(InputProbeScene.ButtonColor)) > bw * bh * 0.8);
        // rounded corners: the very corner shows the background
        Assert.Equal(Rgb(InputProbeScene.Background), shot[bx + 1, by + 1]);

        // the oversized child of the mask fills the mask and nothing beyond it
        var (mx, my, mw, mh) = Pixels(InputProbeScene.MaskRect);
        var green = Rgb(InputProbeScene.OverflowColor);
        Assert.True(shot.Count(mx, my, mw, mh, green) >= (mw - 2) * (mh - 2));
        Assert.Equal(shot.Count(mx - 1, my - 1, mw + 2, mh + 2, green), shot.Count(green));
    }

    [Fact]
    public void AClickInsideOneFrameReachesTheButton()
    {
        var (bx, by, bw, bh) = Pixels(InputProbeScene.ButtonRect);
        _window.Click(bx + bw / 2, by + bh / 2);
        _app.WaitForLine("probe click 1");
        // three press-release pairs a millisecond apart: all inside one frame, each one counts
        _window.Click(bx + bw / 2, by + bh / 2, times: 3);
        _app.WaitForLine("probe click 4");
        var shot = _window.Capture();
        Assert.True(shot.Count(bx, by, bw, bh, (255, 255, 255), tolerance: 10) > 100, "the count label is drawn on the button");
    }

    [Fact]
    public void WheelKeysAndTextAboveTheBasicPlaneArrive()
    {
        var (bx, by, _, _) = Pixels(InputProbeScene.ButtonRect);
        int x = 40, y = by - 40; // background, away from the button and the mask
        _window.Wheel(x, y, 1);
        _app.WaitForLine("probe wheel +1");
        _window.Wheel(x, y, -2);
        _app.WaitForLine("probe wheel -1");

        _window.Click(x, y);
        _app.WaitForLine("probe focus");
        _window.Focus();
        _window.Keys("Return", "BackSpace", "Delete", "Left", "Right", "Home", "End", "Tab", "Escape");
        foreach (var key in new[] { "Enter", "Backspace", "Delete", "Left", "Right", "Home", "End", "Tab", "Escape" })
            _app.WaitForLine($"probe key {key}");
        _window.Type("好😀");
        _app.WaitForLine("probe text 好");
        _app.WaitForLine("probe text 😀");
    }

    [Fact]
    public void QuitEndsTheAppAndItsComponentsHearIt()
    {
        _app.RequestQuit();
        Assert.Equal(0, _app.WaitForExit());
        Assert.Contains("probe quit", File.ReadAllText(_app.LogFile));
    }
}
