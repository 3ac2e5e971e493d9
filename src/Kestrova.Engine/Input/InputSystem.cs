using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Routes the host's input into the scene: hit tests front to back, the pressed object gets its
/// release, a press that moves past <see cref="DragThreshold"/> becomes a drag and no longer clicks,
/// and the focused object takes the keys. While a modal layer is open only it takes the pointer and the
/// keyboard: the top of <see cref="Modals"/>. Handlers may change the tree while an event is dispatched: each step checks that its target
/// is still shown.
/// </summary>
public sealed class InputSystem
{
    private readonly Scene _scene;
    private readonly Queue<InputEvent> _queue = new();
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _watchers = new();
    private SceneObject? _pressed;
    private IDragHandler? _dragTarget;
    private bool _dragging;
    private bool _isDown;
    private bool _pointerKnown;

    internal InputSystem(Scene scene) => _scene = scene;

    /// <summary>Distance in canvas units past which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public IFocusHandler? Focused { get; private set; }

    /// <summary>The object under the pointer that took the press, while it is held.</summary>
    public SceneObject? Pressed => _pressed;

    public bool IsDragging => _dragging;

    /// <summary>Where the input method's candidate window belongs: the focused field's rect in canvas space.</summary>
    public Rect? TextInputArea => Focused is Component c && IsShown(c) ? c.Rect.WorldRect : null;

    public void Post(InputEvent e) => _queue.Enqueue(e);

    /// <summary>The open modal layers, newest on top.</summary>
    public ModalStack Modals { get; } = new();

    /// <summary>The front-most open modal layer, which alone takes the pointer and the keyboard; null when none is open.</summary>
    public SceneObject? TopModal => Modals.Top?.SceneObject;

    internal void DispatchQueued()
    {
        DropHiddenFocus();
        while (_queue.Count > 0) Dispatch(_queue.Dequeue());
    }

    private void Dispatch(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown: Down(e.Position); break;
            case InputKind.PointerMove: Move(e.Position); break;
            case InputKind.PointerUp: Up(e.Position); break;
            case InputKind.Wheel:
                _pointerKnown = true;
                if (Handler<IScrollHandler>(HitTest(e.Position)) is { } scroll && IsShown(scroll)) scroll.OnScroll(e.Delta);
                break;
            case InputKind.Key:
                DropHiddenFocus();
                if (KeyboardTarget() is { } focused) focused.OnKey(e.Key);
                else if (e.Key == Key.Escape && Modals.Top is { } modal) ClickBack(modal);
                else if (Focused == null) KeyUnderPointer(e.Key);
                break;
            case InputKind.Text:
                DropHiddenFocus();
                KeyboardTarget()?.OnText(e.Text!);
                break;
            default:
                throw new InvalidOperationException($"unknown input event {e.Kind}");
        }
    }

    /// <summary>The focused object, unless an open modal layer lies over it.</summary>
    private IFocusHandler? KeyboardTarget()
    {
        if (Focused == null) return null;
        if (TopModal is { } modal && !(Focused is Component c && c.SceneObject.IsUnder(modal))) return null;
        return Focused;
    }

    /// <summary>Escape over a modal layer: its back button, if it has one that is shown.</summary>
    private static void ClickBack(Modal modal)
    {
        if (modal.BackButton is { } back && IsShown(back) && back.SceneObject.IsUnder(modal.SceneObject)) back.Click();
    }

    private void KeyUnderPointer(Key key)
    {
        if (!_pointerKnown) return;
        for (var o = HitTest(_data.Position); o != null; o = o.Parent)
            foreach (var h in o.Components.OfType<IKeyHandler>().ToArray())
                if (IsShown(h) && h.OnKey(key)) return;
    }

    private void Down(Vector2 pos)
    {
        if (_isDown) Up(_data.Position);
        _isDown = true;
        _pointerKnown = true;
        var (hit, through) = Hits(pos);
        _data.Position = _data.PressPosition = pos;
        _data.Delta = Vector2.Zero;
        _dragging = false;
        bool caught = Caught(hit);
        _pressed = hit == null || caught ? null : FirstWith(hit, IsPointerHandler);
        _dragTarget = Handler<IDragHandler>(hit);
        _watchers.Clear();
        foreach (var o in through)
            if (FirstWith(o, IsPointerHandler) is { } w && w != _pressed && !_watchers.Contains(w)) _watchers.Add(w);
        // the old focus holder ends its edit before the new target hears of the press
        SetFocus(caught ? null : Handler<IFocusHandler>(hit));
        if (_pressed != null && !_pressed.ActiveInHierarchy) _pressed = null;
        if (_dragTarget != null && !IsShown(_dragTarget)) _dragTarget = null;
        if (_pressed != null)
            foreach (var h in _pressed.Components.OfType<IPointerDownHandler>().ToArray()) h.OnPointerDown(_data);
        foreach (var w in _watchers.ToArray())
            if (w.ActiveInHierarchy)
                foreach (var h in w.Components.OfType<IPointerDownHandler>().ToArray()) h.OnPointerDown(_data);
    }

    private static bool IsPointerHandler(Component c) => c is IPointerDownHandler or IPointerClickHandler or IPointerUpHandler;

    /// <summary>Asks the hit object and its ancestors whether one takes the press for itself.</summary>
    private bool Caught(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o.Components.OfType<IPressCatcher>().ToArray())
                if (IsShown(c) && c.CatchPress(_data)) return true;
        return false;
    }

    private void Move(Vector2 pos)
    {
        _pointerKnown = true;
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
            // the press is no longer a click: its object and the watchers hear the release now
            var released = new List<SceneObject>(_watchers);
            if (_pressed != null) released.Insert(0, _pressed);
            _pressed = null;
            _watchers.Clear();
            foreach (var o in released)
                foreach (var h in o.Components.OfType<IPointerUpHandler>().ToArray()) h.OnPointerUp(_data);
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
        var watchers = _watchers.ToArray();
        _watchers.Clear();
        bool dragged = _dragging;
        var dragTarget = _dragTarget;
        _dragging = false;
        _dragTarget = null;
        if (dragged && dragTarget != null && IsShown(dragTarget)) dragTarget.OnEndDrag(_data);
        var released = new List<SceneObject>();
        if (pressed != null) released.Add(pressed);
        released.AddRange(watchers);
        if (released.Count == 0) return;
        foreach (var o in released)
            foreach (var h in o.Components.OfType<IPointerUpHandler>().ToArray()) h.OnPointerUp(_data);
        if (dragged) return;
        var (hit, through) = Hits(pos);
        foreach (var o in released)
            if (o.ActiveInHierarchy && (hit?.IsUnder(o) == true || through.Any(t => t.IsUnder(o))))
                foreach (var h in o.Components.OfType<IPointerClickHandler>().ToArray()) h.OnPointerClick(_data);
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

    /// <summary>A modal layer opened: a field beneath it ends its edit, as on a press elsewhere.</summary>
    internal void ModalOpened(SceneObject modal)
    {
        if (Focused is Component c && !c.SceneObject.IsUnder(modal)) SetFocus(null);
    }

    /// <summary>A modal layer closed: the keyboard goes back to nothing, unless it is with a field of a modal layer still open.</summary>
    internal void ModalClosed(SceneObject modal)
    {
        if (Focused is not Component c) return;
        bool inClosed = c.SceneObject.IsUnder(modal);
        bool inOpen = TopModal is { } top && c.SceneObject.IsUnder(top);
        if (inClosed || !inOpen) SetFocus(null);
    }

    private void DropHiddenFocus()
    {
        if (Focused != null && !IsShown(Focused)) SetFocus(null);
    }

    /// <summary>A destroyed subtree no longer holds the press, a drag or the focus.</summary>
    internal void Forget(IReadOnlySet<SceneObject> gone)
    {
        if (_pressed != null && gone.Contains(_pressed)) _pressed = null;
        _watchers.RemoveAll(gone.Contains);
        if (_dragTarget is Component d && gone.Contains(d.SceneObject))
        {
            _dragTarget = null;
            _dragging = false;
        }
        if (Focused is Component f && gone.Contains(f.SceneObject)) Focused = null;
        Modals.Forget(gone);
    }

    private static bool IsShown(object handler) =>
        handler is not Component c || (c.IsAttached && !c.SceneObject.IsDestroyed && c.SceneObject.ActiveInHierarchy && c.SceneObject.Scene != null);

    /// <summary>
    /// The front-most object whose graphic blocks the pointer at the point, honouring clipping masks and
    /// the open modal layer; objects whose graphic passes the pointer through are not it.
    /// </summary>
    public SceneObject? HitTest(Vector2 pos)
    {
        var modal = TopModal;
        return Collect(_scene.Root, pos, modal, modal == null, null);
    }

    /// <summary>The blocking hit, and the objects passing the pointer through that lie in front of it, front first.</summary>
    private (SceneObject? Hit, List<SceneObject> Through) Hits(Vector2 pos)
    {
        var through = new List<SceneObject>();
        var modal = TopModal;
        var hit = Collect(_scene.Root, pos, modal, modal == null, through);
        return (hit, through);
    }

    private static SceneObject? Collect(SceneObject o, Vector2 pos, SceneObject? modal, bool inModal, List<SceneObject>? through)
    {
        if (!o.ActiveSelf) return null;
        if (!inModal)
        {
            // outside the modal layer only the path down to it is looked at
            if (o == modal) inModal = true;
            else if (modal == null || !modal.IsUnder(o)) return null;
        }
        var rect = o.Rect.WorldRect;
        if (o.HasRectMask() && !rect.Contains(pos)) return null;
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (Collect(children[i], pos, modal, inModal, through) is { } hit) return hit;
        if (!inModal || o.FirstGraphic() is not { } g || !rect.Contains(pos)) return null;
        if (g.Hit == HitFilter.Blocks) return o;
        if (g.Hit == HitFilter.PassesThrough) through?.Add(o);
        return null;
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
