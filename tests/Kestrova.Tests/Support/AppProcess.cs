using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Kestrova.App;

namespace Kestrova.Tests.Support;

/// <summary>
/// The built app running as its own process on a test display, with its output collected line by line.
/// Waits are for output lines or the exit, each bounded in time.
/// </summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly string _urlLog;

    private AppProcess(Process process, string dataPath, string urlLog)
    {
        _process = process;
        DataPath = dataPath;
        _urlLog = urlLog;
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataPath { get; }

    public int Id => _process.Id;

    public string LogFile => Path.Combine(DataPath, "kestrova.log");

    /// <summary>The app's main assembly, from its own build output beside the tests' (same configuration).</summary>
    public static string AppAssembly
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            var root = dir;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Kestrova.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"no Kestrova.slnx above {dir.FullName}");
            string configuration = typeof(AppProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            string path = Path.Combine(root.FullName, "src", "Kestrova.Launcher", "bin", configuration, "net10.0", "Kestrova.Launcher.dll");
            if (!File.Exists(path)) throw new InvalidOperationException($"the app is not built: {path} is missing");
            return path;
        }
    }

    /// <summary>Starts the app on a display (null: none at all) with a data folder, a scene ("app" or "probe") and more arguments.</summary>
    public static AppProcess Start(string? display, string dataPath, string scene = "app", string locale = "zh_CN.UTF-8", params string[] args) =>
        Start(display, dataPath, new Dictionary<string, string>(), scene, locale, args);

    /// <summary>As <see cref="Start(string?, string, string, string, string[])"/>, with more environment variables set.</summary>
    public static AppProcess Start(string? display, string dataPath, IReadOnlyDictionary<string, string> env, string scene = "app",
        string locale = "zh_CN.UTF-8", params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(AppAssembly);
        foreach (var a in new[] { "--data", dataPath, "--scene", scene, "--lang", locale }) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("KESTROVA_DATA");
        info.Environment.Remove("KESTROVA_FONT");
        info.Environment.Remove(AppSettings.ChatGroupVariable);
        info.Environment.Remove(AppSettings.FileKeyVariable);
        info.Environment[AppSettings.TimeSitesVariable] = Environment.GetEnvironmentVariable(AppSettings.TimeSitesVariable) ?? LoopbackOnly.ClosedTimeSites;
        foreach (var (name, value) in env) info.Environment[name] = value;
        if (display != null) info.Environment["DISPLAY"] = display;
        else info.Environment.Remove("DISPLAY");
        string urlLog = FakeBrowser(info);
        return new AppProcess(Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start"), dataPath, urlLog);
    }

    /// <summary>
    /// Puts an xdg-open first on the app's PATH that only writes the address it gets to a file, so no
    /// browser starts and nothing leaves the machine; returns that file.
    /// </summary>
    private static string FakeBrowser(ProcessStartInfo info)
    {
        string dir = Path.Combine(Path.GetTempPath(), "kestrova-fake-browser-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string log = Path.Combine(dir, "opened.txt");
        string script = Path.Combine(dir, "xdg-open");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{log}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        info.Environment["PATH"] = dir + ":" + (info.Environment.TryGetValue("PATH", out var path) ? path : "/usr/bin:/bin");
        return log;
    }

    /// <summary>The addresses the app asked the desktop to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => File.Exists(_urlLog) ? File.ReadAllLines(_urlLog) : Array.Empty<string>();

    private void Add(string? line)
    {
        if (line == null) return;
        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate) return _lines.ToArray();
        }
    }

    public string Output => string.Join("\n", Lines);

    /// <summary>The first output line containing the text; fails with the output so far after the time-out or the exit.</summary>
    public string WaitForLine(string text, TimeSpan? timeout = null) => WaitForLines(text, 1, timeout);

    /// <summary>Waits until the text has been printed on the given number of lines; returns the last of them.</summary>
    public string WaitForLines(string text, int count, TimeSpan? timeout = null)
    {
        var until = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(30));
        while (true)
        {
            if (Hit(text, count) is { } hit) return hit;
            if (_process.HasExited)
            {
                _process.WaitForExit(); // the rest of the output
                return Hit(text, count) ?? throw new InvalidOperationException(
                    $"the app exited with {_process.ExitCode} before printing \"{text}\" {count} times; its output:\n{Output}");
            }
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"the app did not print \"{text}\" {count} times; its output:\n{Output}");
            lock (_gate) Monitor.Wait(_gate, 250);
        }
    }

    /// <summary>The count-th output line containing the text, or null while there are fewer.</summary>
    private string? Hit(string text, int count)
    {
        lock (_gate) return _lines.Where(l => l.Contains(text, StringComparison.Ordinal)).Skip(count - 1).FirstOrDefault();
    }

    /// <summary>The exit code once the app ended; fails when it is still running after the time-out.</summary>
    public int WaitForExit(TimeSpan? timeout = null)
    {
        if (!_process.WaitForExit(timeout ?? TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"the app did not exit; its output:\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the app to end as a desktop session would (SIGTERM); it closes its window itself.</summary>
    public void RequestQuit()
    {
        if (!_process.HasExited && SendSignal(_process.Id, 15) != 0)
            throw new InvalidOperationException($"SIGTERM to {_process.Id} failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>The app's one top-level window, once it is mapped.</summary>
    public AppWindow FindWindow(string display)
    {
        string ids = XTool.Run(display, "xdotool", "search", "--onlyvisible", "--pid", _process.Id.ToString());
        string first = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException($"no window of process {_process.Id}");
        return AppWindow.Of(display, first.Trim());
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
        string? dir = Path.GetDirectoryName(_urlLog);
        if (dir != null && Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }
}
