using System.Numerics;

namespace Kestrova.Engine;

public enum Key
{
    Enter,
    Tab,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Up,
    Down,
    PageUp,
    PageDown,
}

/// <summary>What an input event is; a default event is none of them and is refused.</summary>
public enum InputKind
{
    None,
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    Key,
    Text,
}

/// <summary>
/// Raw input as the host hands it to the scene; positions are in canvas units, y up. A value: posting one
/// allocates nothing. Each kind below converts to it.
/// </summary>
public readonly struct InputEvent
{
    private InputEvent(InputKind kind, Vector2 position = default, float delta = 0, Key key = default, string? text = null)
    {
        Kind = kind;
        Position = position;
        Delta = delta;
        Key = key;
        Text = text;
    }

    public InputKind Kind { get; }

    public Vector2 Position { get; }

    /// <summary>The wheel's turn in notches.</summary>
    public float Delta { get; }

    public Key Key { get; }

    public string? Text { get; }

    public static implicit operator InputEvent(PointerDownEvent e) => new(InputKind.PointerDown, e.Position);

    public static implicit operator InputEvent(PointerUpEvent e) => new(InputKind.PointerUp, e.Position);

    public static implicit operator InputEvent(PointerMoveEvent e) => new(InputKind.PointerMove, e.Position);

    public static implicit operator InputEvent(WheelEvent e) => new(InputKind.Wheel, e.Position, e.Delta);

    public static implicit operator InputEvent(KeyEvent e) => new(InputKind.Key, key: e.Key);

    public static implicit operator InputEvent(TextEvent e) => new(InputKind.Text, text: e.Text);
}

public readonly record struct PointerDownEvent(Vector2 Position);

public readonly record struct PointerUpEvent(Vector2 Position);

public readonly record struct PointerMoveEvent(Vector2 Position);

/// <summary>A wheel turn in notches (one click of a mouse wheel is 1); a positive delta scrolls the content up (towards its top).</summary>
public readonly record struct WheelEvent(Vector2 Position, float Delta);

public readonly record struct KeyEvent(Key Key);

/// <summary>Committed text: typed characters, input-method output or a paste.</summary>
public readonly record struct TextEvent(string Text);

/// <summary>What a pointer handler learns about the pointer.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last pointer event.</summary>
    public Vector2 Delta { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same object, without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}

/// <summary>A drag handler whose drag begins at the first move, without waiting for the threshold (a slider's handle).</summary>
public interface IImmediateDragHandler : IDragHandler
{
}

public interface IScrollHandler
{
    void OnScroll(float delta);
}

/// <summary>
/// Something that can take a press for itself before it reaches what lies inside it: a moving list stops
/// and the row under the pointer is not pressed.
/// </summary>
public interface IPressCatcher
{
    /// <summary>True when the press is taken here.</summary>
    bool CatchPress(PointerEventData e);
}

/// <summary>Takes the keys nothing focused takes, while the pointer is over it (a list scrolls by the keys).</summary>
public interface IKeyHandler
{
    /// <summary>True when the key was used.</summary>
    bool OnKey(Key key);
}

/// <summary>Groups the fields Tab moves between (a screen, a dialog).</summary>
public interface IFocusScope
{
}

/// <summary>An object that takes the keyboard focus when pressed.</summary>
public interface IFocusHandler
{
    void OnFocus();

    /// <summary>The focus moved away (another press, or the object was hidden).</summary>
    void OnBlur();

    void OnKey(Key key);

    void OnText(string text);
}
