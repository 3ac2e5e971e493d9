using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>The newest open modal layer takes the input, wherever it lies among its siblings.</summary>
public sealed class ModalStackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    private SceneObject Root => host.Scene.Root;

    private ModalStack Stack => host.Scene.Input.Modals;

    /// <summary>A hidden full-screen layer with a button at (x, 960).</summary>
    private Modal Layer(SceneObject parent, string name, float x)
    {
        var o = parent.AddChild(name);
        o.Rect.Stretch();
        TestScene.AddButton(o, name + "-ok", x, 960, log);
        var modal = o.AddComponent(new Modal());
        o.SetActive(false);
        return modal;
    }

    private void TapBoth()
    {
        host.TapAt(new Vector2(200, 960));
        host.TapAt(new Vector2(800, 960));
    }

    [Fact]
    public void TheLayerOpenedLastTakesThePointerEvenWhenItIsAnEarlierSibling()
    {
        var later = Layer(Root, "later", 800);
        var earlier = Layer(Root, "earlier", 200);
        earlier.SceneObject.SetAsLastSibling();
        later.SceneObject.SetAsLastSibling();
        host.Started();

        earlier.SceneObject.SetActive(true);
        later.SceneObject.SetActive(true);
        // "later" opened last and is also last in the tree; now open "earlier" again from behind it
        earlier.SceneObject.SetActive(false);
        earlier.SceneObject.SetActive(true);
        Assert.Same(earlier.SceneObject, host.Scene.Input.TopModal);
        TapBoth();
        Assert.Equal(new[] { "click earlier-ok" }, log);

        later.BringToFront();
        Assert.Equal(1, later.SceneObject.SiblingIndex);
        TapBoth();
        Assert.Equal(new[] { "click earlier-ok", "click later-ok" }, log);

        later.SceneObject.SetActive(false);
        Assert.Same(earlier.SceneObject, host.Scene.Input.TopModal);
        earlier.SceneObject.SetActive(false);
        Assert.Null(host.Scene.Input.TopModal);
        Assert.Equal(0, Stack.Count);
    }

    [Fact]
    public void HidingTheParentOrDestroyingTheLayerTakesItOffTheStack()
    {
        var holder = Root.AddChild("holder");
        holder.Rect.Stretch();
        var outer = Layer(holder, "outer", 200);
        var inner = Layer(outer.SceneObject, "inner", 800);
        host.Started();
        outer.SceneObject.SetActive(true);
        inner.SceneObject.SetActive(true);
        Assert.Same(inner.SceneObject, host.Scene.Input.TopModal);

        holder.SetActive(false);
        Assert.Equal(0, Stack.Count);
        holder.SetActive(true);
        // shown again parents first: the inner layer is on top
        Assert.Same(inner.SceneObject, host.Scene.Input.TopModal);
        Assert.Equal(2, Stack.Count);

        // destroyed by a tap inside the inner layer: gone from the stack at the end of the input phase
        inner.SceneObject.Require("inner-ok").RequireComponent<Button>().OnClick(() => inner.SceneObject.Destroy());
        host.TapAt(new Vector2(800, 960));
        Assert.Same(outer.SceneObject, host.Scene.Input.TopModal);
        TapBoth();
        Assert.Equal(new[] { "click inner-ok", "click outer-ok" }, log);
        Assert.Equal(1, Stack.Count);
    }
}
