using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Kestrova.Desktop;

/// <summary>
/// FontStashSharp's own font source, with glyph bitmaps that may be made ahead on another thread: the first
/// frame's glyphs are rasterised while the window opens, and handed over when FontStashSharp asks for them.
/// </summary>
internal sealed class WarmFontSource : IFontSource
{
    private readonly IFontSource _inner;
    private readonly IFontSource? _lineMetrics;
    private readonly Dictionary<(int Glyph, float Size), (int Width, int Height, byte[] Pixels)> _ready = new();

    /// <param name="lineMetrics">The face whose ascent and line height every line takes (the first face's, as measured), or null for this one.</param>
    public WarmFontSource(IFontSource inner, IFontSource? lineMetrics = null)
    {
        _inner = inner;
        _lineMetrics = lineMetrics;
    }

    /// <summary>Rasterises a character's glyph at a size now; false when this face has no glyph for it.</summary>
    public bool Prepare(int codepoint, float size)
    {
        if (_inner.GetGlyphId(codepoint) is not { } glyph) return false;
        if (_ready.ContainsKey((glyph, size))) return true;
        _inner.GetGlyphMetrics(glyph, size, out _, out int x0, out int y0, out int x1, out int y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return true;
        var pixels = new byte[w * h];
        _inner.RasterizeGlyphBitmap(glyph, size, pixels, 0, w, h, w);
        _ready[(glyph, size)] = (w, h, pixels);
        return true;
    }

    /// <summary>The bitmaps made ahead are no longer needed once they are in the atlas.</summary>
    public void Forget() => _ready.Clear();

    public int? GetGlyphId(int codepoint) => _inner.GetGlyphId(codepoint);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => _inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        _inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    // a line whose first character comes from a later face is still placed by the first face's ascent
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        (_lineMetrics ?? _inner).GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        if (_ready.Count > 0 && _ready.TryGetValue((glyphId, fontSize), out var made) && made.Width == outWidth && made.Height == outHeight)
        {
            for (int row = 0; row < outHeight; row++)
                Buffer.BlockCopy(made.Pixels, row * outWidth, buffer, startIndex + row * outStride, outWidth);
            return;
        }
        _inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
    }

    public void Dispose() => _inner.Dispose();
}

/// <summary>Loads each face as FontStashSharp does by default (its stb_truetype loader, no kernel), wrapped so its glyphs can be made ahead.</summary>
internal sealed class WarmFontLoader : IFontLoader
{
    private readonly IFontLoader _inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
    {
        KernelWidth = 0,
        KernelHeight = 0,
        UseOldRasterizer = false,
    });

    public List<WarmFontSource> Sources { get; } = new();

    public IFontSource Load(byte[] data)
    {
        var source = new WarmFontSource(_inner.Load(data), Sources.Count > 0 ? Sources[0] : null);
        Sources.Add(source);
        return source;
    }
}
