/*
 * Covers three separate things: preferences kept in a JSON file, the anchor arithmetic that places
 * rectangles inside their parents, and the scale from screen to canvas units. The preference tests
 * write real files into a temporary directory of their own, which Dispose removes. The geometry
 * tests compare computed numbers, and only the last one needs a host, to see the scale reach the
 * scene.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// The GUID keeps parallel runs apart. The path is only composed here and no directory is made,
    /// so Dispose checks for it before deleting.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kestrova-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        string path = Path.Combine(dir, "preferences.json");
        var log = new RecordingLog();
        var first = new Preferences(path, log);
        first.SetInt("bgmset", 0);
        first.SetInt("btnset", 1);
        first.SetString("SavedAfterDayTime", "2026-12-26 08:00:00");
        first.SetString("btnset", "changed kind");

        // A second instance on the same path plays the restarted program. Nothing is saved or
        // closed by hand in between, so the Set calls must have written the file themselves,
        // creating the directory on the way.
        var again = new Preferences(path, log);
        Assert.Equal(0, again.GetInt("bgmset", 1));
        // The key was last set as a string; asking for an int must still answer 1 and not throw.
        Assert.Equal(1, again.GetInt("btnset", 1));
        Assert.Equal("changed kind", again.GetString("btnset"));
        Assert.Equal("2026-12-26 08:00:00", again.GetString("SavedAfterDayTime"));
        Assert.False(again.HasKey("xieyiset"));
        Assert.Equal(7, again.GetInt("xieyiset", 7));
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void UnreadableFileStartsFromDefaultsAndSaysSo()
    {
        // WriteAllText does not create missing directories.
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "preferences.json");
        File.WriteAllText(path, "{ not json");
        var log = new RecordingLog();
        var prefs = new Preferences(path, log);
        Assert.Equal(1, prefs.GetInt("bgmset", 1));
        Assert.Single(log.Errors);
    }
}

public sealed class RectTransformTests
{
    [Theory]
    // parentMin, parentSize, anchorMin, anchorMax, pivot, anchoredPos, sizeDelta -> min, size
    [InlineData(0, 1000, 0.5f, 0.5f, 0.5f, 0, 200, 400, 200)]
    [InlineData(0, 1000, 0, 1, 0.5f, 0, -40, 20, 960)]
    [InlineData(100, 1000, 1, 1, 1, -10, 300, 790, 300)]
    [InlineData(0, 800, 0, 1, 0.5f, 15, -100, 65, 700)]
    [InlineData(0, 1920, 1, 1, 1, 250, 3000, -830, 3000)]
    public void AxisLayoutSolvesOneAxis(float pMin, float pSize, float aMin, float aMax, float pivot, float pos, float delta,
        float expectedMin, float expectedSize)
    {
        // The size is delta plus the anchor span times the parent size. The pivot sits at its
        // point between the anchors plus pos, and min lies pivot times size before it. Third row:
        // the anchor is at 100 + 1000 = 1100, the pivot at 1090, so min is 1090 - 300 = 790.
        var (min, size) = AxisLayout.Solve(pMin, pSize, aMin, aMax, pivot, pos, delta);
        Assert.Equal(expectedMin, min, 3);
        Assert.Equal(expectedSize, size, 3);
    }

    [Fact]
    public void RectsNestAndKeepTheirAnchorsOnResize()
    {
        var root = new SceneObject("root");
        var panel = root.AddChild("panel");
        panel.Rect.SizeDelta = new Vector2(1000, 600);
        panel.Rect.AnchoredPosition = new Vector2(0, 0);
        var bar = panel.AddChild("bar");
        // The panel spans -500 to 500 across and -300 to 300 up, so the bar starts at -500 + 20 =
        // -480 and -300 + 500 = 200, and is 600 - 10 - 500 = 90 high.
        bar.Rect.Stretch(left: 20, top: 10, right: 20, bottom: 500);
        // y grows upward: the bar hangs 10 below the panel's top edge at 300
        Assert.Equal(new Rect(-480, 200, 960, 90), bar.Rect.WorldRect);

        bar.Rect.SetSizeWithCurrentAnchors(Axis.Vertical, 200);
        Assert.Equal(200, bar.Rect.Height, 3);
        bar.Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, 500);
        Assert.Equal(500, bar.Rect.Width, 3);
        Assert.Equal((Vector2.Zero, Vector2.One), (bar.Rect.AnchorMin, bar.Rect.AnchorMax));
        // The anchors still span the panel, so the bar grows by the same 200, from 500 to 700.
        panel.Rect.SizeDelta = new Vector2(1200, 600);
        Assert.Equal(700, bar.Rect.Width, 3);
    }
}

public sealed class CanvasScalerTests
{
    /// <summary>
    /// The two ratios to 1080 × 1920 are blended as logarithms: 2160 wide at match 0.5 gives ratios
    /// 2 and 1, and so the square root of 2, where a plain average would give 1.5. An empty screen
    /// width gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 1)]
    [InlineData(540, 960, 0, 0.5f)]
    [InlineData(1080, 2400, 0, 1)]
    [InlineData(1080, 2400, 1, 1.25f)]
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    [InlineData(0, 1920, 0.5f, 1)]
    public void BlendsWidthAndHeightFitInLogSpace(float w, float h, float match, float expected)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(w, h)), 4);
    }

    [Fact]
    public void SceneCanvasFollowsTheScaler()
    {
        using var host = new HeadlessHost(o => { o.ScreenWidth = 720; o.ScreenHeight = 1600; });
        host.Scene.Root.AddComponent(new CanvasScaler());
        // The scene is not started here, so the scale is applied by hand. The width decides: 720 /
        // 1080 is two thirds, and 1600 divided by that is 2400.
        host.Scene.ApplyCanvasScale();
        Assert.Equal(720 / 1080f, host.Scene.ScaleFactor, 4);
        Assert.Equal(1080, host.Scene.Root.Rect.Width, 2);
        Assert.Equal(2400, host.Scene.Root.Rect.Height, 2);
        Assert.Equal(new Vector2(540, 1200), host.Scene.ScreenToCanvas(new Vector2(360, 800)));
    }
}
