using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Kestrova.Desktop;

/// <summary>The textures plain shapes are drawn from: one white pixel, and a smooth white disc for rounded corners.</summary>
internal sealed class ShapeTextures : IDisposable
{
    public const int DiscRadius = 64;

    public ShapeTextures(GraphicsDevice device)
    {
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { XnaColor.White });
        Disc = MakeDisc(device);
    }

    public Texture2D Pixel { get; }

    /// <summary>A disc of radius <see cref="DiscRadius"/> filling its texture, premultiplied, with an anti-aliased rim.</summary>
    public Texture2D Disc { get; }

    private static Texture2D MakeDisc(GraphicsDevice device)
    {
        const int size = DiscRadius * 2;
        var pixels = new XnaColor[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - DiscRadius, dy = y + 0.5f - DiscRadius;
                float coverage = Math.Clamp(DiscRadius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                byte v = (byte)MathF.Round(coverage * 255);
                pixels[y * size + x] = new XnaColor(v, v, v, v);
            }
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        Pixel.Dispose();
        Disc.Dispose();
    }
}
