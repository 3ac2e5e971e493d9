using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Vector2> changes = new();
    private readonly SceneObject view;
    private readonly ScrollView scroll;

    public ScrollViewTests()
    {
        view = Widgets.ScrollView(host.Scene.Root, "list");
        view.Rect.SizeDelta = new Vector2(1000, 800);
        scroll = view.RequireComponent<ScrollView>();
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 3000);
        scroll.ValueChanged += changes.Add;
        host.Started();
    }

    public void Dispose() => host.Dispose();

    private float Offset => scroll.Content.AnchoredPosition.Y;

    [Fact]
    public void ContentStartsAtTheTopOfTheWindow()
    {
        Assert.Equal(view.Rect.WorldRect.YMax, scroll.Content.WorldRect.YMax, 3);
        Assert.Equal(view.Rect.Width, scroll.Content.Width, 3);
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
    }

    [Fact]
    public void WheelScrollsByStepsWithinTheContentAndReportsEachMove()
    {
        host.Wheel(view, -1);
        Assert.Equal(Theme.ScrollStep, Offset, 3);
        Assert.Equal(view.Rect.WorldRect.YMax + Theme.ScrollStep, scroll.Content.WorldRect.YMax, 3);
        host.Wheel(view, -100);
        Assert.Equal(2200, Offset, 3);
        host.Wheel(view, -1);
        host.Wheel(view, 100);
        Assert.Equal(0, Offset);
        host.Wheel(view, 1);

        Assert.Equal(3, changes.Count);
        Assert.Equal(1 - Theme.ScrollStep / 2200f, changes[0].Y, 4);
        Assert.Equal(0, changes[1].Y, 4);
        Assert.Equal(1, changes[2].Y, 4);
    }

    [Fact]
    public void DragMovesTheContentWithThePointerAndStopsAtTheEnds()
    {
        var c = view.Rect.WorldRect.Center;
        host.Drag(c, c + new Vector2(0, 250));
        Assert.Equal(250, Offset, 3);
        Assert.NotEmpty(changes);
        Assert.Equal(1 - 250 / 2200f, changes[^1].Y, 4);

        host.Drag(c, c - new Vector2(0, 390));
        Assert.Equal(0, Offset);
        changes.Clear();
        host.Drag(c, c - new Vector2(0, 200));
        Assert.Empty(changes);
    }

    [Fact]
    public void NormalisedPositionSetMovesTheContentAtOnceWithoutAnEvent()
    {
        scroll.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(2200, Offset, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(1100, Offset, 3);
        scroll.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(0, Offset);
        Assert.Empty(changes);
    }

    [Fact]
    public void ShrinkingTheContentClampsTheOffsetAtOnce()
    {
        scroll.NormalizedPosition = Vector2.Zero;
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 1000);
        Layout.ForceRebuildImmediate(scroll.Content);
        Assert.Equal(200, Offset, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 4);

        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 500);
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
        Assert.Equal(0, Offset);
        Assert.Empty(changes);
    }
}
