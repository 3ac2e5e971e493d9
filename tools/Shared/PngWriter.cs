/*
 * Encodes pixel data as PNG files along two paths that meet in WriteFile. WriteRgba deflates the
 * rows as they are, while WriteRgb goes through CompressFiltered, which asks the caller for each
 * row and picks a filter by trial. WriteFile then emits the signature and the three chunks, and
 * Chunk adds length and checksum. Compression finishes before the file is created, so a failure
 * while reading rows leaves an existing file untouched.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Kestrova.Imaging;

/// <summary>Writes 8-bit PNG files: RGBA pictures unfiltered, RGB pictures with a filter chosen per row.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes an RGBA picture (straight alpha), rows unfiltered.</summary>
    public static void WriteRgba(string path, int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        // The stream is closed by this block because its final bytes are written only on closing;
        // raw must be complete before it is copied.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter
                // Rows are packed with no padding, so rgba needs at least width * height * 4
                // bytes.
                z.Write(rgba, y * width * 4, width * 4);
            }
        WriteFile(path, width, height, colourType: 6, raw.ToArray());
    }

    /// <summary>Writes an RGB picture read row by row; each row takes the filter that leaves the smallest residue.</summary>
    public static void WriteRgb(string path, int width, int height, Action<int, byte[]> readRow)
    {
        WriteFile(path, width, height, colourType: 2, CompressFiltered(width * 3, height, readRow));
    }

    private static void WriteFile(string path, int width, int height, byte colourType, byte[] compressed)
    {
        using var file = File.Create(path);
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        // The type must match the bytes per pixel in the compressed rows: 6 means four channels, 2
        // means three.
        header[9] = colourType;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed);
        Chunk(file, "IEND", []);
    }

    private static byte[] CompressFiltered(int stride, int height, Action<int, byte[]> readRow)
    {
        // The two row buffers trade places after each row, so the raw row just read becomes the
        // one above. The initial zeros serve as the row above the first.
        var previous = new byte[stride];
        var current = new byte[stride];
        var candidates = new byte[5][];
        for (int f = 0; f < 5; f++) candidates[f] = new byte[stride];
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // The callback must set every byte of the array, because it is reused and still
                // holds an older row from the third call on.
                readRow(y, current);
                int best = 0;
                long bestSum = long.MaxValue;
                for (int f = 0; f < 5; f++)
                {
                    // Small residues tend to deflate well, so the sum serves as a cheap estimate
                    // instead of compressing each candidate. Equal sums keep the lower filter
                    // number.
                    long sum = Filter(f, current, previous, candidates[f]);
                    if (sum < bestSum)
                    {
                        bestSum = sum;
                        best = f;
                    }
                }
                // Each row is preceded by its filter number, which a decoder needs to reverse the
                // prediction.
                z.WriteByte((byte)best);
                z.Write(candidates[best]);
                (previous, current) = (current, previous);
            }
        }
        return output.ToArray();
    }

    /// <summary>Filters one RGB row; returns the sum of the residues read as signed bytes.</summary>
    private static long Filter(int type, byte[] row, byte[] above, byte[] into)
    {
        long sum = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= 3 ? row[i - 3] : 0;
            // The prediction uses raw neighbours, never residues, since a decoder has already
            // restored them when it reaches this byte. At the first pixel, left and upper left
            // count as 0.
            int b = above[i];
            int c = i >= 3 ? above[i - 3] : 0;
            int predicted = type switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                _ => Paeth(a, b, c),
            };
            byte r = (byte)(row[i] - predicted);
            into[i] = r;
            // Reading the byte as signed makes a small negative step cheap: 250 is -6 and adds 6.
            sum += Math.Abs((int)(sbyte)r);
        }
        return sum;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the comparisons is part of the PNG format: a wins ties, then b. Changing it
        // would make decoders restore wrong pixels.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        // The length field is left out of the checksum. An IEND chunk has no data, so its CRC
        // covers the four type letters alone.
        foreach (byte b in head.AsSpan(4)) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Runs one byte value through eight steps of the reflected CRC-32 polynomial, so that
            // Chunk can process a whole byte per lookup. For n = 128, seven shifts leave 1, and
            // the eighth step gives 0xEDB88320.
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
