/*
 * Checks where grid and vertical layout groups place the children of a panel, as rectangles
 * measured from its top left corner. The constructor makes the panel 1000 by 600, a test adds a
 * group and children, and Local converts the results. Most layouts are forced with
 * ForceRebuildImmediate without starting the host; the label test lets the host's start and step
 * do it.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject panel;

    public LayoutGroupTests()
    {
        panel = host.Scene.Root.AddChild("panel");
        panel.Rect.SizeDelta = new Vector2(1000, 600);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// World y grows upward, so the distance from the top is the panel's upper edge minus the
    /// child's.
    /// </summary>
    private Rect Local(SceneObject o)
    {
        var p = panel.Rect.WorldRect;
        var r = o.Rect.WorldRect;
        // x from the panel's left, y downward from the panel's top
        return new Rect(r.X - p.X, p.YMax - r.YMax, r.Width, r.Height);
    }

    private List<SceneObject> Children(int n)
    {
        var list = Enumerable.Range(0, n).Select(i => panel.AddChild(i.ToString())).ToList();
        // An uneven pivot makes sure that the group places the child's rectangle and not its pivot
        // point; mixing them up would shift the expected positions.
        foreach (var c in list) c.Rect.Pivot = new Vector2(0.3f, 0.8f);
        return list;
    }

    [Fact]
    public void GridFitsTwoColumnsOfNarrowCellsAndOneOfWideCells()
    {
        // Two columns need 490 + 20 + 490 = 1000, exactly the panel's width, and that still counts
        // as fitting. The hidden cell takes no place, so cells[2] moves up into the second column
        // at 510 and cells[3] begins the next row at 140.
        var grid = panel.AddComponent(new GridLayoutGroup { CellSize = new Vector2(490, 120), Spacing = new Vector2(20, 20) });
        var cells = Children(4);
        cells[1].SetActive(false);
        Layout.ForceRebuildImmediate(panel.Rect);

        Assert.Equal(new Rect(0, 0, 490, 120), Local(cells[0]));
        Assert.Equal(new Rect(510, 0, 490, 120), Local(cells[2]));
        Assert.Equal(new Rect(0, 140, 490, 120), Local(cells[3]));

        // Two such cells would need 1920, so one column is left. It is centred by default: (1000 -
        // 950) / 2 = 25.
        grid.CellSize = new Vector2(950, 120);
        Layout.ForceRebuildImmediate(panel.Rect);
        Assert.Equal(new Rect(25, 0, 950, 120), Local(cells[0]));
        Assert.Equal(new Rect(25, 140, 950, 120), Local(cells[2]));
        Assert.Equal(new Rect(25, 280, 950, 120), Local(cells[3]));
    }

    [Fact]
    public void GridWithAFixedColumnCountPaddingAndAlignment()
    {
        // The 960 units inside the padding would hold four columns, 4 * 200 + 3 * 10 = 830, so it
        // is ConstraintCount that breaks the row after three. The third cell starts at 40 + 2 *
        // 210 = 460 and the second row at 15 + 130 = 145.
        panel.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(200, 100),
            Spacing = new Vector2(10, 30),
            ConstraintCount = 3,
            PaddingLeft = 40,
            PaddingTop = 15,
            ChildAlignment = TextAlign.UpperLeft,
        });
        var cells = Children(4);
        Layout.ForceRebuildImmediate(panel.Rect);
        Assert.Equal(new Rect(40, 15, 200, 100), Local(cells[0]));
        Assert.Equal(new Rect(460, 15, 200, 100), Local(cells[2]));
        Assert.Equal(new Rect(40, 145, 200, 100), Local(cells[3]));
    }

    // inner area: x 30..940 (910 wide), y 20..550 (530 high); cells 200 x 100, spacing 40 x 25:
    // four columns do not fit (4 * 200 + 3 * 40 = 920 > 910), so a full row is three: 680 wide
    [Theory]
    [InlineData(TextAlign.UpperLeft, 1, 30f, 20f)]
    [InlineData(TextAlign.UpperRight, 1, 740f, 20f)]
    [InlineData(TextAlign.UpperCenter, 3, 145f, 20f)]
    [InlineData(TextAlign.MiddleCenter, 3, 145f, 235f)]
    [InlineData(TextAlign.MiddleLeft, 4, 30f, 172.5f)]
    [InlineData(TextAlign.LowerCenter, 2, 265f, 450f)]
    [InlineData(TextAlign.LowerRight, 5, 260f, 325f)]
    [InlineData(TextAlign.LowerLeft, 7, 30f, 200f)]
    public void TheBlockOfCellsSitsInsideThePaddingsByItsAlignment(TextAlign align, int count, float firstX, float firstY)
    {
        // With five cells at LowerRight, the block is 680 wide and two rows, 225, high. It starts
        // at 940 - 680 = 260 and 550 - 225 = 325. With fewer than three cells the block is just as
        // wide as they are: two take 440, and centred they start at 30 + (910 - 440) / 2 = 265.
        panel.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(200, 100),
            Spacing = new Vector2(40, 25),
            PaddingLeft = 30,
            PaddingRight = 60,
            PaddingTop = 20,
            PaddingBottom = 50,
            ChildAlignment = align,
        });
        var cells = Enumerable.Range(0, count).Select(i => panel.AddChild(i.ToString())).ToList();
        Layout.ForceRebuildImmediate(panel.Rect);

        for (int i = 0; i < count; i++)
        {
            // One column is 200 + 40 and one row 100 + 25. A short last row starts at the block's
            // left edge and is not aligned by itself.
            var expected = new Vector2(firstX + (i % 3) * 240, firstY + (i / 3) * 125);
            var at = Local(cells[i]);
            Assert.Equal(expected.X, at.X, 2);
            Assert.Equal(expected.Y, at.Y, 2);
            Assert.Equal((200f, 100f), (at.Width, at.Height));
        }
    }

    [Fact]
    public void VerticalGroupStacksLabelsAtTheirWrappedHeight()
    {
        panel.Rect.SizeDelta = new Vector2(800, 600);
        var group = panel.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 25,
            PaddingLeft = 10,
            PaddingRight = 10,
            PaddingTop = 10,
            PaddingBottom = 10,
        });
        // The fitter takes the panel's height from its content: 10 + 50 + 25 + 150 + 25 + 70 + 10
        // = 340. The hidden child adds neither height nor spacing.
        panel.AddComponent(new ContentSizeFitter());
        var shortLine = panel.AddChild("short");
        shortLine.AddComponent(new Label { Text = "一二三" });
        var longLine = panel.AddChild("long");
        longLine.AddComponent(new Label { Text = new string('奖', 40) });
        var hidden = panel.AddChild("hidden");
        hidden.SetActive(false);
        var box = panel.AddChild("box");
        box.Rect.SizeDelta = new Vector2(300, 70);
        host.Started();

        // 780 wide at 40 per character: 19 a line, so 40 characters take 3 lines of 50
        Assert.Equal(new Rect(10, 10, 780, 50), Local(shortLine));
        Assert.Equal(new Rect(10, 85, 780, 150), Local(longLine));
        // The box is widened from 300 to the full 780 but keeps its height of 70. It starts where
        // the long label ends plus the spacing, 85 + 150 + 25 = 260.
        Assert.Equal(new Rect(10, 260, 780, 70), Local(box));
        Assert.Equal(340, panel.Rect.Height, 3);

        // A disabled group no longer places its children, so the new spacing has no effect and the
        // box stays at 260 after the step.
        group.Enabled = false;
        group.Spacing = 100;
        host.Step();
        Assert.Equal(new Rect(10, 260, 780, 70), Local(box));
    }

    [Fact]
    public void VerticalGroupWithoutExpandOrHeightControlKeepsChildSizes()
    {
        // With height control and width expansion off, the group decides positions alone. Both
        // children keep their sizes, and b starts at 40 + 5 = 45.
        panel.AddComponent(new VerticalLayoutGroup { ChildControlHeight = false, ChildForceExpandWidth = false, Spacing = 5 });
        var a = panel.AddChild("a");
        a.Rect.SizeDelta = new Vector2(300, 40);
        var b = panel.AddChild("b");
        b.Rect.SizeDelta = new Vector2(200, 60);
        Layout.ForceRebuildImmediate(panel.Rect);
        Assert.Equal(new Rect(0, 0, 300, 40), Local(a));
        Assert.Equal(new Rect(0, 45, 200, 60), Local(b));
    }
}
