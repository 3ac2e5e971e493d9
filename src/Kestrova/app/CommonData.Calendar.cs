using Kestrova.Engine;

namespace Kestrova.App;

public static partial class CommonData
{
    private const int QuarterNum = 90;

    /// <summary>The date of a total day number; day 1 is year 1, month 1, day 1.</summary>
    public static TimeInfo GetTimeInfo(int day)
    {
        var info = new TimeInfo { totalDay = day };
        int r = day % YearNum;
        if (r == 0)
        {
            info.year = day / YearNum;
            info.month = 12;
        }
        else
        {
            info.year = day / YearNum + 1;
            info.month = r / MonthNum + (r % MonthNum != 0 ? 1 : 0);
        }

        info.yearday = day - info.year * YearNum + YearNum;
        info.day = info.yearday - info.month * MonthNum + MonthNum;
        info.jidu = info.month switch
        {
            >= 1 and <= 3 => 1,
            >= 4 and <= 6 => 2,
            >= 7 and <= 9 => 3,
            _ => 4,
        };
        info.jiduday = info.yearday - (info.jidu - 1) * QuarterNum;
        return info;
    }

    /// <summary>Total day number of the last day of the date's month.</summary>
    public static int GetTimeMonthEnd(TimeInfo info) => info.totalDay - info.day + MonthNum;

    /// <summary>Total day number of the last day of the date's year.</summary>
    public static int GetTimeYearEnd(TimeInfo info) => info.totalDay + (12 - info.month) * MonthNum + (MonthNum - info.day);

    public static int GetDaysByOffset(int curday, int offset) => curday + offset;

    /// <summary>Month and day as one number: 3 March gives 303.</summary>
    public static int ConverTodayDate(int m, int d) => m * 100 + d;

    /// <summary>Seconds as hours, minutes and seconds, each at least two digits.</summary>
    public static string TimeToStr(int s) => string.Format("{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);

    /// <summary>A random day of the year, 1 to 360.</summary>
    public static int RandomBirthday(IEngineRandom random) => random.Range(0, YearNum) + 1;

    /// <summary>Retirement age: 50 when <paramref name="sex"/> is true, otherwise 60.</summary>
    public static int GetTuiXiuAge(bool sex) => sex ? 50 : 60;
}
