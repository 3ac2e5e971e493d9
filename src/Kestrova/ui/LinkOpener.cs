using System.Collections;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Opens an address in the browser; one that cannot be opened is logged and told in a toast.</summary>
public static class LinkOpener
{
    /// <summary>The toast of an address that could not be opened; {0} the address.</summary>
    public const string FailedText = "链接打开失败！\n{0}";

    public static void Open(string url)
    {
        var gm = GameManager.Instance;
        var opening = gm.Engine.Platform.OpenUrl(url);
        if (opening.IsDone) Report(opening);
        else gm.StartRoutine(WaitFor(opening), WhileHidden.KeepRunning);
    }

    private static IEnumerator WaitFor(UrlOpening opening)
    {
        yield return opening;
        Report(opening);
    }

    private static void Report(UrlOpening opening)
    {
        if (!opening.Failed) return;
        var gm = GameManager.Instance;
        gm.Engine.Log.Error($"无法打开链接: {opening.Url} ({opening.Error})");
        gm.LogUI?.Show(string.Format(FailedText, opening.Url), LogType.LogType_error);
    }
}
