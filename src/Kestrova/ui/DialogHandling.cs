namespace Kestrova.UI;

/// <summary>What every dialog does with a button press: the button sound, then the handler decides.</summary>
public static class DialogHandling
{
    /// <summary>True when the dialog closes: no handler, or the handler returned 0.</summary>
    public static bool Press(PopBoxDelegate? handler, int index)
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_btn);
        return handler == null || handler(index) == 0;
    }

    /// <summary>The title to show: the request's own, or the default title when it has none.</summary>
    public static string Title(string? title) => string.IsNullOrEmpty(title) ? Kestrova.App.LgManager.GetLgById(2) : title;
}
