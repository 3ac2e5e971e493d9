namespace Kestrova.Engine;

/// <summary>
/// The speed of a drag over its last moments of scene time: samples of (time, offset), the older ones
/// dropped, and the speed from the oldest one kept to the newest.
/// </summary>
internal sealed class DragVelocity
{
    // frame times are sums of float steps: a sample just at the window's edge still counts
    private const double Slack = 1e-4;

    private readonly List<(double Time, float Offset)> _samples = new();

    public DragVelocity(double window) => Window = window;

    /// <summary>Seconds of scene time the speed is measured over.</summary>
    public double Window { get; }

    public void Clear() => _samples.Clear();

    public void Add(double time, float offset)
    {
        _samples.Add((time, offset));
        while (_samples.Count > 1 && _samples[^1].Time - _samples[0].Time > Window + Slack) _samples.RemoveAt(0);
    }

    /// <summary>Offset units per second; 0 without two samples apart in time.</summary>
    public float Speed
    {
        get
        {
            if (_samples.Count < 2) return 0f;
            var (t0, y0) = _samples[0];
            var (t1, y1) = _samples[^1];
            double span = t1 - t0;
            return span > Slack ? (float)((y1 - y0) / span) : 0f;
        }
    }
}
