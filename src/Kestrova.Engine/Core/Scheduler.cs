namespace Kestrova.Engine;

/// <summary>A delayed call; cancel it to keep it from running.</summary>
public sealed class DelayHandle
{
    internal DelayHandle(SceneObject? owner, string? id, double seconds, Action action, WhileHidden whileHidden, int madeInFrame)
    {
        Owner = owner;
        Id = id;
        Remaining = seconds;
        Action = action;
        WhileHidden = whileHidden;
        MadeInFrame = madeInFrame;
    }

    /// <summary>The object the call belongs to; null for a call of the whole scene.</summary>
    public SceneObject? Owner { get; }

    public string? Id { get; }

    /// <summary>Seconds of counted time left before it runs.</summary>
    internal double Remaining { get; set; }

    internal Action Action { get; }

    internal WhileHidden WhileHidden { get; }

    /// <summary>The frame in which the call was made, or -1 when made between frames.</summary>
    internal int MadeInFrame { get; }

    internal long Order { get; init; }

    public bool IsCancelled { get; private set; }

    public bool HasRun { get; internal set; }

    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}

/// <summary>
/// Calls run after a delay in scene time. A call belongs to a scene object (or to the scene) and has an
/// optional id, scoped to its owner, by which it can be cancelled. A call made during a frame counts
/// from that frame's time: the frame it was made in does not count towards its delay.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Frame steps are floats: a delay this close to its end has ended.</summary>
    private const double Tolerance = 1e-6;

    private readonly List<DelayHandle> _pending = new();
    private readonly List<DelayHandle> _due = new();
    private readonly Func<int> _currentFrame;
    private long _made;

    internal Scheduler(Func<int> currentFrame) => _currentFrame = currentFrame;

    /// <summary>A call of the whole scene: no object hides it, so its time always counts.</summary>
    public DelayHandle After(float seconds, string? id, Action action) => After(null, seconds, id, action);

    /// <summary>A call of an object: cancelled when it is destroyed; its time stands while the object is hidden unless told otherwise.</summary>
    public DelayHandle After(SceneObject? owner, float seconds, string? id, Action action, WhileHidden whileHidden = PausedWork.Default)
    {
        var h = new DelayHandle(owner, id, Math.Max(0f, seconds), action, whileHidden, _currentFrame()) { Order = _made++ };
        _pending.Add(h);
        return h;
    }

    /// <summary>Cancels every pending call of the scene (not of an object) under the id without running it.</summary>
    public int Kill(string id) => Kill(null, id);

    /// <summary>Cancels every pending call of the owner under the id without running it.</summary>
    public int Kill(SceneObject? owner, string id)
    {
        int n = 0;
        foreach (var h in _pending.Where(h => h.Owner == owner && h.Id == id && h.IsPending))
        {
            h.Cancel();
            n++;
        }
        return n;
    }

    public bool IsPending(string id) => IsPending(null, id);

    public bool IsPending(SceneObject? owner, string id) => _pending.Any(h => h.Owner == owner && h.Id == id && h.IsPending);

    /// <summary>Cancels the calls of every object of a destroyed subtree.</summary>
    internal void CancelOwnedBy(IReadOnlySet<SceneObject> owners)
    {
        foreach (var h in _pending)
            if (h.Owner != null && owners.Contains(h.Owner)) h.Cancel();
    }

    internal void Advance(double dt, int frame)
    {
        var due = _due;
        due.Clear();
        bool stale = false;
        foreach (var h in _pending)
        {
            if (!h.IsPending)
            {
                stale = true;
                continue;
            }
            if (h.MadeInFrame == frame) continue;
            if (h.WhileHidden == WhileHidden.Pause && h.Owner is { ActiveInHierarchy: false }) continue;
            h.Remaining -= dt;
            if (h.Remaining <= Tolerance) due.Add(h);
        }
        if (due.Count == 0)
        {
            // a quiet frame walks the calls once; the sweep is only for cancelled ones
            if (stale) _pending.RemoveAll(static h => !h.IsPending);
            return;
        }
        // the order made breaks ties, so the sort is total
        due.Sort(static (a, b) => a.Remaining != b.Remaining ? a.Remaining.CompareTo(b.Remaining) : a.Order.CompareTo(b.Order));
        // a call may make new ones: they join the pending list, not this one
        foreach (var h in due)
        {
            if (!h.IsPending) continue;
            h.HasRun = true;
            h.Action();
        }
        due.Clear();
        _pending.RemoveAll(static h => !h.IsPending);
    }
}
