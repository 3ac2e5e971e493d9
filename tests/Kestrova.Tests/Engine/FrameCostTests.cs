/*
 * Measures the work the engine does per frame: memory allocated while the result log scrolls or
 * stands still, draw lists rebuilt, label layouts computed and world rectangles refreshed.
 * ResultLog builds the scene for the allocation tests, and SteadyFrames counts allocations over
 * windows of frames once the scene has warmed up. The other tests change one input at a time and
 * check that the cached result is renewed then and kept otherwise.
 */
using System.Numerics;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Desktop;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

/// <summary>What a frame costs when nothing changes, and when the 501-line result log scrolls.</summary>
public sealed class FrameCostTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The lines are built once and the
    /// delegate hands out the same list each time, so the data source adds no allocations of its
    /// own. The three frames at the end let the layout settle before the view is used.
    /// </summary>
    private static (HeadlessHost Host, ReportList Report, ScrollView View) ResultLog(ITextMeasurer? text)
    {
        var host = new HeadlessHost(o => o.Text = text);
        var report = ReportListBuilder.Build(host.Scene.Root, "report", new Vector2(920, 1400));
        var lines = new List<ShowTextInfo>();
        for (int i = 1; i <= 501; i++) lines.Add(new ShowTextInfo { showtext = $"No.{i}: 很遗憾，您未能能抽中任何奖品！", style = i % 2 });
        report.Lines = () => lines;
        host.Scene.Start();
        report.Init();
        report.UpdateReport();
        host.Step(3);
        return (host, report, report.SceneObject.RequireComponent<ScrollView>());
    }

    public static TheoryData<string> Measurers() => new() { "approximate", "truetype" };

    /// <summary>
    /// Null for the approximate kind, which leaves the host without a measurer set by the test.
    /// </summary>
    private static TrueTypeTextMeasurer? Fonts(string kind) => kind == "truetype" ? new TrueTypeTextMeasurer(SystemFonts.Located()) : null;

    [Theory]
    [MemberData(nameof(Measurers))]
    public void AScrollFrameOfTheResultLogAllocatesNothing(string kind)
    {
        // Declared before the host, so it is disposed after it and outlives every frame that
        // measures text. A null here is skipped by using.
        using var fonts = Fonts(kind);
        var (host, report, view) = ResultLog(fonts);
        using var _ = host;
        var wheelAt = view.Rect.WorldRect.Center;
        // the first turns fill the label pool and grow the buffers
        for (int i = 0; i < 60; i++)
        {
            host.Scene.Input.Post(new WheelEvent(wheelAt, 1));
            host.Step();
        }
        int pool = report.Pool.Count;
        float from = view.Offset, furthest = from;
        // later windows turn the other way and back; the turn is posted inside the measured frame
        int direction = 1;
        var windows = SteadyFrames.Allocations(120, () =>
        {
            host.Scene.Input.Post(new WheelEvent(wheelAt, direction));
            host.Scene.RunFrame(Scene.FrameSeconds);
        }, w =>
        {
            furthest = Math.Min(furthest, view.Offset);
            direction = w % 2 == 0 ? 1 : -1;
        });
        // Guards the measurement itself: a view that hardly moved would allocate nothing and prove
        // nothing about scrolling.
        Assert.True(from - furthest > 10_000, $"scrolled {from - furthest}");
        // An unchanged pool means that the lines scrolling into view reuse existing labels.
        Assert.Equal(pool, report.Pool.Count);
        Assert.True(SteadyFrames.NoneAllocated(windows), SteadyFrames.Describe(windows));
    }

    [Fact]
    public void AStillSceneDrawsTheSameListAndAsksForNoPresent()
    {
        var (host, _, view) = ResultLog(null);
        using var _h = host;
        host.Wheel(view.SceneObject, 2);
        // A second of frames lets the scroll come to rest, otherwise the version would still be
        // rising.
        host.StepSeconds(1);
        long version = host.Scene.DrawVersion;
        var still = host.Scene.DrawList;
        var windows = SteadyFrames.Allocations(60, () => host.Step(1));
        Assert.Equal(version, host.Scene.DrawVersion);
        Assert.Same(still, host.Scene.DrawList);
        Assert.True(SteadyFrames.NoneAllocated(windows), SteadyFrames.Describe(windows));
        // a turn of the wheel is a new drawing, and the drawing stays a true copy of the buffer
        host.Wheel(view.SceneObject, -1);
        Assert.True(host.Scene.DrawVersion > version);
        // The list kept from before must still hold the old picture, so a new drawing may not be
        // written into it.
        Assert.False(still.SameAs(host.Scene.DrawList));
        Assert.True(host.Scene.DrawList.SameAs(host.Scene.Drawing.ToDrawList()));
    }

    [Fact]
    public void ALabelIsLaidOutOnceUntilItsTextWidthSizeOrFontChange()
    {
        using var host = new HeadlessHost();
        var column = host.Scene.Root.AddChild("column");
        column.Rect.SizeDelta = new Vector2(300, 800);
        column.AddComponent(new VerticalLayoutGroup());
        var obj = column.AddChild("label");
        obj.AddComponent(new ContentSizeFitter());
        var label = obj.AddComponent(new Label { Text = "很遗憾，您未能能抽中任何奖品！" });
        host.Step(30);
        Assert.Equal(1, label.Layout.Computed);
        // An equal text in a new string object must not count as a change, so the label has to
        // compare by value.
        label.Text = new string("很遗憾，您未能能抽中任何奖品！".ToCharArray());
        host.Step(5);
        Assert.Equal(1, label.Layout.Computed);
        label.Text = "中奖";
        host.Step(5);
        Assert.Equal(2, label.Layout.Computed);
        // Only the column is resized. The label gets its width from the column's layout, and that
        // alone must bring the third computation.
        column.Rect.SizeDelta = new Vector2(200, 800);
        host.Step(5);
        Assert.Equal(3, label.Layout.Computed);
        label.FontSize = 50;
        host.Step(5);
        Assert.Equal(4, label.Layout.Computed);
        Assert.Equal(new[] { "中奖" }, label.GetLines());
    }

    [Fact]
    public void AWorldRectFollowsEveryChangeAboveIt()
    {
        using var host = new HeadlessHost();
        var a = host.Scene.Root.AddChild("a");
        var b = a.AddChild("b");
        var c = b.AddChild("c");
        c.Rect.Stretch(10, 10, 10, 10);
        // Reading the rectangle first gives it a value to go stale. No frame is run in this test,
        // so every later change must show at the next read.
        var first = c.Rect.WorldRect;
        Assert.Equal(first, c.Rect.WorldRect);
        a.Rect.AnchoredPosition = new Vector2(50, 0);
        Assert.Equal(first.X + 50, c.Rect.WorldRect.X);
        b.Rect.SizeDelta = new Vector2(300, 300);
        // c is inset by 10 on each side, so a parent 300 wide leaves it 280.
        Assert.Equal(280, c.Rect.WorldRect.Width);
        var other = host.Scene.Root.AddChild("other");
        other.Rect.AnchoredPosition = new Vector2(0, 500);
        // The shift of 50 on a must stop counting once b has left it: c's left edge is 540 - 150 +
        // 10 = 400, where the old parent would have made it 450.
        b.SetParent(other);
        // other's centre is 500 above the screen's (540, 960); b is 300 wide around it, c inset by 10
        Assert.Equal(new Rect(400, 1320, 280, 280), c.Rect.WorldRect);
        host.Scene.SetScreen(500, 500);
        Assert.Equal(new Rect(0, 0, 500, 500), host.Scene.Root.Rect.WorldRect);
    }
}
