using System.Collections;
using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.App;

/// <summary>
/// Reads the current time from the DATE header of a few web sites, as China Standard Time (UTC+8),
/// with the device clock as fallback. The first usable answer of a query wins.
/// </summary>
public sealed class NetWorkTime : Component
{
    private const string OffsetPattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
    private const string GmtPattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
    private const string SavedAfterDayTimeKey = "SavedAfterDayTime";
    private const string SavedAfterDayTimeDefault = "11/30/2018 00:00:00 AM";

    private string[] timeUrls;
    private DateTime loginTime = DateTime.MinValue;

    /// <summary>Result callback of the current query; cleared once it has been called.</summary>
    public NetWorkTimeDel? onNetWorkTimeDelCallBack;

    private int curReqCount;
    private bool isGetTime;
    private float gamebegintime;

    public NetWorkTime()
        : this(AppSettings.TimeSites)
    {
    }

    public NetWorkTime(IEnumerable<string> sites)
    {
        timeUrls = sites.ToArray();
    }

    /// <summary>The sites asked by each query, one request each.</summary>
    public IReadOnlyList<string> TimeUrls
    {
        get => timeUrls;
        set => timeUrls = value.ToArray();
    }

    /// <summary>Time-out of each request in seconds.</summary>
    public int RequestTimeoutSeconds { get; set; } = 3;

    public DateTime LoginTime => loginTime;

    public bool IsGetTime => isGetTime;

    /// <summary>Failed requests of the current query.</summary>
    public int CurReqCount => curReqCount;

    /// <summary>The real-time clock when the time was obtained.</summary>
    public float GameBeginTime => gamebegintime;

    public void Init()
    {
    }

    /// <summary>Starts a query: one request per site, all sent at once.</summary>
    public void InitTime()
    {
        curReqCount = 0;
        foreach (string url in timeUrls) StartRoutine(GetNetworkTime(url));
    }

    /// <summary>Takes the device clock as the obtained time.</summary>
    public void UseLocalTime()
    {
        isGetTime = true;
        loginTime = Engine.Clock.Now;
        gamebegintime = Engine.Clock.RealtimeSinceStartup;
        Engine.Log.Info("localtime: " + loginTime);
    }

    /// <summary>Converts an HTTP date text to UTC+8; the minimum date-time when it cannot be read (no text included).</summary>
    public DateTime GMT2Local(string? gmt)
    {
        DateTime result = DateTime.MinValue;
        string pattern = "";
        if (gmt == null)
        {
            Engine.Log.Error("GMT2Local catch");
            return DateTime.MinValue;
        }
        try
        {
            if (gmt.Contains("+0"))
            {
                gmt = gmt.Replace("GMT", "");
                pattern = OffsetPattern;
            }
            if (gmt.ToUpperInvariant().Contains("GMT")) pattern = GmtPattern;

            if (pattern != "")
            {
                // inner blanks are allowed: "GMT +0800" leaves two blanks once "GMT" is gone
                DateTime utc = DateTime.ParseExact(gmt, pattern, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AllowInnerWhite);
                result = DateTime.SpecifyKind(utc.AddHours(8), DateTimeKind.Unspecified);
                Engine.Log.Info("~~~~cur time  " + result);
            }
            else
            {
                result = Convert.ToDateTime(gmt, CultureInfo.CurrentCulture);
                Engine.Log.Error("pattern == null!");
            }
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            Engine.Log.Error("GMT2Local catch");
            return DateTime.MinValue;
        }
        return result;
    }

    /// <summary>The obtained time plus the real time elapsed since it was obtained.</summary>
    public DateTime GetCurrentTime()
    {
        float elapsed = Engine.Clock.RealtimeSinceStartup - gamebegintime;
        return loginTime.AddSeconds(elapsed);
    }

    /// <summary>Midnight of the current time plus a number of days, kept within the date range.</summary>
    public DateTime GetDay(int day)
    {
        DateTime date = GetCurrentTime().Date;
        if (day < 0 && (date - DateTime.MinValue).TotalDays < -(double)day) return DateTime.MinValue;
        if (day > 0 && (DateTime.MaxValue.Date - date).TotalDays < day) return DateTime.MaxValue.Date;
        return date.AddDays(day);
    }

    /// <summary>Compares today with the stored "saved after" day; the result is not used.</summary>
    public void CompareGameTime()
    {
        string saved = Engine.Preferences.GetString(SavedAfterDayTimeKey, SavedAfterDayTimeDefault);
        if (!DateTime.TryParse(saved, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime savedTime))
        {
            Engine.Log.Error($"{SavedAfterDayTimeKey} unreadable: {saved}");
            return;
        }
        _ = DateTime.Compare(GetDay(0), savedTime.Date);
    }

    private IEnumerator GetNetworkTime(string url)
    {
        HttpRequest request = Engine.Http.Get(url, RequestTimeoutSeconds);
        yield return request;

        DateTime dt = DateTime.MinValue;
        bool converted = false;
        string message;
        if (request.IsNetworkError || request.IsHttpError)
        {
            message = "server time orror : " + request.Error;
        }
        else if (FindDateHeader(request) is { } value)
        {
            dt = GMT2Local(value);
            message = string.Format("url:{0} ; gmtdate:{1} ; beijin:{2}", url, value, dt);
            converted = true;
        }
        else
        {
            message = "DATE is null";
        }
        Engine.Log.Info(message);
        yield return null;

        if (!converted || dt == DateTime.MinValue)
        {
            OnNetWorkTimeDelEvent(-1);
            yield break;
        }
        if (!isGetTime)
        {
            isGetTime = true;
            loginTime = dt;
            gamebegintime = Engine.Clock.RealtimeSinceStartup;
        }
        OnNetWorkTimeDelEvent(0);
    }

    private static string? FindDateHeader(HttpRequest request)
    {
        foreach (var (name, value) in request.ResponseHeaders)
            if (string.Equals(name, "DATE", StringComparison.OrdinalIgnoreCase) && !string.IsNullOrEmpty(value))
                return value;
        return null;
    }

    /// <param name="nCode">0: one request succeeded; any other value: one request failed.</param>
    private void OnNetWorkTimeDelEvent(int nCode)
    {
        if (nCode != 0)
        {
            curReqCount += 1;
            string text = string.Format("{0}/{1}", curReqCount, timeUrls.Length);
            if (curReqCount == timeUrls.Length)
            {
                TakeCallBack()?.Invoke(TimeState.state_fail);
                Engine.Log.Info("全部失败 : " + text);
            }
            else
            {
                Engine.Log.Info("失败次数 : " + text);
            }
            return;
        }
        if (onNetWorkTimeDelCallBack == null) return;
        Engine.Log.Info("获取时间成功 ");
        TakeCallBack()!.Invoke(TimeState.state_success);
    }

    // cleared before the call, so a callback may register the next one and start a new query
    private NetWorkTimeDel? TakeCallBack()
    {
        NetWorkTimeDel? callBack = onNetWorkTimeDelCallBack;
        onNetWorkTimeDelCallBack = null;
        return callBack;
    }
}
