using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Kestrova.Engine;

/// <summary>
/// Text metrics from the real font files, computed the way the desktop's text renderer places glyphs:
/// a font size is the pixel height from the highest ascender to the lowest descender; each advance is
/// rounded to a whole unit, kerning between two glyphs of one face is truncated, a line is the rounded
/// ascent, descent and line gap of the first face. So both hosts break lines alike and drawn text is as wide as measured.
/// </summary>
public sealed unsafe class TrueTypeTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly stbtt_fontinfo[] _faces;
    private readonly Dictionary<int, (int Face, int Glyph)> _glyphs = new();
    private readonly Dictionary<(int Face, int Glyph), int> _advances = new();
    private readonly Dictionary<(int Face, int Left, int Right), int> _kerning = new();
    private readonly object _gate = new();

    public TrueTypeTextMeasurer(FontSet fonts)
    {
        _faces = new stbtt_fontinfo[fonts.Faces.Count];
        for (int i = 0; i < _faces.Length; i++)
        {
            var face = fonts.Faces[i];
            _faces[i] = CreateFont(face.Data, 0) ?? throw new InvalidDataException($"font {face} cannot be read");
        }
        int asc, desc, gap;
        stbtt_GetFontVMetrics(_faces[0], &asc, &desc, &gap);
        _lineUnits = asc - desc + gap;
    }

    private readonly int _lineUnits;

    /// <summary>Whether some face has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint)
    {
        lock (_gate) return Lookup(codepoint, fallback: false).Glyph != 0;
    }

    public float MeasureWidth(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return 0;
        lock (_gate)
        {
            int width = 0;
            (int Face, int Glyph) previous = (-1, 0);
            foreach (var rune in text.EnumerateRunes())
            {
                var g = Lookup(rune.Value, fallback: true);
                if (g.Glyph == 0 && g.Face < 0) continue;
                float scale = stbtt_ScaleForPixelHeight(_faces[g.Face], fontSize);
                if (previous.Face == g.Face) width += (int)(Kerning(g.Face, previous.Glyph, g.Glyph) * scale);
                width += (int)(Advance(g.Face, g.Glyph) * scale + 0.5f);
                previous = g;
            }
            return width;
        }
    }

    public float LineHeight(float fontSize)
    {
        if (fontSize <= 0) return 0;
        return (int)(_lineUnits * stbtt_ScaleForPixelHeight(_faces[0], fontSize) + 0.5f);
    }

    private (int Face, int Glyph) Lookup(int codepoint, bool fallback)
    {
        if (!_glyphs.TryGetValue(codepoint, out var found))
        {
            found = (-1, 0);
            for (int i = 0; i < _faces.Length; i++)
            {
                int glyph = stbtt_FindGlyphIndex(_faces[i], codepoint);
                if (glyph == 0) continue;
                found = (i, glyph);
                break;
            }
            _glyphs[codepoint] = found;
        }
        if (found.Face < 0 && fallback && codepoint != FontSet.MissingCharacter) return Lookup(FontSet.MissingCharacter, fallback: false);
        return found;
    }

    private int Advance(int face, int glyph)
    {
        if (!_advances.TryGetValue((face, glyph), out int advance))
        {
            int lsb;
            stbtt_GetGlyphHMetrics(_faces[face], glyph, &advance, &lsb);
            _advances[(face, glyph)] = advance;
        }
        return advance;
    }

    private int Kerning(int face, int left, int right)
    {
        if (!_kerning.TryGetValue((face, left, right), out int kern))
        {
            kern = stbtt_GetGlyphKernAdvance(_faces[face], left, right);
            _kerning[(face, left, right)] = kern;
        }
        return kern;
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
    }
}
