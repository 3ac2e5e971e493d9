namespace Kestrova.Engine;

/// <summary>
/// A node of the scene: a name, a parent, ordered children (later children are drawn in front),
/// an active flag, a rect and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    internal Scene? OwnerScene;

    /// <summary>A rect that sizes this subtree changed: every layout controller in it runs on the next pass.</summary>
    internal bool LayoutSubtreeDirty = true;

    /// <summary>Something on this object or below it changed: its controllers run and the pass looks below.</summary>
    internal bool LayoutPathDirty = true;

    public SceneObject(string name)
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public RectTransform Rect { get; }

    /// <summary>The scene this object belongs to, through its root.</summary>
    public Scene? Scene
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o.OwnerScene;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Destroyed, or to be destroyed at the end of the current frame phase.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveInHierarchy => _activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Shows or hides the object; components below it hear of the change in their hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        // a group skips hidden children; a subtree skipped while hidden is laid out whole when shown
        if (active) MarkLayout(subtree: true);
        else Parent?.MarkLayout(subtree: false);
        bool now = ActiveInHierarchy;
        if (was != now) NotifyActiveChanged(now);
        if (now) Scene?.MarkUnstarted();
    }

    private void NotifyActiveChanged(bool now)
    {
        // only components that have woken heard their first OnEnable, so only they hear of changes
        // components are only ever added, and one added by a handler hears of its showing itself
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (!c.Awoken) continue;
            if (now) c.OnEnable();
            else c.OnDisable();
        }
        if (_children.Count == 0) return;
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.NotifyActiveChanged(now);
    }

    /// <summary>
    /// The layout of this object is out of date (of its whole subtree when <paramref name="subtree"/>), and with it
    /// every layout controller above, which may depend on it; the next layout pass runs them.
    /// </summary>
    internal void MarkLayout(bool subtree)
    {
        if (subtree) LayoutSubtreeDirty = true;
        for (var o = this; o != null; o = o.Parent) o.LayoutPathDirty = true;
    }

    /// <summary>This object is the ancestor or lies somewhere below it.</summary>
    internal bool IsUnder(SceneObject ancestor)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>Moves this object under a parent, as its last child.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsUnder(this)) throw new InvalidOperationException("an object cannot become its own descendant");
        bool was = ActiveInHierarchy;
        Parent?.MarkLayout(subtree: false);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Rect.MarkStale();
        MarkLayout(subtree: true);
        bool now = ActiveInHierarchy;
        if (was != now) NotifyActiveChanged(now);
        Scene?.Awaken(this);
    }

    /// <summary>
    /// Removes the object and its subtree from the scene: its components hear OnDisable (when shown) and
    /// OnDestroy, and its routines and delayed calls are cancelled. During a frame this happens at the end
    /// of the current phase; between frames at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Parent == null && OwnerScene != null) throw new InvalidOperationException("the scene's root cannot be destroyed");
        IsDestroyed = true;
        if (Scene is { InFrame: true } scene) scene.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (Parent == null) return;
        var scene = Scene;
        var gone = SelfAndDescendants().ToArray();
        foreach (var o in gone)
        {
            o.IsDestroyed = true;
            bool shown = o.ActiveInHierarchy;
            foreach (var c in o._components.ToArray())
            {
                if (!c.Awoken) continue;
                if (shown) c.OnDisable();
                c.OnDestroy();
            }
        }
        Parent.MarkLayout(subtree: false);
        Parent._children.Remove(this);
        Parent = null;
        scene?.Forget(gone.ToHashSet());
    }

    /// <summary>Creates a child object with the given name.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object to the end of its parent's children, so it is drawn in front of its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        Parent.MarkLayout(subtree: false);
    }

    /// <summary>A descendant by path of child names, such as "plane/btnlist/0"; null when there is none.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing child is a fault of the scene.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"scene object '{Name}' has no child '{path}'");

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        MarkLayout(subtree: false);
        Scene?.Awaken(this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T found) return found;
        return null;
    }

    /// <summary>The first component that draws, without a generic type test (the hit test asks for it per object).</summary>
    internal Graphic? FirstGraphic()
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].AsGraphic is { } g) return g;
        return null;
    }

    /// <summary>A rect mask clips this object's children.</summary>
    internal bool HasRectMask()
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectMask) return true;
        return false;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"scene object '{Name}' has no {typeof(T).Name}");

    /// <summary>This object and every descendant, depth first, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>The path from the root, for messages.</summary>
    public string PathName => Parent == null ? Name : $"{Parent.PathName}/{Name}";

    public override string ToString() => PathName;
}
