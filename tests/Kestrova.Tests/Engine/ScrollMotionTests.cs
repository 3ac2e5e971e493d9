using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

/// <summary>How far a fling carries the list, and what leaves a held or hidden list where it is.</summary>
public sealed class ScrollMotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject view;
    private readonly ScrollView scroll;

    public ScrollMotionTests()
    {
        view = Widgets.ScrollView(host.Scene.Root, "list");
        view.Rect.SizeDelta = new Vector2(1000, 800);
        scroll = view.RequireComponent<ScrollView>();
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 6000);
        host.Started();
        // well into the run: times of day, not of the start
        host.StepSeconds(3);
    }

    public void Dispose() => host.Dispose();

    private float Offset => scroll.Content.AnchoredPosition.Y;

    private Vector2 Centre => view.Rect.WorldRect.Center;

    /// <summary>Drags 250 units up over the given frames, lets go and returns how far the fling went on.</summary>
    private float FlingAfter(int frames)
    {
        scroll.Offset = 0;
        host.Drag(Centre, Centre + new Vector2(0, 250), frames);
        float released = 250;
        host.StepSeconds(3);
        return Offset - released;
    }

    [Fact]
    public void AFlingCarriesOnInProportionToTheSpeedOfTheRelease()
    {
        // 250 units in 12 frames is 1250 units a second; slowing by e every quarter second, that carries about 300 more
        float slow = FlingAfter(12);
        float fast = FlingAfter(6);
        Assert.InRange(slow, 220, 330);
        Assert.InRange(fast / slow, 1.8f, 2.2f);
    }

    [Fact]
    public void AFlickWithinOneFrameMovesTheListWithoutFlinging()
    {
        scroll.Offset = 1000;
        host.Scene.Input.Post(new PointerDownEvent(Centre));
        host.Scene.Input.Post(new PointerMoveEvent(Centre + new Vector2(0, 120)));
        host.Scene.Input.Post(new PointerUpEvent(Centre + new Vector2(0, 120)));
        host.Step();
        Assert.Equal(1120, Offset, 3);
        host.StepSeconds(1);
        Assert.Equal(1120, Offset, 3);
    }

    [Fact]
    public void TheWheelAndTheKeysDoNotMoveAListHeldByThePointer()
    {
        scroll.Offset = 1000;
        host.Scene.Input.Post(new PointerDownEvent(Centre));
        host.Step();
        host.Scene.Input.Post(new PointerMoveEvent(Centre + new Vector2(0, 100)));
        host.Step();
        Assert.Equal(1100, Offset, 3);
        host.Wheel(view, -3);
        host.Wheel(view, 2);
        host.Press(Key.End);
        host.StepSeconds(0.5);
        Assert.Equal(1100, Offset, 3);
        // the point taken stays under the pointer to the end, and a still release leaves it there
        host.Scene.Input.Post(new PointerMoveEvent(Centre + new Vector2(0, 40)));
        host.StepSeconds(0.5);
        host.Scene.Input.Post(new PointerUpEvent(Centre + new Vector2(0, 40)));
        host.StepSeconds(1);
        Assert.Equal(1040, Offset, 3);
    }

    [Fact]
    public void AListHiddenWhileItFlingsIsStillWhenShownAgain()
    {
        host.Drag(Centre, Centre + new Vector2(0, 250));
        host.Step(3);
        float moving = Offset;
        host.Step();
        Assert.True(Offset > moving, "still flinging");
        view.SetActive(false);
        host.Step();
        float at = Offset;
        view.SetActive(true);
        host.StepSeconds(1);
        Assert.Equal(at, Offset);
    }
}
