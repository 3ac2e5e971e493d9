using System.Diagnostics;

namespace Kestrova.Tests.Support;

/// <summary>Runs an X client tool (xdotool, import) against a display, with its arguments passed one by one.</summary>
public static class XTool
{
    private static readonly Dictionary<string, string> Packages = new()
    {
        ["xdotool"] = "xdotool",
        ["import"] = "imagemagick",
        ["xwininfo"] = "x11-utils",
        ["xclip"] = "xclip",
        ["Xvfb"] = "xvfb",
    };

    /// <summary>The tool's standard output; a failure, a time-out or a missing tool is an exception naming the cause.</summary>
    public static string Run(string display, string tool, params string[] args) => Run(display, tool, TimeSpan.FromSeconds(20), args);

    public static string Run(string display, string tool, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = StartOrExplain(info);
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode}): {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>
    /// Runs a tool that leaves a child serving in the background (xclip): its output is not captured,
    /// since the child would hold the pipes open; only the parent's exit is awaited.
    /// </summary>
    public static void RunLeavingServer(string display, string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = StartOrExplain(info);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish within 20 s");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode})");
    }

    /// <summary>Starts a process; a missing program is reported with the Debian package that brings it.</summary>
    public static Process StartOrExplain(ProcessStartInfo info)
    {
        try
        {
            return Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            string package = Packages.TryGetValue(info.FileName, out var p) ? p : info.FileName;
            throw new InvalidOperationException(
                $"{info.FileName} is not installed ({e.Message}); install it with: sudo apt-get install {package} (./test installs it)", e);
        }
    }
}
