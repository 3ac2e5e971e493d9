using System.Diagnostics;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>The desktop platform: xdg-open for addresses, watched for its status; a quit flag for the host.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly string _opener;

    /// <param name="opener">the program given each address; xdg-open unless a test says otherwise</param>
    public DesktopPlatform(SystemLanguage language, string opener = "xdg-open")
    {
        Language = language;
        _opener = opener;
    }

    public SystemLanguage Language { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Only raises the flag; ending the frame loop is left to whoever reads it.
    /// </summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// How long xdg-open is watched: it ends at once with its status when it hands the address to a browser
    /// already set up; one still running by then has started a browser itself.
    /// </summary>
    private static readonly TimeSpan OpenerWatch = TimeSpan.FromSeconds(10);

    public UrlOpening OpenUrl(string url)
    {
        // the opening carries why it failed, for the caller to tell
        if (!UrlPolicy.IsWebAddress(url)) return UrlOpening.Refused(url, "not a web address");
        Process? process;
        try
        {
            var info = new ProcessStartInfo(_opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return UrlOpening.Refused(url, _opener + ": " + e.Message);
        }
        if (process == null) return UrlOpening.Refused(url, _opener + " did not start");
        var opening = new UrlOpening(url);
        _ = WatchAsync(process, opening);
        return opening;
    }

    private async Task WatchAsync(Process process, UrlOpening opening)
    {
        using (process)
        using (var watch = new CancellationTokenSource(OpenerWatch))
        {
            try
            {
                await process.WaitForExitAsync(watch.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                opening.Complete();
                return;
            }
            if (process.ExitCode == 0) opening.Complete();
            else opening.Fail($"{_opener} ended with status {process.ExitCode}");
        }
    }
}
