using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Placement shared by the dialog builders: children laid from the top or the bottom of a panel.</summary>
internal static class DialogLayout
{
    /// <summary>Centred horizontally (or <paramref name="x"/> off the centre line), its top edge the given distance below the parent's top.</summary>
    public static void FromTop(SceneObject o, float top, Vector2 size, float x = 0) =>
        o.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(x, -top), size);

    /// <summary>Centred horizontally (or <paramref name="x"/> off the centre line), its bottom edge the given distance above the parent's bottom.</summary>
    public static void FromBottom(SceneObject o, float bottom, Vector2 size, float x = 0) =>
        o.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(x, bottom), size);

    /// <summary>The panel leaves this much on each side of a row of two dialog buttons.</summary>
    public const float PlaneInset = 20;

    public const float PlaneWidth = Theme.DialogWidth + 2 * PlaneInset;

    /// <summary>The dim full-screen root, a modal layer that takes the pointer and the keyboard, and the panel on it.</summary>
    public static (SceneObject Root, SceneObject Plane) Frame(SceneObject parent, string name, float planeHeight)
    {
        var root = Widgets.Blocker(parent, name);
        root.AddComponent(new Modal());
        var plane = Widgets.Panel(root, "plane");
        plane.Rect.SizeDelta = new Vector2(PlaneWidth, planeHeight);
        return (root, plane);
    }

    public static Label Title(SceneObject plane)
    {
        var o = Widgets.Title(plane, "title", "");
        FromTop(o, 30, new Vector2(PlaneWidth - 2 * Theme.Margin, 90));
        return o.RequireComponent<Label>();
    }

    public static Label Version(SceneObject plane)
    {
        var o = Widgets.Label(plane, "version", "", Theme.SmallTextSize, TextAlign.MiddleRight);
        FromBottom(o, 16, new Vector2(PlaneWidth - 2 * Theme.Margin, 50));
        var label = o.RequireComponent<Label>();
        label.Color = Theme.TextMuted;
        return label;
    }
}
