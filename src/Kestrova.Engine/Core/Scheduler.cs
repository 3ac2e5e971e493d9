namespace Kestrova.Engine;

/// <summary>A delayed call; cancel it to keep it from running.</summary>
public sealed class DelayHandle
{
    internal DelayHandle(string? id, double due, Action action)
    {
        Id = id;
        Due = due;
        Action = action;
    }

    public string? Id { get; }

    internal double Due { get; }

    internal Action Action { get; }

    public bool IsCancelled { get; private set; }

    public bool HasRun { get; internal set; }

    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}

/// <summary>Calls run after a delay in scene time, each under an optional id by which it can be cancelled.</summary>
public sealed class Scheduler
{
    private readonly List<DelayHandle> _pending = new();
    private double _now;

    public DelayHandle After(float seconds, string? id, Action action)
    {
        var h = new DelayHandle(id, _now + seconds, action);
        _pending.Add(h);
        return h;
    }

    /// <summary>Cancels every pending call under the id without running it.</summary>
    public int Kill(string id)
    {
        int n = 0;
        foreach (var h in _pending.Where(h => h.Id == id && h.IsPending))
        {
            h.Cancel();
            n++;
        }
        return n;
    }

    public bool IsPending(string id) => _pending.Any(h => h.Id == id && h.IsPending);

    internal void Advance(double dt)
    {
        _now += dt;
        foreach (var h in _pending.Where(h => h.IsPending && h.Due <= _now).OrderBy(h => h.Due).ToArray())
        {
            if (!h.IsPending) continue;
            h.HasRun = true;
            h.Action();
        }
        _pending.RemoveAll(h => !h.IsPending);
    }
}
