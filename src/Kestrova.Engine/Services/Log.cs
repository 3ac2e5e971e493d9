namespace Kestrova.Engine;

public enum LogLevel
{
    Info,
    Error,
}

/// <summary>The debug log.</summary>
public interface ILog
{
    void Info(string message);

    void Error(string message);
}

/// <summary>Writes each line to the console and appends it to a log file; a write that fails is dropped.</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly LogFile? _file;
    private bool _echo;
    private readonly object _gate = new();

    public ConsoleFileLog(string? filePath, IFileSystem? files = null, bool echo = true)
    {
        _echo = echo;
        if (filePath == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        _file = new LogFile(filePath, files);
    }

    /// <summary>The log file, when there is one.</summary>
    public LogFile? File => _file;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

#pragma warning disable RS0030 // the log's time stamps, and its echo on the console
    private void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{(level == LogLevel.Error ? "error" : "info")}] {message}";
        lock (_gate)
        {
            if (_echo) Echo(level, line);
            _file?.Append(line);
        }
    }
#pragma warning restore RS0030

    private void Echo(LogLevel level, string line)
    {
        try
        {
#pragma warning disable RS0030 // the log's echo on the console
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
#pragma warning restore RS0030
        }
        catch (IOException)
        {
            // the terminal went away: the file keeps the lines from now on
            _echo = false;
        }
    }

    public void Dispose()
    {
        // every line is written whole when it is logged; nothing is held open
    }
}

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly ILog? _next;

    public RecordingLog(ILog? next = null) => _next = next;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Info(string message)
    {
        _lines.Add((LogLevel.Info, message));
        _next?.Info(message);
    }

    public void Error(string message)
    {
        _lines.Add((LogLevel.Error, message));
        _next?.Error(message);
    }

    public void Clear() => _lines.Clear();
}
