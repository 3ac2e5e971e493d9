using System.Collections;

namespace Kestrova.Engine;

/// <summary>
/// Behaviour attached to a scene object. The scene calls <see cref="Awake"/> when the object joins a
/// started scene (all at once for the initial scene, before any frame), <see cref="Start"/> before the
/// component's first update, then <see cref="Update"/> every frame while the object is active.
/// <see cref="OnEnable"/> follows Awake on an active object and every later showing; <see cref="OnDisable"/>
/// every hiding of an awoken component.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    public SceneObject SceneObject => _object ?? throw new InvalidOperationException("component is not attached");

    internal bool IsAttached => _object != null;

    /// <summary>This component when it draws, else null: the draw walk's test, without a type check per component.</summary>
    internal Graphic? AsGraphic;

    internal bool Awoken;
    internal bool Started;

    /// <summary>The component's class has an <see cref="Update"/> of its own: only those are called each frame.</summary>
    internal readonly bool Updates;

    protected Component() => Updates = OwnUpdate.Of(GetType());

    public RectTransform Rect => SceneObject.Rect;

    /// <summary>The engine's services of the scene this component lives in.</summary>
    public EngineServices Engine => (SceneObject.Scene ?? throw new InvalidOperationException("component is not in a scene")).Services;

    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException("component is not in a scene");

    internal void Attach(SceneObject owner) => _object = owner;

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>The app lost (true) or regained (false) the focus.</summary>
    public virtual void OnApplicationPause(bool paused) { }

    public virtual void OnApplicationQuit() { }

    /// <summary>The object is being destroyed: the last call a component hears.</summary>
    public virtual void OnDestroy() { }

    /// <summary>
    /// Runs a routine that belongs to this component; it resumes each frame, stands still while the object is
    /// hidden (unless told otherwise, see <see cref="PausedWork"/>) and stops when the object is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body, WhileHidden whileHidden = PausedWork.Default) => Scene.Routines.Start(this, body, whileHidden);

    /// <summary>
    /// A delayed call of this component's object, under an id scoped to that object; its time stands while the
    /// object is hidden (unless told otherwise, see <see cref="PausedWork"/>) and it is cancelled when the object is destroyed.
    /// </summary>
    public DelayHandle After(float seconds, string? id, Action action, WhileHidden whileHidden = PausedWork.Default) =>
        Scene.Scheduler.After(SceneObject, seconds, id, action, whileHidden);

    /// <summary>Cancels this object's pending delayed calls under the id; the count cancelled.</summary>
    public int KillDelayed(string id) => Scene.Scheduler.Kill(SceneObject, id);

    /// <summary>A delayed call of this object under the id is waiting to run.</summary>
    public bool IsDelayed(string id) => Scene.Scheduler.IsPending(SceneObject, id);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Something the layout reads from this component changed (a text, a spacing): the controllers on its object
    /// and above run on the next layout pass.
    /// </summary>
    protected void MarkLayoutDirty()
    {
        if (_object != null) _object.MarkLayout(subtree: false);
    }

    /// <summary>Sets a field the layout reads, marking the layout when the value changes.</summary>
    protected void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkLayoutDirty();
    }
}
