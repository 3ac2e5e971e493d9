/*
 * Walks the scene tree depth first and writes one frame as draw items into a DrawBuffer. Fill puts
 * the scene, the buffer and the starting clip into fields, and the helpers read them during the
 * walk, so one builder handles one Fill at a time. Visit adds an object's own image and text
 * before its children, which puts the children in front. Item areas are in pixels with y down,
 * while scene rects are in canvas units with y up.
 */
namespace Kestrova.Engine;

/// <summary>
/// Turns the scene tree into its draw list: each shown object's image and label in its rect, children
/// after their parent in sibling order, clipped by the rect masks above them. Both hosts draw from this.
/// </summary>
public sealed class DrawListBuilder
{
    private Scene _scene = null!;
    private DrawBuffer _out = null!;
    private PixelRect _clip;

    /// <summary>The scene's drawing as command objects.</summary>
    public static DrawList Build(Scene scene)
    {
        var buffer = new DrawBuffer();
        new DrawListBuilder().Fill(scene, buffer);
        return buffer.ToDrawList();
    }

    /// <summary>Fills the buffer with the scene's drawing; the same tree gives the same items.</summary>
    public void Fill(Scene scene, DrawBuffer output)
    {
        var screen = new PixelRect(0, 0, scene.ScreenSize.X, scene.ScreenSize.Y);
        _scene = scene;
        _out = output;
        _clip = screen;
        output.Reset(screen);
        try
        {
            Visit(scene.Root);
        }
        finally
        {
            // Cleared even when the walk throws, so an idle builder keeps no scene or buffer
            // alive; the clip is set anew by the next Fill.
            _scene = null!;
            _out = null!;
        }
    }

    /// <summary>
    /// Leaves the clip as it found it, so siblings start from the same one. A mask limits the
    /// children only: the object's own image and text are added under the outer clip.
    /// </summary>
    private void Visit(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var area = ToPixels(o.Rect.WorldRect);
        bool masked = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Image image) AddImage(o, image, area);
            else if (c is Label label) AddText(o, label, area);
            else if (c is RectMask) masked = true;
        }
        var children = o.Children;
        if (children.Count == 0) return;
        var outer = _clip;
        if (masked)
        {
            var mask = outer.Intersect(area);
            // Nothing below could show, and returning before the push keeps pushes and pops
            // paired.
            if (mask.IsEmpty) return;
            _clip = mask;
            _out.Add(DrawItem.PushClip(o, mask));
        }
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
        if (masked)
        {
            _out.Add(DrawItem.PopClip(o));
            _clip = outer;
        }
    }

    /// <summary>
    /// Flips y by measuring from the rect's upper edge: with height 1920, scale 2 and YMax 150, the
    /// top is 1920 - 300 = 1620.
    /// </summary>
    private PixelRect ToPixels(Rect r)
    {
        float s = _scene.ScaleFactor;
        return new PixelRect(r.X * s, _scene.ScreenSize.Y - r.YMax * s, r.Width * s, r.Height * s);
    }

    private void AddImage(SceneObject o, Image image, PixelRect area)
    {
        var color = image.DrawnColor;
        if (color.A <= 0 || area.IsEmpty) return;
        if (image.Sprite != null)
        {
            _out.Add(DrawItem.Image(o, area, image.Sprite, color, image.Slice));
            return;
        }
        // Capped at half the shorter side: a radius of 8 pixels on a 40 by 10 area becomes 5.
        // Anything under half a pixel gives square corners.
        float radius = Math.Min(image.CornerRadius * _scene.ScaleFactor, Math.Min(area.Width, area.Height) / 2);
        _out.Add(DrawItem.Fill(o, area, color, radius < 0.5f ? 0f : radius));
    }

    private void AddText(SceneObject o, Label label, PixelRect area)
    {
        var color = label.DrawnColor;
        if (color.A <= 0 || label.FontSize <= 0 || string.IsNullOrEmpty(label.Text)) return;
        float scale = _scene.ScaleFactor;
        var layout = label.Layout;
        var lines = layout.Lines;
        var widths = layout.Widths;
        float lineHeight = label.LineHeight * scale;
        float block = lines.Count * lineHeight;
        // A block taller than the area overflows it: middle alignment spills equally at both ends,
        // lower alignment past the top.
        float y = Vertical(label.Alignment) switch
        {
            0 => area.Top,
            1 => area.Top + (area.Height - block) / 2,
            _ => area.Bottom - block,
        };
        bool bold = label.FontStyle == FontStyle.Bold;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length > 0)
            {
                float w = widths[i] * scale;
                float x = Horizontal(label.Alignment) switch
                {
                    0 => area.Left,
                    1 => area.Left + (area.Width - w) / 2,
                    _ => area.Right - w,
                };
                // Only the drawn position is rounded; y keeps its fraction, so rounding errors
                // don't add up from line to line.
                var at = new PixelRect(MathF.Round(x), MathF.Round(y), w, lineHeight);
                _out.Add(DrawItem.TextLine(o, line, at, label.FontSize, scale, color, bold, _clip));
            }
            // Empty lines add no item but still take up their height.
            y += lineHeight;
        }
    }

    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 1,
        _ => 2,
    };

    private static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 1,
        _ => 2,
    };
}
