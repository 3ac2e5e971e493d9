using Kestrova.Engine;

namespace Kestrova.Desktop;

internal enum RawKind
{
    None,
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    Key,
    Text,

    /// <summary>Ctrl+V: the clipboard is read on the frame thread.</summary>
    Paste,
}

/// <summary>Input as it came from the window, in window pixels (y from the top); a value, so queuing one allocates nothing.</summary>
internal readonly record struct RawInput(RawKind Kind, int X = 0, int Y = 0, float Notches = 0, Key Key = default, string? Text = null)
{
    public static RawInput Pointer(RawKind kind, int x, int y) => new(kind, x, y);

    /// <summary>Wheel notches; positive turns away from the user.</summary>
    public static RawInput Wheel(int x, int y, float notches) => new(RawKind.Wheel, x, y, notches);

    public static RawInput Pressed(Key key) => new(RawKind.Key, Key: key);

    public static RawInput Typed(string text) => new(RawKind.Text, Text: text);

    public static RawInput Paste => new(RawKind.Paste);
}
