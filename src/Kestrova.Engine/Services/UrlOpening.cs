namespace Kestrova.Engine;

/// <summary>
/// An address handed to the desktop's opener. It is done once the opener has taken it or failed; a routine
/// can yield it to resume then. Completed from any thread.
/// </summary>
public sealed class UrlOpening : IRoutineWait
{
    private volatile bool _isDone;
    private volatile string? _error;

    public UrlOpening(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => _isDone;

    /// <summary>Refused, or the opener is missing or failed.</summary>
    public bool Failed => _error != null;

    /// <summary>Why it failed; "" when it did not.</summary>
    public string Error => _error ?? "";

    bool IRoutineWait.KeepWaiting => !_isDone;

    public static UrlOpening Opened(string url)
    {
        var opening = new UrlOpening(url);
        opening.Complete();
        return opening;
    }

    public static UrlOpening Refused(string url, string error)
    {
        var opening = new UrlOpening(url);
        opening.Fail(error);
        return opening;
    }

    public void Complete() => _isDone = true;

    public void Fail(string error)
    {
        _error = error;
        _isDone = true;
    }
}
