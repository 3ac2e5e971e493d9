namespace Kestrova.Engine;

/// <summary>
/// The date and the real time since start, for what the app keeps against the clock (the network time, the
/// draw's seed, the audio's voices). Scene work is paced by the scene's time (<see cref="Scene.Time"/>) instead.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since the app started, in single precision.</summary>
    float RealtimeSinceStartup { get; }

    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}

/// <summary>The real clock: a stopwatch since construction and the system's local time.</summary>
#pragma warning disable RS0030 // the system clock class: the one place IClock meets the wall clock
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public float RealtimeSinceStartup => (float)_watch.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;
}
#pragma warning restore RS0030

/// <summary>A clock that moves only when told to; used by the headless host and tests.</summary>
public sealed class ManualClock : IClock
{
    private double _elapsed;

    public ManualClock(DateTime? start = null)
    {
        StartTime = start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    }

    public DateTime StartTime { get; set; }

    public float RealtimeSinceStartup => (float)_elapsed;

    public DateTime Now => StartTime.AddSeconds(_elapsed);

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        _elapsed += seconds;
    }
}
