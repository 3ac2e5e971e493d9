namespace Kestrova.UI;

/// <summary>The kind of a toast; the toast looks the same for both.</summary>
public enum LogType
{
    LogType_good = 0,
    LogType_error = 1,
}
