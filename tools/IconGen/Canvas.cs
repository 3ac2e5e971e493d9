namespace IconGen;

/// <summary>An RGBA picture drawn with soft-edged shapes, each tested per pixel by a signed distance.</summary>
public sealed class Canvas
{
    private readonly byte[] rgba;

    public Canvas(int size)
    {
        Size = size;
        rgba = new byte[size * size * 4];
    }

    public int Size { get; }

    public byte[] Pixels => rgba;

    /// <summary>Fills where the distance is negative, blending over what is there; one pixel of soft edge.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, (byte R, byte G, byte B)> colour)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cover = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (cover <= 0) continue;
                var (r, g, b) = colour(px, py);
                int i = (y * Size + x) * 4;
                float a0 = rgba[i + 3] / 255f;
                float a = cover + a0 * (1 - cover);
                rgba[i] = Mix(rgba[i], r, a0, cover, a);
                rgba[i + 1] = Mix(rgba[i + 1], g, a0, cover, a);
                rgba[i + 2] = Mix(rgba[i + 2], b, a0, cover, a);
                rgba[i + 3] = (byte)Math.Round(a * 255);
            }
    }

    public void Fill(Func<float, float, float> distance, (byte R, byte G, byte B) colour) => Fill(distance, (_, _) => colour);

    private static byte Mix(byte under, byte over, float underAlpha, float cover, float alpha) =>
        alpha <= 0 ? (byte)0 : (byte)Math.Round((over * cover + under * underAlpha * (1 - cover)) / alpha);
}
