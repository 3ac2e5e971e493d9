namespace Kestrova.Engine;

/// <summary>
/// Turns the scene tree into its draw list: each shown object's image and label in its rect, children
/// after their parent in sibling order, clipped by the rect masks above them. Both hosts draw from this.
/// </summary>
public static class DrawListBuilder
{
    public static DrawList Build(Scene scene)
    {
        var screen = new PixelRect(0, 0, scene.ScreenSize.X, scene.ScreenSize.Y);
        var commands = new List<DrawCommand>();
        new Walk(scene, commands, screen).Visit(scene.Root);
        return new DrawList(commands, screen);
    }

    private sealed class Walk
    {
        private readonly Scene _scene;
        private readonly List<DrawCommand> _out;
        private PixelRect _clip;

        public Walk(Scene scene, List<DrawCommand> output, PixelRect screen)
        {
            _scene = scene;
            _out = output;
            _clip = screen;
        }

        public void Visit(SceneObject o)
        {
            if (!o.ActiveSelf) return;
            var area = ToPixels(o.Rect.WorldRect);
            foreach (var c in o.Components)
            {
                if (c is Image image) AddImage(o, image, area);
                else if (c is Label label) AddText(o, label, area);
            }
            if (o.Children.Count == 0) return;
            var outer = _clip;
            bool masked = o.GetComponent<RectMask>() != null;
            if (masked)
            {
                var mask = outer.Intersect(area);
                if (mask.IsEmpty) return;
                _clip = mask;
                _out.Add(new PushClipCommand(o, mask));
            }
            foreach (var child in o.Children) Visit(child);
            if (masked)
            {
                _out.Add(new PopClipCommand(o));
                _clip = outer;
            }
        }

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
                _out.Add(new ImageCommand(o, area, image.Sprite, color, image.Slice));
                return;
            }
            float radius = Math.Min(image.CornerRadius * _scene.ScaleFactor, Math.Min(area.Width, area.Height) / 2);
            _out.Add(new FillRectCommand(o, area, color, radius < 0.5f ? 0f : radius));
        }

        private void AddText(SceneObject o, Label label, PixelRect area)
        {
            var color = label.DrawnColor;
            if (color.A <= 0 || label.FontSize <= 0 || string.IsNullOrEmpty(label.Text)) return;
            float scale = _scene.ScaleFactor;
            var measurer = label.Engine.Text;
            var lines = label.GetLines();
            float lineHeight = label.LineHeight * scale;
            float block = lines.Count * lineHeight;
            float y = Vertical(label.Alignment) switch
            {
                0 => area.Top,
                1 => area.Top + (area.Height - block) / 2,
                _ => area.Bottom - block,
            };
            bool bold = label.FontStyle == FontStyle.Bold;
            foreach (var line in lines)
            {
                if (line.Length > 0)
                {
                    float w = measurer.MeasureWidth(line, label.FontSize) * scale;
                    float x = Horizontal(label.Alignment) switch
                    {
                        0 => area.Left,
                        1 => area.Left + (area.Width - w) / 2,
                        _ => area.Right - w,
                    };
                    var at = new PixelRect(MathF.Round(x), MathF.Round(y), w, lineHeight);
                    _out.Add(new TextCommand(o, line, at, label.FontSize, scale, color, bold, _clip));
                }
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
}
