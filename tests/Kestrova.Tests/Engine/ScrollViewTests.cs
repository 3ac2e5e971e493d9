/*
 * Checks how a scroll view moves its content under wheel, drag, fling, keys and direct sets. The
 * constructor builds a window 800 high over content 3000 high, so the offset runs from 0 at the
 * top to 2200 at the end, while the normalised Y runs the other way, from 1 to 0. The changes list
 * gathers the ValueChanged reports: motion from input adds to it, sets by code do not. Tests post
 * input through the host, step frames, then compare the offset and the reports.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Vector2> changes = new();
    private readonly SceneObject view;
    private readonly ScrollView scroll;

    /// <summary>
    /// The sizes are set before the scene starts, so the first frame already lays out the full
    /// scroll range of 3000 - 800 = 2200. The handler is attached before that frame too, so a
    /// report fired during start-up would show in the tests that expect none.
    /// </summary>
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

    /// <summary>
    /// Read from the content's own position, so the tests see where the content really is. Y grows
    /// upward, so scrolling down the list raises this value.
    /// </summary>
    private float Offset => scroll.Content.AnchoredPosition.Y;

    [Fact]
    public void ContentStartsAtTheTopOfTheWindow()
    {
        Assert.Equal(view.Rect.WorldRect.YMax, scroll.Content.WorldRect.YMax, 3);
        Assert.Equal(view.Rect.Width, scroll.Content.Width, 3);
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
    }

    [Fact]
    public void TheWheelGlidesToItsTargetReportingEveryFrameOfTheMove()
    {
        host.Wheel(view, -1);
        Assert.InRange(Offset, 1, Theme.ScrollStep - 1);
        Assert.Single(changes);

        host.StepSeconds(0.2);
        // Compared without a tolerance: the glide must land on its target itself, not merely come
        // near it.
        Assert.Equal(Theme.ScrollStep, Offset);
        Assert.Equal(view.Rect.WorldRect.YMax + Theme.ScrollStep, scroll.Content.WorldRect.YMax, 3);
        Assert.True(changes.Count > 2, $"{changes.Count} frames of motion");
        for (int i = 1; i < changes.Count; i++) Assert.True(changes[i].Y < changes[i - 1].Y, "the glide moves one way");
        Assert.Equal(1 - Theme.ScrollStep / 2200f, changes[^1].Y, 4);

        // Once landed, further frames must not report again.
        int moves = changes.Count;
        host.StepSeconds(0.5);
        Assert.Equal(moves, changes.Count);
    }

    /// <summary>
    /// A notch of -1 moves the target 100 down, and the target is clamped after each notch, not
    /// once at the end. So -100 then 1 goes to 2200 and back to 2100, where a plain sum would stay
    /// at the end. Likewise 5 then -1 gives 0, then 100, even when both arrive in one frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f, -1f }, false, 200f)]
    [InlineData(new[] { -3f, 1f, -1f }, false, 300f)]
    [InlineData(new[] { -100f }, false, 2200f)]
    [InlineData(new[] { -100f, 1f }, false, 2100f)]
    [InlineData(new[] { -100f, 1f }, true, 2100f)]
    [InlineData(new[] { -1f, 5f }, false, 0f)]
    [InlineData(new[] { 5f, -1f }, true, 100f)]
    public void NotchesAddUpOnTheTargetWhichStaysWithinTheContent(float[] notches, bool inOneFrame, float landing)
    {
        scroll.ScrollSensitivity = 100;
        if (inOneFrame)
        {
            foreach (float n in notches) host.Scene.Input.Post(new WheelEvent(view.Rect.WorldRect.Center, n));
            host.Step();
        }
        else
            foreach (float n in notches) host.Wheel(view, n);
        host.StepSeconds(0.5);
        Assert.Equal(landing, Offset);
        Assert.Equal(1 - landing / 2200, changes[^1].Y, 4);
    }

    [Fact]
    public void TheWheelAtEitherEndFiresNothing()
    {
        host.Wheel(view, 1);
        host.StepSeconds(0.5);
        // Jumps to the other end for the second half; a set by code raises no event, so the list
        // can still be empty at the end.
        scroll.NormalizedPosition = Vector2.Zero;
        host.Wheel(view, -1);
        host.StepSeconds(0.5);
        Assert.Equal(2200, Offset);
        Assert.Empty(changes);
    }

    [Fact]
    public void DragMovesTheContentWithThePointerAndStopsAtTheEnds()
    {
        var c = view.Rect.WorldRect.Center;
        // Dragging up by 250 raises the content by 250, which scrolls down the list.
        host.DragAndHold(c, c + new Vector2(0, 250));
        Assert.Equal(250, Offset, 3);
        Assert.NotEmpty(changes);
        Assert.Equal(1 - 250 / 2200f, changes[^1].Y, 4);
        // released after standing still: no fling
        int moves = changes.Count;
        host.StepSeconds(1);
        Assert.Equal(250, Offset, 3);
        Assert.Equal(moves, changes.Count);

        // 250 - 390 would be -140, so the content stops at 0. The next drag pulls further the same
        // way from the top, and as nothing moves, nothing may be reported.
        host.DragAndHold(c, c - new Vector2(0, 390));
        Assert.Equal(0, Offset);
        changes.Clear();
        host.DragAndHold(c, c - new Vector2(0, 200));
        host.StepSeconds(1);
        Assert.Empty(changes);
    }

    [Fact]
    public void TheContentFollowsThePointerExactlyWhileHeld()
    {
        var c = view.Rect.WorldRect.Center;
        host.Scene.Input.Post(new PointerDownEvent(c));
        host.Step();
        // The pointer stays down between these moves. The offset follows its distance from the
        // press, so 150 and then 90 gives 90, not the sum of the two, and the half second of
        // holding still adds no drift.
        host.Scene.Input.Post(new PointerMoveEvent(c + new Vector2(0, 150)));
        host.Step();
        Assert.Equal(150, Offset, 3);
        host.Scene.Input.Post(new PointerMoveEvent(c + new Vector2(0, 90)));
        host.StepSeconds(0.5);
        Assert.Equal(90, Offset, 3);
        host.Scene.Input.Post(new PointerUpEvent(c + new Vector2(0, 90)));
        host.Step();
    }

    [Fact]
    public void AQuickReleaseFlingsTheContentOnSlowingToAStop()
    {
        var c = view.Rect.WorldRect.Center;
        // Unlike DragAndHold, this lets go while the pointer is still moving, which is what starts
        // the fling.
        host.Drag(c, c + new Vector2(0, 250));
        var offsets = new List<float> { Offset };
        int before = changes.Count;
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            offsets.Add(Offset);
        }

        Assert.True(offsets[0] > 250, "the release frame already moves on");
        // Differences between neighbouring frames: 181 offsets give 180 steps.
        var steps = offsets.Zip(offsets.Skip(1), (a, b) => b - a).ToList();
        Assert.True(steps[0] > 10, $"first step after the release {steps[0]}");
        // The small allowance takes up float rounding, which grows with the size of the offsets
        // being subtracted.
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] <= steps[i - 1] + 1e-3f, $"frame {i} sped up: {steps[i - 1]} -> {steps[i]}");
        int moving = steps.Count(s => s > 0);
        Assert.InRange(moving, 10, 150);
        // One report for each frame that moved, and none once the content rests.
        Assert.Equal(moving, changes.Count - before);
        // The upper bound lies below 2200, so the fling must have slowed to a stop by itself and
        // not been cut off by the end of the content.
        Assert.InRange(offsets[^1], 400, 2199);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APressInsideTheViewStopsAFlingAtOnce(bool onAButtonInTheContent, bool releasedInTheSameFrame)
    {
        if (onAButtonInTheContent)
        {
            // The button fills the content, so the press lands on a control inside the view; the
            // fling has to stop all the same.
            var row = Widgets.Button(scroll.Content.Owner, "row", "行");
            row.Rect.Stretch();
            host.Step();
        }
        var c = view.Rect.WorldRect.Center;
        host.Drag(c, c + new Vector2(0, 250));
        host.Step(3);
        float moving = Offset;
        host.Step();
        // Without this check the test would also pass if the fling had already died out before the
        // press.
        Assert.True(Offset > moving, "still flinging");

        float at = Offset;
        host.Scene.Input.Post(new PointerDownEvent(c));
        if (releasedInTheSameFrame) host.Scene.Input.Post(new PointerUpEvent(c));
        host.Step();
        // The frame that handles the press must not move the content even once more, hence the
        // exact comparison. This holds too when the release arrives in that same frame.
        Assert.Equal(at, Offset);
        host.StepSeconds(1);
        Assert.Equal(at, Offset);
        // Letting go must not bring the old fling back. Where the release was already posted
        // above, this is a second one without a press, and it must change nothing.
        host.Scene.Input.Post(new PointerUpEvent(c));
        host.StepSeconds(1);
        Assert.Equal(at, Offset);
    }

    /// <summary>
    /// The drag alone ends 20 short of the end, at 2180 or 20, so the last stretch is covered by
    /// the fling, which must stop exactly on the limit and then fall silent.
    /// </summary>
    [Theory]
    [InlineData(2100f, 80f, 2200f)]
    [InlineData(100f, -80f, 0f)]
    public void AFlingStopsAtTheEndOfTheContent(float start, float drag, float end)
    {
        scroll.Offset = start;
        var c = view.Rect.WorldRect.Center;
        host.Drag(c, c + new Vector2(0, drag));
        host.StepSeconds(1);
        Assert.Equal(end, Offset);
        Assert.Equal(1 - end / 2200, changes[^1].Y, 4);
        int moves = changes.Count;
        host.StepSeconds(1);
        Assert.Equal(moves, changes.Count);
    }

    [Theory]
    [InlineData(false, "NormalizedPosition")]
    [InlineData(true, "NormalizedPosition")]
    [InlineData(false, "VerticalNormalizedPosition")]
    [InlineData(true, "Offset")]
    public void ASetOfThePositionLandsAtOnceAndStopsAGlideOrFling(bool fling, string setter)
    {
        var c = view.Rect.WorldRect.Center;
        if (fling) host.Drag(c, c + new Vector2(0, 250));
        else host.Wheel(view, -3);
        // Counted after the input but before the set, so the final comparison shows that neither
        // the set nor any leftover motion raised an event.
        int moves = changes.Count;
        switch (setter)
        {
            case "NormalizedPosition": scroll.NormalizedPosition = Vector2.Zero; break;
            case "VerticalNormalizedPosition": scroll.VerticalNormalizedPosition = 0; break;
            case "Offset": scroll.Offset = 2200; break;
            default: throw new ArgumentException(setter);
        }
        Assert.Equal(2200, Offset);
        // A glide or fling still alive would pull the content away from 2200 during this second.
        host.StepSeconds(1);
        Assert.Equal(2200, Offset);
        Assert.Equal(moves, changes.Count);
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
        // The range is now 1000 - 800 = 200, so the old offset of 2200 is pulled back to 200, the
        // new end.
        Assert.Equal(200, Offset, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 4);

        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 500);
        // Content of 500 is shorter than the window, so there is nothing to scroll: the position
        // reads 1, the top, and the offset is 0. No rebuild is forced this time.
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
        Assert.Equal(0, Offset);
        Assert.Empty(changes);
    }

    [Fact]
    public void AGlideEndsAtTheEndLeftAfterTheContentShrinks()
    {
        host.Wheel(view, -100);
        // The glide is still under way to 2200 when the range drops to 200. Its target has to
        // shrink as well, or the content would set off again once it is grown back.
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 1000);
        Layout.ForceRebuildImmediate(scroll.Content);
        host.StepSeconds(0.5);
        Assert.Equal(200, Offset);
        // grown again, the content stays where the glide ended
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 3000);
        host.StepSeconds(0.5);
        Assert.Equal(200, Offset);
    }

    /// <summary>
    /// A page is 720, nine tenths of the window's 800. The rows ending in 2200 or 0 show the target
    /// held at the limits, and End followed by Up counts back from the clamped end.
    /// </summary>
    public static TheoryData<Key[], float> KeyScrolls => new()
    {
        { new[] { Key.PageDown }, 720f },
        { new[] { Key.PageDown, Key.PageDown, Key.PageUp }, 720f },
        { new[] { Key.Down, Key.Down }, 2 * Theme.ScrollStep },
        { new[] { Key.End }, 2200f },
        { new[] { Key.End, Key.Up }, 2200f - Theme.ScrollStep },
        { new[] { Key.End, Key.Home }, 0f },
        { new[] { Key.PageUp }, 0f },
        { new[] { Key.End, Key.PageDown }, 2200f },
    };

    [Theory]
    [MemberData(nameof(KeyScrolls))]
    public void TheKeysScrollTheListUnderThePointer(Key[] keys, float offset)
    {
        // Keys go to the list under the pointer, so the pointer has to be moved there first.
        host.Scene.Input.Post(new PointerMoveEvent(view.Rect.WorldRect.Center));
        foreach (var k in keys) host.Press(k);
        host.StepSeconds(0.5);
        Assert.Equal(offset, Offset, 1);
    }

    [Fact]
    public void KeysGoToAFocusedFieldAndNotToTheListAndNowhereWithThePointerAway()
    {
        var field = Widgets.InputField(host.Scene.Root, "field");
        // Placed out of the list's way, so that the tap reaches the field and gives it the focus.
        field.Rect.AnchoredPosition = new Vector2(0, 800);
        host.Step();
        host.Tap(field);
        host.Scene.Input.Post(new PointerMoveEvent(view.Rect.WorldRect.Center));
        host.Press(Key.End);
        host.StepSeconds(0.5);
        Assert.Equal(0f, Offset);
        // Enter ends the editing. The pointer then leaves the list, so the next End finds neither
        // a field nor a list to act on; the last part brings it back to show that the keys work
        // again.
        host.Press(Key.Enter);
        host.Scene.Input.Post(new PointerMoveEvent(new Vector2(10, 10)));
        host.Press(Key.End);
        host.StepSeconds(0.5);
        Assert.Equal(0f, Offset);
        host.Scene.Input.Post(new PointerMoveEvent(view.Rect.WorldRect.Center));
        host.Press(Key.End);
        host.StepSeconds(0.5);
        Assert.Equal(2200f, Offset, 1);
    }
}
