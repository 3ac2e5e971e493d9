/*
 * Feeds FontFile good, broken and odd font bytes and checks which of them ExtractFace accepts. The
 * broken ones are made from an installed font by overwriting its first bytes or cutting it short,
 * the odd ones are built with CraftedFonts. Some accepted bytes go on to the text measurer or to
 * FontLocator, which shows whether they can be used beyond the file checks.
 */
using System.Buffers.Binary;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

/// <summary>What a font file must be to be taken: broken single fonts and collections are refused, odd but sound ones read.</summary>
public class FontFileCheckTests
{
    private static readonly byte[] Sans = File.ReadAllBytes(CraftedFonts.Sans);

    public static TheoryData<string, byte[]> BrokenSingleFonts()
    {
        // Cloned because the font bytes are shared by the tests of this class.
        var woff = (byte[])Sans.Clone();
        "wOFF"u8.CopyTo(woff);
        // The cut at 100 bytes leaves the 12-byte header and five whole 16-byte records (92
        // bytes), fewer than the header counts.
        return new()
        {
            { "an empty file", [] },
            { "a file shorter than a font directory", [0, 1, 0, 0, 0] },
            { "a web font, whose tables are packed", woff },
            { "a font cut inside its table directory", Sans[..100] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenSingleFonts))]
    public void ABrokenSingleFontIsRefused(string what, byte[] data)
    {
        // IsCollection must give an answer for these bytes too, even for an empty file, and not
        // throw.
        Assert.False(FontFile.IsCollection(data), what);
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(data, 0));
    }

    [Fact]
    public void AFaceOfACollectionWhoseDirectoryIsNoFontIsRefused()
    {
        var bad = (byte[])Sans.Clone();
        "wOFF"u8.CopyTo(bad);
        byte[] ttc = CraftedFonts.Collection([Sans, bad]);
        // The sound face still comes out byte for byte, so one bad face does not spoil the others,
        // and the table offsets raised for the collection are lowered again.
        Assert.Equal(Sans, FontFile.ExtractFace(ttc, 0));
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(ttc, 1));
    }

    [Fact]
    public void AFaceNumberOneOutsideTheCountIsRefusedThoughTheWordBehindTheOffsetsPointsAtAFace()
    {
        // a version 2 header's first word after the offsets, here equal to the one face's offset
        byte[] probe = CraftedFonts.Collection([Sans], 0);
        // The probe has one extra word, which puts its face at 20. Here 20 is written into that
        // word, so a reader that ignored the face count would find a proper font at index 1.
        byte[] ttc = CraftedFonts.Collection([Sans], CraftedFonts.FirstFaceOffset(probe));
        Assert.Equal(1, FontFile.FaceCount(ttc));
        Assert.Equal(Sans, FontFile.ExtractFace(ttc, 0));
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(ttc, 1));
    }

    [Fact]
    public void AFaceWithAnEmptyTableIsTakenAndDraws()
    {
        var tables = CraftedFonts.Tables(Sans);
        tables.Add((CraftedFonts.Tag("zero"), []));
        byte[] withEmpty = CraftedFonts.Sfnt(tables);
        // As the last table of the last font, the empty one has an offset equal to the file's
        // length. A bounds check must allow that when the length is 0.
        byte[] face = FontFile.ExtractFace(CraftedFonts.Collection([Sans, withEmpty]), 1);
        Assert.Equal(withEmpty.Length, face.Length);
        // The sum the font format lays down for a whole file. It comes out right only if the
        // adjustment in the "head" table fits the font with its added directory record.
        Assert.Equal(0xB1B0AFBAu, FontFile.Checksum(face));
        using var m = new TrueTypeTextMeasurer(new FontSet([new FontFace("crafted", 1, face)]));
        using var plain = new TrueTypeTextMeasurer(new FontSet([new FontFace("sans", 0, Sans)]));
        // "AV" is a pair that is usually kerned, so equal widths speak for the kerning as well as
        // the glyphs.
        Assert.Equal(plain.MeasureWidth("AV Tow", 40), m.MeasureWidth("AV Tow", 40));
    }

    [Fact]
    public void BytesTheRasterizerCannotOpenHaveNoGlyphAndAFontSettingNamingThemIsRefused()
    {
        // a font directory with no tables passes the file checks, but holds no character map
        var empty = new byte[12];
        BinaryPrimitives.WriteUInt32BigEndian(empty, 0x00010000);
        // A single font is handed back as the same array, not as a copy.
        Assert.Same(empty, FontFile.ExtractFace(empty, 0));
        Assert.False(FontFile.HasGlyph(empty, 'A'));

        string path = Path.Combine(Path.GetTempPath(), $"kestrova-empty-{Guid.NewGuid():N}.ttf");
        try
        {
            File.WriteAllBytes(path, empty);
            // Fontconfig has no answer here, so the outcome rests on the path setting.
            var locator = new FontLocator(_ => null);
            var e = Assert.Throws<FontNotFoundException>(() => locator.Locate(path));
            Assert.Contains("has no Chinese characters", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
