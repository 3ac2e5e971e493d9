/*
 * Checks a slider's value rules and its response to the pointer. The first tests use a bare Slider
 * outside a scene, since clamping and change events need no layout. The others build the full
 * widget in a hosted scene, start it so that its rectangles are laid out, and drag across the
 * track to compare the value with the fill and handle.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 50, 30, 30)]
    [InlineData(0, 50, 80, 50)]
    [InlineData(0, 50, -7, 0)]
    [InlineData(40, 50, 30, 40)]
    [InlineData(0, 100, 100, 100)]
    public void SetClampsToTheBounds(float min, float max, float set, float expected)
    {
        var slider = new Slider { MinValue = min, MaxValue = max };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void SetFiresOnlyWhenTheValueChanged()
    {
        var slider = new Slider { MinValue = 0, MaxValue = 10 };
        var seen = new List<float>();
        slider.OnValueChanged(seen.Add);
        // 5 fires and its repeat does not; 12 is clamped to 10 and fires, and 30 clamps to the
        // same 10 and stays silent. The quiet set to 2 is not seen, but lowering the maximum to 1
        // pushes the value down and fires.
        slider.Value = 5;
        slider.Value = 5;
        slider.Value = 12;
        slider.Value = 30;
        slider.SetValueWithoutNotify(2);
        slider.MaxValue = 1;
        Assert.Equal(new[] { 5f, 10f, 1f }, seen);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void DraggingAlongTheTrackSetsTheValueAndMovesFillAndHandle()
    {
        var obj = Widgets.Slider(host.Scene.Root, "num", 0, 50);
        var slider = obj.RequireComponent<Slider>();
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged(seen.Add);
        host.Started();

        var r = obj.Rect.WorldRect;
        // A tenth of the track is 5 of 50 and six tenths is 30. The press already sets the first
        // value, and the 5 units of vertical drift have no effect.
        host.Drag(new Vector2(r.X + r.Width * 0.1f, r.Center.Y), new Vector2(r.X + r.Width * 0.6f, r.Center.Y + 5));

        Assert.Equal(30, slider.Value);
        Assert.Equal(5, seen[0]);
        Assert.Equal(30, seen[^1]);
        Assert.Equal(r.X + r.Width * 0.6f, obj.Require("Handle").Rect.WorldRect.Center.X, 2);
        Assert.Equal(r.Width * 0.6f, obj.Require("Fill").Rect.Width, 2);

        // Released 300 beyond the right end, so the value is held at the maximum.
        host.Drag(new Vector2(r.Center.X, r.Center.Y), new Vector2(r.XMax + 300, r.Center.Y));
        Assert.Equal(50, slider.Value);
    }

    [Fact]
    public void DisplayOnlySliderIgnoresThePointer()
    {
        var obj = Widgets.Slider(host.Scene.Root, "loadbar", 0, 100, interactable: false);
        var slider = obj.RequireComponent<Slider>();
        slider.Value = 40;
        host.Started();
        host.Tap(obj);
        host.Drag(obj.Rect.WorldRect.Center, obj.Rect.WorldRect.Center + new Vector2(300, 0));
        Assert.Equal(40, slider.Value);
        // A display-only slider is built without a handle, yet its fill still follows the value
        // set by code.
        Assert.Null(obj.Find("Handle"));
        Assert.Equal(obj.Rect.Width * 0.4f, obj.Require("Fill").Rect.Width, 2);
    }
}
