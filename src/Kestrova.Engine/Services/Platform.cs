namespace Kestrova.Engine;

public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Russian,
    Other,
}

/// <summary>Services of the device: its language, the browser, quitting.</summary>
public interface IPlatform
{
    SystemLanguage Language { get; }

    /// <summary>Opens an absolute http or https address in the desktop's browser; the opening tells, once done, whether it failed.</summary>
    UrlOpening OpenUrl(string url);

    /// <summary>Asks the host to end the app after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}

/// <summary>Maps a locale name such as "zh-TW" or "zh_CN.UTF-8" to a language.</summary>
public static class LocaleLanguage
{
    /// <summary>The name without its encoding or modifier, with "-" between its parts: "zh_CN.UTF-8" gives "zh-CN".</summary>
    public static string CultureName(string locale) => locale.Split('.', '@')[0].Replace('_', '-').Trim();

    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        string name = CultureName(locale);
        string[] parts = name.Split('-');
        string lang = parts[0].ToLowerInvariant();
        if (lang == "zh")
        {
            foreach (var p in parts.Skip(1).Select(p => p.ToUpperInvariant()))
            {
                if (p is "CN" or "SG" or "HANS") return SystemLanguage.ChineseSimplified;
                if (p is "TW" or "HK" or "MO" or "HANT") return SystemLanguage.ChineseTraditional;
            }
            return SystemLanguage.Chinese;
        }
        return lang switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "ru" => SystemLanguage.Russian,
            "c" or "posix" or "" => SystemLanguage.Unknown,
            _ => SystemLanguage.Other,
        };
    }
}

/// <summary>A platform for tests: it records what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(SystemLanguage language = SystemLanguage.English) => Language = language;

    public SystemLanguage Language { get; set; }

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    /// <summary>Set, the opener fails at once with this reason, as on a desktop without one; the address is not opened.</summary>
    public string? OpenerFailure { get; set; }

    /// <summary>Set, each opening of a web address is left pending in <see cref="Pending"/>, for the test to end, as an opener still at work.</summary>
    public bool OpenLater { get; set; }

    public List<UrlOpening> Pending { get; } = new();

    public void Quit() => QuitRequested = true;

    public UrlOpening OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url)) return UrlOpening.Refused(url, "not a web address");
        if (OpenerFailure != null) return UrlOpening.Refused(url, OpenerFailure);
        OpenedUrls.Add(url);
        if (!OpenLater) return UrlOpening.Opened(url);
        var opening = new UrlOpening(url);
        Pending.Add(opening);
        return opening;
    }
}

public static class UrlPolicy
{
    /// <summary>Only absolute http and https addresses leave the app.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
