using Kestrova.Engine;

namespace Kestrova.Tests.Screens;

/// <summary>
/// The texts a frame shows under an object: labels that are active, not empty and at least partly
/// inside every clipping mask above them, in drawing order (parents first, later siblings in front).
/// </summary>
internal static class ScreenText
{
    public static List<string> Visible(SceneObject root)
    {
        var texts = new List<string>();
        Walk(root, null, texts);
        return texts;
    }

    private static void Walk(SceneObject o, Rect? clip, List<string> texts)
    {
        if (!o.ActiveInHierarchy) return;
        var rect = o.Rect.WorldRect;
        if (o.GetComponent<RectMask>() != null) clip = clip is { } c ? c.Intersect(rect) : rect;
        if (o.GetComponent<Label>() is { } label && label.Text.Length > 0 && Shows(rect, clip)) texts.Add(label.Text);
        foreach (var child in o.Children) Walk(child, clip, texts);
    }

    private static bool Shows(Rect rect, Rect? clip) =>
        clip is not { } c || (rect.Intersect(c) is var i && i.Width > 0 && i.Height > 0);
}
