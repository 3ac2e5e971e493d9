using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>Runs a scene in a desktop window until the window closes or the app quits.</summary>
public static class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 5;

    /// <summary>Opens the window and runs the frame loop; returns the process exit code.</summary>
    public static int Run(Scene scene, FontSet fonts, DesktopOptions options)
    {
        var log = scene.Services.Log;
        SceneWindow window;
        try
        {
            window = new SceneWindow(scene, fonts, options);
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or InvalidOperationException or DllNotFoundException)
        {
            log.Error($"the window could not be opened: {e.Message}");
            return ExitNoWindow;
        }
        using (window)
        {
            window.Run();
        }
        return ExitOk;
    }
}
