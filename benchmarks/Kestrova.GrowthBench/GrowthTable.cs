using System.Globalization;
using System.Text;

namespace Kestrova.GrowthBench;

/// <summary>
/// A table of measured figures by size, the growth from each size to the next, the collector's pauses
/// and the bytes each call allocated. The targets: from one size to the next no call's own time (the
/// collector's pauses left out: they come in steps, once the garbage of a call outgrows the youngest
/// generation) grows much more than the size does (half as much again is allowed, for the caches a
/// larger size outgrows; a cost that grows with the square of the size grows ten times as much); no
/// call's allocations grow more than twice as much as the size (lists grow by doubling); and optional
/// limits in milliseconds, pauses included, on single figures.
/// </summary>
internal sealed class GrowthTable
{
    private const double Slack = 1.5;

    private const double BytesSlack = 2;

    /// <summary>Below this an allocation is mostly the call's fixed overhead: it is taken as at least this.</summary>
    private const long FloorBytes = 1000;

    /// <summary>Below this a figure is mostly the timer's own noise: it is taken as at least this.</summary>
    private const double FloorMs = 0.05;

    private readonly string _title;
    private readonly string _sizeName;
    private readonly List<string> _columns = new();
    private readonly List<int> _sizes = new();
    private readonly Dictionary<(int Size, string Column), Measurement> _figures = new();
    private readonly Dictionary<int, string> _notes = new();
    private readonly List<(string Column, int Size, double LimitMs)> _limits = new();

    public GrowthTable(string title, string sizeName)
    {
        _title = title;
        _sizeName = sizeName;
    }

    public void Add(int size, string column, Measurement figure)
    {
        if (!_sizes.Contains(size)) _sizes.Add(size);
        if (!_columns.Contains(column)) _columns.Add(column);
        _figures[(size, column)] = figure;
    }

    /// <summary>A text shown beside the size (a file size, say).</summary>
    public void Note(int size, string note) => _notes[size] = note;

    public void Limit(string column, int size, double limitMs) => _limits.Add((column, size, limitMs));

    /// <summary>Every target met.</summary>
    public bool Met => Failures().Count == 0;

    public string Render()
    {
        var sb = new StringBuilder();
        sb.Append("## ").Append(_title).Append("\n\n");
        sb.Append("Time per call, without the collector's pauses:\n\n");
        Figures(sb, _notes.Count > 0 ? "file" : null, f => Ms(f.WorkMs));
        for (int i = 1; i < _sizes.Count; i++)
        {
            int at = i;
            Row(sb, "growth ×" + Factor(i).ToString("0.#", CultureInfo.InvariantCulture), "", c => Growth(at, c, f => f.WorkMs, FloorMs) is double g ? Times(g) : "");
        }
        sb.Append("\nThe collector's pauses per call:\n\n");
        Figures(sb, null, f => Ms(f.PauseMs));
        sb.Append("\nAllocated per call:\n\n");
        Figures(sb, null, f => Bytes(f.Bytes));
        sb.Append("\nTargets: from one size to the next each figure grows at most about as much as the ").Append(_sizeName)
            .Append(" (×").Append(Slack.ToString("0.0", CultureInfo.InvariantCulture)).Append(" of it allowed, times under ")
            .Append(Ms(FloorMs)).Append(" taken as that), its allocations at most ×").Append(BytesSlack.ToString("0", CultureInfo.InvariantCulture))
            .Append(" of it (under ").Append(Bytes(FloorBytes)).Append(" taken as that)");
        foreach (var (column, size, limit) in _limits)
            sb.Append("; ").Append(column).Append(" at ").Append(Count(size)).Append(" under ").Append(Ms(limit)).Append(" with the pauses");
        sb.Append(".\n");
        var failures = Failures();
        sb.Append(failures.Count == 0 ? "All met.\n" : "NOT MET: " + string.Join("; ", failures) + ".\n");
        return sb.ToString();
    }

    /// <summary>One row of figures per size, under the column names.</summary>
    private void Figures(StringBuilder sb, string? note, Func<Measurement, string> figure)
    {
        Header(sb, note);
        foreach (int size in _sizes)
            Row(sb, Count(size), note != null ? _notes.GetValueOrDefault(size, "") : null, c => _figures.TryGetValue((size, c), out var f) ? figure(f) : "");
    }

    private void Header(StringBuilder sb, string? note)
    {
        sb.Append("| ").Append(_sizeName).Append(note != null ? " | " + note : "");
        foreach (var c in _columns) sb.Append(" | ").Append(c);
        sb.Append(" |\n|---").Append(note != null ? "|---" : "");
        foreach (var _ in _columns) sb.Append("|---:");
        sb.Append("|\n");
    }

    private void Row(StringBuilder sb, string first, string? note, Func<string, string> cell)
    {
        sb.Append("| ").Append(first);
        if (_notes.Count > 0 && note != null) sb.Append(" | ").Append(note);
        foreach (var c in _columns) sb.Append(" | ").Append(cell(c));
        sb.Append(" |\n");
    }

    private double Factor(int i) => (double)_sizes[i] / _sizes[i - 1];

    private double? Growth(int i, string column, Func<Measurement, double> value, double floor) =>
        _figures.TryGetValue((_sizes[i], column), out var b) && _figures.TryGetValue((_sizes[i - 1], column), out var a)
            ? Math.Max(value(b), floor) / Math.Max(value(a), floor) : null;

    private List<string> Failures()
    {
        var failures = new List<string>();
        for (int i = 1; i < _sizes.Count; i++)
            foreach (var c in _columns)
            {
                if (Growth(i, c, f => f.WorkMs, FloorMs) is double g && g > Factor(i) * Slack)
                    failures.Add($"{c} grew {Times(g)} from {Count(_sizes[i - 1])} to {Count(_sizes[i])}");
                if (Growth(i, c, f => f.Bytes, FloorBytes) is double b && b > Factor(i) * BytesSlack)
                    failures.Add($"{c} allocated {Times(b)} from {Count(_sizes[i - 1])} to {Count(_sizes[i])}");
            }
        foreach (var (column, size, limit) in _limits)
            if (_figures.TryGetValue((size, column), out var f) && f.Ms >= limit)
                failures.Add($"{column} at {Count(size)} took {Ms(f.Ms)}, the limit is {Ms(limit)}");
        return failures;
    }

    private static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    private static string Times(double g) => "×" + g.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Ms(double ms) => ms >= 100 ? ms.ToString("N0", CultureInfo.InvariantCulture) + " ms"
        : ms >= 1 ? ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms"
        : ms.ToString("0.000", CultureInfo.InvariantCulture) + " ms";

    public static string Bytes(long b) => b >= 1_000_000_000 ? (b / 1e9).ToString("0.0", CultureInfo.InvariantCulture) + " GB"
        : b >= 1_000_000 ? (b / 1e6).ToString("0.0", CultureInfo.InvariantCulture) + " MB"
        : b >= 1_000 ? (b / 1e3).ToString("0", CultureInfo.InvariantCulture) + " KB"
        : b.ToString(CultureInfo.InvariantCulture) + " B";
}
