namespace Kestrova.Engine;

/// <summary>An on/off switch. A tap flips it; <see cref="ValueChanged"/> fires after the state flipped.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    /// <summary>A set that changes the state flips it, then fires <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(_isOn);
        }
    }

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        ShowState();
    }

    public Toggle OnValueChanged(Action<bool> handler)
    {
        ValueChanged += handler;
        return this;
    }

    /// <summary>Binds a handler that takes a fixed argument besides the new state.</summary>
    public Toggle OnValueChanged(Action<bool, int> handler, int argument)
    {
        ValueChanged += on => handler(on, argument);
        return this;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) IsOn = !IsOn;
    }

    public override void Awake() => ShowState();

    private void ShowState()
    {
        if (_checkmark is not { IsAttached: true } mark) return;
        if (IsAttached && mark.SceneObject == SceneObject) mark.Color = mark.Color.WithAlpha(_isOn ? 1f : 0f);
        else mark.SceneObject.SetActive(_isOn);
    }
}
