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

    public static string Read(string variable, string fallback)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
