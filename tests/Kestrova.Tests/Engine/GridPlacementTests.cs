using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>Where a grid puts its cells inside its paddings, by its alignment and the number of cells.</summary>
public sealed class GridPlacementTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject panel;

    public GridPlacementTests()
    {
        panel = host.Scene.Root.AddChild("panel");
        panel.Rect.SizeDelta = new Vector2(1000, 600);
    }

    public void Dispose() => host.Dispose();

    /// <summary>x from the panel's left, y downward from the panel's top.</summary>
    private Vector2 TopLeft(SceneObject o)
    {
        var p = panel.Rect.WorldRect;
        var r = o.Rect.WorldRect;
        return new Vector2(r.X - p.X, p.YMax - r.YMax);
    }

    // inner area: x 30..940 (910 wide), y 20..550 (530 high); cells 200 x 100, spacing 40 x 25:
    // four columns fit (4 * 200 + 3 * 40 = 920 > 910, so three: 680 wide)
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
            var expected = new Vector2(firstX + (i % 3) * 240, firstY + (i / 3) * 125);
            var at = TopLeft(cells[i]);
            Assert.Equal(expected.X, at.X, 2);
            Assert.Equal(expected.Y, at.Y, 2);
            Assert.Equal((200f, 100f), (cells[i].Rect.WorldRect.Width, cells[i].Rect.WorldRect.Height));
        }
    }
}
