using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kestrova.Desktop;

/// <summary>Rasterises a frame's draw list: fills, sprites and text runs in order, inside the clips the list pushes.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ShapeTextures _shapes;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly RasterizerState _clipping = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly Stack<XnaRectangle> _clips = new();
    private XnaRectangle _clip;

    public SceneRenderer(GraphicsDevice device, FontSet fonts, ILog log)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _shapes = new ShapeTextures(device);
        _textures = new TextureCache(device, log);
        _text = new TextRenderer(fonts);
    }

    public void Draw(DrawList list)
    {
        var viewport = _device.Viewport;
        _clip = new XnaRectangle(0, 0, viewport.Width, viewport.Height);
        _clips.Clear();
        Begin();
        foreach (var command in list.Commands)
        {
            switch (command)
            {
                case FillRectCommand f: DrawFill(f); break;
                case ImageCommand i: DrawImage(i); break;
                case TextCommand t: _text.Draw(_batch, t, Premultiplied(t.Color)); break;
                case PushClipCommand p:
                    _clips.Push(_clip);
                    SetClip(XnaRectangle.Intersect(_clip, Snap(p.Area)));
                    break;
                case PopClipCommand:
                    SetClip(_clips.Count > 0 ? _clips.Pop() : new XnaRectangle(0, 0, viewport.Width, viewport.Height));
                    break;
                default:
                    throw new InvalidOperationException($"no rasteriser for {command.GetType().Name}");
            }
        }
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

    private static XnaRectangle Snap(PixelRect r)
    {
        int x0 = (int)MathF.Round(r.Left), y0 = (int)MathF.Round(r.Top);
        return new XnaRectangle(x0, y0, Math.Max(0, (int)MathF.Round(r.Right) - x0), Math.Max(0, (int)MathF.Round(r.Bottom) - y0));
    }

    private void DrawFill(FillRectCommand f)
    {
        var tint = Premultiplied(f.Color);
        var a = f.Area;
        if (f.CornerRadius <= 0) Fill(a.Left, a.Top, a.Width, a.Height, tint);
        else FillRounded(a.Left, a.Top, a.Width, a.Height, f.CornerRadius, tint);
    }

    private void DrawImage(ImageCommand i)
    {
        if (_textures.Get(i.Sprite) is not { } texture) return;
        var tint = Premultiplied(i.Tint);
        var a = i.Area;
        if (i.Slice is not { } b)
        {
            _batch.Draw(texture, new XnaVector2(a.Left, a.Top), null, tint, 0f, XnaVector2.Zero,
                new XnaVector2(a.Width / texture.Width, a.Height / texture.Height), SpriteEffects.None, 0f);
            return;
        }
        // nine pieces: the corners at their size (shrunk together when the area is smaller), the rest stretched
        float fit = Math.Min(1f, Math.Min(a.Width / Math.Max(1f, b.Left + b.Right), a.Height / Math.Max(1f, b.Top + b.Bottom)));
        float[] srcX = { 0, b.Left, texture.Width - b.Right, texture.Width };
        float[] srcY = { 0, b.Top, texture.Height - b.Bottom, texture.Height };
        float[] dstX = { a.Left, a.Left + b.Left * fit, a.Right - b.Right * fit, a.Right };
        float[] dstY = { a.Top, a.Top + b.Top * fit, a.Bottom - b.Bottom * fit, a.Bottom };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new XnaRectangle((int)srcX[col], (int)srcY[row], (int)(srcX[col + 1] - srcX[col]), (int)(srcY[row + 1] - srcY[row]));
                float w = dstX[col + 1] - dstX[col], h = dstY[row + 1] - dstY[row];
                if (src.Width <= 0 || src.Height <= 0 || w <= 0 || h <= 0) continue;
                _batch.Draw(texture, new XnaVector2(dstX[col], dstY[row]), src, tint, 0f, XnaVector2.Zero,
                    new XnaVector2(w / src.Width, h / src.Height), SpriteEffects.None, 0f);
            }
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
