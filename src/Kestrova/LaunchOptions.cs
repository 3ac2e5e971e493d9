namespace Kestrova;

/// <summary>The command line: --data DIR, --lang LOCALE, --font PATH, and the test hooks --scene, --frames, --screenshot.</summary>
public sealed class LaunchOptions
{
    public string? DataPath { get; private set; }

    public string? Locale { get; private set; }

    public string? FontPath { get; private set; }

    /// <summary>"app" (the default), "probe", the window's self-check scene, or "uikit-demo", the shared list and dialog on their own.</summary>
    public string SceneName { get; private set; } = "app";

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public const string Usage =
        "usage: kestrova [--data DIR] [--lang LOCALE] [--font PATH[:INDEX]] [--scene app|probe|uikit-demo] [--frames N] [--screenshot FILE.png]";

    /// <exception cref="ArgumentException">An unknown flag, or a flag without its value.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new ArgumentException($"{flag} needs a value");
            switch (flag)
            {
                case "--data": o.DataPath = Value(); break;
                case "--lang": o.Locale = Value(); break;
                case "--font": o.FontPath = Value(); break;
                case "--scene":
                    o.SceneName = Value();
                    if (o.SceneName is not ("app" or "probe" or "uikit-demo")) throw new ArgumentException($"unknown scene {o.SceneName}");
                    break;
                case "--frames":
                    o.Frames = int.TryParse(Value(), out int n) && n > 0 ? n : throw new ArgumentException("--frames needs a positive number");
                    break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                default: throw new ArgumentException($"unknown argument {flag}");
            }
        }
        if (o.ScreenshotPath != null && o.Frames == null) throw new ArgumentException("--screenshot needs --frames");
        return o;
    }
}
