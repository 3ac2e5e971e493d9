/*
 * Encodes a Canvas as a PNG file: the signature, then the IHDR, IDAT and IEND chunks in that
 * order. Compress pulls the rows from top to bottom, has Filter try five predictions on each and
 * deflates the winner. Chunk frames each block with its length and a checksum taken from CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BgGen;

/// <summary>Writes an 8-bit RGB PNG; each row takes the filter that leaves the smallest residue.</summary>
public static class PngWriter
{
    public static void Write(string path, Canvas canvas)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8;
        // Colour type 2 is RGB without alpha. The last three header bytes stay zero: deflate, the
        // standard filter set, no interlacing.
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(canvas));
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    private static byte[] Compress(Canvas canvas)
    {
        int stride = canvas.Width * 3;
        // Holds the raw row above, not its filtered form. It starts as zeros, which is what PNG
        // prescribes above the first row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var candidates = new byte[5][];
        for (int f = 0; f < 5; f++) candidates[f] = new byte[stride];
        using var output = new MemoryStream();
        // The compressor must be closed before output is read, since closing writes its last
        // bytes; leaveOpen keeps output usable afterwards.
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < canvas.Height; y++)
            {
                canvas.Row(y, current);
                int best = 0;
                long bestSum = long.MaxValue;
                for (int f = 0; f < 5; f++)
                {
                    long sum = Filter(f, current, previous, candidates[f]);
                    // On a tie the lower filter number stays, because only a strictly smaller sum
                    // replaces it.
                    if (sum < bestSum)
                    {
                        bestSum = sum;
                        best = f;
                    }
                }
                z.WriteByte((byte)best);
                z.Write(candidates[best]);
                (previous, current) = (current, previous);
            }
        }
        return output.ToArray();
    }

    /// <summary>Filters one row; returns the sum of the residues read as signed bytes.</summary>
    private static long Filter(int type, byte[] row, byte[] above, byte[] into)
    {
        long sum = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // The left neighbour is three bytes back, the same channel of the previous pixel; the
            // first pixel has none and uses 0.
            int a = i >= 3 ? row[i - 3] : 0;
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
            // The cast wraps modulo 256, which a decoder undoes: 10 - 250 = -240 is stored as 16.
            byte r = (byte)(row[i] - predicted);
            into[i] = r;
            sum += Math.Abs((int)(sbyte)r);
        }
        return sum;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 100, b =
    /// 110, c = 105 the estimate is 105, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(len, crc ^ 0xFFFFFFFFu);
        s.Write(len);
    }
}
