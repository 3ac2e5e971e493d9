namespace Kestrova.Engine;

/// <summary>
/// Turns the scene tree into its draw list: each shown object's graphics draw themselves in its rect,
/// children after their parent in sibling order, clipped by the rect masks above them. Both hosts draw from this.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly DrawTarget _target = new();
    private Scene _scene = null!;
    private DrawBuffer _out = null!;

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
        output.Reset(screen);
        _target.Begin(output, scene.ScaleFactor, screen);
        try
        {
            Visit(scene.Root);
        }
        finally
        {
            _scene = null!;
            _out = null!;
            _target.End();
        }
    }

    private void Visit(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var area = ToPixels(o.Rect.WorldRect);
        bool masked = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.AsGraphic is { } g) g.Draw(_target, area);
            else if (c is RectMask) masked = true;
        }
        var children = o.Children;
        if (children.Count == 0) return;
        var outer = _target.Clip;
        if (masked)
        {
            var mask = outer.Intersect(area);
            if (mask.IsEmpty) return;
            _target.Clip = mask;
            _out.Add(DrawItem.PushClip(o, mask));
        }
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
        if (masked)
        {
            _out.Add(DrawItem.PopClip(o));
            _target.Clip = outer;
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
}
