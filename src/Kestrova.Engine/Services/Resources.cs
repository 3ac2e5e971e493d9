/*
 * Finds pictures and sounds under one root folder by a path without extension, and describes each
 * by its pixel size or its playing time. Load picks the loader from the requested type. A loader
 * returns null for a missing file and throws InvalidDataException for a malformed one, which Load
 * logs and turns into null. Nothing is cached, so each call reads the file again.
 */
using System.Buffers.Binary;

namespace Kestrova.Engine;

/// <summary>A picture loaded by path; the desktop backend makes its texture from <see cref="FilePath"/>.</summary>
public sealed class Sprite
{
    public Sprite(string path, string filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string Path { get; }

    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }
}

/// <summary>A sound loaded by path (a WAV file).</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string filePath, float length)
    {
        Path = path;
        FilePath = filePath;
        Length = length;
    }

    public string Path { get; }

    public string FilePath { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }
}

public interface IResources
{
    /// <summary>The resource at a path without extension, or null when it is missing or of another type.</summary>
    T? Load<T>(string path) where T : class;
}

/// <summary>Resources from the app's assets folder: PNG pictures and WAV sounds.</summary>
public sealed class FileResources : IResources
{
    private readonly string _root;
    private readonly ILog _log;

    public FileResources(string root, ILog log)
    {
        _root = root;
        _log = log;
    }

    public T? Load<T>(string path) where T : class
    {
        // Path.Combine drops the root when the second part is rooted, and ".." could climb out of
        // it, so both are refused. A name such as "a..b" is refused too.
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        try
        {
            if (typeof(T) == typeof(Sprite)) return LoadSprite(path) as T;
            if (typeof(T) == typeof(AudioClip)) return LoadClip(path) as T;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"resource {path} unreadable: {e.Message}");
        }
        return null;
    }

    private Sprite? LoadSprite(string path)
    {
        string file = Path.Combine(_root, path + ".png");
        if (!File.Exists(file)) return null;
        // 24 bytes cover the 8-byte signature, the first chunk's length and type, and then its
        // width at offset 16 and height at 20.
        Span<byte> head = stackalloc byte[24];
        using (var s = File.OpenRead(file))
        {
            if (s.Read(head) < 24 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
                throw new InvalidDataException("not a PNG file");
        }
        int w = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        int h = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        return new Sprite(path, file, w, h);
    }

    private AudioClip? LoadClip(string path)
    {
        string file = Path.Combine(_root, path + ".wav");
        if (!File.Exists(file)) return null;
        return new AudioClip(path, file, WavInfo.ReadLength(file));
    }
}

/// <summary>Reads the length of a PCM WAV file from its header.</summary>
public static class WavInfo
{
    public static float ReadLength(string file)
    {
        byte[] data = File.ReadAllBytes(file);
        if (data.Length < 12 || data[0] != 'R' || data[1] != 'I' || data[2] != 'F' || data[3] != 'F')
            throw new InvalidDataException("not a WAV file");
        int pos = 12, byteRate = 0;
        while (pos + 8 <= data.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos + 4, 4));
            // The byte rate lies 8 bytes into the chunk's body, hence pos + 16. If the data chunk
            // comes first, the rate is still 0 and so is the returned length.
            if (id == "fmt " && pos + 20 <= data.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos + 16, 4));
            // A size beyond the end of the file is cut to the bytes present: at 1000 bytes per
            // second, 4000 declared but 2500 present gives 2.5 seconds.
            if (id == "data") return byteRate > 0 ? (float)Math.Min(size, data.Length - pos - 8) / byteRate : 0f;
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file without data");
    }
}
