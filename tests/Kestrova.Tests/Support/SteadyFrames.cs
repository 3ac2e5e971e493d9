namespace Kestrova.Tests.Support;

/// <summary>Bytes a run of steady frames allocates on this thread, frame by frame.</summary>
internal static class SteadyFrames
{
    /// <summary>
    /// Measures windows of frames until one allocates nothing, at most three: the runtime's tier-up of hot
    /// methods (timed by the wall clock) may cost a few bytes once, so a later window may stand in for the first.
    /// <paramref name="beforeFrame"/> runs unmeasured before each frame, with the window's number.
    /// </summary>
    public static List<long[]> Allocations(int framesPerWindow, Action frame, Action<int>? beforeFrame = null)
    {
        var windows = new List<long[]>();
        for (int w = 0; w < 3 && (windows.Count == 0 || windows[^1].Any(b => b != 0)); w++)
        {
            var allocated = new long[framesPerWindow];
            for (int i = 0; i < allocated.Length; i++)
            {
                beforeFrame?.Invoke(w);
                long before = GC.GetAllocatedBytesForCurrentThread();
                frame();
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            windows.Add(allocated);
        }
        return windows;
    }

    /// <summary>The last window allocated nothing.</summary>
    public static bool NoneAllocated(List<long[]> windows) => windows[^1].All(b => b == 0);

    /// <summary>The frames that allocated, window by window.</summary>
    public static string Describe(List<long[]> windows) =>
        "allocated per frame: " + string.Join(" | ", windows.Select(a => string.Join(",", a.Where(b => b != 0))));
}
