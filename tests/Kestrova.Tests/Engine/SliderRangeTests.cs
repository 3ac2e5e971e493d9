using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

/// <summary>A slider over a range that does not start at 0: what a press sets and what its fill and handle show.</summary>
public sealed class SliderRangeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject obj;
    private readonly Slider slider;

    public SliderRangeTests()
    {
        obj = Widgets.Slider(host.Scene.Root, "num", 1, 11);
        slider = obj.RequireComponent<Slider>();
        host.Started();
    }

    public void Dispose() => host.Dispose();

    private Rect Track => obj.Rect.WorldRect;

    private void AssertShows(float fraction)
    {
        host.Step();
        Assert.Equal(Track.Width * fraction, obj.Require("Fill").Rect.Width, 2);
        Assert.Equal(Track.X, obj.Require("Fill").Rect.WorldRect.X, 2);
        Assert.Equal(Track.X + Track.Width * fraction, obj.Require("Handle").Rect.WorldRect.Center.X, 2);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 4f)]
    [InlineData(0.5f, 6f)]
    [InlineData(1f, 11f)]
    public void APressOnTheTrackSetsTheValueAtThatShareOfTheRange(float at, float value)
    {
        slider.Value = 8;
        host.TapAt(new Vector2(Track.X + Track.Width * at, Track.Center.Y));
        Assert.Equal(value, slider.Value, 3);
        AssertShows(at);
    }

    [Fact]
    public void ANewRangeAroundTheSameValueMovesTheFillAndHandle()
    {
        slider.Value = 6;
        AssertShows(0.5f);
        // the number dialog opened again for more: the same value, a wider range
        slider.MaxValue = 21;
        slider.Value = 6;
        AssertShows(0.25f);
        slider.MinValue = 5;
        AssertShows(1 / 16f);
        // a range of one value: the value stays, shown at the start of the track
        slider.MaxValue = 5;
        Assert.Equal(5, slider.Value);
        AssertShows(0f);
    }

    [Fact]
    public void AValueSetWithoutNotifyIsShownAllTheSame()
    {
        var seen = new List<float>();
        slider.OnValueChanged(seen.Add);
        slider.SetValueWithoutNotify(8.5f);
        AssertShows(0.75f);
        Assert.Empty(seen);
    }
}
