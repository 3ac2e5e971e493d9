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

    /// <summary>The store-page prefix; an app's store identifier completes the address.</summary>
    public static string StorePagePrefix => Read("KESTROVA_STORE_PREFIX", "https://store.kestrova.example.com/app/id");

    public static string Read(string variable, string fallback)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
