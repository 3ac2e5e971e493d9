using System.Text;

namespace Kestrova.Engine;

/// <summary>
/// The app's private data folder and whole-file access inside it.
/// Paths handed to the file operations are full paths (the folder followed by a name).
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path).TrimEnd('/');
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder, without a trailing separator.</summary>
    public string Path { get; }

    public bool Exists(string path) => File.Exists(path);

    /// <summary>Reads a whole text as UTF-8; a byte-order mark is skipped.</summary>
    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Writes a whole text as UTF-8 without byte-order mark and flushes it to the disk.</summary>
    public void WriteAllText(string path, string text)
    {
        byte[] bytes = Utf8NoBom.GetBytes(text);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Renames a file over the target in one atomic step (the target may exist).</summary>
    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>A file's last-write time in local time.</summary>
    public DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);
}
