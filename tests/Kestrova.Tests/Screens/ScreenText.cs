using Kestrova.Engine;

namespace Kestrova.Tests.Screens;

/// <summary>
/// The texts a frame drew under an object, read from its draw list: the lines that show (with colour,
/// at least partly inside their clip) and that nothing opaque drawn after them hides whole. One entry
/// per label, its shown lines joined by line feeds, in drawing order.
/// </summary>
internal static class ScreenText
{
    public static List<string> Visible(DrawList frame, SceneObject under)
    {
        var commands = frame.Commands;
        var covers = OpaqueAreas(frame);
        var texts = new List<string>();
        SceneObject? last = null;
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i] is not TextCommand t || !t.IsVisible || !IsUnder(t.Source, under)) continue;
            var shown = t.Area.Intersect(t.Clip);
            if (covers.Any(c => c.Index > i && c.Area.Covers(shown))) continue;
            if (t.Source == last) texts[^1] += "\n" + t.Text;
            else texts.Add(t.Text);
            last = t.Source;
        }
        return texts;
    }

    /// <summary>Where each opaque fill or image lands, inside the clip in force where it is drawn.</summary>
    private static List<(int Index, PixelRect Area)> OpaqueAreas(DrawList frame)
    {
        var covers = new List<(int, PixelRect)>();
        var clips = new Stack<PixelRect>();
        clips.Push(frame.Screen);
        for (int i = 0; i < frame.Commands.Count; i++)
        {
            switch (frame.Commands[i])
            {
                case PushClipCommand push:
                    clips.Push(push.Area);
                    break;
                case PopClipCommand:
                    clips.Pop();
                    break;
                case FillRectCommand { Color.A: >= 1f } fill:
                    covers.Add((i, fill.Area.Intersect(clips.Peek())));
                    break;
                case ImageCommand { Tint.A: >= 1f } image:
                    covers.Add((i, image.Area.Intersect(clips.Peek())));
                    break;
            }
        }
        return covers;
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
