using System.Buffers.Binary;

namespace Kestrova.Engine;

/// <summary>
/// Reads TrueType and OpenType font files, and takes one face out of a TrueType collection (.ttc)
/// as a standalone font file, for rasterizers that open single fonts only.
/// </summary>
public static class FontFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint HeadTag = 0x68656164; // "head"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The number of faces: a collection's count, 1 for a single font.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) return 1;
        return (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(8, 4));
    }

    /// <summary>
    /// The face at an index as a single-font file. A single font is returned as it is for index 0.
    /// For a collection the face's tables are copied behind a new table directory, each on a 4-byte boundary,
    /// and the head table's checksum adjustment is computed for the new file.
    /// </summary>
    /// <exception cref="InvalidDataException">The data is no font, or the index is out of range.</exception>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data))
        {
            if (index != 0) throw new InvalidDataException($"a single font has no face {index}");
            CheckSfnt(data, 0);
            return data;
        }
        return ExtractFromCollection(new Source(data, null), index);
    }

    /// <summary>
    /// Like <see cref="ExtractFace(byte[], int)"/> from a file: of a collection only the face's own tables are read,
    /// so the whole collection is never held in memory.
    /// </summary>
    public static byte[] ExtractFace(string path, int index)
    {
        using var file = File.OpenHandle(path);
        Span<byte> head = stackalloc byte[12];
        var source = new Source(null, file);
        if (source.Length < 12 || !IsCollection(source.Read(0, head)))
        {
            var data = File.ReadAllBytes(path);
            return ExtractFace(data, index);
        }
        return ExtractFromCollection(source, index);
    }

    /// <summary>Font bytes in memory or in an open file, read by range.</summary>
    private readonly struct Source
    {
        private readonly byte[]? _data;
        private readonly Microsoft.Win32.SafeHandles.SafeFileHandle? _file;

        public Source(byte[]? data, Microsoft.Win32.SafeHandles.SafeFileHandle? file)
        {
            _data = data;
            _file = file;
            Length = data?.Length ?? RandomAccess.GetLength(file!);
        }

        public long Length { get; }

        /// <summary>Fills the span from the offset; a range past the end is a fault of the font.</summary>
        public Span<byte> Read(long offset, Span<byte> into)
        {
            if (offset < 0 || offset + into.Length > Length) throw new InvalidDataException("font data cut short");
            if (_data != null)
            {
                _data.AsSpan((int)offset, into.Length).CopyTo(into);
                return into;
            }
            int done = 0;
            while (done < into.Length)
            {
                int n = RandomAccess.Read(_file!, into[done..], offset + done);
                if (n <= 0) throw new InvalidDataException("font file cut short");
                done += n;
            }
            return into;
        }
    }

    private static byte[] ExtractFromCollection(Source data, int index)
    {
        Span<byte> word = stackalloc byte[4];
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Read(8, word));
        if (index < 0 || index >= count) throw new InvalidDataException($"the collection has {count} faces, not face {index}");
        if (data.Length < 12 + 4L * count) throw new InvalidDataException("collection header cut short");
        int faceOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.Read(12 + 4L * index, word)));
        if (faceOffset < 0 || faceOffset + 12L > data.Length) throw new InvalidDataException("font directory outside the file");
        var offsetTable = new byte[12];
        data.Read(faceOffset, offsetTable);
        CheckSfnt(offsetTable, 0, data.Length - faceOffset, checkDirectory: false);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(offsetTable.AsSpan(4, 2));
        if (faceOffset + 12L + 16L * numTables > data.Length) throw new InvalidDataException("font directory cut short");
        var directory = new byte[16 * numTables];
        data.Read(faceOffset + 12, directory);
        var tables = new (uint Tag, uint Checksum, int Offset, int Length)[numTables];
        for (int i = 0; i < numTables; i++)
        {
            var rec = directory.AsSpan(16 * i, 16);
            tables[i] = (BinaryPrimitives.ReadUInt32BigEndian(rec), BinaryPrimitives.ReadUInt32BigEndian(rec[4..]),
                checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..])), checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..])));
            if (tables[i].Offset < 0 || tables[i].Length < 0 || (long)tables[i].Offset + tables[i].Length > data.Length)
                throw new InvalidDataException("font table outside the file");
        }

        int headerSize = 12 + 16 * numTables;
        long total = headerSize;
        foreach (var t in tables) total += Align4(t.Length);
        var output = new byte[checked((int)total)];
        // offset table: the sfnt version and search fields stay as the face had them
        offsetTable.CopyTo(output, 0);
        int pos = headerSize, headAt = -1;
        for (int i = 0; i < numTables; i++)
        {
            var t = tables[i];
            var rec = output.AsSpan(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)pos);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Length);
            data.Read(t.Offset, output.AsSpan(pos, t.Length));
            if (t.Tag == HeadTag && t.Length >= 12) headAt = pos;
            pos += Align4(t.Length);
        }
        if (headAt >= 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(headAt + 8, 4), 0);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(headAt + 8, 4), 0xB1B0AFBAu - Checksum(output));
        }
        return output;
    }

    /// <summary>The sum of the data's big-endian 32-bit words, the last one padded with zeros.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        int i = 0;
        for (; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        if (i < data.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            data[i..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    /// <summary>Whether a single-font file has a glyph for a character; the font is read in place, not copied.</summary>
    public static unsafe bool HasGlyph(byte[] face, int codepoint)
    {
        var info = new StbTrueTypeSharp.StbTrueType.stbtt_fontinfo();
        fixed (byte* data = face)
        {
            if (StbTrueTypeSharp.StbTrueType.stbtt_InitFont(info, data, 0) == 0) return false;
            return StbTrueTypeSharp.StbTrueType.stbtt_FindGlyphIndex(info, codepoint) != 0;
        }
    }

    private static int Align4(int n) => (n + 3) & ~3;

    private static void CheckSfnt(byte[] data, int offset) => CheckSfnt(data, offset, data.Length - offset, checkDirectory: true);

    /// <param name="room">Bytes of the font from the offset on.</param>
    private static void CheckSfnt(byte[] data, int offset, long room, bool checkDirectory)
    {
        if (offset < 0 || offset + 12 > data.Length) throw new InvalidDataException("font directory outside the file");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset, 4));
        // TrueType 1.0, "true", or OpenType with CFF outlines ("OTTO")
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu)) throw new InvalidDataException("not a TrueType or OpenType font");
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset + 4, 2));
        if (checkDirectory && 12 + 16L * numTables > room) throw new InvalidDataException("font directory cut short");
    }
}
