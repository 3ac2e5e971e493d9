using System.Diagnostics;

namespace Kestrova.GrowthBench;

/// <summary>One figure: the median milliseconds of a call and the bytes one call allocated.</summary>
internal readonly record struct Measurement(double Ms, long Bytes);

/// <summary>
/// Times one call: the median of several runs after one run to warm up, each run started on a collected
/// heap so it pays for its own garbage and not for the runs before it. A quick call is run more often,
/// until the runs add up to <see cref="MinTotalMs"/>, so its median is not one noisy moment.
/// </summary>
internal static class Timing
{
    private const double MinTotalMs = 50;
    private const int MaxRuns = 401;

    public static Measurement Median(int runs, Action work, Action? before = null)
    {
        before?.Invoke();
        work();
        var times = new List<double>();
        double total = 0;
        long bytes = 0;
        while (times.Count < runs || (total < MinTotalMs && times.Count < MaxRuns))
        {
            before?.Invoke();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            work();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            times.Add(ms);
            total += ms;
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        times.Sort();
        return new Measurement(times[times.Count / 2], bytes);
    }

    /// <summary>Fewer runs where one run is long, so a large size still finishes in seconds.</summary>
    public static int RunsFor(int size) => size >= 10_000 ? 7 : size >= 1_000 ? 11 : 21;
}
