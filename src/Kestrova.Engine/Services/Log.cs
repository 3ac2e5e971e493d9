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

/// <summary>Writes each line to the console and appends it to a log file.</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    public ConsoleFileLog(string? filePath)
    {
        if (filePath == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new System.Text.UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

#pragma warning disable RS0030 // the log's time stamps, and its echo on the console
    private void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{(level == LogLevel.Error ? "error" : "info")}] {message}";
        lock (_gate)
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            _file?.WriteLine(line);
        }
    }
#pragma warning restore RS0030

    public void Dispose() => _file?.Dispose();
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
