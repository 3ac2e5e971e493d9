using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// One running scene: the object tree, its services and the frame function that the
/// headless host and the desktop host both call.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _destroyQueue = new();
    private bool _started;
    private bool _quit;
    private bool _inFrame;

    public Scene(EngineServices services, string rootName = "root")
    {
        Services = services;
        Root = new SceneObject(rootName) { OwnerScene = this };
        Input = new InputSystem(this);
        Scheduler = new Scheduler(() => _inFrame ? FrameCount : -1);
        SetScreen(1080, 1920);
    }

    public EngineServices Services { get; }

    public SceneObject Root { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; } = new();

    public InputSystem Input { get; }

    public int FrameCount { get; private set; }

    /// <summary>Seconds of scene time (the sum of the frame steps).</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of scene time the current frame steps.</summary>
    public float DeltaTime { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>The screen's safe area in pixels, y measured from the bottom.</summary>
    public Rect SafeArea { get; private set; }

    /// <summary>Canvas units per pixel are 1 / ScaleFactor.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Tells the scene the screen's size in pixels; the safe area defaults to the whole screen.</summary>
    public void SetScreen(float width, float height, Rect? safeArea = null)
    {
        ScreenSize = new Vector2(width, height);
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
        ApplyCanvasScale();
        // a window drawn before its next frame shows the new size already
        if (_started && !_inFrame) DrawList = DrawListBuilder.Build(this);
    }

    /// <summary>Recomputes the canvas from the root's scaler, if it has one.</summary>
    public void ApplyCanvasScale()
    {
        var scaler = Root.GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.FitTo(ScreenSize) ?? 1f;
        Root.Rect.RootRect = new Rect(0, 0, ScreenSize.X / ScaleFactor, ScreenSize.Y / ScaleFactor);
    }

    /// <summary>Pixel position (y from the top) to canvas position (y from the bottom).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) => new(pixel.X / ScaleFactor, (ScreenSize.Y - pixel.Y) / ScaleFactor);

    public bool IsStarted => _started;

    /// <summary>Runs the creation set-up of every component of the tree, before any frame.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        Awaken(Root);
    }

    internal void Awaken(SceneObject subtree)
    {
        if (!_started || subtree.Scene != this) return;
        foreach (var o in subtree.SelfAndDescendants())
            foreach (var c in o.Components.ToArray())
            {
                if (c.Awoken) continue;
                c.Awoken = true;
                c.Awake();
                if (c.IsAttached && c.SceneObject.ActiveInHierarchy) c.OnEnable();
            }
    }

    /// <summary>
    /// One frame: input, first-frame starts and updates, routines, delayed calls, layout, then the draw list.
    /// Objects destroyed during a phase leave the tree at its end.
    /// </summary>
    public void RunFrame(float deltaSeconds)
    {
        if (!_started) Start();
        FrameCount++;
        Time += deltaSeconds;
        DeltaTime = deltaSeconds;
        _inFrame = true;
        try
        {
            Routines.AdmitStarted();
            Input.DispatchQueued();
            FlushDestroyed();
            foreach (var c in ActiveComponents().Where(c => !c.Started).ToArray())
            {
                if (!c.SceneObject.ActiveInHierarchy) continue;
                c.Started = true;
                c.Start();
            }
            foreach (var c in ActiveComponents().ToArray())
                if (c.Started && c.SceneObject.ActiveInHierarchy && !c.SceneObject.IsDestroyed) c.Update();
            FlushDestroyed();
            Routines.StepAll();
            FlushDestroyed();
            Scheduler.Advance(deltaSeconds, FrameCount);
            FlushDestroyed();
            Layout.Rebuild(Root);
            FlushDestroyed();
        }
        finally
        {
            _inFrame = false;
        }
        DrawList = DrawListBuilder.Build(this);
    }

    /// <summary>What the last frame drew, in order.</summary>
    public DrawList DrawList { get; private set; } = DrawList.Empty;

    /// <summary>A frame is running: destroying is buffered to the end of its phase.</summary>
    internal bool InFrame => _inFrame;

    internal void QueueDestroy(SceneObject o) => _destroyQueue.Add(o);

    private void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) o.DestroyNow();
        }
    }

    /// <summary>A destroyed subtree is forgotten by the scene's routines, delayed calls and input.</summary>
    internal void Forget(IReadOnlySet<SceneObject> gone)
    {
        Scheduler.CancelOwnedBy(gone);
        Routines.StopOwnedBy(gone);
        Input.Forget(gone);
    }

    private IEnumerable<Component> ActiveComponents()
    {
        foreach (var o in Root.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components) yield return c;
        }
    }

    /// <summary>The window lost (true) or regained (false) the focus.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var o in Root.SelfAndDescendants().ToArray())
            foreach (var c in o.Components.ToArray()) c.OnApplicationPause(paused);
    }

    /// <summary>The app ends: every component hears it once.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        foreach (var o in Root.SelfAndDescendants().ToArray())
            foreach (var c in o.Components.ToArray()) c.OnApplicationQuit();
    }
}
