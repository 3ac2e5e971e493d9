using System.Text;

namespace Kestrova.Engine;

/// <summary>
/// The app's private data folder and whole-file access inside it.
/// Paths handed to the file operations are full paths (the folder followed by a name).
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public DataFolder(string path, IFileSystem? files = null)
    {
        Path = System.IO.Path.GetFullPath(path).TrimEnd('/');
        Files = files ?? DiskFileSystem.Instance;
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder, without a trailing separator.</summary>
    public string Path { get; }

    /// <summary>The file operations behind this folder.</summary>
    public IFileSystem Files { get; }

    public bool Exists(string path) => Files.FileExists(path);

    /// <summary>The size of an existing file in bytes.</summary>
    public long Length(string path) => Files.Length(path);

    /// <summary>Reads a whole text as UTF-8; a byte-order mark is skipped.</summary>
    public string ReadAllText(string path)
    {
        byte[] bytes = Files.ReadAllBytes(path);
        int skip = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }

    public byte[] ReadAllBytes(string path) => Files.ReadAllBytes(path);

    /// <summary>Writes a whole text as UTF-8 without byte-order mark into a new file and flushes it to the disk.</summary>
    public void WriteAllText(string path, string text) => Files.WriteDurably(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes bytes as they are into a new file and flushes them to the disk.</summary>
    public void WriteAllBytes(string path, byte[] bytes) => Files.WriteDurably(path, bytes);

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public void Delete(string path) => Files.Delete(path);

    /// <summary>
    /// Renames a file over the target in one atomic step (the target may exist), then syncs the folder,
    /// so that after a power cut the target is the old or the new file.
    /// </summary>
    public void Replace(string source, string target)
    {
        Files.Move(source, target);
        Files.FlushFolder(System.IO.Path.GetDirectoryName(target) ?? Path);
    }

    /// <summary>A file's last-write time in local time.</summary>
    public DateTime GetLastWriteTime(string path) => Files.GetLastWriteTime(path);
}
