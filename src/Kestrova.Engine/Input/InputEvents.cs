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

/// <summary>Raw input as the host hands it to the scene; positions are in canvas units, y up.</summary>
public abstract record InputEvent;

public sealed record PointerDownEvent(Vector2 Position) : InputEvent;

public sealed record PointerUpEvent(Vector2 Position) : InputEvent;

public sealed record PointerMoveEvent(Vector2 Position) : InputEvent;

/// <summary>A wheel turn in notches (one click of a mouse wheel is 1); a positive delta scrolls the content up (towards its top).</summary>
public sealed record WheelEvent(Vector2 Position, float Delta) : InputEvent;

public sealed record KeyEvent(Key Key) : InputEvent;

/// <summary>Committed text: typed characters, input-method output or a paste.</summary>
public sealed record TextEvent(string Text) : InputEvent;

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
