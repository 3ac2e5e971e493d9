using System.Diagnostics;

namespace Kestrova.GrowthBench;

/// <summary>One figure: the milliseconds of a call's fastest run, the collector's pauses in that run and the bytes the call allocated.</summary>
internal readonly record struct Measurement(double Ms, double PauseMs, long Bytes)
{
    /// <summary>The call's own time, without the collector's pauses.</summary>
    public double WorkMs => Ms - PauseMs;
}

/// <summary>
/// Times one call: its fastest run of several after one run to warm up, each run started on a collected
/// heap so it does not pay for the garbage of the runs before it. Other work on the machine only ever
/// adds to a run, so the fastest run is the call's own cost. A quick call is run more often, until the
/// runs add up to <see cref="MinTotalMs"/>.
/// </summary>
internal static class Timing
{
    private const int MinRuns = 7;
    private const double MinTotalMs = 100;
    private const int MaxRuns = 401;

    public static Measurement Fastest(Action work, Action? before = null)
    {
        before?.Invoke();
        work();
        Measurement fastest = default;
        double total = 0;
        for (int run = 0; run < MinRuns || (total < MinTotalMs && run < MaxRuns); run++)
        {
            before?.Invoke();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            TimeSpan paused = GC.GetTotalPauseDuration();
            long start = Stopwatch.GetTimestamp();
            work();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var measured = new Measurement(ms, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (run == 0 || measured.WorkMs < fastest.WorkMs) fastest = measured;
            total += ms;
        }
        return fastest;
    }
}
