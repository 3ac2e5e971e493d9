using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>The language the desktop session asks for, and the culture of a locale asked for by name.</summary>
public static class DesktopLocale
{
    /// <summary>
    /// The desktop's own language: LC_ALL, LC_MESSAGES, LANG in that order (a locale asked for, see
    /// <see cref="Requested"/>, goes before it).
    /// </summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var key in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(key);
            if (!string.IsNullOrWhiteSpace(v)) return LocaleLanguage.FromLocale(v);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>The locale asked for: the --lang flag when given, else KESTROVA_LANG; null when neither is.</summary>
    public static string? Requested(string? flag) =>
        !string.IsNullOrWhiteSpace(flag) ? flag
        : Environment.GetEnvironmentVariable("KESTROVA_LANG") is { } env && !string.IsNullOrWhiteSpace(env) ? env : null;

    /// <summary>The culture of a locale name such as "zh_TW.UTF-8" or "en-US"; null for C, POSIX or a name no culture has.</summary>
    public static CultureInfo? CultureFor(string locale)
    {
        string name = LocaleLanguage.CultureName(locale);
        if (name.Length == 0 || name.Equals("C", StringComparison.OrdinalIgnoreCase) || name.Equals("POSIX", StringComparison.OrdinalIgnoreCase))
            return null;
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes dates and numbers, on every thread, follow the locale asked for; without one the desktop's own
    /// locale stays in charge. The culture in use, and a note when the one asked for is unknown.
    /// </summary>
    public static (CultureInfo Culture, string? Note) UseCulture(string? requested)
    {
        if (requested == null) return (CultureInfo.CurrentCulture, null);
        if (CultureFor(requested) is not { } culture)
            return (CultureInfo.CurrentCulture, $"no culture for the locale {requested}; dates and numbers follow the desktop's");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentCulture = culture;
        return (culture, null);
    }
}
