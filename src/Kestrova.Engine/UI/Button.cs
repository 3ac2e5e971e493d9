namespace Kestrova.Engine;

/// <summary>The colours a button gives its target graphic in each state.</summary>
public readonly record struct ButtonColors(Color Normal, Color Pressed, Color Disabled);

/// <summary>
/// A pressable control. Its click fires on release over it, unless the press became a drag.
/// A button that is not interactable ignores the pointer and is drawn dimmed. The button alone decides how
/// its <see cref="TargetGraphic"/> looks in each state: with <see cref="Colors"/> set it takes the state's
/// colour, without them it is shaded (held) or shaded and half transparent (not interactable).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The shade of a held button, and of one that takes no input, without colours of their own.</summary>
    public const float PressedShade = 0.78f;

    private static readonly Color HeldTint = new(PressedShade, PressedShade, PressedShade);
    private static readonly Color DisabledTint = new(PressedShade, PressedShade, PressedShade, 0.5f);

    private bool _interactable = true;
    private bool _pressed;
    private ButtonColors? _colors;
    private Graphic? _target;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>Held down under the pointer; the backend draws the pressed look.</summary>
    public bool IsPressed
    {
        get => _pressed;
        private set
        {
            _pressed = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by <see cref="Colors"/>; the button's own graphic when unset.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ?? (IsAttached ? GetComponent<Graphic>() : null);
        set
        {
            if (_target != null) _target.StateTint = Color.White;
            _target = value;
            ApplyTint();
        }
    }

    public ButtonColors? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTint();
        }
    }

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

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Fires the click as a release over the button does, when it is interactable.</summary>
    public void Click()
    {
        if (Interactable) Clicked?.Invoke();
    }

    public override void Awake() => ApplyTint();

    public override void OnDisable() => IsPressed = false;

    private void ApplyTint()
    {
        if (TargetGraphic is not { } g) return;
        if (_colors is { } c)
        {
            g.StateTint = Color.White;
            g.Color = !_interactable ? c.Disabled : _pressed ? c.Pressed : c.Normal;
        }
        else g.StateTint = !_interactable ? DisabledTint : _pressed ? HeldTint : Color.White;
    }
}
