/*
 * Starts the desktop app and turns each way a start can fail into its own exit code. Main parses
 * the command line, checks and installs the settings, then opens the data folder, takes its lock,
 * checks for a display and opens the log. Failures up to that point go to standard error, because
 * no log exists yet. Run then starts the workers, opens the window and builds the chosen scene;
 * what it throws comes back to Main, which maps it to an exit code.
 */
using Kestrova.App;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.Launcher;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitCrash = 1;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitNoFont = 4;
    public const int ExitNoData = 6;
    public const int ExitBadSetting = 7;
    public const int ExitInUse = 8;

    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            // Parse throws for bad values as well as unknown flags: "--frames 0" ends here with
            // exit code 2.
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }
        // Checked before Use, which throws on the same problems outside any try block. A
        // KESTROVA_CHAT_GROUP of 8 digits is thus printed and gives exit code 7.
        var settingProblems = AppSettings.Problems(Environment.GetEnvironmentVariable);
        if (settingProblems.Count > 0)
        {
            foreach (var p in settingProblems) Console.Error.WriteLine(p);
            return ExitBadSetting;
        }
        AppSettings.Use(Environment.GetEnvironmentVariable);

        DataFolder data;
        string dataPath = options.DataPath ?? DesktopPaths.DefaultDataFolder();
        if (File.Exists(dataPath))
        {
            Console.Error.WriteLine($"The data folder cannot be used: {dataPath} is a file, not a folder.");
            return ExitNoData;
        }
        try
        {
            data = new DataFolder(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {e.Message}");
            return ExitNoData;
        }
        InstanceLock? instance;
        try
        {
            instance = InstanceLock.TryAcquire(data.Path);
        }
        catch (DataFolderUnwritableException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitNoData;
        }
        // A using accepts null, so this line may stand before the test. The lock is held until
        // Main returns.
        using var held = instance;
        if (instance == null)
        {
            Console.Error.WriteLine($"The data folder {data.Path} is in use by another Kestrova. Close it first, or start this one with another --data folder.");
            return ExitInUse;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitNoDisplay;
        }
        // Opened only once the lock is held, so a second start on the same folder ends before it
        // reaches kestrova.log.
        ConsoleFileLog log;
        try
        {
            log = new ConsoleFileLog(Path.Combine(data.Path, "kestrova.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {e.Message}");
            return ExitNoData;
        }
        // Run disposes LaunchServices first, which waits for workers that write here; then this
        // log closes, and the lock goes last.
        using var _ = log;
        try
        {
            return Run(options, data, log);
        }
        catch (FontNotFoundException e)
        {
            // found on a worker while the window opened, and said before the window was shown
            Console.Error.WriteLine(e.Message);
            return ExitNoFont;
        }
        catch (Exception e)
        {
            // the log file keeps what ended the app
            log.Error($"the app stopped on an error: {e}");
            return ExitCrash;
        }
    }

    private static int Run(LaunchOptions options, DataFolder data, ILog log)
    {
        string? requested = DesktopLocale.Requested(options.Locale);
        var (culture, cultureNote) = DesktopLocale.UseCulture(requested);
        if (cultureNote != null) log.Info(cultureNote);
        // the fonts and the services are made ready on workers while SDL and OpenGL open the window
        using var services = LaunchServices.Start(options, requested, culture, data, log);
        var window = new DesktopOptions { ExitAfterFrames = options.Frames, ScreenshotPath = options.ScreenshotPath };
        return DesktopHost.Run(() =>
        {
            // Blocks until the workers finish. GetResult rethrows a worker's own exception, not an
            // AggregateException, so Main can catch FontNotFoundException by type.
            var scene = new Scene(services.Services.GetAwaiter().GetResult());
            scene.SetScreen(window.Width, window.Height);
            // Parse has already refused other names, so the last branch means "app".
            if (options.SceneName == "probe") InputProbeScene.Build(scene);
            else if (options.SceneName == "uikit-demo") Kestrova.UI.UiKitDemo.Build(scene);
            else AppScene.Build(scene);
            return scene;
        }, services.Fonts, log, window);
    }
}
