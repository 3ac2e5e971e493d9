using System.Diagnostics;
using System.Globalization;

namespace Kestrova.FrameBench;

/// <summary>When a program's window was first mapped and when it first showed a frame, in ms from its start, seen from outside it.</summary>
internal readonly record struct StartTime(double MappedMs, double FirstFrameMs);

/// <summary>One program to start: its command, its environment, and the data folder each start gets afresh.</summary>
internal sealed record Starter(string Name, string Exe, Func<IEnumerable<string>> Args, IReadOnlyDictionary<string, string>? Environment = null);

/// <summary>
/// Times starts through the X watcher (Watch/ffwatch.c), which polls the X server for the window's mapping and
/// its first painted pixels. The programs take turns, in a turning order, and each figure is a median.
/// </summary>
internal sealed class StartTimes
{
    private readonly string _watcher;
    private readonly int _width, _height;

    public StartTimes(string watcher, int width, int height)
    {
        _watcher = watcher;
        _width = width;
        _height = height;
    }

    /// <summary>Medians of <paramref name="runs"/> starts of each program, after one warm-up start of each.</summary>
    public Dictionary<string, StartTime> Medians(IReadOnlyList<Starter> programs, int runs)
    {
        var seen = programs.ToDictionary(p => p.Name, _ => new List<StartTime>());
        for (int run = 0; run <= runs; run++)
            for (int i = 0; i < programs.Count; i++)
            {
                var p = programs[(i + run) % programs.Count];
                var t = Time(p);
                if (run > 0) seen[p.Name].Add(t);
            }
        return seen.ToDictionary(s => s.Key, s => new StartTime(Median(s.Value.Select(t => t.MappedMs)), Median(s.Value.Select(t => t.FirstFrameMs))));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private StartTime Time(Starter p)
    {
        var info = new ProcessStartInfo(_watcher) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(_width.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add(_height.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(p.Exe);
        foreach (var a in p.Args()) info.ArgumentList.Add(a);
        foreach (var (k, v) in p.Environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        using var watch = Process.Start(info) ?? throw new InvalidOperationException($"{_watcher} did not start");
        var errors = watch.StandardError.ReadToEndAsync();
        string? line, result = null;
        while ((line = watch.StandardOutput.ReadLine()) != null)
            if (line.StartsWith("FF ", StringComparison.Ordinal)) result = line;
        watch.WaitForExit();
        var fields = (result ?? "").Split(' ').Skip(1).Select(f => f.Split('=')).Where(f => f.Length == 2).ToDictionary(f => f[0], f => f[1]);
        // the watcher ends the program once it has seen the frame
        if (!fields.TryGetValue("first_frame_ms", out var first) || first.StartsWith('-'))
            throw new InvalidOperationException($"{p.Name} showed no frame ({result ?? "no word from the watcher"}): {errors.Result}");
        return new StartTime(double.Parse(fields["mapped_ms"], CultureInfo.InvariantCulture), double.Parse(first, CultureInfo.InvariantCulture));
    }
}
