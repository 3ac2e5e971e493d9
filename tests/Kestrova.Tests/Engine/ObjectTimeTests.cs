/*
 * Checks how delayed calls and routines are tied to the object that started them, by stepping a
 * headless scene frame by frame and reading a shared log. The tests use delays that are whole
 * frame counts, 1.5 s being 90 frames, so they can assert the exact frame on which work runs.
 * Probe components serve both as owners of the timed work and as witnesses of being disabled and
 * destroyed.
 */
using System.Collections;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>Delayed calls and routines belong to their object: scoped ids, pausing, cancelling on destroy.</summary>
public sealed class ObjectTimeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    private sealed class Probe : Component
    {
        public readonly List<string> Heard = new();

        public override void OnDisable() => Heard.Add("disable");

        public override void OnDestroy() => Heard.Add("destroy");
    }

    /// <summary>
    /// Hands back the component rather than its object, because After, StartRoutine and KillDelayed
    /// are called on the component. Without a parent the object goes under the scene root.
    /// </summary>
    private Probe Object(string name, SceneObject? parent = null) => (parent ?? host.Scene.Root).AddChild(name).AddComponent(new Probe());

    [Fact]
    public void TwoObjectsUseTheSameIdWithoutTouchingEachOther()
    {
        var a = Object("a");
        var b = Object("b");
        host.Started();
        a.After(0.5f, "showId", () => log.Add("a"));
        b.After(0.5f, "showId", () => log.Add("b"));
        host.Scene.Scheduler.After(0.5f, "showId", () => log.Add("scene"));

        // Three calls are pending under "showId", yet the count is 1: only the call owned by a is
        // cancelled, while those of b and of the scene's own scheduler stay.
        Assert.Equal(1, a.KillDelayed("showId"));
        Assert.False(a.IsDelayed("showId"));
        Assert.True(b.IsDelayed("showId"));
        Assert.True(host.Scene.Scheduler.IsPending("showId"));
        host.StepSeconds(1);
        Assert.Equal(new[] { "b", "scene" }, log);
    }

    /// <summary>A delayed call of 1.5 s (90 frames) or a routine of 90 frames, its object hidden for 30 frames on the way.</summary>
    [Theory]
    [InlineData("call", null, true)]
    [InlineData("call", WhileHidden.Pause, true)]
    [InlineData("call", WhileHidden.KeepRunning, false)]
    [InlineData("routine", null, true)]
    [InlineData("routine", WhileHidden.Pause, true)]
    [InlineData("routine", WhileHidden.KeepRunning, false)]
    public void RoutinesAndDelayedCallsFollowOneRuleWhileTheirObjectIsHidden(string work, WhileHidden? rule, bool pauses)
    {
        var a = Object("a");
        host.Started();
        // no rule given: the default
        Action start = (work, rule) switch
        {
            ("call", null) => () => a.After(1.5f, null, () => log.Add("ran")),
            ("call", { } r) => () => a.After(1.5f, null, () => log.Add("ran"), r),
            ("routine", null) => () => a.StartRoutine(Frames(90, log)),
            ("routine", { } r) => () => a.StartRoutine(Frames(90, log), r),
            _ => throw new ArgumentOutOfRangeException(nameof(work), work, "a call or a routine"),
        };
        start();
        host.Step(30);
        a.SceneObject.SetActive(false);
        host.Step(30);
        a.SceneObject.SetActive(true);
        int framesToRun = pauses ? 90 + 30 : 90;
        // 60 frames have passed, 30 shown and 30 hidden. When hiding pauses the work, 120 are
        // needed: 59 more reach frame 119 with nothing logged, and the next one runs it. When it
        // keeps running, 29 more reach frame 89 and the next is the 90th.
        host.Step(framesToRun - 60 - 1);
        Assert.Empty(log);
        host.Step();
        Assert.Equal(new[] { "ran" }, log);
    }

    /// <summary>
    /// Logs on the resume after the last yield, so a count of 90 means the 91st MoveNext adds
    /// "ran".
    /// </summary>
    private static IEnumerator Frames(int count, List<string> log)
    {
        for (int i = 0; i < count; i++) yield return null;
        log.Add("ran");
    }

    /// <summary>
    /// Has no end of its own, so its ticks stop only when something cancels the routine.
    /// </summary>
    private static IEnumerator Ticking(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void DestroyingDuringAFrameWaitsForThePhaseToEndThenCancelsTheObjectsTime()
    {
        var parent = Object("parent");
        var child = Object("child", parent.SceneObject);
        host.Started();
        child.After(1f, "later", () => log.Add("late call"));
        child.StartRoutine(Ticking(log, "tick"));
        // Uses the same id as the child's call but lies outside the destroyed branch, so it shows
        // that the cancelling is limited to that branch.
        var keep = Object("keep");
        keep.After(1f, "later", () => log.Add("kept call"));
        var button = TestScene.AddButton(host.Scene.Root, "kill", 540, 960, log);
        bool stillThereDuringThePhase = false;
        button.OnClick(() =>
        {
            parent.SceneObject.Destroy();
            // Read inside the click handler, right after Destroy: the parent link must still be
            // there, as removal waits for the end of the input phase.
            stillThereDuringThePhase = parent.SceneObject.Parent != null;
        });

        host.Tap(button.SceneObject);
        Assert.True(stillThereDuringThePhase);
        Assert.Null(parent.SceneObject.Parent);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Equal(new[] { "disable", "destroy" }, child.Heard);
        // Both one-second calls fall due within the two seconds that follow, and a surviving
        // routine would add a tick per frame, so an unchanged count proves it was cancelled.
        int ticks = log.Count(l => l == "tick");
        host.StepSeconds(2);
        Assert.Equal(ticks, log.Count(l => l == "tick"));
        Assert.DoesNotContain("late call", log);
        Assert.Contains("kept call", log);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void ACallMadeByATapCountsFromTheFrameOfTheTap()
    {
        var a = Object("a");
        var button = TestScene.AddButton(host.Scene.Root, "show", 540, 960, log);
        button.OnClick(() => a.After(1.5f, "showId", () => log.Add("hidden")));
        host.Started();
        host.Tap(button.SceneObject);
        // 1.5 s is 90 frames: after 89 nothing may have run, and the next frame must run the call.
        // A count that began a frame late would fail the last check.
        host.Step(89);
        Assert.DoesNotContain("hidden", log);
        host.Step();
        Assert.Contains("hidden", log);
    }
}
