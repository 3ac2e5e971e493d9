namespace Kestrova.App;

/// <summary>
/// Values an operator may change without a rebuild. Each has a default and an environment variable
/// that overrides it.
/// </summary>
public static class AppSettings
{
    /// <summary>The maker's chat-group number, 9 digits, written into every save file.</summary>
    public static string ChatGroupNumber => Read("KESTROVA_CHAT_GROUP", "518365027");

    /// <summary>The file key, 10 digits; nothing depends on its value.</summary>
    public static string FileKey => Read("KESTROVA_FILE_KEY", "3141592653");

    /// <summary>
    /// The sites whose DATE header gives the time, in order: a search portal, a blog host, an
    /// article-sharing host and a code-hosting site; the variable holds addresses separated by ';'.
    /// </summary>
    public static IReadOnlyList<string> TimeSites
    {
        get
        {
            const string defaults = "https://www.bing.com/;https://www.blogger.com/;https://medium.com/;https://github.com/";
            string[] sites = Read("KESTROVA_TIME_SITES", defaults).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return sites.Length > 0 ? sites : defaults.Split(';');
        }
    }

    /// <summary>The invitation page of the maker's chat group, opened from the settings screen.</summary>
    public static string ChatGroupUrl => Read("KESTROVA_CHAT_URL", "https://kestrova.example.com/chat-group");

    /// <summary>The store's page address up to the app's identifier.</summary>
    public static string StorePagePrefix => Read("KESTROVA_STORE_PREFIX", "https://apps.example.com/app/id");

    /// <summary>The app's own identifier in the store.</summary>
    public static string StoreAppId => Read("KESTROVA_STORE_ID", "1480000001");

    public static string Read(string variable, string fallback)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
