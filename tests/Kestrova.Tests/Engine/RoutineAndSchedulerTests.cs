/*
 * Steps a headless host frame by frame to pin down when routines resume and when delayed calls
 * run. The constructor creates an owner component and starts the host, and the tests then start
 * routines on that owner or queue calls on the scene's scheduler. Bodies and callbacks append to
 * steps, often with the frame number, so that one comparison checks both order and timing.
 */
using System.Collections;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class RoutineAndSchedulerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> steps = new();
    private readonly Component owner;

    public RoutineAndSchedulerTests()
    {
        owner = host.Scene.Root.AddChild("owner").AddComponent(new Image());
        host.Started();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes one entry before each yield and a last one at the end, so n frames give n + 1
    /// entries, the last on frame start + n.
    /// </summary>
    private IEnumerator Counting(string name, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            steps.Add($"{name}{i}@{host.Scene.FrameCount}");
            yield return null;
        }
        steps.Add($"{name} done@{host.Scene.FrameCount}");
    }

    [Fact]
    public void YieldNullWaitsOneFrameAndTheBodyRunsAtOnceToItsFirstYield()
    {
        int start = host.Scene.FrameCount;
        var r = owner.StartRoutine(Counting("a", 2));
        // The first entry is there before any step, so StartRoutine itself has run the body up to
        // its first yield.
        Assert.Equal(new[] { $"a0@{start}" }, steps);
        host.Step(2);
        Assert.Equal(new[] { $"a0@{start}", $"a1@{start + 1}", $"a done@{start + 2}" }, steps);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// Starts its Body from inside Update, once, because Body is cleared after use. This lets a
    /// test begin a routine in the middle of a frame.
    /// </summary>
    private sealed class StartsInUpdate : Component
    {
        public Func<IEnumerator>? Body;

        public override void Update()
        {
            if (Body == null) return;
            StartRoutine(Body());
            Body = null;
        }
    }

    [Fact]
    public void ARoutineStartedDuringAFrameResumesOnTheNextFrame()
    {
        var starter = host.Scene.Root.AddChild("starter").AddComponent(new StartsInUpdate());
        host.Step();
        starter.Body = () => Counting("u", 1);
        host.Step();
        int started = host.Scene.FrameCount;
        // A single entry shows that the routine is not resumed later in the frame that started it.
        Assert.Equal(new[] { $"u0@{started}" }, steps);
        host.Step();
        Assert.Equal(new[] { $"u0@{started}", $"u done@{started + 1}" }, steps);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameTheConditionHolds()
    {
        bool ready = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => ready);
            steps.Add("resumed@" + host.Scene.FrameCount);
        }
        owner.StartRoutine(Body());
        host.Step(3);
        // The condition is still false after three frames, so the body has not passed its yield.
        Assert.Empty(steps);
        ready = true;
        host.Step();
        Assert.Equal(new[] { "resumed@" + host.Scene.FrameCount }, steps);
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterGoesOn()
    {
        IEnumerator Outer()
        {
            steps.Add("outer begins");
            yield return Counting("inner", 2);
            steps.Add("outer ends@" + host.Scene.FrameCount);
        }
        int start = host.Scene.FrameCount;
        owner.StartRoutine(Outer());
        host.Step(3);
        // The inner routine ends and the outer goes on in the same frame, start + 2: returning
        // from a nested routine costs no extra frame.
        Assert.Equal(new[] { "outer begins", $"inner0@{start}", $"inner1@{start + 1}", $"inner done@{start + 2}", $"outer ends@{start + 2}" }, steps);
    }

    [Fact]
    public void RoutineWaitsWhileItsObjectIsHiddenAndStopEndsIt()
    {
        var r = owner.StartRoutine(Counting("a", 10));
        owner.SceneObject.SetActive(false);
        host.Step(3);
        // The one entry was written when the routine started; hidden frames add none.
        Assert.Single(steps);
        owner.SceneObject.SetActive(true);
        host.Step();
        // Once shown, the routine goes on from where it paused and does not catch up on the three
        // missed frames.
        Assert.Equal(2, steps.Count);
        r.Stop();
        host.Step(3);
        Assert.Equal(2, steps.Count);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void DelayedCallRunsOnceItsTimeHasPassed()
    {
        host.Scene.Scheduler.After(1.5f, "showId", () => steps.Add("hide"));
        // 1.5 seconds are 90 frames, so after 89 the call is still pending.
        host.Step(89);
        Assert.Empty(steps);
        Assert.True(host.Scene.Scheduler.IsPending("showId"));
        host.Step();
        Assert.Equal(new[] { "hide" }, steps);
        host.Step(100);
        Assert.Single(steps);
        Assert.False(host.Scene.Scheduler.IsPending("showId"));
    }

    [Fact]
    public void CancelByHandleAndKillByIdKeepCallsFromRunning()
    {
        var s = host.Scene.Scheduler;
        var handle = s.After(0.5f, null, () => steps.Add("by handle"));
        s.After(0.5f, "showId", () => steps.Add("first toast"));
        s.After(0.7f, "showId", () => steps.Add("second toast"));
        s.After(0.6f, "other", () => steps.Add("other"));
        handle.Cancel();
        // Kill returns how many pending calls had the id. Both toasts go, while "other" stays, and
        // the id can be used again at once.
        Assert.Equal(2, s.Kill("showId"));
        var replacement = s.After(1f, "showId", () => steps.Add("new toast"));
        host.StepSeconds(2);
        Assert.Equal(new[] { "other", "new toast" }, steps);
        Assert.True(handle.IsCancelled);
        Assert.True(replacement.HasRun);
        // The replacement has already run, so nothing with that id is left to remove.
        Assert.Equal(0, s.Kill("showId"));
    }

    [Fact]
    public void CallsDueInOneFrameRunInTheOrderOfTheirTimes()
    {
        var s = host.Scene.Scheduler;
        // Both calls fall due within the first frame, about 0.017 seconds long. They run by due
        // time, so the one queued second comes first.
        s.After(0.010f, null, () => steps.Add("late"));
        s.After(0.005f, null, () =>
        {
            steps.Add("early");
            // A call queued while due calls are running waits for the next frame, even with a
            // delay of 0, so a callback that queues itself again cannot hold up the frame.
            s.After(0, null, () => steps.Add("queued by early"));
        });
        host.Step();
        Assert.Equal(new[] { "early", "late" }, steps);
        host.Step();
        Assert.Equal(new[] { "early", "late", "queued by early" }, steps);
    }
}
