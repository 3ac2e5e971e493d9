using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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

    /// <summary>
    /// Makes the file new (whatever was at the path, a symbolic link included, is removed first, and a file
    /// that appears meanwhile is an error), writes the bytes and forces them to the disk.
    /// </summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Appends the bytes, creating the file when missing; a symbolic link at the path is an error, never followed.</summary>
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
        // a stale file or a planted link goes; the exclusive create never opens through a link
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] bytes)
    {
        // opened for each line: a failed write leaves nothing buffered that a later one would repeat
        using var stream = OpenToAppend(path);
        stream.Write(bytes, 0, bytes.Length);
    }

    private static FileStream OpenToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (new FileInfo(path).LinkTarget != null) throw new IOException($"{path} is a symbolic link");
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        }
        bool arm = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
        // O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC | O_NOFOLLOW
        int flags = 0x1 | 0x40 | 0x400 | 0x80000 | (arm ? 0x8000 : 0x20000);
        int fd = Open(path, flags, 0x1B6); // rw-rw-rw- less the umask
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw new IOException(errno == 40 ? $"{path} is a symbolic link" : $"{path} cannot be opened (errno {errno})", errno);
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 1);
    }

    public void Move(string source, string target) => File.Move(source, target, overwrite: true);

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    public void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        int fd = Open(folder, 0, 0); // O_RDONLY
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

    /// <summary>The system's open; the mode counts only when the flags create the file.</summary>
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
