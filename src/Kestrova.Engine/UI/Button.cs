namespace Kestrova.Engine;

/// <summary>
/// A pressable control. Its click fires on release over it, unless the press became a drag.
/// A button that is not interactable ignores the pointer and is drawn dimmed.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Held down under the pointer; the backend draws the pressed look.</summary>
    public bool IsPressed { get; private set; }

    public event Action? Clicked;

    /// <summary>Binds a handler that takes a fixed argument, as scenes bind "button i calls handler(i)".</summary>
    public Button OnClick(Action<int> handler, int argument)
    {
        Clicked += () => handler(argument);
        return this;
    }

    public Button OnClick(Action handler)
    {
        Clicked += handler;
        return this;
    }

    public void OnPointerDown(PointerEventData e) => IsPressed = Interactable;

    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) Clicked?.Invoke();
    }

    public override void OnDisable() => IsPressed = false;
}
