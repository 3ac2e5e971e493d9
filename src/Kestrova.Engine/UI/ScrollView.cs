using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// A vertical scroll view. Its own rect is the window (its object carries a <see cref="RectMask"/>);
/// the content is anchored to the window's top, and its anchored y is the scroll offset: 0 at the top,
/// growing as the user scrolls down. The wheel and drags scroll it and fire <see cref="ValueChanged"/>;
/// the offset stays within the content at all times.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, ILayoutController, IDescendantLayoutListener
{
    private RectTransform? _content;
    private float _dragStartOffset;
    private float _dragStartY;

    /// <summary>The scrolled child; set it, or the scroll view takes "Viewport/Content" or "Content" when it wakes.</summary>
    public RectTransform Content
    {
        get => _content ?? FindContent() ?? throw new InvalidOperationException($"scroll view '{SceneObject}' has no content");
        set
        {
            _content = value;
            AnchorToTop(value);
        }
    }

    /// <summary>Canvas units scrolled by one wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Fires when the user scrolls (wheel or drag), with the new normalised position.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>(0, 1) at the top, (0, 0) at the bottom; a set moves the content at once.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(0, VerticalNormalizedPosition);
        set => VerticalNormalizedPosition = value.Y;
    }

    /// <summary>1 at the top, 0 at the bottom; 1 while the content fits the window.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float offset = Offset;
            float range = ScrollRange;
            return range > 0 ? 1f - offset / range : 1f;
        }
        set => Offset = (1f - Math.Clamp(value, 0f, 1f)) * ScrollRange;
    }

    /// <summary>How far the content can move: its height beyond the window's.</summary>
    public float ScrollRange => Math.Max(0f, Content.Height - Rect.Height);

    /// <summary>The content's anchored y, kept within 0 and <see cref="ScrollRange"/>.</summary>
    public float Offset
    {
        get
        {
            Clamp();
            return Content.AnchoredPosition.Y;
        }
        set
        {
            var c = Content;
            c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, Math.Clamp(value, 0f, ScrollRange));
        }
    }

    public override void Awake()
    {
        if (_content == null && FindContent() is { } found) Content = found;
        if (SceneObject.GetComponent<RectMask>() == null) SceneObject.AddComponent(new RectMask());
    }

    public void OnScroll(float delta) => ScrollTo(Offset - delta * ScrollSensitivity);

    public void OnBeginDrag(PointerEventData e)
    {
        _dragStartOffset = Offset;
        // measured from the press, so the point taken stays under the pointer
        _dragStartY = e.PressPosition.Y;
    }

    // the content follows the pointer: dragging up moves it up, showing what lies further down
    public void OnDrag(PointerEventData e) => ScrollTo(_dragStartOffset + (e.Position.Y - _dragStartY));

    public void OnEndDrag(PointerEventData e) => OnDrag(e);

    private void ScrollTo(float offset)
    {
        float before = Offset;
        Offset = offset;
        if (Content.AnchoredPosition.Y != before) ValueChanged?.Invoke(NormalizedPosition);
    }

    public void ApplyLayout() => Clamp();

    public void OnDescendantLayout() => Clamp();

    /// <summary>Brings the offset back within the content, as after a resize of the content or the window.</summary>
    private void Clamp()
    {
        if ((_content ?? FindContent()) is not { } c) return;
        float y = c.AnchoredPosition.Y;
        float clamped = Math.Clamp(y, 0f, Math.Max(0f, c.Height - Rect.Height));
        if (clamped != y) c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, clamped);
    }

    private RectTransform? FindContent()
    {
        if (!IsAttached) return null;
        var o = SceneObject.Find("Viewport/Content") ?? SceneObject.Find("Content");
        if (o == null) return null;
        _content = o.Rect;
        AnchorToTop(o.Rect);
        return _content;
    }

    private static void AnchorToTop(RectTransform c)
    {
        var top = new Vector2(0, 1);
        var topRight = new Vector2(1, 1);
        var pivot = new Vector2(0.5f, 1);
        if (c.AnchorMin == top && c.AnchorMax == topRight && c.Pivot == pivot) return;
        float height = c.Height;
        c.Place(top, topRight, pivot, Vector2.Zero, new Vector2(0, height));
    }
}
