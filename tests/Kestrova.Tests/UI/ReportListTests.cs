/*
 * Tests the scrolling report list: where lines are placed, how they are coloured, and which of
 * them have labels while the log scrolls. ReportListTests feeds the list from its own lines field
 * and drives it in a headless host, so a test edits that field and then calls UpdateReport.
 * ReportListLogTests leaves the source unset and checks the default one, the running draw's
 * records.
 */
using System.Numerics;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

public sealed class ReportListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<ShowTextInfo> lines = new();
    private readonly ReportList report;
    private readonly ScrollView view;

    public ReportListTests()
    {
        report = ReportListBuilder.Build(host.Scene.Root, "report", new Vector2(920, 600));
        // Hands over a function returning the same list object, so later edits to lines are
        // visible without setting it again.
        report.Lines = () => lines;
        report.TemplateLabel.FontSize = 40;
        view = report.SceneObject.RequireComponent<ScrollView>();
        host.Scene.Start();
        report.Init();
    }

    public void Dispose() => host.Dispose();

    private static ShowTextInfo Line(string text, int style = 0) => new() { showtext = text, style = style };

    /// <summary>
    /// The pool keeps inactive labels, which are skipped. Y falls going down, so descending order
    /// reads from top to bottom.
    /// </summary>
    private List<Label> Shown() => report.Pool.Where(l => l.SceneObject.ActiveSelf).OrderByDescending(l => l.Rect.AnchoredPosition.Y).ToList();

    [Fact]
    public void LinesStartTenDownAndEachFollowsTheMeasuredOneByTwentyFive()
    {
        // 900 wide at 40 per character: 23 characters wrap onto a second line
        lines.AddRange(new[] { Line("No.1: 短"), Line(new string('长', 23)), Line("No.3") });
        report.UpdateReport();
        // One line is 50 high and the gap is 25: -10 - 50 - 25 = -85, and the two-line entry gives
        // -85 - 100 - 25 = -210. The text ends at 260, below the window's 600, so the total height
        // stays 600.
        Assert.Equal(new[] { -10f, -85f, -210f }, report.Positions);
        Assert.Equal(600f, report.TotalHeight);
        var shown = Shown();
        Assert.Equal(new[] { "No.1: 短", new string('长', 23), "No.3" }, shown.Select(l => l.Text));
        Assert.Equal(new[] { new Vector2(10, -10), new Vector2(10, -85), new Vector2(10, -210) }, shown.Select(l => l.Rect.AnchoredPosition));
        Assert.Equal(100f, shown[1].Rect.Height, 3);
    }

    /// <summary>
    /// Styles 1 and 7 expect the same colour, so the last row covers a number beyond the first two.
    /// </summary>
    [Theory]
    [InlineData(0, 76, 78, 82)]
    [InlineData(1, 18, 26, 45)]
    [InlineData(7, 18, 26, 45)]
    public void TheStyleGivesTheColour(int style, byte r, byte g, byte b)
    {
        lines.Add(Line("x", style));
        report.UpdateReport();
        var label = Assert.Single(Shown());
        Assert.Equal(Color.FromBytes(r, g, b), label.Color);
        Assert.Equal(FontStyle.Normal, label.FontStyle);
    }

    [Fact]
    public void AnEmptyLogIsAsHighAsTheWindowWithNoLineShown()
    {
        // A line is shown first, so that clearing the log must also hide a label already in use.
        lines.Add(Line("x"));
        report.UpdateReport();
        lines.Clear();
        report.UpdateReport();
        Assert.Equal(600f, view.Content.Height, 3);
        Assert.Empty(Shown());
    }

    [Fact]
    public void ARefreshGoesToTheNewestLineAndOnlyTheWindowHasLabels()
    {
        for (int i = 1; i <= 100; i++) lines.Add(Line($"No.{i}: 很遗憾，您未能能抽中任何奖品！"));
        report.UpdateReport();
        // Each entry takes 50 plus a gap of 25, below a top margin of 10: 7510 in all.
        Assert.Equal(10 + 100 * 75f, report.TotalHeight, 2);
        Assert.Equal(view.ScrollRange, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal(lines[^1].showtext, Shown()[^1].Text);
        // The 600 window fits 600 / 75 = 8 entries, so the pool stays near that size instead of
        // growing to 100, also after scrolling to the far end.
        Assert.InRange(report.Pool.Count, 8, 10);
        host.Wheel(view.SceneObject, 100);
        host.StepSeconds(0.5);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y);
        Assert.Equal(lines[0].showtext, Shown()[0].Text);
        Assert.InRange(report.Pool.Count, 8, 10);
    }

    [Fact]
    public void WhereverTheWheelLeavesTheLogEveryLineInTheWindowIsShown()
    {
        // a tall line now and then, so the lines are not all one height
        for (int i = 1; i <= 60; i++) lines.Add(Line(i % 7 == 0 ? new string('长', 30) : $"No.{i}: 很遗憾"));
        report.UpdateReport();
        var top = report.Positions;
        float window = view.Rect.Height;
        for (int turn = 0; turn < 40; turn++)
        {
            host.Wheel(view.SceneObject, 1);
            host.StepSeconds(0.25);
            float y = view.Content.AnchoredPosition.Y;
            var shown = Shown().Select(l => l.Text).ToHashSet();
            for (int i = 0; i < lines.Count; i++)
            {
                // a line reaches down to the next one's top, less the gap between them
                float bottom = i + 1 < lines.Count ? top[i + 1] + 25 : top[i] - 50;
                // Tops are negative and y is the scroll offset. With offset 100, a line from -85
                // to -135 spans 15 to -35, so part of it is still in the window.
                bool inWindow = top[i] + y > -window && bottom + y < 0;
                if (inWindow) Assert.True(shown.Contains(lines[i].showtext), $"line {i + 1} is in the window at {y} but not shown");
            }
        }
    }

    [Fact]
    public void ALineAddedWithoutARefreshIsReportedAndTheListRefreshes()
    {
        for (int i = 0; i < 20; i++) lines.Add(Line("a"));
        report.UpdateReport();
        // Moves away from the end first, so that standing at the end afterwards can only come from
        // the refresh.
        host.Wheel(view.SceneObject, 3);
        host.StepSeconds(0.5);
        lines.Add(Line("new"));
        host.Wheel(view.SceneObject, 1);
        host.StepSeconds(0.5);
        // The next scroll finds 21 lines against 20 measured positions, logs both counts and
        // measures again.
        Assert.Contains("reportList.Count=21 ; posyList.count=20", host.Log.Errors);
        Assert.Equal(21, report.Positions.Count);
        Assert.Equal(view.ScrollRange, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal("new", Shown()[^1].Text);
    }
}

/// <summary>
/// Uses the static App state, and so sits in the "App" collection, whose tests do not run in
/// parallel with one another.
/// </summary>
[Collection("App")]
public sealed class ReportListLogTests
{
    [Fact]
    public void ByDefaultTheListShowsTheResultLogOfTheRunningDraw()
    {
        using var host = new HeadlessHost();
        Kestrova.AppScene.Build(host.Scene);
        var report = ReportListBuilder.Build(host.Scene.Root, "report", new Vector2(920, 600));
        host.Step();
        report.Init();
        Kestrova.App.GameManager.GameDataManager.RecordM.AddRecord("No.1: 很遗憾，您未能能抽中任何奖品！", 0);
        report.UpdateReport();
        // Single also proves that the log held no other line before this record.
        var label = Assert.Single(report.Pool, l => l.SceneObject.ActiveSelf);
        Assert.Equal("No.1: 很遗憾，您未能能抽中任何奖品！", label.Text);
    }
}
