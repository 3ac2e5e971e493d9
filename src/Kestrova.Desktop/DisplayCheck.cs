namespace Kestrova.Desktop;

/// <summary>Refuses to start where no window can be shown, instead of running unseen.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display is there.</summary>
    public static string? Problem(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        string? driver = env("SDL_VIDEODRIVER");
        if (driver is "dummy" or "offscreen")
            return $"Kestrova needs a visible window, but SDL_VIDEODRIVER={driver} would draw it off screen. Unset SDL_VIDEODRIVER.";
        if (string.IsNullOrEmpty(env("DISPLAY")) && string.IsNullOrEmpty(env("WAYLAND_DISPLAY")))
            return "Kestrova needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
                "Start it from a desktop session (or under Xvfb for tests).";
        return null;
    }

    /// <summary>The SDL video drivers to try, in order: only those that show a window on the display that is set.</summary>
    public static string VideoDrivers(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var drivers = new List<string>();
        if (!string.IsNullOrEmpty(env("DISPLAY"))) drivers.Add("x11");
        if (!string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))) drivers.Add("wayland");
        return string.Join(",", drivers);
    }

    public static bool IsOnScreen(string? driver) => driver is "x11" or "wayland";
}
