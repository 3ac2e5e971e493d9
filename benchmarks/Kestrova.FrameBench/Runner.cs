/*
 * Measures the app and its engine against the bare program by running them as child processes, and
 * prints both figures, their ratio and whether a target was met. Run checks the paths and the
 * display, writes out the font face the bare program reads, and calls Report. Report takes the
 * start times from Starts and then, unless only those are wanted, the scroll figures from
 * MedianPair and the allocations per screen from Screens. The scroll and screen children answer
 * with a prefixed JSON line on standard output, which Measure and Screens pick out.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kestrova.Benchmarks;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.FrameBench;

/// <summary>Starts the engine's and the bare program's runs one after another and prints them side by side.</summary>
public static class Runner
{
    /// <summary>
    /// An odd count makes the median a start that really happened. With the warm-up round and four
    /// programs this comes to 16 x 4 = 64 starts.
    /// </summary>
    private const int StartRuns = 15;

    /// <summary>
    /// Returns 2 when an option, the display or the bare program is missing, and 0 once the table
    /// is printed, even if it shows missed targets. A child that gives no result ends the run with
    /// an exception.
    /// </summary>
    public static int Run(string[] args)
    {
        string? launcher = Option(args, "--launcher"), watcher = Option(args, "--watcher"), bare = Option(args, "--bare");
        if (launcher == null || watcher == null || bare == null)
        {
            Console.Error.WriteLine("usage: Kestrova.FrameBench --launcher LAUNCHER.dll --bare BAREBENCH --watcher FFWATCH [--starts-only] (benchmarks/frames passes them)");
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No DISPLAY: start it through benchmarks/frames, which gives it an X server of its own");
            return 2;
        }
        // This is the benchmark's own executable, started again with "app" or "screens" as its
        // first argument so that each measurement gets a fresh process.
        string app = Path.Combine(AppContext.BaseDirectory, "Kestrova.FrameBench");
        if (!File.Exists(bare))
        {
            Console.Error.WriteLine($"The bare program is not built: {bare}");
            return 2;
        }
        // the bare program reads plain font files: the app's Chinese face is written out for it once
        var fonts = FontLocator.ForSystem(new FontMatchCache(FontMatchCache.DefaultPath(), FontConfig.Match)).Locate(null);
        string face = Path.Combine(Directory.CreateTempSubdirectory("kestrova-framebench-face-").FullName, "face.ttf");
        File.WriteAllBytes(face, fonts.Primary.Data);
        // The bare program insists on three paths, so with a single face the same file is passed
        // twice.
        string latin = fonts.Faces.Count > 1 ? fonts.Faces[1].SourcePath : face;
        string picture = Path.Combine(AppContext.BaseDirectory, "assets", ResultLogScene.Picture + ".png");
        var bareArgs = new[] { face, latin, picture };
        Console.WriteLine($"fonts {fonts}; each start figure is the median of {StartRuns} starts seen from outside by the X watcher, the programs taking turns, after one warm-up each");
        try
        {
            Report(watcher, launcher, app, bare, bareArgs, args.Contains("--starts-only")).Print();
            return 0;
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(face)!, recursive: true);
        }
    }

    /// <summary>Runs everything and gathers the table.</summary>
    private static Table Report(string watcher, string launcher, string app, string bare, string[] bareArgs, bool startsOnly)
    {
        var starts = Starts(watcher, launcher, app, bare, bareArgs);
        var t = new Table();
        // The three start comparisons below share this one bare figure as their divisor.
        var bareStart = starts["bare"];
        foreach (var (label, name) in new[] { ("app, first start", "first"), ("app, second start (a saved slot)", "second"), ("engine only (result log)", "engine") })
        {
            var s = starts[name];
            bool engine = name == "engine";
            // The engine-only row is for information: its null verdict leaves the last column
            // empty. For the app, a bare figure of 400 ms allows up to 420 ms.
            t.Row($"{label}: window mapped, ms", s.MappedMs, bareStart.MappedMs, engine ? "" : "<= 1.05x", engine ? null : s.MappedMs <= 1.05 * bareStart.MappedMs);
            t.Row($"{label}: first frame, ms", s.FirstFrameMs, bareStart.FirstFrameMs, engine ? "" : "<= 1.05x", engine ? null : s.FirstFrameMs <= 1.05 * bareStart.FirstFrameMs);
        }
        if (startsOnly) return t;
        var (app60, bare60) = MedianPair(app, new[] { "app" }, bare, bareArgs);
        // Flags go after the three paths, because the bare program takes those by position.
        var (appFree, bareFree) = MedianPair(app, new[] { "app", "--uncapped" }, bare, bareArgs.Append("--uncapped").ToArray());
        // the bare program draws every settling frame, the app presents nothing at rest: here both have scrolled before
        var (appWarm, bareWarm) = MedianPair(app, new[] { "app", "--uncapped", "--warm" }, bare, bareArgs.Append("--uncapped").Append("--warm").ToArray());
        var screens = Screens(app);

        // This target is absolute: the bare figure is shown beside it but does not decide the
        // verdict.
        t.Row("idle: CPU, % of one core", app60.IdleCpuPercent, bare60.IdleCpuPercent, "< 2 %", app60.IdleCpuPercent < 2);
        t.Row("idle: main thread CPU, %", app60.IdleMainCpuPercent, bare60.IdleMainCpuPercent, "", null);
        t.Row($"idle: frames presented in {FrameProbe.IdleSeconds:0} s", app60.IdlePresents, bare60.IdlePresents, "0", app60.IdlePresents == 0);
        t.Row("idle, result log: bytes allocated/frame", app60.IdleBytesPerFrame, bare60.IdleBytesPerFrame, "<= bare", app60.IdleBytesPerFrame <= bare60.IdleBytesPerFrame);
        // the app's screens against what the bare program allocates per frame of its own at rest
        foreach (var screen in screens)
            t.Row($"app, {screen.Screen}: bytes allocated/frame", screen.BytesPerFrame, bare60.IdleBytesPerFrame, "<= bare", screen.BytesPerFrame <= bare60.IdleBytesPerFrame);
        foreach (var (label, a, b) in new[] { ("60 Hz", app60, bare60), ("uncapped", appFree, bareFree), ("uncapped, scrolled before", appWarm, bareWarm) })
        {
            t.Row($"scroll {label}: main thread CPU, ms/frame", a.MainCpuMsPerFrame, b.MainCpuMsPerFrame, "<= bare", a.MainCpuMsPerFrame <= b.MainCpuMsPerFrame);
            t.Row($"scroll {label}: process CPU, ms/frame", a.ProcessCpuMsPerFrame, b.ProcessCpuMsPerFrame, "", null);
            t.Row($"scroll {label}: bytes allocated/frame", a.BytesPerFrame, b.BytesPerFrame, "<= bare", a.BytesPerFrame <= b.BytesPerFrame);
            t.Row($"scroll {label}: GCs in {FrameProbe.ScrollFrames} frames", a.Collections, b.Collections, "0", a.Collections == 0);
            t.Row($"scroll {label}: frames/s", a.ScrollFrames / a.ScrollSeconds, b.ScrollFrames / b.ScrollSeconds, "", null);
        }
        // Takes the larger peak of the 60 Hz and uncapped runs that MedianPair chose, converted
        // from bytes; the warm runs are not part of it.
        double peakApp = Math.Max(app60.PeakBytes, appFree.PeakBytes) / 1048576.0, peakBare = Math.Max(bare60.PeakBytes, bareFree.PeakBytes) / 1048576.0;
        t.Row("peak memory, MB", peakApp, peakBare, "<= 1.1x", peakApp <= 1.1 * peakBare);
        return t;
    }

    /// <summary>
    /// ArgumentList keeps each argument whole, so paths with spaces need no quoting. Both output
    /// streams are redirected, so the caller has to drain both or the child can block on a full
    /// pipe.
    /// </summary>
    private static Process Start(string exe, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException($"{exe} did not start");
    }

    /// <summary>
    /// Gives the argument after the name, or null when the name is absent or comes last: in "--bare
    /// x --watcher", --bare gives x and --watcher gives null.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// The bare program, the launcher on a fresh data folder and on one with a saved slot (each start on its own
    /// copy), and the engine alone on the result log; the time sites are closed local ports.
    /// </summary>
    private static Dictionary<string, StartTime> Starts(string watcher, string launcher, string app, string bare, string[] bareArgs)
    {
        string root = Directory.CreateTempSubdirectory("kestrova-framebench-starts-").FullName;
        try
        {
            // The saved slot is made once, before any timing, and then only copied from.
            string saved = Path.Combine(root, "saved");
            SavedSlotFolder.Make(saved);
            int folders = 0;
            // Only names a folder (run1, run2 and so on) and leaves its creation to the launcher.
            // The argument lambdas below run once per start, so the counter moves on and no start
            // sees what another one wrote.
            string Fresh() => Path.Combine(root, $"run{++folders}");
            string CopyOfSaved()
            {
                string to = Fresh();
                Directory.CreateDirectory(to);
                foreach (var f in Directory.GetFiles(saved)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
                return to;
            }
            // Only the two launcher starts get this environment; the engine run is built with
            // NoNetwork instead.
            var closedSites = new Dictionary<string, string>
            {
                ["KESTROVA_TIME_SITES"] = "http://127.0.0.1:9/a;http://127.0.0.1:9/b;http://127.0.0.1:9/c;http://127.0.0.1:9/d",
            };
            var programs = new[]
            {
                new Starter("bare", bare, () => bareArgs.Append("--first-frame")),
                // as ./run starts it
                new Starter("first", "dotnet", () => new[] { launcher, "--data", Fresh(), "--frames", FirstFrame.ShownFrames.ToString(CultureInfo.InvariantCulture) }, closedSites),
                new Starter("second", "dotnet", () => new[] { launcher, "--data", CopyOfSaved(), "--frames", FirstFrame.ShownFrames.ToString(CultureInfo.InvariantCulture) }, closedSites),
                new Starter("engine", app, () => new[] { "app", "--first-frame" }),
            };
            var options = new DesktopOptions();
            return new StartTimes(watcher, options.Width, options.Height).Medians(programs, StartRuns);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Odd again, so the middle run exists. Three calls to MedianPair make 3 x 2 x 5 = 30 runs.
    /// </summary>
    private const int ScrollPairs = 5;

    /// <summary>The run of each program with the median main-thread CPU per frame, of <see cref="ScrollPairs"/> runs taking turns.</summary>
    private static (FrameReport App, FrameReport Bare) MedianPair(string app, string[] appArgs, string bare, string[] bareArgs)
    {
        var a = new List<FrameReport>();
        var b = new List<FrameReport>();
        // Alternating the programs lets a slow drift of the machine fall on both alike.
        for (int i = 0; i < ScrollPairs; i++)
        {
            a.Add(Measure(app, appArgs));
            b.Add(Measure(bare, bareArgs));
        }
        // Sorts by main-thread CPU and returns the whole report of the middle run, so its other
        // figures belong to that same run and are not medians themselves. CPU times of 3, 1, 5, 2
        // and 4 pick the run with 3.
        static FrameReport Median(List<FrameReport> runs) => runs.OrderBy(r => r.MainCpuMsPerFrame).ElementAt(runs.Count / 2);
        return (Median(a), Median(b));
    }

    /// <summary>The app walked through its screens in its window, with the bytes per frame of each.</summary>
    private static List<ScreenBytes> Screens(string app)
    {
        using var p = Start(app, new[] { "screens" });
        // Read in the background: a child that fills the error pipe would otherwise stall while
        // the loop below waits for its standard output.
        var errors = p.StandardError.ReadToEndAsync();
        List<ScreenBytes>? screens = null;
        string? line;
        // Runs until the child closes its output. Lines without the prefix are skipped, and the
        // slice at 8 cuts off "SCREENS " with its space, leaving the JSON.
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (line.StartsWith("SCREENS ", StringComparison.Ordinal)) screens = JsonSerializer.Deserialize<List<ScreenBytes>>(line[8..]);
        p.WaitForExit();
        return screens ?? throw new InvalidOperationException($"the walk through the screens gave no result (exit {p.ExitCode}): {errors.Result}");
    }

    /// <summary>
    /// Follows the same protocol as Screens with the prefix "RESULT ", seven characters long.
    /// Without such a line it throws, quoting the exit code and the child's error output.
    /// </summary>
    private static FrameReport Measure(string exe, string[] args)
    {
        using var p = Start(exe, args);
        var errors = p.StandardError.ReadToEndAsync();
        FrameReport? report = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (line.StartsWith("RESULT ", StringComparison.Ordinal)) report = JsonSerializer.Deserialize<FrameReport>(line[7..]);
        // ExitCode can only be read after the process has ended.
        p.WaitForExit();
        return report ?? throw new InvalidOperationException($"{Path.GetFileName(exe)} {string.Join(' ', args)} gave no result (exit {p.ExitCode}): {errors.Result}");
    }

    private sealed class Table
    {
        /// <summary>
        /// Starts with the header row. Each row has six cells, the number Print counts on when it
        /// works out the widths.
        /// </summary>
        private readonly List<string[]> _rows = new() { new[] { "", "ours", "bare", "ours/bare", "target", "" } };

        public void Row(string what, double app, double bare, string target, bool? met)
        {
            // A bare figure of zero has no ratio and shows "-"; 3 against 2 shows "1.50x".
            string ratio = bare != 0 ? (app / bare).ToString("0.00", CultureInfo.InvariantCulture) + "x" : "-";
            _rows.Add(new[] { what, Format(app), Format(bare), ratio, target, met == null ? "" : met.Value ? "met" : "MISSED" });
        }

        /// <summary>
        /// Fewer decimals as the value grows: 250.4 prints as 250, 2.5 as 2.50 and 0.1234 as 0.123.
        /// The invariant culture keeps the decimal point the same on every machine.
        /// </summary>
        private static string Format(double v) => v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 1 ? "0.00" : "0.000", CultureInfo.InvariantCulture);

        public void Print()
        {
            // Each column is as wide as its longest cell, header included, so printing has to wait
            // until the rows are complete. Labels are padded on the right and the other cells on
            // the left, which lines the figures up at their right edge.
            var widths = Enumerable.Range(0, 6).Select(c => _rows.Max(r => r[c].Length)).ToArray();
            foreach (var r in _rows)
                Console.WriteLine(string.Join("  ", r.Select((cell, c) => c == 0 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))));
        }
    }
}
