using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// A vertical scroll view. Its own rect is the window (its object carries a <see cref="RectMask"/>);
/// the content is anchored to the window's top, and its anchored y is the scroll offset: 0 at the top,
/// growing as the user scrolls down. The wheel moves a target that the content glides to; a drag moves
/// the content with the pointer and, released in motion, flings it on until it slows to a stop. Both
/// run on scene time and fire <see cref="ValueChanged"/> on every frame the offset moves. A new press
/// inside the view stops the motion, and a press that stops it does nothing else (the row under it is not
/// pressed). With the pointer over it and no field focused, Page Up / Page Down move a window's height,
/// Home / End go to the top and the bottom, and the arrow keys move a wheel notch. The offset stays within
/// the content at all times.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, IPointerDownHandler, IPressCatcher, IKeyHandler,
    ILayoutController, IDescendantLayoutListener
{
    /// <summary>Page Up and Page Down keep this share of the window in view.</summary>
    private const float PageOverlap = 0.1f;

    /// <summary>Time constant of the wheel's glide: the content covers 63% of the way left in this many seconds.</summary>
    private const float GlideTime = 0.025f;

    /// <summary>Within this distance of its target the glide lands on it.</summary>
    private const float SnapDistance = 0.5f;

    /// <summary>A fling's speed falls by the factor e every 1 / FlingDeceleration seconds.</summary>
    private const float FlingDeceleration = 4f;

    /// <summary>Units per second below which a fling stops.</summary>
    private const float StopSpeed = 10f;

    private readonly DragVelocity _dragVelocity = new(0.1);
    private RectTransform? _content;
    private float _dragStartOffset;
    private float _dragStartY;
    private bool _dragging;
    private float? _glideTarget;
    private float _flingSpeed;
    private SceneObject? _lastPressed;

    /// <summary>The scrolled child; set it, or the scroll view takes "Viewport/Content" or "Content" when it wakes.</summary>
    public RectTransform Content
    {
        get => _content ?? FindContent() ?? throw new InvalidOperationException($"scroll view '{SceneObject}' has no content");
        set
        {
            StopMotion();
            _content = value;
            AnchorToTop(value);
        }
    }

    /// <summary>Canvas units scrolled by one wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Fires on every frame the user's scrolling (wheel, drag, and the glide or fling they start) moves the content, with the new normalised position.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>(0, 1) at the top, (0, 0) at the bottom; a set moves the content at once and stops any glide or fling.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(0, VerticalNormalizedPosition);
        set => VerticalNormalizedPosition = value.Y;
    }

    /// <summary>1 at the top, 0 at the bottom; 1 while the content fits the window. A set moves the content at once and stops any glide or fling.</summary>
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

    /// <summary>The content's anchored y, kept within 0 and <see cref="ScrollRange"/>. A set moves the content at once and stops any glide or fling.</summary>
    public float Offset
    {
        get
        {
            Clamp();
            return Content.AnchoredPosition.Y;
        }
        set
        {
            StopMotion();
            Place(value);
        }
    }

    public override void Awake()
    {
        if (_content == null && FindContent() is { } found) Content = found;
        if (SceneObject.GetComponent<RectMask>() == null) SceneObject.AddComponent(new RectMask());
    }

    public override void Update()
    {
        StopOnNewPressInside();
        float dt = Scene.DeltaTime;
        if (_dragging)
        {
            // standing still counts too: a release after a pause has no speed left
            _dragVelocity.Add(Scene.Time, Offset);
            return;
        }
        if (_glideTarget is { } target) Glide(target, dt);
        else if (_flingSpeed != 0f) Fling(dt);
    }

    public override void OnDisable()
    {
        StopMotion();
        _dragging = false;
        _lastPressed = null;
    }

    public void OnScroll(float delta)
    {
        // the pointer holds the content while it drags
        if (_dragging) return;
        _flingSpeed = 0f;
        float from = _glideTarget ?? Offset;
        _glideTarget = Math.Clamp(from - delta * ScrollSensitivity, 0f, ScrollRange);
    }

    public void OnPointerDown(PointerEventData e) => StopMotion();

    /// <summary>Gliding or flinging: the press stops the motion and is taken here.</summary>
    public bool IsMoving => _glideTarget != null || _flingSpeed != 0f;

    public bool CatchPress(PointerEventData e)
    {
        if (!IsMoving) return false;
        StopMotion();
        return true;
    }

    public bool OnKey(Key key)
    {
        if (_dragging) return false;
        float from = _glideTarget ?? Offset;
        float page = Rect.Height * (1f - PageOverlap);
        float? target = key switch
        {
            Key.PageDown => from + page,
            Key.PageUp => from - page,
            Key.Down => from + ScrollSensitivity,
            Key.Up => from - ScrollSensitivity,
            Key.Home => 0f,
            Key.End => ScrollRange,
            _ => null,
        };
        if (target is not { } t) return false;
        _flingSpeed = 0f;
        _glideTarget = Math.Clamp(t, 0f, ScrollRange);
        return true;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        StopMotion();
        _dragging = true;
        _dragVelocity.Clear();
        _dragStartOffset = Offset;
        // measured from the press, so the point taken stays under the pointer
        _dragStartY = e.PressPosition.Y;
    }

    // the content follows the pointer: dragging up moves it up, showing what lies further down
    public void OnDrag(PointerEventData e)
    {
        ScrollTo(_dragStartOffset + (e.Position.Y - _dragStartY));
        _dragVelocity.Add(Scene.Time, Offset);
    }

    public void OnEndDrag(PointerEventData e)
    {
        float offset = _dragStartOffset + (e.Position.Y - _dragStartY);
        _dragVelocity.Add(Scene.Time, Math.Clamp(offset, 0f, ScrollRange));
        float speed = _dragVelocity.Speed;
        _dragVelocity.Clear();
        _dragging = false;
        _flingSpeed = Math.Abs(speed) < StopSpeed ? 0f : speed;
        // last, as a listener may set the position and so stop the fling
        ScrollTo(offset);
    }

    /// <summary>A press that began since the last frame on anything inside the view, a button in the content included.</summary>
    private void StopOnNewPressInside()
    {
        var pressed = Scene.Input.Pressed;
        if (pressed != null && pressed != _lastPressed && pressed.IsUnder(SceneObject)) StopMotion();
        _lastPressed = pressed;
    }

    private void Glide(float target, float dt)
    {
        // the range may have shrunk since the wheel turned
        target = Math.Clamp(target, 0f, ScrollRange);
        float offset = Offset;
        float next = offset + (target - offset) * (1f - MathF.Exp(-dt / GlideTime));
        if (Math.Abs(target - next) < SnapDistance)
        {
            next = target;
            _glideTarget = null;
        }
        else _glideTarget = target;
        ScrollTo(next);
    }

    private void Fling(float dt)
    {
        float next = Offset + _flingSpeed * dt;
        float range = ScrollRange;
        _flingSpeed *= MathF.Exp(-dt * FlingDeceleration);
        if (next <= 0f || next >= range || Math.Abs(_flingSpeed) < StopSpeed) _flingSpeed = 0f;
        ScrollTo(next);
    }

    private void StopMotion()
    {
        _glideTarget = null;
        _flingSpeed = 0f;
    }

    /// <summary>Moves the content for the user; listeners hear of it when it moved. They may move it again.</summary>
    private void ScrollTo(float offset)
    {
        float before = Offset;
        Place(offset);
        if (Content.AnchoredPosition.Y != before) ValueChanged?.Invoke(NormalizedPosition);
    }

    private void Place(float offset)
    {
        var c = Content;
        c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, Math.Clamp(offset, 0f, ScrollRange));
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
