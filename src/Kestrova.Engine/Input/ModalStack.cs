namespace Kestrova.Engine;

/// <summary>
/// The open modal layers, oldest first: a layer joins the top when it opens (or is brought to the front)
/// and leaves wherever it is when it closes or is destroyed. The top alone takes the pointer and the keyboard.
/// </summary>
public sealed class ModalStack
{
    private readonly List<Modal> _open = new();

    public int Count => _open.Count;

    /// <summary>The front-most open layer; null when none is open.</summary>
    public Modal? Top => _open.Count == 0 ? null : _open[^1];

    internal void Push(Modal modal)
    {
        _open.Remove(modal);
        _open.Add(modal);
    }

    internal void Remove(Modal modal) => _open.Remove(modal);

    /// <summary>An open layer moves to the top; a closed one stays closed.</summary>
    internal void Raise(Modal modal)
    {
        if (_open.Remove(modal)) _open.Add(modal);
    }

    internal void Forget(IReadOnlySet<SceneObject> gone) => _open.RemoveAll(m => gone.Contains(m.SceneObject));
}
