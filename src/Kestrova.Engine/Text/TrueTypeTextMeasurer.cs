using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Kestrova.Engine;

/// <summary>
/// Text metrics from the real font files, computed the way the desktop's text renderer places glyphs:
/// a font size is the pixel height from the highest ascender to the lowest descender; each advance is
/// rounded to a whole unit, kerning between two glyphs of one face is truncated, a line is the rounded
/// ascent, descent and line gap of the first face. So both hosts break lines alike and drawn text is as wide as measured.
/// Each character's face, glyph and advance are kept after the first look-up, so measuring one is a single
/// array read; the faces are read from the font set's own bytes, not a copy. A character no face has is looked for
/// once through the set, which may bring in a face for it. Safe to call from several threads.
/// </summary>
public sealed unsafe class TrueTypeTextMeasurer : ITextMeasurer, IDisposable
{
    private const int PageBits = 8;
    private const int PageSize = 1 << PageBits;
    private const long Known = 1L << 62;

    private readonly FontSet _fonts;
    private readonly stbtt_fontinfo[] _faces = new stbtt_fontinfo[FontSet.MaxFaces];
    private readonly GCHandle[] _pins = new GCHandle[FontSet.MaxFaces];
    private readonly int[] _unitsHigh = new int[FontSet.MaxFaces];
    private readonly bool[] _kerns = new bool[FontSet.MaxFaces];
    private readonly object _growing = new();
    private readonly int _lineUnits;
    private readonly long[]?[] _pages = new long[]?[(0x10FFFF >> PageBits) + 1];
    private readonly KerningCache _kerning = new();
    private int _loaded;

    public TrueTypeTextMeasurer(FontSet fonts)
    {
        _fonts = fonts;
        try
        {
            LoadNewFaces();
        }
        catch
        {
            Dispose();
            throw;
        }
        int asc, desc, gap;
        stbtt_GetFontVMetrics(_faces[0], &asc, &desc, &gap);
        _lineUnits = asc - desc + gap;
    }

    /// <summary>Opens the faces the set has gained since the last call; the caller holds the lock or is the constructor.</summary>
    private void LoadNewFaces()
    {
        var faces = _fonts.Faces;
        for (int i = _loaded; i < faces.Count; i++)
        {
            var face = faces[i];
            _pins[i] = GCHandle.Alloc(face.Data, GCHandleType.Pinned);
            var info = new stbtt_fontinfo();
            if (stbtt_InitFont(info, (byte*)_pins[i].AddrOfPinnedObject(), 0) == 0)
                throw new InvalidDataException($"font {face} cannot be read");
            _faces[i] = info;
            int a, d, g;
            stbtt_GetFontVMetrics(info, &a, &d, &g);
            // the divisor of stbtt_ScaleForPixelHeight
            _unitsHigh[i] = a - d;
            _kerns[i] = info.kern != 0 || info.gpos != 0;
            Volatile.Write(ref _loaded, i + 1);
        }
    }

    /// <summary>Whether some face has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => Face(Lookup(codepoint)) >= 0;

    public float MeasureWidth(string text, float fontSize) => text == null ? 0 : MeasureWidth(text.AsSpan(), fontSize);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return 0;
        int width = 0;
        int previousFace = -1, previousGlyph = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            long g = Drawn(rune.Value);
            int face = Face(g);
            if (face < 0) continue;
            int glyph = Glyph(g);
            float scale = fontSize / _unitsHigh[face];
            if (previousFace == face && _kerns[face]) width += (int)(Kerning(face, previousGlyph, glyph) * scale);
            width += (int)(Advance(g) * scale + 0.5f);
            previousFace = face;
            previousGlyph = glyph;
        }
        return width;
    }

    public float Kerning(Rune left, Rune right, float fontSize)
    {
        if (fontSize <= 0) return 0;
        long l = Drawn(left.Value), r = Drawn(right.Value);
        int face = Face(r);
        if (face < 0 || Face(l) != face || !_kerns[face]) return 0;
        return (int)(Kerning(face, Glyph(l), Glyph(r)) * (fontSize / _unitsHigh[face]));
    }

    public float LineHeight(float fontSize)
    {
        if (fontSize <= 0) return 0;
        return (int)(_lineUnits * (fontSize / _unitsHigh[0]) + 0.5f);
    }

    private static int Face(long entry) => (int)((entry >> 48) & 0xFF) - 1;

    private static int Glyph(long entry) => (int)((entry >> 32) & 0xFFFF);

    private static int Advance(long entry) => (int)entry;

    /// <summary>The glyph a character is drawn with: its own, else the missing-character glyph.</summary>
    private long Drawn(int codepoint)
    {
        long g = Lookup(codepoint);
        return Face(g) < 0 && codepoint != FontSet.MissingCharacter ? Lookup(FontSet.MissingCharacter) : g;
    }

    /// <summary>The character's face (+1, 0 for none), glyph and advance in font units, packed in one word.</summary>
    private long Lookup(int codepoint)
    {
        if ((uint)codepoint > 0x10FFFF) return Known;
        var page = Volatile.Read(ref _pages[codepoint >> PageBits]);
        if (page == null)
        {
            Interlocked.CompareExchange(ref _pages[codepoint >> PageBits], new long[PageSize], null);
            page = _pages[codepoint >> PageBits]!;
        }
        int slot = codepoint & (PageSize - 1);
        long entry = Volatile.Read(ref page[slot]);
        if (entry != 0) return entry;
        entry = Search(codepoint);
        if (Face(entry) < 0) entry = SearchNewFaces(codepoint);
        Volatile.Write(ref page[slot], entry);
        return entry;
    }

    private long Search(int codepoint)
    {
        int loaded = Volatile.Read(ref _loaded);
        for (int i = 0; i < loaded; i++)
        {
            int glyph = stbtt_FindGlyphIndex(_faces[i], codepoint);
            if (glyph == 0) continue;
            int advance, lsb;
            stbtt_GetGlyphHMetrics(_faces[i], glyph, &advance, &lsb);
            return Known | ((long)(i + 1) << 48) | ((long)(glyph & 0xFFFF) << 32) | (uint)advance;
        }
        return Known;
    }

    /// <summary>A character no open face has: the faces other look-ups brought in, else a face the set finds for it.</summary>
    private long SearchNewFaces(int codepoint)
    {
        lock (_growing)
        {
            LoadNewFaces();
            long entry = Search(codepoint);
            if (Face(entry) >= 0 || !Rune.IsValid(codepoint) || Rune.GetUnicodeCategory(new Rune(codepoint)) == UnicodeCategory.Control)
                return entry;
            if (_fonts.AddFaceFor(codepoint) < 0) return entry;
            LoadNewFaces();
            return Search(codepoint);
        }
    }

    private int Kerning(int face, int left, int right)
    {
        if (_kerning.TryGet(face, left, right, out int kern)) return kern;
        kern = stbtt_GetGlyphKernAdvance(_faces[face], left, right);
        _kerning.Set(face, left, right, kern);
        return kern;
    }

    public void Dispose()
    {
        foreach (var f in _faces) f?.Dispose();
        for (int i = 0; i < _pins.Length; i++)
            if (_pins[i].IsAllocated) _pins[i].Free();
    }
}
