namespace BgGen;

/// <summary>
/// The seven pictures. Each is a pale two-colour gradient with one soft motif in a slightly lighter or
/// deeper shade of the same hue, so that dark text stays easy to read anywhere on it.
/// </summary>
public static class Pictures
{
    private const float Aspect = Program.Height / (float)Program.Width;

    public static readonly Action<Canvas>[] All = { Bubbles, Stripes, Rings, Waves, Dots, Glow, Chevrons };

    private static Func<float, float, Rgb> Vertical(Rgb top, Rgb bottom) => (_, v) => Rgb.Lerp(top, bottom, v);

    /// <summary>Smooth step from 1 inside the edge to 0 outside it, over the width w.</summary>
    private static float Soft(float distance, float w) => Math.Clamp(0.5f - distance / w, 0f, 1f);

    /// <summary>Warm cream with large light bubbles.</summary>
    private static void Bubbles(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(252, 244, 226), Rgb.Bytes(246, 226, 200)));
        var spots = new (float X, float Y, float R)[] { (0.15f, 0.12f, 0.22f), (0.85f, 0.3f, 0.3f), (0.3f, 0.62f, 0.26f), (0.9f, 0.85f, 0.2f), (0.1f, 0.92f, 0.16f) };
        foreach (var (x, y, r) in spots)
            c.Blend(Rgb.Bytes(255, 252, 244), (u, v) => 0.55f * Soft(Distance(u, v, x, y) - r, 0.02f));
    }

    /// <summary>Mint with broad diagonal bands.</summary>
    private static void Stripes(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(232, 248, 240), Rgb.Bytes(210, 238, 226)));
        c.Blend(Rgb.Bytes(246, 255, 250), (u, v) => MathF.Sin((u + v * Aspect) * 9f) > 0.35f ? 0.45f : 0f);
    }

    /// <summary>Lavender with rings spreading from the upper left.</summary>
    private static void Rings(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(240, 236, 252), Rgb.Bytes(224, 216, 244)));
        c.Blend(Rgb.Bytes(250, 248, 255), (u, v) =>
        {
            float d = Distance(u, v, 0.05f, 0.05f);
            return 0.5f * Soft(MathF.Abs(MathF.Sin(d * 26f)) - 0.25f, 0.1f);
        });
    }

    /// <summary>Pale aqua with slow horizontal waves.</summary>
    private static void Waves(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(226, 248, 250), Rgb.Bytes(204, 238, 244)));
        c.Blend(Rgb.Bytes(244, 254, 255), (u, v) =>
        {
            float wave = MathF.Sin(v * Aspect * 7f + MathF.Sin(u * 4.5f) * 1.2f);
            return wave > 0.3f ? 0.5f : 0f;
        });
    }

    /// <summary>Pale sky blue with an even grid of soft dots.</summary>
    private static void Dots(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(226, 236, 254), Rgb.Bytes(206, 220, 250)));
        const float step = 0.09f;
        c.Blend(Rgb.Bytes(248, 252, 255), (u, v) =>
        {
            float y = v * Aspect;
            float row = MathF.Floor(y / step);
            float shift = row % 2 == 0 ? 0 : step * 0.5f;
            float dx = (u + shift) % step - step * 0.5f;
            float dy = y % step - step * 0.5f;
            return 0.7f * Soft(MathF.Sqrt(dx * dx + dy * dy) - step * 0.22f, 0.008f);
        });
    }

    /// <summary>Pale rose with a wide glow in the middle.</summary>
    private static void Glow(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(252, 234, 238), Rgb.Bytes(244, 218, 226)));
        c.Blend(Rgb.Bytes(255, 250, 251), (u, v) => 0.8f * MathF.Exp(-MathF.Pow(Distance(u, v, 0.5f, 0.45f) / 0.45f, 2f)));
    }

    /// <summary>Pale gold with faint chevrons.</summary>
    private static void Chevrons(Canvas c)
    {
        c.Fill(Vertical(Rgb.Bytes(250, 238, 192), Rgb.Bytes(242, 224, 164)));
        c.Blend(Rgb.Bytes(255, 248, 222), (u, v) =>
        {
            float y = v * Aspect + MathF.Abs(u - 0.5f) * 0.8f;
            return (y * 8f) % 1f < 0.4f ? 0.5f : 0f;
        });
    }

    /// <summary>Distance on the picture in widths: y is stretched by the aspect.</summary>
    private static float Distance(float u, float v, float x, float y)
    {
        float dx = u - x;
        float dy = (v - y) * Aspect;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
