using System.Runtime.InteropServices;

namespace Kestrova.Engine;

/// <summary>
/// The few whole-file operations the save files, the preferences and the log file use.
/// Tests put a faulty one in its place to show what a full disk does.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>The size in bytes of an existing file.</summary>
    long Length(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and forces them to the disk.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Appends the bytes, creating the file when missing.</summary>
    void Append(string path, byte[] bytes);

    /// <summary>Renames a file over the target in one atomic step (the target may exist).</summary>
    void Move(string source, string target);

    /// <summary>Deletes a file; a missing file is no error.</summary>
    void Delete(string path);

    /// <summary>Forces the folder's entries (a rename into it) to the disk.</summary>
    void FlushFolder(string folder);

    DateTime GetLastWriteTime(string path);
}

/// <summary>The real disk.</summary>
public sealed partial class DiskFileSystem : IFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] bytes)
    {
        // opened for each line: a failed write leaves nothing buffered that a later one would repeat
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        stream.Write(bytes, 0, bytes.Length);
    }

    public void Move(string source, string target) => File.Move(source, target, overwrite: true);

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    public void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        int fd = Open(folder, 0); // O_RDONLY
        if (fd < 0) throw new IOException($"folder {folder} cannot be opened to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"folder {folder} cannot be synced (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    public DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
