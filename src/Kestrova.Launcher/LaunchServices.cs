using System.Globalization;
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.Launcher;

/// <summary>
/// The app's services, made on workers while the window opens: the fonts and their measurer, the preferences and the
/// audio device each on their own, the rest once those are there. Closes the HTTP client and the measurer at the end.
/// </summary>
internal sealed class LaunchServices : IDisposable
{
    private readonly Task<TrueTypeTextMeasurer> _text;
    private readonly HttpClientService _http = new();

    /// <param name="requested">The locale asked for, if any; else the desktop's language is taken.</param>
    /// <param name="culture">The culture of dates and numbers, already set: it is logged.</param>
    private LaunchServices(LaunchOptions options, string? requested, CultureInfo culture, DataFolder data, ILog log)
    {
        var clock = new SystemClock();
        Fonts = Task.Run(() => LocateFonts(options, log));
        _text = Fonts.ContinueWith(f => new TrueTypeTextMeasurer(f.GetAwaiter().GetResult()), TaskScheduler.Default);
        var preferences = Task.Run(() => new Preferences(Path.Combine(data.Path, "preferences.json"), log));
        var audio = Task.Run(() => MonoGameAudio.Create(clock, log));
        Services = Task.WhenAll(_text, preferences, audio).ContinueWith(_ =>
        {
            var language = requested != null ? LocaleLanguage.FromLocale(requested) : DesktopLocale.FromEnvironment();
            var services = new EngineServices
            {
                Clock = clock,
                Random = new EngineRandom(unchecked((int)clock.Now.Ticks)),
                Log = log,
                Data = data,
                Preferences = preferences.GetAwaiter().GetResult(),
                Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "assets"), log),
                Audio = audio.GetAwaiter().GetResult(),
                Http = _http,
                Platform = new DesktopPlatform(language),
                Text = _text.GetAwaiter().GetResult(),
            };
            log.Info($"data folder {data.Path}, language {language}, culture {(culture.Name.Length > 0 ? culture.Name : "invariant")}, fonts {Fonts.Result}");
            return services;
        }, TaskScheduler.Default);
    }

    /// <summary>The fonts; throws <see cref="FontNotFoundException"/> when no Chinese font could be read.</summary>
    public Task<FontSet> Fonts { get; }

    public Task<EngineServices> Services { get; }

    public static LaunchServices Start(LaunchOptions options, string? requested, CultureInfo culture, DataFolder data, ILog log) =>
        new(options, requested, culture, data, log);

    private static FontSet LocateFonts(LaunchOptions options, ILog log)
    {
        var matches = new FontMatchCache(FontMatchCache.DefaultPath(), FontConfig.Match);
        var locator = FontLocator.ForSystem(matches);
        var fonts = locator.Locate(FontLocator.Setting(options.FontPath));
        foreach (var note in locator.Notes) log.Info($"fonts: {note}");
        foreach (var problem in matches.Problems) log.Info($"fonts: {problem}");
        return fonts;
    }

    public void Dispose()
    {
        // the workers may still run when the window ended early: they are done before what they made is closed
        Task.WhenAny(Services).Wait();
        if (_text.IsCompletedSuccessfully) _text.Result.Dispose();
        _http.Dispose();
    }
}
