using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.Flow;

/// <summary>The slot list of fifteen rows moved by the pointer as a user moves it: drag, fling, a press that stops it.</summary>
[Collection("App")]
public sealed class SlotListScrollTests : IDisposable
{
    private readonly AppAtFirstFrame app;

    public SlotListScrollTests()
    {
        app = new AppAtFirstFrame(beforeFirstFrame: _ =>
        {
            var progress = GameManager.GameDataManager.ChengJiuM;
            progress.UnlockIndex = 14;
            Assert.True(progress.TrySave());
            progress.UnlockIndex = 0;
        });
        app.RunToSlots();
        Assert.True(View.ScrollRange > 500, "the fifteen rows do not fit");
    }

    public void Dispose() => app.Dispose();

    private ScrollView View => app.Load.DateScroList.SceneObject.RequireComponent<ScrollView>();

    private Vector2 Middle => View.Rect.WorldRect.Center;

    private void Press(Vector2 at) => app.Host.Scene.Input.Post(new PointerDownEvent(at));

    private void MoveTo(Vector2 at) => app.Host.Scene.Input.Post(new PointerMoveEvent(at));

    private void Release(Vector2 at) => app.Host.Scene.Input.Post(new PointerUpEvent(at));

    /// <summary>Presses, moves up by the distance in steps of one frame each, and releases.</summary>
    private void Swipe(float up, int steps = 6, bool hold = false)
    {
        var from = Middle;
        Press(from);
        app.Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(from + new Vector2(0, up * i / steps));
            app.Host.Step();
        }
        if (hold) app.Host.StepSeconds(0.15);
        Release(from + new Vector2(0, up));
        app.Host.Step();
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(21f, true)]
    [InlineData(-60f, true)]
    public void APressBecomesADragOnlyPastTheSlop(float up, bool drags)
    {
        if (up < 0) View.Offset = 200;
        float before = View.Offset;

        Swipe(up, steps: 1, hold: true);

        // a drag moves the list with the pointer and asks nothing; within the slop the press is a tap on its row
        Assert.Equal(drags ? before + up : before, View.Offset, 3);
        Assert.Equal(!drags, app.PopBox.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFlingKeepsMovingSlowingDownAndAPressStopsItWithoutATap()
    {
        Swipe(200);
        var offsets = new List<float> { View.Offset };
        for (int i = 0; i < 8; i++)
        {
            app.Host.Step();
            offsets.Add(View.Offset);
        }
        var steps = offsets.Zip(offsets.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, s => Assert.True(s > 0, $"the list stood still: {string.Join(", ", steps)}"));
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] < steps[i - 1], $"the fling sped up: {string.Join(", ", steps)}");
        Assert.True(View.IsMoving);

        Press(Middle);
        app.Host.Step();
        float stopped = View.Offset;
        app.Host.StepSeconds(0.5);
        Release(Middle);
        app.Host.StepSeconds(0.5);

        Assert.Equal(stopped, View.Offset);
        Assert.False(View.IsMoving);
        Assert.False(app.PopBox.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlingStopsAtTheEndItRunsInto(bool towardsTheEnd)
    {
        View.Offset = towardsTheEnd ? View.ScrollRange - 100 : 100;

        Swipe(towardsTheEnd ? 200 : -200);
        float end = towardsTheEnd ? View.ScrollRange : 0;
        app.Host.RunUntil(() => View.Offset == end, 30, "the fling reached the end");
        app.Host.Step();

        Assert.False(View.IsMoving);
        // a tap right after is a tap on the row at the end, not a press that stops the list
        int row = towardsTheEnd ? 14 : 0;
        app.Host.Tap(app.Cell(row));
        Assert.True(app.PopBox.SceneObject.ActiveSelf);
        Assert.Equal(end, View.Offset);
    }
}
