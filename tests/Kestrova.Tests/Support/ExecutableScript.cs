using System.Diagnostics;

namespace Kestrova.Tests.Support;

/// <summary>
/// Writes a shell script that can be run at once. A script this process writes itself can be refused with
/// "Text file busy": a process another test forks meanwhile holds the write handle until its own exec. So the
/// file is written by a child (install), which has ended before the script runs.
/// </summary>
public static class ExecutableScript
{
    public static string Write(string path, string text)
    {
        string source = path + ".src";
        File.WriteAllText(source, text);
        var info = new ProcessStartInfo("install") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-m", "700", source, path }) info.ArgumentList.Add(a);
        using var install = Process.Start(info) ?? throw new InvalidOperationException("install did not start");
        string error = install.StandardError.ReadToEnd();
        install.WaitForExit();
        if (install.ExitCode != 0) throw new InvalidOperationException($"install {path}: {error}");
        File.Delete(source);
        return path;
    }
}
