/*
 * Turns the argument list into one options object, or throws ArgumentException at the first
 * argument it cannot accept. Parse walks the list once, left to right, and fills the properties,
 * whose setters are private; a repeated flag overwrites its earlier value. Paths and the locale
 * are stored as typed, without a check that they exist or are well formed. A null property means
 * its flag was absent; the environment defaults named in the usage text are not read here.
 */
namespace Kestrova.Launcher;

/// <summary>The command line: --data DIR, --lang LOCALE, --font PATH, --help, and the test hooks --scene, --frames, --screenshot.</summary>
public sealed class LaunchOptions
{
    public string? DataPath { get; private set; }

    public string? Locale { get; private set; }

    /// <summary>
    /// Holds the whole argument, so a :INDEX suffix is still attached.
    /// </summary>
    public string? FontPath { get; private set; }

    /// <summary>"app" (the default), "probe", the window's self-check scene, or "uikit-demo", the shared list and dialog on their own.</summary>
    public string SceneName { get; private set; } = "app";

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>--help or -h: print the usage and end.</summary>
    public bool Help { get; private set; }

    public const string Usage =
        """
        usage: kestrova [--data DIR] [--lang LOCALE] [--font PATH[:INDEX]] [--scene app|probe|uikit-demo] [--frames N] [--screenshot FILE.png]

          --data DIR          the data folder (default $KESTROVA_DATA, else $XDG_DATA_HOME/kestrova)
          --lang LOCALE       the language and the culture of dates and numbers, such as zh_CN or zh_TW
                              (default $KESTROVA_LANG, else the session's)
          --font PATH[:INDEX] the Chinese font file, and the face of a collection (default $KESTROVA_FONT, else fontconfig's)
          --scene NAME        app (the default), probe (the window's self-check) or uikit-demo (the shared list and dialog)
          --frames N          end after N frames
          --screenshot FILE   with --frames: save the last frame as a PNG file
          --help              print this and end

        Settings: KESTROVA_CHAT_GROUP (9 digits), KESTROVA_FILE_KEY (10 digits), KESTROVA_TIME_SITES (four addresses separated by ;).
        """;

    /// <exception cref="ArgumentException">An unknown flag, or a flag without its value.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Advances the loop's own index, so the value is not read again as a flag. Only a
            // leading "--" marks a missing value: "--data --help" throws, while "--data -h" takes
            // "-h" as the folder.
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
                    // Zero, negatives, non-numbers and numbers beyond int, such as 3000000000, all
                    // end in the same exception.
                    o.Frames = int.TryParse(Value(), out int n) && n > 0 ? n : throw new ArgumentException("--frames needs a positive number");
                    break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                // Parsing goes on after this, so a bad argument later in the list still throws.
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown argument {flag}");
            }
        }
        // Checked after the loop so that the two flags may come in either order.
        if (o.ScreenshotPath != null && o.Frames == null) throw new ArgumentException("--screenshot needs --frames");
        return o;
    }
}
