namespace Kestrova.App;

/// <summary>A date of the app's calendar: 360-day years of twelve 30-day months.</summary>
public struct TimeInfo
{
    public int totalDay;
    public int year;
    public int month;
    public int day;
    public int jidu;
    public int jiduday;
    public int yearday;

    public readonly bool IsMonthEnd() => day == CommonData.MonthNum;
}
