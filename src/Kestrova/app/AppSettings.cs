namespace Kestrova.App;

/// <summary>
/// Values an operator may change without a rebuild. Each has a default; the launcher hands in the
/// source that overrides them (the environment), once they have been checked.
/// </summary>
public static class AppSettings
{
    public const string ChatGroupVariable = "KESTROVA_CHAT_GROUP";
    public const string FileKeyVariable = "KESTROVA_FILE_KEY";
    public const string TimeSitesVariable = "KESTROVA_TIME_SITES";

    private const string DefaultTimeSites = "https://www.bing.com/;https://www.blogger.com/;https://medium.com/;https://github.com/";

    private static Func<string, string?> _source = _ => null;

    /// <summary>The maker's chat-group number, 9 digits, written into every save file.</summary>
    public static string ChatGroupNumber => Read(ChatGroupVariable, "518365027");

    /// <summary>The file key, 10 digits; nothing depends on its value.</summary>
    public static string FileKey => Read(FileKeyVariable, "3141592653");

    /// <summary>How many time sites a query asks, one request each.</summary>
    public const int TimeSiteCount = 4;

    /// <summary>
    /// The sites whose DATE header gives the time, in order: a search portal, a blog host, an
    /// article-sharing host and a code-hosting site; the variable holds four addresses separated by ';'.
    /// A value that does not hold exactly four is refused (see <see cref="Problems"/>).
    /// </summary>
    public static IReadOnlyList<string> TimeSites
    {
        get
        {
            string value = Read(TimeSitesVariable, DefaultTimeSites);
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

    /// <summary>Why a value of KESTROVA_TIME_SITES is refused, or null when it holds exactly four addresses.</summary>
    public static string? TimeSitesProblem(string value)
    {
        int count = SplitTimeSites(value).Length;
        return count == TimeSiteCount ? null : string.Format(
            "KESTROVA_TIME_SITES must hold exactly {0} addresses separated by ';', but it holds {1}: \"{2}\"", TimeSiteCount, count, value);
    }

    private static string[] SplitTimeSites(string value) =>
        value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>What is wrong with the settings a source gives, one message per setting; empty when all are usable.</summary>
    public static IReadOnlyList<string> Problems(Func<string, string?> source)
    {
        var problems = new List<string>();
        CheckDigits(source, ChatGroupVariable, "chat-group number", 9, problems);
        CheckDigits(source, FileKeyVariable, "file key", 10, problems);
        string? sites = source(TimeSitesVariable);
        if (!string.IsNullOrWhiteSpace(sites) && TimeSitesProblem(sites.Trim()) is { } bad) problems.Add(bad);
        return problems;
    }

    /// <summary>Takes the settings from a source; refused when <see cref="Problems"/> finds any.</summary>
    public static void Use(Func<string, string?> source)
    {
        var problems = Problems(source);
        if (problems.Count > 0) throw new ArgumentException(string.Join(" ", problems));
        _source = source;
    }

    /// <summary>Back to the defaults.</summary>
    public static void UseDefaults() => _source = _ => null;

    /// <summary>The ads SDK's app identifier.</summary>
    public static string AdsAppId => Read("KESTROVA_ADS_APP_ID", "5001121");

    /// <summary>The rewarded ad units, separated by ';'.</summary>
    public static IReadOnlyList<string> RewardAdUnits =>
        Read("KESTROVA_ADS_REWARD_UNITS", "102290843").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// A failure the desktop's advert stand-in acts out: "load", "show" or "close" (closed early);
    /// empty for none. An unknown value is reported and ignored.
    /// </summary>
    public static string AdsFailure => Read("KESTROVA_ADS_FAIL", "");

    /// <summary>The privacy-policy page.</summary>
    public static string PrivacyPolicyUrl => Read("KESTROVA_PRIVACY_URL", "https://kestrova.example.com/privacy.html");

    /// <summary>The user-agreement page.</summary>
    public static string UserAgreementUrl => Read("KESTROVA_AGREEMENT_URL", "https://kestrova.example.com/agreement.html");

    public static string Read(string variable, string fallback)
    {
        string? v = _source(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }

    private static void CheckDigits(Func<string, string?> source, string variable, string what, int digits, List<string> problems)
    {
        string? v = source(variable);
        if (string.IsNullOrWhiteSpace(v)) return;
        v = v.Trim();
        if (v.Length != digits || !v.All(c => c is >= '0' and <= '9'))
            problems.Add($"{variable} must be a {what} of {digits} digits, not \"{v}\".");
    }
}
