using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// One running scene: the object tree, its services and the frame function that the
/// headless host and the desktop host both call.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _frameComponents = new();
    private readonly DrawListBuilder _builder = new();
    private DrawBuffer _drawing = new();
    private DrawBuffer _spare = new();
    private DrawList? _drawList;
    private bool _started;
    private bool _quit;
    private bool _inFrame;

    /// <summary>The frame step both hosts run at: sixty frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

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

    /// <summary>
    /// Seconds of scene time: the sum of the frame steps, which the host feeds from its clock. It is the one
    /// time that scene work (updates, routines, delayed calls, motion) reads; <see cref="IClock"/> is for the
    /// date and for what the app times against the real clock.
    /// </summary>
    public double Time { get; private set; }

    /// <summary>Seconds of scene time the current frame steps (see <see cref="Time"/>).</summary>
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
        if (_started && !_inFrame) BuildDrawing();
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

    /// <summary>A component may be waiting for its start: one was added, or an object joined or was shown.</summary>
    private bool _mayHaveUnstarted = true;

    internal void MarkUnstarted() => _mayHaveUnstarted = true;

    internal void Awaken(SceneObject subtree)
    {
        _mayHaveUnstarted = true;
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
            var components = _frameComponents;
            try
            {
                if (_mayHaveUnstarted)
                {
                    // what joins or is shown from here on waits for the next frame, as before
                    _mayHaveUnstarted = false;
                    CollectActive(Root, components, unstartedOnly: true);
                    foreach (var c in components)
                    {
                        if (!c.SceneObject.ActiveInHierarchy) continue;
                        c.Started = true;
                        c.Start();
                    }
                    components.Clear();
                }
                CollectActive(Root, components, unstartedOnly: false);
                foreach (var c in components)
                    if (c.Started && c.SceneObject.ActiveInHierarchy && !c.SceneObject.IsDestroyed) c.Update();
            }
            finally
            {
                components.Clear();
            }
            FlushDestroyed();
            Routines.StepAll();
            FlushDestroyed();
            Scheduler.Advance(deltaSeconds, FrameCount);
            FlushDestroyed();
            Layout.Refresh(Root);
            FlushDestroyed();
        }
        finally
        {
            _inFrame = false;
        }
        BuildDrawing();
    }

    /// <summary>What the last frame drew, in order, as command objects (made when first asked for).</summary>
    public DrawList DrawList => _drawList ??= _drawing.Count == 0 && DrawVersion == 0 ? DrawList.Empty : _drawing.ToDrawList();

    /// <summary>What the last frame drew, as values: the hosts rasterise this.</summary>
    public DrawBuffer Drawing => _drawing;

    /// <summary>Counts the frames whose drawing differed from the one before; a host presents only when it moved.</summary>
    public long DrawVersion { get; private set; }

    /// <summary>The frame's drawing into the spare buffer; kept only when it differs from the last, so a still scene stays on one version.</summary>
    private void BuildDrawing()
    {
        _builder.Fill(this, _spare);
        if (DrawVersion > 0 && _spare.SameAs(_drawing)) return;
        (_drawing, _spare) = (_spare, _drawing);
        _drawList = null;
        DrawVersion++;
    }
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

    /// <summary>
    /// The components of the shown objects, parents before children, into a list kept from frame to frame: those
    /// not started yet, or those with an update.
    /// </summary>
    private static void CollectActive(SceneObject o, List<Component> into, bool unstartedOnly)
    {
        if (!o.ActiveSelf) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (unstartedOnly ? !components[i].Started : components[i].Updates) into.Add(components[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into, unstartedOnly);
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
