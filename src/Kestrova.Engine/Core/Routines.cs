using System.Collections;

namespace Kestrova.Engine;

/// <summary>Something a routine can wait on: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public bool KeepWaiting => !_condition();
}

/// <summary>A running routine; yielding null waits one frame, yielding a wait waits for it, yielding an enumerator runs it first.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private IRoutineWait? _wait;

    internal Routine(Component owner, IEnumerator body, WhileHidden whileHidden)
    {
        Owner = owner;
        WhileHidden = whileHidden;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>Whether the routine stands still while its owner's object is hidden.</summary>
    public WhileHidden WhileHidden { get; }

    public bool IsRunning => _stack.Count > 0;

    public void Stop() => _stack.Clear();

    /// <summary>Advances to the next yield; false once finished.</summary>
    internal bool Step()
    {
        if (_wait != null)
        {
            if (_wait.KeepWaiting) return true;
            _wait = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IRoutineWait wait:
                    if (wait.KeepWaiting)
                    {
                        _wait = wait;
                        return true;
                    }
                    continue;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"a routine yielded {top.Current.GetType().Name}, which it cannot wait on");
            }
        }
        return false;
    }
}

/// <summary>The scene's routines, stepped once a frame after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _startedSinceFrame = new();
    private readonly List<Routine> _stepping = new();

    public int Count => _routines.Count + _startedSinceFrame.Count;

    public Routine Start(Component owner, IEnumerator body, WhileHidden whileHidden = PausedWork.Default)
    {
        var r = new Routine(owner, body, whileHidden);
        // the body runs up to its first yield at once; it resumes from the next frame on
        if (r.Step()) _startedSinceFrame.Add(r);
        return r;
    }

    internal void StepAll()
    {
        if (_routines.Count == 0) return;
        _stepping.AddRange(_routines);
        try
        {
            foreach (var r in _stepping)
            {
                if (!r.IsRunning) continue;
                if (r.WhileHidden == WhileHidden.Pause && !r.Owner.SceneObject.ActiveInHierarchy) continue;
                r.Step();
            }
        }
        finally
        {
            _stepping.Clear();
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Stops the routines of the components of a destroyed subtree.</summary>
    internal void StopOwnedBy(IReadOnlySet<SceneObject> owners)
    {
        foreach (var r in _routines.Concat(_startedSinceFrame))
            if (owners.Contains(r.Owner.SceneObject)) r.Stop();
    }

    /// <summary>At a frame's start: routines started since the last one join the stepping.</summary>
    internal void AdmitStarted()
    {
        _routines.AddRange(_startedSinceFrame);
        _startedSinceFrame.Clear();
    }
}
