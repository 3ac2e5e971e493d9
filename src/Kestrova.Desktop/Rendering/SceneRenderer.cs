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
    private int _frames;

    /// <summary>A renderer from what was prepared while the window opened.</summary>
    public SceneRenderer(GraphicsDevice device, RenderPreload preload, ILog log)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _shapes = new ShapeTextures(device);
        _textures = new TextureCache(device, log, preload);
        _text = preload.Text.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Draws a frame. A leading fill that covers the window opaquely is the clear colour; opaque pictures and fills
    /// at the start (the backgrounds) are drawn without blending, and when one covers the window nothing is cleared.
    /// </summary>
    public void Draw(DrawBuffer list)
    {
        var viewport = _device.Viewport;
        var whole = new XnaRectangle(0, 0, viewport.Width, viewport.Height);
        _clip = whole;
        _clips.Clear();
        var items = list.Items;
        int first = 0;
        if (items.Length > 0 && items[0].Kind == DrawKind.Fill && IsOpaque(items[0]) && Covers(items[0].Area, whole))
        {
            _device.Clear(Premultiplied(items[0].Color));
            first = 1;
        }
        int opaque = first;
        // the first frame draws with one blend state only: a second would cost its shader on the way to the first frame
        if (_frames++ > 0)
            while (opaque < items.Length && IsOpaque(items[opaque])) opaque++;
        if (first == 0 && (opaque == 0 || !Covers(items[0].Area, whole))) _device.Clear(XnaColor.Black);
        if (opaque > first)
        {
            _device.ScissorRectangle = _clip;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, _clipping);
            _begun = true;
            for (int i = first; i < opaque; i++) DrawItem(items[i], whole);
            _batch.End();
        }
        _begun = false;
        for (int i = opaque; i < items.Length; i++) DrawItem(items[i], whole);
        if (_begun) _batch.End();
    }

    private void DrawItem(in DrawItem item, XnaRectangle whole)
    {
        switch (item.Kind)
        {
            case DrawKind.Fill:
                EnsureBegun();
                DrawFill(item);
                break;
            case DrawKind.Image:
                EnsureBegun();
                DrawImage(item);
                break;
            case DrawKind.Text:
                EnsureBegun();
                _text.Draw(_batch, item, Premultiplied(item.Color));
                break;
            case DrawKind.PushClip:
                _clips.Push(_clip);
                SetClip(XnaRectangle.Intersect(_clip, Snap(item.Area)));
                break;
            case DrawKind.PopClip:
                SetClip(_clips.Count > 0 ? _clips.Pop() : whole);
                break;
            default:
                throw new InvalidOperationException($"no rasteriser for {item.Kind}");
        }
    }

    /// <summary>Hides what lies under it: a plain square fill or an unsliced picture without transparency, at full alpha.</summary>
    private bool IsOpaque(in DrawItem item) => item.Color.A >= 1f && item.Kind switch
    {
        DrawKind.Fill => item.CornerRadius <= 0,
        DrawKind.Image => item.Slice == null && _textures.Get(item.Sprite!) is { } t && _textures.IsOpaque(t),
        _ => false,
    };

    private static bool Covers(PixelRect area, XnaRectangle whole) =>
        area.Left <= whole.Left && area.Top <= whole.Top && area.Right >= whole.Right && area.Bottom >= whole.Bottom;

    /// <summary>A batch is open: sprites go into it. One is opened at the first sprite after a clip change, so a clip that draws nothing costs nothing.</summary>
    private bool _begun;

    private void EnsureBegun()
    {
        if (_begun) return;
        _begun = true;
        _device.ScissorRectangle = _clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipping);
    }

    private void SetClip(XnaRectangle clip)
    {
        if (clip == _clip) return;
        if (_begun) _batch.End();
        _begun = false;
        _clip = clip;
    }

    private static XnaRectangle Snap(PixelRect r)
    {
        int x0 = (int)MathF.Round(r.Left), y0 = (int)MathF.Round(r.Top);
        return new XnaRectangle(x0, y0, Math.Max(0, (int)MathF.Round(r.Right) - x0), Math.Max(0, (int)MathF.Round(r.Bottom) - y0));
    }

    private void DrawFill(in DrawItem f)
    {
        var tint = Premultiplied(f.Color);
        var a = f.Area;
        if (f.CornerRadius <= 0) Fill(a.Left, a.Top, a.Width, a.Height, tint);
        else FillRounded(a.Left, a.Top, a.Width, a.Height, f.CornerRadius, tint);
    }

    private void DrawImage(in DrawItem i)
    {
        if (_textures.Get(i.Sprite!) is not { } texture) return;
        var tint = Premultiplied(i.Color);
        var a = i.Area;
        if (i.Slice is not { } b)
        {
            _batch.Draw(texture, new XnaVector2(a.Left, a.Top), null, tint, 0f, XnaVector2.Zero,
                new XnaVector2(a.Width / texture.Width, a.Height / texture.Height), SpriteEffects.None, 0f);
            return;
        }
        // nine pieces: the corners at their size (shrunk together when the area is smaller), the rest stretched
        float fit = Math.Min(1f, Math.Min(a.Width / Math.Max(1f, b.Left + b.Right), a.Height / Math.Max(1f, b.Top + b.Bottom)));
        Span<float> srcX = stackalloc float[] { 0, b.Left, texture.Width - b.Right, texture.Width };
        Span<float> srcY = stackalloc float[] { 0, b.Top, texture.Height - b.Bottom, texture.Height };
        Span<float> dstX = stackalloc float[] { a.Left, a.Left + b.Left * fit, a.Right - b.Right * fit, a.Right };
        Span<float> dstY = stackalloc float[] { a.Top, a.Top + b.Top * fit, a.Bottom - b.Bottom * fit, a.Bottom };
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
        Corner(left, top, 0, 0, scale, tint);
        Corner(left + width - r, top, q, 0, scale, tint);
        Corner(left, top + height - r, 0, q, scale, tint);
        Corner(left + width - r, top + height - r, q, q, scale, tint);
    }

    private void Corner(float x, float y, int sx, int sy, XnaVector2 scale, XnaColor tint)
    {
        const int q = ShapeTextures.DiscRadius;
        _batch.Draw(_shapes.Disc, new XnaVector2(x, y), new XnaRectangle(sx, sy, q, q), tint, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
    }

    private static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    /// <summary>The glyphs rasterised ahead for the first frame are in the atlas now.</summary>
    public void ForgetPreparedGlyphs() => _text.ForgetPrepared();

    public void Dispose()
    {
        _text.Dispose();
        _textures.Dispose();
        _shapes.Dispose();
        _clipping.Dispose();
        _batch.Dispose();
    }
}
