/*
 * Checks the scene tree and the life cycle of its components: path lookup, sibling order, and when
 * Awake, OnEnable, Start, Update and OnDisable run. Recorder components write each call with their
 * object's name into one shared list, and the tests compare that list after starting the scene,
 * stepping frames or moving objects. The list is cleared between stages so that each check sees
 * only the calls of its own stage.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// All recorders of a test write to the same list, so it shows the order of calls across
    /// objects and not just within one.
    /// </summary>
    private sealed class Recorder : Component
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Recorder(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        public override void Awake() => _calls.Add("Awake " + _name);
        public override void OnEnable() => _calls.Add("OnEnable " + _name);
        public override void Start() => _calls.Add("Start " + _name);
        public override void Update() => _calls.Add("Update " + _name);
        public override void OnDisable() => _calls.Add("OnDisable " + _name);
    }

    private SceneObject WithRecorder(SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new Recorder(calls, name));
        return o;
    }

    [Fact]
    public void FindFollowsAPathOfChildNames()
    {
        var root = host.Scene.Root;
        var button = root.AddChild("plane").AddChild("btnlist").AddChild("3");
        button.AddChild("Text");
        // A second child named "plane" makes the path ambiguous. Find goes down the first match
        // only and does not come back to try the next, so "plane/other" gives null below.
        root.AddChild("plane").AddChild("other");

        Assert.Same(button, root.Find("plane/btnlist/3"));
        Assert.Same(button.Children[0], button.Find("Text"));
        Assert.Null(root.Find("plane/btnlist/4"));
        Assert.Null(root.Find("plane/other"));
        // PathName begins with the root's own name, while paths given to Find begin below the
        // object searched.
        Assert.Equal("root/plane/btnlist/3", button.PathName);
        var e = Assert.Throws<InvalidOperationException>(() => root.Require("plane/sellist"));
        Assert.Contains("plane/sellist", e.Message);
    }

    [Fact]
    public void SiblingOrderFollowsCreationAndMoves()
    {
        var root = host.Scene.Root;
        var a = root.AddChild("a");
        var b = root.AddChild("b");
        var c = root.AddChild("c");
        a.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, root.Children.Select(o => o.Name));
        Assert.Equal(2, a.SiblingIndex);
        c.SetParent(b);
        // The argument is evaluated first, so d joins the root before b leaves it. The root then
        // holds a and d, and c travels along inside b.
        b.SetParent(root.AddChild("d"));
        Assert.Equal(new[] { "a", "d" }, root.Children.Select(o => o.Name));
        Assert.Equal("root/d/b/c", c.PathName);
        // c already lies below b, so this move would close a loop in the tree and must throw.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(c));
    }

    [Fact]
    public void EveryAwakeRunsBeforeAnyStartAndStartBeforeTheFirstUpdate()
    {
        var root = host.Scene.Root;
        WithRecorder(root, "a");
        WithRecorder(root, "b");
        WithRecorder(root, "hidden").SetActive(false);
        host.Scene.Start();
        // Awake and OnEnable run in pairs, object by object. The hidden object is woken but not
        // enabled, and it gets no Start in the next frame either.
        Assert.Equal(new[] { "Awake a", "OnEnable a", "Awake b", "OnEnable b", "Awake hidden" }, calls);

        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "Start a", "Start b", "Update a", "Update b" }, calls);
    }

    [Fact]
    public void ShowingAndHidingReachTheComponentsBelow()
    {
        var root = host.Scene.Root;
        var screen = WithRecorder(root, "screen");
        var child = WithRecorder(screen, "child");
        var hiddenChild = WithRecorder(screen, "hiddenChild");
        hiddenChild.SetActive(false);
        host.Started();
        calls.Clear();

        screen.SetActive(false);
        host.Step();
        screen.SetActive(true);
        host.Step();
        // The frame spent hidden adds no Update, showing again does not repeat Start, and
        // hiddenChild stays silent because its own flag is still off.
        Assert.Equal(new[] { "OnDisable screen", "OnDisable child", "OnEnable screen", "OnEnable child", "Update screen", "Update child" }, calls);

        calls.Clear();
        hiddenChild.SetActive(true);
        host.Step();
        // Both sides are sorted because the order between different objects is left open here. The
        // next check fixes the one order that matters, Start before Update.
        Assert.Equal(new[] { "OnEnable hiddenChild", "Update screen", "Update child", "Start hiddenChild", "Update hiddenChild" }.Order(),
            calls.Order());
        Assert.True(calls.IndexOf("Start hiddenChild") < calls.IndexOf("Update hiddenChild"));

        calls.Clear();
        var shelf = root.AddChild("shelf");
        shelf.SetActive(false);
        // Moving an active child under a hidden parent disables it, and moving it back enables it.
        // Both happen inside SetParent, since no frame is stepped before the check.
        child.SetParent(shelf);
        child.SetParent(screen);
        Assert.Equal(new[] { "OnDisable child", "OnEnable child" }, calls);
    }

    [Fact]
    public void ComponentAddedToARunningSceneWakesAtOnceAndStartsOnTheNextFrame()
    {
        host.Started();
        var late = WithRecorder(host.Scene.Root, "late");
        Assert.Equal(new[] { "Awake late", "OnEnable late" }, calls);
        host.Step();
        Assert.Equal(new[] { "Awake late", "OnEnable late", "Start late", "Update late" }, calls);
    }

    /// <summary>Adds a recorder to another object when it starts.</summary>
    private sealed class AddsOnStart(SceneObject target, Component added) : Component
    {
        /// <summary>
        /// The component is added while the frame's starts are under way, so its own Start has to
        /// wait for the following frame.
        /// </summary>
        public override void Start() => target.AddComponent(added);
    }

    [Fact]
    public void WhatBecomesReadyAfterQuietFramesStartsOnTheNextFrame()
    {
        host.Started();
        var hidden = WithRecorder(host.Scene.Root, "hidden");
        hidden.SetActive(false);
        var detached = new SceneObject("detached");
        detached.AddComponent(new Recorder(calls, "detached"));
        // Quiet frames leave no start pending, so the steps below show that the scene notices new
        // work after it has been idle.
        host.Step(3);
        calls.Clear();

        // shown after frames in which nothing waited
        hidden.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "OnEnable hidden", "Start hidden", "Update hidden" }, calls);

        // joined the scene from outside it
        calls.Clear();
        detached.SetParent(host.Scene.Root);
        host.Step();
        // Contains is used because the object shown earlier is still active and adds its own
        // Update to the list.
        Assert.Contains("Start detached", calls);

        // added by another component's start: starts on the frame after
        calls.Clear();
        var target = host.Scene.Root.AddChild("target");
        host.Scene.Root.AddChild("adder").AddComponent(new AddsOnStart(target, new Recorder(calls, "added")));
        host.Step();
        Assert.DoesNotContain("Start added", calls);
        host.Step();
        Assert.Contains("Start added", calls);
        Assert.Contains("Update added", calls);
    }
}
