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
        Directory.CreateDirectory(_data);
        // half-transparent white, blended over the button
        SolidPng.Write(Path.Combine(_data, InputProbeScene.SpriteName + ".png"), 8, 8, 255, 255, 255, 128);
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

    /// <summary>The first and last columns holding a pixel of the colour.</summary>
    private static (int Left, int Right) InkColumns(Screenshot shot, (byte, byte, byte) colour)
    {
        int left = shot.Width, right = -1;
        for (int x = 0; x < shot.Width; x++)
            if (shot.Count(x, 0, 1, shot.Height, colour) > 0)
            {
                left = Math.Min(left, x);
                right = x;
            }
        return (left, right);
    }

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
        // drawn as wide as it measures (the bold copy a few pixels right), and centred in its band
        using (var fonts = new TrueTypeTextMeasurer(SystemFonts.Located()))
        {
            float measured = fonts.MeasureWidth(InputProbeScene.Title, 96) * Scale;
            var (left, right) = InkColumns(shot, title);
            Assert.InRange(right + 1 - left, measured - 6, measured + 6);
            Assert.InRange((left + right + 1) / 2f, tx + tw / 2f - 4, tx + tw / 2f + 4);
        }

        var (bx, by, bw, bh) = Pixels(InputProbeScene.ButtonRect);
        // the button, less the sprite over its right end and the label
        Assert.True(shot.Count(bx, by, bw, bh, Rgb(InputProbeScene.ButtonColor)) > bw * bh * 0.65);
        // rounded corners: the very corner shows the background
        Assert.Equal(Rgb(InputProbeScene.Background), shot[bx + 1, by + 1]);

        // a PNG with straight alpha is premultiplied on loading: half white over the blue, not plain white
        var (sx, sy, sw, sh) = Pixels(InputProbeScene.SpriteRect);
        var button = Rgb(InputProbeScene.ButtonColor);
        var blended = ((byte)((255 + button.Item1) / 2), (byte)((255 + button.Item2) / 2), (byte)((255 + button.Item3) / 2));
        Assert.True(shot.Count(sx + 2, sy + 2, sw - 4, sh - 4, blended, tolerance: 4) == (sw - 4) * (sh - 4), $"sprite pixel {shot[sx + sw / 2, sy + sh / 2]}");

        // the oversized child of the mask fills the mask and nothing beyond it
        var (mx, my, mw, mh) = Pixels(InputProbeScene.MaskRect);
        var green = Rgb(InputProbeScene.OverflowColor);
        Assert.True(shot.Count(mx, my, mw, mh, green) >= (mw - 2) * (mh - 2));
        Assert.Equal(shot.Count(mx - 1, my - 1, mw + 2, mh + 2, green), shot.Count(green));
    }

    [Fact]
    public void ACharacterTheStartingFontsLackIsDrawnFromFontconfigsFaceAndOneNoFontHasAsABox()
    {
        var shot = _window.Capture();
        var colour = Rgb(InputProbeScene.GiftColor);
        var (gx, gy, gw, gh) = Pixels(InputProbeScene.GiftRect);
        var (nx, ny, nw, nh) = Pixels(InputProbeScene.NoGlyphRect);
        int gift = shot.Count(gx, gy, gw, gh, colour), box = shot.Count(nx, ny, nw, nh, colour);
        Assert.True(box > 100, $"{box} pixels of the box");
        Assert.True(gift > 100, $"{gift} pixels of the gift");
        // the gift is its own glyph, not the box again
        Assert.True(Math.Abs(gift - box) > box / 4, $"gift {gift}, box {box}");
        Assert.Equal(gift + box, shot.Count(colour));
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
        _window.Keys("Return", "BackSpace", "Delete", "Left", "Right", "Home", "End", "Tab", "Escape", "Up", "Down", "Prior", "Next");
        foreach (var key in new[] { "Enter", "Backspace", "Delete", "Left", "Right", "Home", "End", "Tab", "Escape", "Up", "Down", "PageUp", "PageDown" })
            _app.WaitForLine($"probe key {key}");
        _window.Type("好😀");
        _app.WaitForLine("probe text 好");
        _app.WaitForLine("probe text 😀");

        // a paste arrives as one text on one line, each line break a space
        _window.SetClipboard("粘贴\r\n🎉ok\n!");
        _window.Keys("ctrl+v");
        _app.WaitForLine("probe text 粘贴 🎉ok !");
    }

    [Fact]
    public void AResizedWindowDrawsTheCanvasAtItsNewScale()
    {
        _window.Resize(720, 900);
        _app.WaitForLine("window resized 720x900");
        _app.WaitForLine("window shown 720x900");
        var shot = _window.Capture();
        Assert.Equal((720, 900), (shot.Width, shot.Height));
        float scale = new CanvasScaler { ReferenceResolution = new(1080, 1920), MatchWidthOrHeight = 0.5f }.ScaleFactorFor(new(720, 900));
        var r = InputProbeScene.ButtonRect;
        int left = (int)(r.X * scale), top = 900 - (int)(r.YMax * scale), width = (int)(r.Width * scale), height = (int)(r.Height * scale);
        var blue = Rgb(InputProbeScene.ButtonColor);
        Assert.True(shot.Count(left + 20, top + 4, width - 40, height - 8, blue) > (width - 40) * (height - 8) * 0.7);
        Assert.Equal(Rgb(InputProbeScene.Background), shot[left - 3, top + height / 2]);
        // the title keeps to the top edge
        Assert.True(shot.Count(0, 0, 720, (int)(300 * scale), Rgb(InputProbeScene.TitleColor)) > 1000);
    }

    [Fact]
    public void LosingAndRegainingTheFocusPausesAndResumes()
    {
        _window.Focus();
        _window.FocusRoot();
        _app.WaitForLine("probe pause True");
        _window.Focus();
        _app.WaitForLine("probe pause False");
    }

    [Fact]
    public void ASignalToEndClosesTheWindowAndTheComponentsHearTheQuit()
    {
        _app.RequestQuit();
        Assert.Equal(0, _app.WaitForExit());
        Assert.Contains("probe quit", File.ReadAllText(_app.LogFile));
    }

    [Fact]
    public void TheQuitServiceEndsTheApp()
    {
        var (qx, qy, qw, qh) = Pixels(InputProbeScene.QuitRect);
        _window.Click(qx + qw / 2, qy + qh / 2);
        Assert.Equal(0, _app.WaitForExit());
        Assert.Contains("probe quit", File.ReadAllText(_app.LogFile));
    }
}
