using System.Diagnostics;

namespace Kestrova.Tests.Support;

/// <summary>
/// A private X server for window tests. Xvfb picks a free display number itself and writes it
/// once it accepts connections (-displayfd), so tests never guess a number or wait blindly.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    public XvfbServer() : this(1280, 1280)
    {
    }

    /// <summary>A server with a screen of another size.</summary>
    public static XvfbServer WithScreen(int width, int height) => new(width, height);

    private XvfbServer(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
            info.ArgumentList.Add(a);
        _process = XTool.StartOrExplain(info);
        var errors = _process.StandardError.ReadToEndAsync();
        var line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out int number))
        {
            Stop();
            throw new InvalidOperationException($"Xvfb did not start: {(errors.IsCompleted ? errors.Result : "no display within 30 s")}");
        }
        Display = $":{number}";
        Width = width;
        Height = height;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Display { get; }

    public int Width { get; }

    public int Height { get; }

    private void Stop()
    {
        if (_process.HasExited) return;
        _process.Kill();
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
    }
}

/// <summary>Window tests share one X server and run one at a time, so focus and pointer are theirs alone.</summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection : ICollectionFixture<XvfbServer>
{
}
