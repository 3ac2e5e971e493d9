using Kestrova.Benchmarks;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.FrameBench;

/// <summary>
/// The frame benchmark. Without arguments other than the launcher's and the watcher's paths it runs the app, its
/// engine and the bare program side by side in windows (DISPLAY must be set: benchmarks/frames gives one) and prints
/// the figures and their ratios; "app" is the engine's side of one run, "screens" the walk through the app's screens.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "app") return RunApp(args.Contains("--uncapped"), args.Contains("--first-frame"), args.Contains("--warm"));
        if (args.Length > 0 && args[0] == "screens") return RunScreens();
        return Runner.Run(args);
    }

    private static int RunApp(bool uncapped, bool firstFrameOnly, bool warm)
    {
        FrameProbe? probe = null;
        int presented = 0;
        DesktopOptions options = null!;
        options = new DesktopOptions
        {
            Uncapped = uncapped,
            Presented = () =>
            {
                probe?.OnPresent();
                if (firstFrameOnly && ++presented == FirstFrame.ShownFrames) _quit!();
            },
        };
        return InWindow(options, scene =>
        {
            if (!firstFrameOnly) probe = new FrameProbe("app", uncapped, _quit!, () => (options.Width / 2, options.Height / 2), warm);
            ResultLogScene.Build(scene, probe);
        });
    }

    /// <summary>The app from a fresh data folder, walked through its screens; prints each one's bytes per frame.</summary>
    private static int RunScreens() => InWindow(new DesktopOptions(), scene =>
    {
        Kestrova.AppScene.Build(scene);
        scene.Root.AddChild("screentour").AddComponent(new ScreenTour(_quit!));
    });

    private static Action? _quit;

    /// <summary>A scene in a window on a fresh data folder, without network; the scene is built while the window opens, as the launcher does.</summary>
    private static int InWindow(DesktopOptions options, Action<Scene> build)
    {
        var clock = new SystemClock();
        var log = new RecordingLog();
        var fonts = FontLocator.ForSystem(new FontMatchCache(FontMatchCache.DefaultPath(), FontConfig.Match)).Locate(null);
        string data = Directory.CreateTempSubdirectory("kestrova-framebench-").FullName;
        try
        {
            using var text = new TrueTypeTextMeasurer(fonts);
            var services = new EngineServices
            {
                Clock = clock,
                Random = new EngineRandom(1),
                Log = log,
                Data = new DataFolder(data),
                Preferences = new Preferences(Path.Combine(data, "preferences.json"), log),
                Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "assets"), log),
                Audio = new SilentAudio(clock),
                Http = new NoNetwork(),
                Platform = new DesktopPlatform(SystemLanguage.ChineseSimplified),
                Text = text,
            };
            _quit = services.Platform.Quit;
            int code = DesktopHost.Run(() =>
            {
                var scene = new Scene(services);
                scene.SetScreen(options.Width, options.Height);
                build(scene);
                return scene;
            }, fonts, log, options);
            foreach (var e in log.Errors) Console.Error.WriteLine(e);
            return code;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
