using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>Runs a scene in a desktop window until the window closes or the app quits.</summary>
public static class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 5;

    /// <summary>Opens the window and runs the frame loop; returns the process exit code.</summary>
    public static int Run(Scene scene, FontSet fonts, DesktopOptions options) => Run(() => scene, fonts, scene.Services.Log, options);

    /// <summary>Like <see cref="Run(Func{Scene}, Task{FontSet}, ILog, DesktopOptions)"/>, with the fonts at hand.</summary>
    public static int Run(Func<Scene> build, FontSet fonts, ILog log, DesktopOptions options) => Run(build, Task.FromResult(fonts), log, options);

    /// <summary>
    /// Like <see cref="Run(Scene, FontSet, DesktopOptions)"/>, with the scene built on a worker thread while SDL and
    /// OpenGL open the window, which waits for it before its first frame. What the build throws ends the run; so does
    /// what finding the fonts throws, before the window is shown.
    /// </summary>
    public static int Run(Func<Scene> build, Task<FontSet> fonts, ILog log, DesktopOptions options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            log.Error(problem);
            return ExitNoWindow;
        }
        // SDL may fall back to a driver that draws nowhere; allow only those of the display that is set
        Sdl.Bind();
        Sdl.SetHint("SDL_VIDEODRIVER", DisplayCheck.VideoDrivers());
        RenderPreload? preload = null;
        SceneWindow? window = null;
        try
        {
            // the fonts and pictures are made ready while SDL and OpenGL open the window
            preload = RenderPreload.Start(build, fonts);
            window = new SceneWindow(preload, options);
            string? driver = Sdl.CurrentVideoDriver();
            if (!DisplayCheck.IsOnScreen(driver))
            {
                log.Error(driver == null
                    ? $"the window could not be opened: no display answers at {DisplayName()}"
                    : $"the window would not be on screen (SDL video driver {driver})");
                return ExitNoWindow;
            }
            // the window is still hidden: without fonts it is never shown
            fonts.GetAwaiter().GetResult();
            window.Run();
            return ExitOk;
        }
        catch (Exception e) when ((window == null || window.Frames == 0) && IsWindowFailure(e))
        {
            log.Error($"the window could not be opened on display {DisplayName()}: {e.Message}");
            return ExitNoWindow;
        }
        finally
        {
            window?.Dispose();
            // a run that ends early leaves no worker on the scene or its services, which the caller then closes
            preload?.Settle();
        }
    }

    private static string DisplayName() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } x ? $"DISPLAY={x}" : $"WAYLAND_DISPLAY={Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}";

    private static bool IsWindowFailure(Exception e) =>
        e is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or DllNotFoundException
        || (e.GetType() == typeof(Exception) && e.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase));
}
