namespace Kestrova.Engine;

/// <summary>
/// A frame's drawing as values in a growing array that is filled again each frame, so a frame that draws
/// no more than the last one allocates nothing. Hosts read it item by item.
/// </summary>
public sealed class DrawBuffer
{
    private DrawItem[] _items = new DrawItem[64];

    public int Count { get; private set; }

    /// <summary>The whole window.</summary>
    public PixelRect Screen { get; private set; }

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal void Reset(PixelRect screen)
    {
        // the old items keep no objects alive past their frame
        Array.Clear(_items, 0, Count);
        Count = 0;
        Screen = screen;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    /// <summary>The same drawing as another frame's, item for item.</summary>
    public bool SameAs(DrawBuffer other)
    {
        if (Count != other.Count || Screen != other.Screen) return false;
        var a = Items;
        var b = other.Items;
        for (int i = 0; i < a.Length; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }

    /// <summary>The drawing as command objects, for reading.</summary>
    public DrawList ToDrawList()
    {
        var commands = new DrawCommand[Count];
        for (int i = 0; i < commands.Length; i++) commands[i] = _items[i].ToCommand();
        return new DrawList(commands, Screen);
    }
}
