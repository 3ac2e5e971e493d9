using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>Input as it came from the window, in window pixels (y from the top).</summary>
internal abstract record RawInput;

internal enum PointerAction
{
    Down,
    Up,
    Move,
}

internal sealed record RawPointer(PointerAction Action, int X, int Y) : RawInput;

/// <summary>Wheel notches; positive turns away from the user.</summary>
internal sealed record RawWheel(int X, int Y, float Notches) : RawInput;

internal sealed record RawKey(Key Key) : RawInput;

internal sealed record RawText(string Text) : RawInput;

/// <summary>Ctrl+V: the clipboard is read on the frame thread.</summary>
internal sealed record RawPaste : RawInput;
