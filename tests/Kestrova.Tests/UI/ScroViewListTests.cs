/*
 * Checks a scrolling list that fills pooled cells for the rows near its window, in one or more
 * columns. ListFixture takes the window's width and height and then the cell's, and offers the
 * visible rows, the pool and a count of cell fills. UpdateShow hands over the rows and lays them
 * out; UpdateScroView and the wheel lay them out again at a new position. The later tests follow
 * clicks and edits from a cell to the list's delegates, with the sound they make.
 */
using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class ScroViewListTests
{
    [Fact]
    public void InitInfoReadsTheTemplateSizeAndSetsTheDefaults()
    {
        using var f = new ListFixture(600, 200, 280, 100);
        // These defaults explain the positions in the other tests: the first line starts at 15,
        // and each line takes 100 + 20 = 120.
        Assert.Equal((280f, 100f, 15, 20), (f.List.CellSizeW, f.List.CellSizeH, f.List.TopSpace, f.List.SpaceRow));
        Assert.False(f.List.GetTemplateCell().SceneObject.ActiveSelf);
        // The template is only a pattern, so it stays hidden and outside the pool.
        Assert.DoesNotContain(f.List.GetTemplateCell(), f.Pool());
    }

    [Fact]
    public void TwoColumnsOfThreeRowsSplitTheWidthAndCountTheHalfLine()
    {
        using var f = new ListFixture(600, 200, 280, 100, colNum: 2);
        f.List.UpdateShow(ListFixture.Rows(3), false);
        // 315 is the top space of 15 plus two and a half lines of 120.
        Assert.Equal(315f, f.Content.Height, 3);
        // Each column gets 300 of the 600, which puts the centres at -150 and 150. Row 2 wraps to
        // the second line, at -(15 + 120) = -135.
        Assert.Equal(new[] { (0, new Vector2(-150, -15)), (1, new Vector2(150, -15)), (2, new Vector2(-150, -135)) }, f.Visible());
    }

    [Fact]
    public void ScrolledDownTheLayoutStartsOneLineAboveTheWindowAndStopsBelowIt()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        f.List.UpdateShow(ListFixture.Rows(40), false);
        Assert.Equal(40 * 120 + 15, f.Content.Height, 3);
        f.List.UpdateScroView(1000);
        var visible = f.Visible();
        // At 1000 the window starts inside row 8, as (1000 - 15) / 120 is 8.2, and one line above
        // that gives 7. It ends at 1500: row 12 starts at 1455 and still shows, row 13 at 1575
        // doesn't.
        Assert.Equal(Enumerable.Range(7, 6), visible.Select(v => v.Row));
        Assert.All(visible, v => Assert.Equal(new Vector2(0, -15 - 120 * v.Row), v.Pos));
    }

    /// <summary>
    /// Above the top, exactly at it, and inside the top space of 15: the first row must not become
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(-60f)]
    [InlineData(0f)]
    [InlineData(14f)]
    public void APositionAboveTheFirstLineStartsAtRowZero(float y)
    {
        using var f = new ListFixture(600, 500, 500, 100);
        f.List.UpdateShow(ListFixture.Rows(10), false);
        f.List.UpdateScroView(y);
        Assert.Equal(0, f.Visible()[0].Row);
    }

    [Fact]
    public void AnEmptyListIsAsHighAsTheWindowAndHidesEveryPooledCell()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        // Fills the pool first, so that the empty list has cells to hide.
        f.List.UpdateShow(ListFixture.Rows(8), false);
        Assert.NotEmpty(f.Visible());
        f.List.UpdateShow(new List<CellDataInfo>(), false);
        Assert.Equal(500f, f.Content.Height, 3);
        Assert.Empty(f.Visible());
        Assert.All(f.Pool(), c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheWheelRedrawsAtTheNewPositionWithOneListenerAndThePoolOnlyGrows()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var rows = ListFixture.Rows(40);
        f.List.UpdateShow(rows, false);
        // The second call is there on purpose: if each call added a listener, a scroll would fill
        // every cell twice and Filled would be double the count in redrawn.
        f.List.UpdateShow(rows, false);
        int pool = f.Pool().Count;
        // Drops the fills made by UpdateShow, leaving only those caused by scrolling.
        f.Filled = 0;
        // subscribed after the list: each move has redrawn the cells shown by then, once
        int redrawn = 0;
        f.View.ValueChanged += _ => redrawn += f.Visible().Count;
        f.Host.Wheel(f.View.SceneObject, -3);
        f.Host.StepSeconds(0.5);
        float y = f.Content.AnchoredPosition.Y;
        Assert.True(y > 0, "the wheel scrolled down");
        var visible = f.Visible();
        Assert.True(redrawn > visible.Count, "the glide redrew on its way");
        Assert.Equal(redrawn, f.Filled);
        Assert.Equal(360f, y);
        // The window spans 360 to 860. It starts inside row 2, so the layout begins at 1, and row
        // 7, starting at 855, is the last to show.
        Assert.Equal(Enumerable.Range(1, 7), visible.Select(v => v.Row));
        for (int i = 0; i < 30; i++) f.Host.Wheel(f.View.SceneObject, -3);
        for (int i = 0; i < 30; i++) f.Host.Wheel(f.View.SceneObject, 3);
        f.Host.StepSeconds(0.5);
        // How many rows fit depends on the position, five at the top and seven at 360, so the pool
        // may grow a little but not with the distance scrolled.
        Assert.InRange(f.Pool().Count, pool, pool + 2);
        Assert.Equal(0, f.Visible()[0].Row);
    }

    [Fact]
    public void ARefreshKeepsTheScrollPositionUnlessAskedToReset()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var rows = ListFixture.Rows(40);
        f.List.UpdateShow(rows, false);
        // Halfway down, so that a kept position can't be mistaken for a reset one.
        f.View.VerticalNormalizedPosition = 0.5f;
        float y = f.Content.AnchoredPosition.Y;
        f.List.UpdateShow(rows, false);
        Assert.Equal(y, f.Content.AnchoredPosition.Y);
        Assert.NotEqual(0, f.Visible()[0].Row);
        f.List.UpdateShow(rows, true);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        Assert.Equal(0, f.Visible()[0].Row);
    }

    [Fact]
    public void TheListShowsWhatTheCallersListHoldsAtTheNextScroll()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var rows = ListFixture.Rows(10);
        f.List.UpdateShow(rows, false);
        // Changed in the caller's list without another UpdateShow. The scroll alone brings up row
        // 99, so the list reads the caller's list and not a copy made earlier.
        rows[1] = new ListFixture.NumberedRow(99);
        f.Host.Wheel(f.View.SceneObject, -1);
        f.Host.StepSeconds(0.5);
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 99 }, f.Visible().Select(v => v.Row));
    }

    [Fact]
    public void AClickWithNoHandlerPlaysNoSound()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        f.List.UpdateShow(ListFixture.Rows(3), false);
        f.Host.Tap(f.Pool()[1].SceneObject.Require("btn"));
        Assert.Empty(f.Host.Audio.Played);
    }

    [Fact]
    public void AClickPlaysTheCellSoundAndReportsTheRowAndType()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var got = new List<(CellDataInfo, int)>();
        var got2 = new List<(ScroViewCell, int)>();
        f.List.onClickDelegate = (row, type) => got.Add((row, type));
        f.List.onClickDelegate2 = (cell, type) => got2.Add((cell, type));
        var rows = ListFixture.Rows(3);
        f.List.UpdateShow(rows, false);
        // Found by its data, so the test doesn't depend on the cell's place in the pool.
        var cell = f.Pool().Single(c => c.CellData == rows[1]);
        f.Host.Tap(cell.SceneObject.Require("btn"));
        Assert.Equal(new[] { (rows[1], 3) }, got);
        // While onClickDelegate is set it alone gets the click; onClickDelegate2 is called once
        // the first is null, and receives the cell instead of its row.
        Assert.Empty(got2);
        Assert.Equal(new[] { ("sound/Button-Low", false) }, f.Host.Audio.Played);

        f.List.onClickDelegate = null;
        cell.ClickEvent(5);
        Assert.Equal(new[] { (cell, 5) }, got2);
    }

    [Fact]
    public void EditsReportTheRowAndFieldWithoutSound()
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var got = new List<(CellDataInfo, int, string)>();
        f.List.onEditDelegate = (row, type, s) => got.Add((row, type, s));
        var rows = ListFixture.Rows(1);
        f.List.UpdateShow(rows, false);
        var cell = f.Pool()[0];
        cell.EditEvent0("a");
        cell.EditEvent1("b");
        // The number in each report is the field: EditEvent0 gives 0 and EditEvent1 gives 1.
        Assert.Equal(new[] { (rows[0], 0, "a"), (rows[0], 1, "b") }, got);
        Assert.Empty(f.Host.Audio.Played);
    }

    [Theory]
    [InlineData("fling")]
    [InlineData("glide")]
    public void APressThatStopsTheMovingListDoesNotClickTheRowUnderIt(string motion)
    {
        using var f = new ListFixture(600, 500, 500, 100);
        var got = new List<CellDataInfo>();
        f.List.onClickDelegate = (row, type) => got.Add(row);
        f.List.UpdateShow(ListFixture.Rows(100), false);
        var c = f.View.Rect.WorldRect.Center;
        if (motion == "fling") f.Host.Drag(c, c + new Vector2(0, 250));
        else f.Host.Wheel(f.View.SceneObject, -20);
        // The list must still be moving here, or the tap below would be an ordinary click and the
        // test would show nothing.
        Assert.True(f.View.IsMoving);

        f.Host.TapAt(c);
        Assert.False(f.View.IsMoving);
        Assert.Empty(got);
        Assert.Empty(f.Host.Audio.Played);
        // The same tap on the resting list does click, so it was the movement that swallowed the
        // first one.
        f.Host.TapAt(c);
        Assert.Single(got);
    }
}
