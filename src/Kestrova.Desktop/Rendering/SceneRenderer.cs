using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kestrova.Desktop;

/// <summary>
/// Draws the scene tree: each active object's image or label in its rect, children after their parent
/// in sibling order (later ones in front), clipped by the rect masks above them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The tint of a held button and of a button that takes no input (whose alpha is halved too).</summary>
    private const float PressedShade = 0.78f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ShapeTextures _shapes;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly RasterizerState _clipping = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private XnaRectangle _clip;
    private Scene _scene = null!;

    public SceneRenderer(GraphicsDevice device, FontSet fonts, ILog log)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _shapes = new ShapeTextures(device);
        _textures = new TextureCache(device, log);
        _text = new TextRenderer(fonts);
    }

    public void Draw(Scene scene)
    {
        _scene = scene;
        var viewport = _device.Viewport;
        _clip = new XnaRectangle(0, 0, viewport.Width, viewport.Height);
        Begin();
        DrawObject(scene.Root);
        _batch.End();
    }

    private void Begin()
    {
        _device.ScissorRectangle = _clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipping);
    }

    private void SetClip(XnaRectangle clip)
    {
        if (clip == _clip) return;
        _batch.End();
        _clip = clip;
        Begin();
    }

    private void DrawObject(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var (left, top, width, height) = PixelRect(o.Rect.WorldRect);
        foreach (var c in o.Components)
        {
            if (c is Image image) DrawImage(o, image, left, top, width, height);
            else if (c is Label label && label.Color.A > 0) _text.Draw(_batch, label, left, top, width, height, _scene.ScaleFactor, Premultiplied(label.Color));
        }
        if (o.Children.Count == 0) return;
        var outer = _clip;
        if (o.GetComponent<RectMask>() != null)
        {
            var mask = XnaRectangle.Intersect(outer, Snap(left, top, width, height));
            if (mask.Width <= 0 || mask.Height <= 0) return;
            SetClip(mask);
        }
        foreach (var child in o.Children) DrawObject(child);
        SetClip(outer);
    }

    private (float Left, float Top, float Width, float Height) PixelRect(Rect r)
    {
        float s = _scene.ScaleFactor;
        return (r.X * s, _scene.ScreenSize.Y - r.YMax * s, r.Width * s, r.Height * s);
    }

    private static XnaRectangle Snap(float left, float top, float width, float height)
    {
        int x0 = (int)MathF.Round(left), y0 = (int)MathF.Round(top);
        return new XnaRectangle(x0, y0, (int)MathF.Round(left + width) - x0, (int)MathF.Round(top + height) - y0);
    }

    private void DrawImage(SceneObject o, Image image, float left, float top, float width, float height)
    {
        var color = image.Color;
        if (o.GetComponent<Button>() is { } button)
        {
            if (!button.Interactable) color = new Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A * 0.5f);
            else if (button.IsPressed) color = new Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A);
        }
        if (color.A <= 0 || width <= 0 || height <= 0) return;
        var tint = Premultiplied(color);
        if (image.Sprite != null)
        {
            if (_textures.Get(image.Sprite) is { } texture)
                _batch.Draw(texture, new XnaVector2(left, top), null, tint, 0f, XnaVector2.Zero,
                    new XnaVector2(width / texture.Width, height / texture.Height), SpriteEffects.None, 0f);
            return;
        }
        float radius = Math.Min(image.CornerRadius * _scene.ScaleFactor, Math.Min(width, height) / 2);
        if (radius < 0.5f) Fill(left, top, width, height, tint);
        else FillRounded(left, top, width, height, radius, tint);
    }

    private void Fill(float left, float top, float width, float height, XnaColor tint)
    {
        if (width <= 0 || height <= 0) return;
        _batch.Draw(_shapes.Pixel, new XnaVector2(left, top), null, tint, 0f, XnaVector2.Zero, new XnaVector2(width, height), SpriteEffects.None, 0f);
    }

    /// <summary>A rounded rect from three straight strips and four quarter discs that do not overlap.</summary>
    private void FillRounded(float left, float top, float width, float height, float r, XnaColor tint)
    {
        Fill(left + r, top, width - 2 * r, height, tint);
        Fill(left, top + r, r, height - 2 * r, tint);
        Fill(left + width - r, top + r, r, height - 2 * r, tint);
        const int q = ShapeTextures.DiscRadius;
        var scale = new XnaVector2(r / q, r / q);
        void Corner(float x, float y, int sx, int sy) =>
            _batch.Draw(_shapes.Disc, new XnaVector2(x, y), new XnaRectangle(sx, sy, q, q), tint, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
        Corner(left, top, 0, 0);
        Corner(left + width - r, top, q, 0);
        Corner(left, top + height - r, 0, q);
        Corner(left + width - r, top + height - r, q, q);
    }

    private static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        _text.Dispose();
        _textures.Dispose();
        _shapes.Dispose();
        _clipping.Dispose();
        _batch.Dispose();
    }
}
