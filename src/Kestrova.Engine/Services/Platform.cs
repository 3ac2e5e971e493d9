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

    /// <summary>Opens an absolute http or https address in the desktop's browser; false when refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to end the app after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}

/// <summary>Maps a locale name such as "zh-TW" or "zh_CN.UTF-8" to a language.</summary>
public static class LocaleLanguage
{
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        string name = locale.Split('.', '@')[0].Replace('_', '-').Trim();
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

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }
}

public static class UrlPolicy
{
    /// <summary>Only absolute http and https addresses leave the app.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
