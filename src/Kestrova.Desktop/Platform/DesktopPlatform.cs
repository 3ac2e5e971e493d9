/*
 * Starts xdg-open for addresses that pass the URL policy, and holds a quit flag that, once raised,
 * is not lowered again.
 */
using System.Diagnostics;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>The desktop platform: xdg-open for addresses, a quit flag for the host.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly ILog _log;

    public DesktopPlatform(SystemLanguage language, ILog log)
    {
        Language = language;
        _log = log;
    }

    public SystemLanguage Language { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Only raises the flag; ending the frame loop is left to whoever reads it.
    /// </summary>
    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url))
        {
            _log.Error($"refused to open address: {url}");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            // Passed as one argument with no shell, so characters such as & or ? need no quoting.
            info.ArgumentList.Add(url);
            // Dispose frees the handle without waiting, so true means xdg-open started, not that a
            // page opened.
            Process.Start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open address {url}: {e.Message}");
            return false;
        }
    }
}
