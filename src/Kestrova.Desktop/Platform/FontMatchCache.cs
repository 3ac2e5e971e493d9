using System.Globalization;

namespace Kestrova.Desktop;

/// <summary>
/// Remembers fontconfig's answers in a small file, each with the matched file's size and time of last change,
/// so a later start opens its window without running fc-match. A pattern is asked again when its file is gone
/// or has changed; an unreadable cache is asked anew and written again.
/// </summary>
public sealed class FontMatchCache
{
    private readonly string _path;
    private readonly Func<string, string?> _ask;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();
    private bool _loaded;

    /// <param name="path">The cache file.</param>
    /// <param name="ask">fontconfig itself: "file:index" for a pattern, or null.</param>
    public FontMatchCache(string path, Func<string, string?> ask)
    {
        _path = path;
        _ask = ask;
    }

    /// <summary>Why the cache could not be read or written, for the log; the answers are right all the same.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The cache file in the XDG cache folder (or ~/.cache) under "kestrova".</summary>
    public static string DefaultPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(xdg)) xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(xdg, "kestrova", "fontmatch.txt");
    }

    /// <summary>"file:index" of the best match: remembered while the file is unchanged, else asked and remembered.</summary>
    public string? Match(string pattern)
    {
        Load();
        if (_entries.TryGetValue(pattern, out var e) && Stamp(e.Answer) is { } now && now == (e.Length, e.Ticks)) return e.Answer;
        string? answer = _ask(pattern);
        if (answer == null || Stamp(answer) is not { } stamp)
        {
            if (_entries.Remove(pattern)) Save();
            return answer;
        }
        answer = answer.Trim();
        _entries[pattern] = new Entry(answer, stamp.Length, stamp.Ticks);
        Save();
        return answer;
    }

    private readonly record struct Entry(string Answer, long Length, long Ticks);

    /// <summary>The size and time of last change of the file an answer names, or null when there is none.</summary>
    private static (long Length, long Ticks)? Stamp(string answer)
    {
        if (FontLocator.ParseMatch(answer) is not { } match) return null;
        var info = new FileInfo(match.Path);
        return info.Exists ? (info.Length, info.LastWriteTimeUtc.Ticks) : null;
    }

    /// <summary>Lines of pattern, answer, size and ticks, tab-separated; a line that does not read so is dropped.</summary>
    private void Load()
    {
        if (_loaded) return;
        _loaded = true;
        string[] lines;
        try
        {
            if (!File.Exists(_path)) return;
            lines = File.ReadAllLines(_path);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _problems.Add($"font match cache {_path} unreadable: {x.Message}");
            return;
        }
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            if (f.Length == 4 && f[0].Length > 0 && f[1].Length > 0
                && long.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out long length)
                && long.TryParse(f[3], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks))
                _entries[f[0]] = new Entry(f[1], length, ticks);
        }
    }

    private void Save()
    {
        string temp = _path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllLines(temp, _entries.Select(p => string.Join('\t', p.Key, p.Value.Answer,
                p.Value.Length.ToString(CultureInfo.InvariantCulture), p.Value.Ticks.ToString(CultureInfo.InvariantCulture))));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _problems.Add($"font match cache {_path} not written: {x.Message}");
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    private void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _problems.Add($"font match cache temp file {file} not removed: {x.Message}");
        }
    }
}
