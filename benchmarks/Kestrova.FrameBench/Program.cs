using Kestrova.Benchmarks;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.FrameBench;

/// <summary>
/// The frame benchmark. Without arguments it runs the app's engine and the bare program side by side in
/// windows (DISPLAY must be set: xvfb-run gives one) and prints the figures and their ratios; with
/// "app" it is the engine's side of one run.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "app") return RunApp(args.Contains("--uncapped"), args.Contains("--first-frame"));
        return Runner.Run(args);
    }

    private static int RunApp(bool uncapped, bool firstFrameOnly)
    {
        var clock = new SystemClock();
        var log = new RecordingLog();
        var fonts = FontLocator.ForSystem(new FontMatchCache(FontMatchCache.DefaultPath(), FontConfig.Match)).Locate(null);
        string data = Directory.CreateTempSubdirectory("kestrova-framebench-").FullName;
        try
        {
            using var text = new TrueTypeTextMeasurer(fonts);
            using var http = new HttpClientService();
            var services = new EngineServices
            {
                Clock = clock,
                Random = new EngineRandom(1),
                Log = log,
                Data = new DataFolder(data),
                Preferences = new Preferences(Path.Combine(data, "preferences.json"), log),
                Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "assets"), log),
                Audio = new SilentAudio(clock),
                Http = http,
                Platform = new DesktopPlatform(SystemLanguage.ChineseSimplified),
                Text = text,
            };
            FrameProbe? probe = null;
            var options = new DesktopOptions
            {
                Uncapped = uncapped,
                Presented = () =>
                {
                    probe?.OnPresent();
                    FirstFrame.Tell();
                    if (firstFrameOnly) services.Platform.Quit();
                },
            };
            if (!firstFrameOnly) probe = new FrameProbe("app", uncapped, services.Platform.Quit, () => (options.Width / 2, options.Height / 2));
            // as the launcher does: the scene is built while the window opens
            int code = DesktopHost.Run(() =>
            {
                var scene = new Scene(services);
                scene.SetScreen(options.Width, options.Height);
                ResultLogScene.Build(scene, probe);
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
