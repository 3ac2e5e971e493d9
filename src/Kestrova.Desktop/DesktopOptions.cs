namespace Kestrova.Desktop;

/// <summary>How the desktop window starts.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Kestrova";

    /// <summary>The window's starting client size; portrait.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The smallest client size the window can be made, at which every screen stays readable.</summary>
    public int MinWidth { get; init; } = 360;

    public int MinHeight { get; init; } = 640;

    /// <summary>Ends the app after this many frames (a test hook); null runs until closed.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>Runs frames as fast as they come, without the 60-frame step or the wait for the display (a benchmark hook).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Called after each frame presented on the screen (a benchmark hook).</summary>
    public Action? Presented { get; init; }

    /// <summary>Saves the last frame drawn as a PNG file before exiting (a test hook).</summary>
    public string? ScreenshotPath { get; init; }
}
