/*
 * Takes font files apart and builds new ones in memory, so that tests can have layouts no
 * installed font offers. Tables splits a single font, Sfnt lays tables out as a font again, and
 * Collection packs several fonts into one file. WithCharacterMap joins these steps to swap the
 * character map, and Glyph reads such a map back. Numbers are big-endian throughout, as the font
 * format demands, and the input must be a well-formed font directory, since offsets and lengths
 * are used as they are read.
 */
using System.Buffers.Binary;
using System.Text;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

/// <summary>Font files put together from the tables of installed fonts: collections, odd directories, small character maps.</summary>
internal static class CraftedFonts
{
    /// <summary>Both have pair kerning, and their glyphs come in the same order.</summary>
    public const string Sans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string SansBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>
    /// Needs at least four ASCII characters, as fewer make the read throw: "cmap" gives 0x636D6170.
    /// </summary>
    public static uint Tag(string name) => BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(name));

    public static List<(uint Tag, byte[] Data)> Tables(byte[] font)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new List<(uint, byte[])>();
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so record 2 starts at byte 44. Each
            // holds tag, checksum, offset and length; the checksum is passed over because Sfnt
            // computes it again.
            var rec = font.AsSpan(12 + 16 * i, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            tables.Add((BinaryPrimitives.ReadUInt32BigEndian(rec), font.AsSpan(offset, length).ToArray()));
        }
        return tables;
    }

    /// <summary>A single font of these tables, each on a 4-byte boundary.</summary>
    public static byte[] Sfnt(IReadOnlyList<(uint Tag, byte[] Data)> tables, uint version = 0x00010000)
    {
        int header = 12 + 16 * tables.Count;
        // Rounds each length up to a multiple of 4: 5 becomes 8, 8 stays 8, 0 stays 0. The new
        // array is zeroed, which supplies the padding.
        var output = new byte[header + tables.Sum(t => (t.Data.Length + 3) & ~3)];
        BinaryPrimitives.WriteUInt32BigEndian(output, version);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(4), (ushort)tables.Count);
        int pos = header;
        for (int i = 0; i < tables.Count; i++)
        {
            var rec = output.AsSpan(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tables[i].Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], FontFile.Checksum(tables[i].Data));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)pos);
            // The directory takes the true length, not the padded one, or a reader would count the
            // padding as data.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(output, pos);
            // An empty table does not move the position, so it shares its offset with the next
            // table or, as the last one, points at the very end of the file.
            pos += (tables[i].Data.Length + 3) & ~3;
        }
        return output;
    }

    /// <summary>
    /// A collection of single fonts; <paramref name="afterOffsets"/> are words written behind the face offsets,
    /// as a version 2 header has them.
    /// </summary>
    public static byte[] Collection(IReadOnlyList<byte[]> fonts, params uint[] afterOffsets)
    {
        // One font without extra words has its face at 12 + 4 = 16; one extra word moves it to 20.
        int header = 12 + 4 * fonts.Count + 4 * afterOffsets.Length;
        var output = new byte[header + fonts.Sum(f => (f.Length + 3) & ~3)];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), (uint)fonts.Count);
        for (int i = 0; i < afterOffsets.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 4 * fonts.Count + 4 * i), afterOffsets[i]);
        int at = header;
        for (int f = 0; f < fonts.Count; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 4 * f), (uint)at);
            fonts[f].CopyTo(output, at);
            // The count is read from the font's own directory, so it holds even when a test has
            // overwritten the four bytes of the font's version.
            int count = BinaryPrimitives.ReadUInt16BigEndian(fonts[f].AsSpan(4));
            for (int i = 0; i < count; i++)
            {
                // Table offsets in a collection count from the start of the whole file, so each is
                // raised by the font's position: 300 in a font placed at 20 becomes 320. The
                // change is made in the output, which leaves the caller's font as it was.
                var offset = output.AsSpan(at + 12 + 16 * i + 8, 4);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)at);
            }
            at += (fonts[f].Length + 3) & ~3;
        }
        return output;
    }

    /// <summary>The first face offset of a collection.</summary>
    public static uint FirstFaceOffset(byte[] collection) => BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12));

    /// <summary>The font with its character map replaced by one that maps only the given characters, to the given glyphs.</summary>
    public static byte[] WithCharacterMap(byte[] font, IReadOnlyDictionary<char, int> glyphs)
    {
        var tables = Tables(font);
        int i = tables.FindIndex(t => t.Tag == Tag("cmap"));
        // Replaced in place, so the directory keeps its order of tags. A font without a "cmap"
        // table gives index -1, and the list access throws.
        tables[i] = (tables[i].Tag, Format4Map(glyphs));
        return Sfnt(tables);
    }

    /// <summary>A character's glyph in the font's Unicode (3, 1) map of format 4.</summary>
    public static int Glyph(byte[] font, char c)
    {
        var cmap = Tables(font).First(t => t.Tag == Tag("cmap")).Data;
        int n = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(2));
        for (int e = 0; e < n; e++)
        {
            var rec = cmap.AsSpan(4 + 8 * e);
            if (BinaryPrimitives.ReadUInt16BigEndian(rec) != 3 || BinaryPrimitives.ReadUInt16BigEndian(rec[2..]) != 1) continue;
            var sub = cmap.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]));
            Assert.Equal(4, BinaryPrimitives.ReadUInt16BigEndian(sub));
            // The map stores twice the number of segments.
            int segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
            for (int s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(14 + 2 * s)..]);
                // The start codes lie behind the 14-byte header, the end codes and two bytes of
                // padding, hence 16. The deltas and range offsets follow, with two bytes per
                // segment.
                int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(16 + 2 * segments + 2 * s)..]);
                if (c < start || c > end) continue;
                int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(16 + 4 * segments + 2 * s)..]);
                int rangeAt = 16 + 6 * segments + 2 * s;
                int range = BinaryPrimitives.ReadUInt16BigEndian(sub[rangeAt..]);
                // Without a range offset the glyph is character plus delta, modulo 65536: 'A' (65)
                // with delta -29 gives glyph 36.
                if (range == 0) return (c + delta) & 0xFFFF;
                // The range offset counts from the place where it is itself stored, so that
                // position is part of the sum.
                int g = BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeAt + range + 2 * (c - start))..]);
                // A stored 0 means the glyph is missing and must not be shifted by the delta.
                return g == 0 ? 0 : (g + delta) & 0xFFFF;
            }
            return 0;
        }
        throw new InvalidOperationException("no Unicode character map of format 4");
    }

    /// <summary>A cmap table with one (3, 1) format 4 map: each character a segment of its own.</summary>
    private static byte[] Format4Map(IReadOnlyDictionary<char, int> glyphs)
    {
        // Format 4 wants its segments in ascending order, as readers may search them by halving.
        var chars = glyphs.Keys.OrderBy(c => c).ToList();
        // The extra segment is the closing one for 0xFFFF that the format requires.
        int segments = chars.Count + 1;
        // Fixed fields and padding take 16 bytes and the four arrays 8 per segment: two characters
        // make three segments and 40 bytes.
        int length = 16 + 8 * segments;
        var table = new byte[12 + length];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(6), 1);
        // The map starts at 12, behind the 4-byte table header and one 8-byte record.
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), 12);
        var sub = table.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)length);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)(2 * segments));
        // Finds the largest power of two not above the number of segments, for the search fields.
        // Three segments give power 2 and log 1, so the fields become 4, 1 and 2.
        int power = 1, log = 0;
        while (power * 2 <= segments) (power, log) = (power * 2, log + 1);
        BinaryPrimitives.WriteUInt16BigEndian(sub[8..], (ushort)(2 * power));
        BinaryPrimitives.WriteUInt16BigEndian(sub[10..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(sub[12..], (ushort)(2 * segments - 2 * power));
        for (int s = 0; s < segments; s++)
        {
            int c = s < chars.Count ? chars[s] : 0xFFFF;
            // The closing segment's delta of 1 takes 0xFFFF to 0, the missing glyph. The range
            // offsets stay zero, so the delta alone decides the glyph.
            int delta = s < chars.Count ? glyphs[chars[s]] - c : 1;
            BinaryPrimitives.WriteUInt16BigEndian(sub[(14 + 2 * s)..], (ushort)c);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(16 + 2 * segments + 2 * s)..], (ushort)c);
            // The delta may not fit 16 signed bits and is meant to wrap: glyph 36 for character
            // 40845 needs -40809, stored as 24727, and 40845 + 24727 is 36 again modulo 65536.
            BinaryPrimitives.WriteInt16BigEndian(sub[(16 + 4 * segments + 2 * s)..], unchecked((short)delta));
        }
        return table;
    }
}
