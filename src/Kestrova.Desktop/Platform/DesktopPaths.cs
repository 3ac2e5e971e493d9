namespace Kestrova.Desktop;

/// <summary>Where the app keeps its data on a desktop.</summary>
public static class DesktopPaths
{
    /// <summary>
    /// The default folder: the environment variable KESTROVA_DATA when set,
    /// else the XDG data directory (or ~/.local/share) followed by "kestrova".
    /// </summary>
    public static string DefaultDataFolder()
    {
        string? over = Environment.GetEnvironmentVariable("KESTROVA_DATA");
        if (!string.IsNullOrEmpty(over)) return over;
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "kestrova");
    }
}
