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

    /// <summary>How many time sites a query asks, one request each.</summary>
    public const int TimeSiteCount = 4;

    private const string DefaultTimeSites = "https://www.bing.com/;https://www.blogger.com/;https://medium.com/;https://github.com/";

    /// <summary>
    /// The sites whose DATE header gives the time, in order: a search portal, a blog host, an
    /// article-sharing host and a code-hosting site; the variable holds four addresses separated by ';'.
    /// A value that does not hold exactly four is refused (see <see cref="TimeSitesProblem()"/>).
    /// </summary>
    public static IReadOnlyList<string> TimeSites
    {
        get
        {
            string value = Read("KESTROVA_TIME_SITES", DefaultTimeSites);
            if (TimeSitesProblem(value) is { } problem) throw new InvalidOperationException(problem);
            return SplitTimeSites(value);
        }
    }

    /// <summary>The invitation page of the maker's chat group, opened from the settings screen.</summary>
    public static string ChatGroupUrl => Read("KESTROVA_CHAT_URL", "https://kestrova.example.com/chat-group");

    /// <summary>The store's page address up to the app's identifier.</summary>
    public static string StorePagePrefix => Read("KESTROVA_STORE_PREFIX", "https://apps.example.com/app/id");

    /// <summary>The app's own identifier in the store.</summary>
    public static string StoreAppId => Read("KESTROVA_STORE_ID", "1480000001");
    /// <summary>Why the configured time sites are refused, or null when they are fine.</summary>
    public static string? TimeSitesProblem() => TimeSitesProblem(Read("KESTROVA_TIME_SITES", DefaultTimeSites));

    /// <summary>Why a value of KESTROVA_TIME_SITES is refused, or null when it holds exactly four addresses.</summary>
    public static string? TimeSitesProblem(string value)
    {
        int count = SplitTimeSites(value).Length;
        return count == TimeSiteCount ? null : string.Format(
            "KESTROVA_TIME_SITES must hold exactly {0} addresses separated by ';', but it holds {1}: \"{2}\"", TimeSiteCount, count, value);
    }

    private static string[] SplitTimeSites(string value) =>
        value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static string Read(string variable, string fallback)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
