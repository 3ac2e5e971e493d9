namespace BgGen;

/// <summary>An RGB picture in floats from 0 to 1, painted pixel by pixel.</summary>
public sealed class Canvas
{
    private readonly float[] rgb;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgb = new float[width * height * 3];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sets every pixel from a function of its position, both from 0 to 1 (y from the top).</summary>
    public void Fill(Func<float, float, Rgb> shade)
    {
        Parallel.For(0, Height, y =>
        {
            float v = y / (float)(Height - 1);
            for (int x = 0; x < Width; x++)
            {
                var c = shade(x / (float)(Width - 1), v);
                int i = (y * Width + x) * 3;
                rgb[i] = c.R;
                rgb[i + 1] = c.G;
                rgb[i + 2] = c.B;
            }
        });
    }

    /// <summary>Lays a colour over every pixel with the strength a function of its position gives (0 to 1).</summary>
    public void Blend(Rgb color, Func<float, float, float> strength)
    {
        Parallel.For(0, Height, y =>
        {
            float v = y / (float)(Height - 1);
            for (int x = 0; x < Width; x++)
            {
                float a = Math.Clamp(strength(x / (float)(Width - 1), v), 0f, 1f);
                if (a == 0) continue;
                int i = (y * Width + x) * 3;
                rgb[i] += (color.R - rgb[i]) * a;
                rgb[i + 1] += (color.G - rgb[i + 1]) * a;
                rgb[i + 2] += (color.B - rgb[i + 2]) * a;
            }
        });
    }

    /// <summary>One row as 8-bit RGB.</summary>
    public void Row(int y, Span<byte> into)
    {
        int from = y * Width * 3;
        for (int i = 0; i < Width * 3; i++) into[i] = (byte)Math.Clamp((int)MathF.Round(rgb[from + i] * 255f), 0, 255);
    }
}

public readonly record struct Rgb(float R, float G, float B)
{
    public static Rgb Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    public static Rgb Lerp(Rgb a, Rgb b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
}
