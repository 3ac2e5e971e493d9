/*
 * Checks that one face can be cut out of a font collection as a font file of its own, which the
 * rasterizer needs because it cannot open the collection. The result is tested by opening it, by
 * walking its table directory and by measuring text with it. ExtractFace takes either bytes or a
 * path; both must give the same face and refuse bad input with InvalidDataException.
 */
using System.Buffers.Binary;
using FontStashSharp;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

public class FontFileTests
{
    [Fact]
    public void TheRasterizerCannotOpenTheCollectionButOpensAnExtractedFace()
    {
        byte[] ttc = SystemFonts.ReadCollection();
        using var direct = new FontSystem();
        Assert.ThrowsAny<Exception>(() => direct.AddFont(ttc));

        using var extracted = new FontSystem();
        extracted.AddFont(FontFile.ExtractFace(ttc, 0));
        // Two Chinese characters at size 40 must measure wider than 40, so a font that opens but
        // has no widths for them fails.
        Assert.True(extracted.GetFont(40).MeasureString("中文").X > 40);
    }

    [Fact]
    public void EachFaceIsAWellFormedStandaloneFont()
    {
        byte[] ttc = SystemFonts.ReadCollection();
        Assert.True(FontFile.IsCollection(ttc));
        Assert.Equal(2, FontFile.FaceCount(ttc));
        for (int index = 0; index < 2; index++)
        {
            byte[] face = FontFile.ExtractFace(ttc, index);
            Assert.False(FontFile.IsCollection(face));
            Assert.True(FontFile.HasGlyph(face, '中'));
            // a whole font file sums to the magic value once head's adjustment is set
            Assert.Equal(0xB1B0AFBAu, FontFile.Checksum(face));
            // The table count is at byte 4 and the 16-byte table records start at byte 12, so
            // record 2 starts at byte 44. Within a record the tag, checksum, offset and length are
            // at 0, 4, 8 and 12.
            int tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
            for (int t = 0; t < tables; t++)
            {
                var record = face.AsSpan(12 + 16 * t, 16);
                uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                Assert.Equal(0, offset % 4);
                // The offsets must count from the start of the cut face. Offsets left over from
                // the collection could point past its end.
                Assert.InRange(offset + length, 0, face.Length);
                if (tag != 0x68656164) // head holds the file's adjustment, so its own sum changed
                    Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(record[4..]), FontFile.Checksum(face.AsSpan(offset, length)));
            }
        }
    }

    [Fact]
    public void TheIndexPicksTheFace()
    {
        // face 1 of the collection is the monospaced cut: narrow and wide Latin letters advance alike
        byte[] ttc = SystemFonts.ReadCollection();
        // Divides the width of four narrow letters by that of four wide ones: well below 1 in a
        // proportional face, exactly 1 in a monospaced one. If the index were ignored, one of the
        // two checks below would fail.
        float Ratio(int index)
        {
            using var m = new TrueTypeTextMeasurer(new FontSet(new[] { new FontFace("t", index, FontFile.ExtractFace(ttc, index)) }));
            return m.MeasureWidth("iiii", 100) / m.MeasureWidth("WWWW", 100);
        }
        Assert.True(Ratio(0) < 0.6f);
        Assert.Equal(1f, Ratio(1));
    }

    [Fact]
    public void ASingleFontComesBackAsItIs()
    {
        byte[] ttf = File.ReadAllBytes(SystemFonts.LatinFile());
        Assert.Equal(1, FontFile.FaceCount(ttf));
        // The very same array comes back, not a copy, so changing the result also changes the
        // input.
        Assert.Same(ttf, FontFile.ExtractFace(ttf, 0));
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(ttf, 1));
    }

    /// <summary>
    /// The collection has two faces, so 2 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void AFaceOutsideTheCollectionIsRefused(int index) =>
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(SystemFonts.ReadCollection(), index));

    [Fact]
    public void DataThatIsNoFontIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace("not a font at all"u8.ToArray(), 0));
        // a collection header whose face lies past the end
        var broken = new byte[16];
        "ttcf"u8.CopyTo(broken);
        // Byte 8 holds the number of faces and byte 12 the offset of the first, so this 16-byte
        // file claims a face at 4096.
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(12), 4096);
        Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(broken, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFaceReadFromTheFileIsTheFaceCutFromItsBytes(int index) =>
        Assert.Equal(FontFile.ExtractFace(SystemFonts.ReadCollection(), index), FontFile.ExtractFace(SystemFonts.MicroHeiCollection, index));

    [Fact]
    public void ASingleFontFileIsReadWholeAndACutCollectionIsRefused()
    {
        string latin = SystemFonts.LatinFile();
        Assert.Equal(File.ReadAllBytes(latin), FontFile.ExtractFace(latin, 0));
        string cut = Path.Combine(Path.GetTempPath(), $"kestrova-cut-{Guid.NewGuid():N}.ttc");
        try
        {
            // Keeps the collection's header but cuts off font data that it leads to.
            File.WriteAllBytes(cut, SystemFonts.ReadCollection()[..4096]);
            Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(cut, 0));
            // An index past the last face must fail with the same exception type, even when the
            // file is damaged as well.
            Assert.Throws<InvalidDataException>(() => FontFile.ExtractFace(cut, 7));
        }
        finally
        {
            File.Delete(cut);
        }
    }
}
