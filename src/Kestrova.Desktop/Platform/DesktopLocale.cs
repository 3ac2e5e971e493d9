using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>The language the desktop session asks for.</summary>
public static class DesktopLocale
{
    /// <summary>
    /// The desktop's language: KESTROVA_LANG overrides; else LC_ALL, LC_MESSAGES, LANG in that order.
    /// </summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var key in new[] { "KESTROVA_LANG", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(key);
            if (!string.IsNullOrWhiteSpace(v)) return LocaleLanguage.FromLocale(v);
        }
        return SystemLanguage.Unknown;
    }
}
