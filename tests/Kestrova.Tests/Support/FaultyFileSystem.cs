using Kestrova.Engine;

namespace Kestrova.Tests.Support;

/// <summary>
/// The real disk with faults put in: a disk that fills up, writes that fail with a chosen exception
/// after writing part of their bytes, and a hook that sees every operation as it happens.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem disk = DiskFileSystem.Instance;

    /// <summary>Bytes that may still be written; null: no limit.</summary>
    public long? FreeBytes { get; set; }

    /// <summary>When set, every write fails with this exception after writing half its bytes.</summary>
    public Func<Exception>? WriteFault { get; set; }

    /// <summary>Runs after each operation with its name and path ("move" gets the target).</summary>
    public Action<string, string>? After { get; set; }

    /// <summary>Runs before each operation with its name and path; it may throw to make the operation fail.</summary>
    public Action<string, string>? Before { get; set; }

    /// <summary>Every operation in order, as "name path".</summary>
    public List<string> Operations { get; } = new();

    public static IOException DiskFull() => new("No space left on device");

    public bool FileExists(string path) => disk.FileExists(path);

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAllBytes(string path) => Run("read", path, () => disk.ReadAllBytes(path));

    public void WriteDurably(string path, byte[] bytes) => Run("write", path, () =>
    {
        byte[] fits = Fit(bytes, out var fault);
        disk.WriteDurably(path, fits);
        if (fault != null) throw fault;
        return 0;
    });

    public void Append(string path, byte[] bytes) => Run("append", path, () =>
    {
        byte[] fits = Fit(bytes, out var fault);
        if (fits.Length > 0) disk.Append(path, fits);
        if (fault != null) throw fault;
        return 0;
    });

    public void Move(string source, string target) => Run("move", target, () =>
    {
        disk.Move(source, target);
        return 0;
    });

    public void Delete(string path) => Run("delete", path, () =>
    {
        disk.Delete(path);
        return 0;
    });

    public void FlushFolder(string folder) => Run("sync", folder, () =>
    {
        disk.FlushFolder(folder);
        return 0;
    });

    public DateTime GetLastWriteTime(string path) => disk.GetLastWriteTime(path);

    private byte[] Fit(byte[] bytes, out Exception? fault)
    {
        fault = null;
        if (WriteFault != null)
        {
            fault = WriteFault();
            return bytes[..(bytes.Length / 2)];
        }
        if (FreeBytes is long free)
        {
            if (bytes.Length > free)
            {
                fault = DiskFull();
                FreeBytes = 0;
                return bytes[..(int)free];
            }
            FreeBytes = free - bytes.Length;
        }
        return bytes;
    }

    private T Run<T>(string name, string path, Func<T> op)
    {
        lock (Operations) Operations.Add(name + " " + path);
        Before?.Invoke(name, path);
        try
        {
            return op();
        }
        finally
        {
            After?.Invoke(name, path);
        }
    }
}
