using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Routes the host's input into the scene: hit tests front to back, the pressed object gets its
/// release, a press that moves past <see cref="DragThreshold"/> becomes a drag and no longer clicks,
/// and the focused object takes the keys. Handlers may change the tree while an event is dispatched:
/// each step checks that its target is still shown.
/// </summary>
public sealed class InputSystem
{
    private readonly Scene _scene;
    private readonly Queue<InputEvent> _queue = new();
    private readonly PointerEventData _data = new();
    private SceneObject? _pressed;
    private IDragHandler? _dragTarget;
    private bool _dragging;
    private bool _isDown;

    internal InputSystem(Scene scene) => _scene = scene;

    /// <summary>Distance in canvas units past which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public IFocusHandler? Focused { get; private set; }

    /// <summary>The object under the pointer that took the press, while it is held.</summary>
    public SceneObject? Pressed => _pressed;

    public bool IsDragging => _dragging;

    public void Post(InputEvent e) => _queue.Enqueue(e);

    internal void DispatchQueued()
    {
        DropHiddenFocus();
        while (_queue.Count > 0) Dispatch(_queue.Dequeue());
    }

    private void Dispatch(InputEvent e)
    {
        switch (e)
        {
            case PointerDownEvent d: Down(d.Position); break;
            case PointerMoveEvent m: Move(m.Position); break;
            case PointerUpEvent u: Up(u.Position); break;
            case WheelEvent w:
                if (Handler<IScrollHandler>(HitTest(w.Position)) is { } scroll && IsShown(scroll)) scroll.OnScroll(w.Delta);
                break;
            case KeyEvent k:
                DropHiddenFocus();
                Focused?.OnKey(k.Key);
                break;
            case TextEvent t:
                DropHiddenFocus();
                Focused?.OnText(t.Text);
                break;
            default:
                throw new InvalidOperationException($"unknown input event {e.GetType().Name}");
        }
    }

    private void Down(Vector2 pos)
    {
        if (_isDown) Up(_data.Position);
        _isDown = true;
        var hit = HitTest(pos);
        _data.Position = _data.PressPosition = pos;
        _data.Delta = Vector2.Zero;
        _dragging = false;
        _pressed = hit == null ? null : FirstWith(hit, c => c is IPointerDownHandler or IPointerClickHandler or IPointerUpHandler);
        _dragTarget = Handler<IDragHandler>(hit);
        // the old focus holder ends its edit before the new target hears of the press
        SetFocus(Handler<IFocusHandler>(hit));
        if (_pressed != null && !_pressed.ActiveInHierarchy) _pressed = null;
        if (_dragTarget != null && !IsShown(_dragTarget)) _dragTarget = null;
        if (_pressed != null)
            foreach (var h in _pressed.Components.OfType<IPointerDownHandler>().ToArray()) h.OnPointerDown(_data);
    }

    private void Move(Vector2 pos)
    {
        _data.Delta = pos - _data.Position;
        _data.Position = pos;
        if (!_isDown) return;
        if (_dragTarget != null && !IsShown(_dragTarget))
        {
            _dragTarget = null;
            _dragging = false;
        }
        if (!_dragging && _dragTarget != null && PastThreshold(pos))
        {
            _dragging = true;
            // the press is no longer a click: its object hears the release now
            var pressed = _pressed;
            _pressed = null;
            if (pressed != null)
                foreach (var h in pressed.Components.OfType<IPointerUpHandler>().ToArray()) h.OnPointerUp(_data);
            _dragTarget.OnBeginDrag(_data);
        }
        if (_dragging && _dragTarget != null) _dragTarget.OnDrag(_data);
    }

    private bool PastThreshold(Vector2 pos)
    {
        float d = Vector2.Distance(pos, _data.PressPosition);
        return _dragTarget is IImmediateDragHandler ? d > 0 : d > DragThreshold;
    }

    private void Up(Vector2 pos)
    {
        if (!_isDown) return;
        if (pos != _data.Position) Move(pos);
        _isDown = false;
        var pressed = _pressed;
        _pressed = null;
        bool dragged = _dragging;
        var dragTarget = _dragTarget;
        _dragging = false;
        _dragTarget = null;
        if (dragged && dragTarget != null && IsShown(dragTarget)) dragTarget.OnEndDrag(_data);
        if (pressed == null) return;
        foreach (var h in pressed.Components.OfType<IPointerUpHandler>().ToArray()) h.OnPointerUp(_data);
        bool releasedOver = !dragged && IsOver(pressed, pos);
        if (releasedOver && pressed.ActiveInHierarchy)
            foreach (var h in pressed.Components.OfType<IPointerClickHandler>().ToArray()) h.OnPointerClick(_data);
    }

    private bool IsOver(SceneObject target, Vector2 pos)
    {
        for (var o = HitTest(pos); o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    /// <summary>Moves the keyboard focus; the old holder hears of it first.</summary>
    public void SetFocus(IFocusHandler? next)
    {
        if (next == Focused) return;
        var old = Focused;
        Focused = next;
        old?.OnBlur();
        // the old holder's handler may have moved the focus again, or hidden the new holder
        if (Focused != next) return;
        if (next != null && !IsShown(next))
        {
            Focused = null;
            return;
        }
        next?.OnFocus();
    }

    private void DropHiddenFocus()
    {
        if (Focused != null && !IsShown(Focused)) SetFocus(null);
    }

    private static bool IsShown(object handler) =>
        handler is not Component c || (c.IsAttached && c.SceneObject.ActiveInHierarchy);

    /// <summary>The front-most object whose raycast graphic holds the point, honouring clipping masks.</summary>
    public SceneObject? HitTest(Vector2 pos) => HitTest(_scene.Root, pos);

    private static SceneObject? HitTest(SceneObject o, Vector2 pos)
    {
        if (!o.ActiveSelf) return null;
        var rect = o.Rect.WorldRect;
        if (o.GetComponent<RectMask>() != null && !rect.Contains(pos)) return null;
        for (int i = o.Children.Count - 1; i >= 0; i--)
            if (HitTest(o.Children[i], pos) is { } hit) return hit;
        return o.GetComponent<Graphic>() is { RaycastTarget: true } && rect.Contains(pos) ? o : null;
    }

    private static SceneObject? FirstWith(SceneObject from, Func<Component, bool> test)
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.Components.Any(test)) return o;
        return null;
    }

    private static T? Handler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } h) return h;
        return null;
    }
}
