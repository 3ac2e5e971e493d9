using System.Text;

namespace Kestrova.Engine;

/// <summary>
/// The log file: one line appended at a time, never more than <see cref="MaxBytes"/> (the file is then
/// moved to ".1", replacing the older one, and a new one begun). A line that cannot be written is dropped
/// and counted; the next line that can be written says how many were lost. Nothing here ever throws.
/// </summary>
public sealed class LogFile
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    private readonly IFileSystem _files;
    private long _size = -1;

    public LogFile(string path, IFileSystem? files = null, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        _files = files ?? DiskFileSystem.Instance;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>The file kept from before the last rotation.</summary>
    public string OlderPath => Path + ".1";

    public long MaxBytes { get; }

    /// <summary>Lines lost since the last line that was written.</summary>
    public int Dropped { get; private set; }

    /// <summary>Appends one line; false when it was dropped.</summary>
    public bool Append(string line)
    {
        string text = Dropped > 0 ? $"({Dropped} earlier log lines could not be written)\n{line}\n" : line + "\n";
        byte[] bytes = Utf8NoBom.GetBytes(text);
        try
        {
            if (_size < 0) _size = _files.FileExists(Path) ? _files.Length(Path) : 0;
            if (_size > 0 && _size + bytes.Length > MaxBytes)
            {
                _files.Move(Path, OlderPath);
                _size = 0;
            }
            _files.Append(Path, bytes);
            _size += bytes.Length;
            Dropped = 0;
            return true;
        }
        catch (Exception)
        {
            // the log must never take the app down: the line is counted instead
            Dropped++;
            _size = -1; // a partial write may have changed the size
            return false;
        }
    }
}
