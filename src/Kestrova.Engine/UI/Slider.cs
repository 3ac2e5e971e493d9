using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// A horizontal slider over a range. Pressing or dragging on its rect sets the value; a slider that
/// is not interactable only shows its value (a loading bar). The fill spans the track up to the value
/// and the handle sits at it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IImmediateDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Image? _fill;
    private RectTransform? _handle;

    /// <summary>A change of a bound brings the value back into the range, as a value set would.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
            ShowValue();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
            ShowValue();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>A set clamps to the bounds and fires <see cref="ValueChanged"/> when the value changed.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) return;
            _value = v;
            ShowValue();
            ValueChanged?.Invoke(_value);
        }
    }

    public bool Interactable { get; set; } = true;

    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public event Action<float>? ValueChanged;

    public Slider OnValueChanged(Action<float> handler)
    {
        ValueChanged += handler;
        return this;
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        ShowValue();
    }

    private float Clamp(float v)
    {
        if (_wholeNumbers) v = MathF.Round(v);
        return _max < _min ? _min : Math.Clamp(v, _min, _max);
    }

    public override void Awake() => ShowValue();

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e.Position);

    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    public void OnEndDrag(PointerEventData e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 pos)
    {
        if (!Interactable) return;
        var r = Rect.WorldRect;
        float t = r.Width > 0 ? Math.Clamp((pos.X - r.X) / r.Width, 0f, 1f) : 0f;
        Value = _min + t * (_max - _min);
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (_fill is { IsAttached: true } fill)
        {
            var fr = fill.Rect;
            fr.AnchorMin = new Vector2(0, fr.AnchorMin.Y);
            fr.AnchorMax = new Vector2(t, fr.AnchorMax.Y);
            fr.SizeDelta = new Vector2(0, fr.SizeDelta.Y);
            fr.AnchoredPosition = new Vector2(0, fr.AnchoredPosition.Y);
        }
        if (_handle is { } h)
        {
            h.AnchorMin = new Vector2(t, h.AnchorMin.Y);
            h.AnchorMax = new Vector2(t, h.AnchorMax.Y);
            h.AnchoredPosition = new Vector2(0, h.AnchoredPosition.Y);
        }
    }
}
