using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>Small scene-building helpers for the engine tests; the canvas is 1080 × 1920 at scale 1.</summary>
internal static class TestScene
{
    /// <summary>A child placed by its centre in canvas units (the parent being the full canvas root).</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, bool raycast = true)
    {
        var o = parent.AddChild(name);
        o.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
        o.AddComponent(new Image { RaycastTarget = raycast });
        return o;
    }

    public static Button AddButton(SceneObject parent, string name, float x, float y, List<string> log)
    {
        var b = Box(parent, name, x, y, 300, 100).AddComponent(new Button());
        b.OnClick(() => log.Add("click " + name));
        return b;
    }

    public static void Started(this HeadlessHost host)
    {
        host.Scene.Start();
        host.Step();
    }
}
