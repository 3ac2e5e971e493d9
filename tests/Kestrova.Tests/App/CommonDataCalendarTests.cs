/*
 * Pins a calendar of 360-day years, with twelve months of 30 days and four quarters (jidu) of 90,
 * all counted from day 1. Fixed rows cover the borders, a loop covers each day of four years, and
 * the rest checks clock text, date codes, retirement ages and birthdays.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

public sealed class CommonDataCalendarTests
{
    /// <summary>
    /// For example, 1000 = 2 × 360 + 280 falls in year 3; 280 = 9 × 30 + 10 is month 10, day 10,
    /// and 3 × 90 + 10 is day 10 of quarter 4. Total 0 is the last day of year 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    [InlineData(360, 1, 12, 30, 4, 90, 360)]
    [InlineData(361, 2, 1, 1, 1, 1, 1)]
    [InlineData(0, 0, 12, 30, 4, 90, 360)]
    [InlineData(45, 1, 2, 15, 1, 45, 45)]
    [InlineData(90, 1, 3, 30, 1, 90, 90)]
    [InlineData(91, 1, 4, 1, 2, 1, 91)]
    [InlineData(200, 1, 7, 20, 3, 20, 200)]
    [InlineData(300, 1, 10, 30, 4, 30, 300)]
    [InlineData(1000, 3, 10, 10, 4, 10, 280)]
    public void DateOfATotalDay(int total, int year, int month, int day, int jidu, int jiduday, int yearday)
    {
        TimeInfo t = CommonData.GetTimeInfo(total);
        Assert.Equal((total, year, month, day, jidu, jiduday, yearday), (t.totalDay, t.year, t.month, t.day, t.jidu, t.jiduday, t.yearday));
    }

    [Fact]
    public void EveryDayOfFourYearsAddsBackUpToItsTotal()
    {
        for (int total = 1; total <= 4 * 360; total++)
        {
            TimeInfo t = CommonData.GetTimeInfo(total);
            Assert.Equal(total, (t.year - 1) * 360 + (t.month - 1) * 30 + t.day);
            Assert.InRange(t.day, 1, 30);
            Assert.Equal(t.yearday, (t.jidu - 1) * 90 + t.jiduday);
            Assert.Equal(t.day == 30, t.IsMonthEnd());
        }
    }

    [Fact]
    public void MonthAndYearEnds()
    {
        TimeInfo t = CommonData.GetTimeInfo(45);
        // The result is a total day, not a day of the month: day 45 lies in month 2, which ends on
        // day 60.
        Assert.Equal(60, CommonData.GetTimeMonthEnd(t));
        Assert.Equal(360, CommonData.GetTimeYearEnd(t));

        TimeInfo last = CommonData.GetTimeInfo(720);
        // Day 720 ends both its month and its year, so it is its own answer, not 750 or 1080.
        Assert.Equal(720, CommonData.GetTimeMonthEnd(last));
        Assert.Equal(720, CommonData.GetTimeYearEnd(last));
    }

    /// <summary>
    /// Hours are not wrapped into days: 360000 seconds give a three-digit 100.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    public void SecondsAsClockText(int seconds, string text)
    {
        Assert.Equal(text, CommonData.TimeToStr(seconds));
    }

    [Fact]
    public void SmallCalendarHelpers()
    {
        // The code is month × 100 + day, so 3 and 3 make 303.
        Assert.Equal(303, CommonData.ConverTodayDate(3, 3));
        Assert.Equal(1230, CommonData.ConverTodayDate(12, 30));
        Assert.Equal(95, CommonData.GetDaysByOffset(100, -5));
        Assert.Equal(50, CommonData.GetTuiXiuAge(true));
        Assert.Equal(60, CommonData.GetTuiXiuAge(false));
    }

    /// <summary>
    /// The top fraction 1.0 must land on 360, not run over to 361.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 181)]
    [InlineData(1.0, 360)]
    public void RandomBirthdayIsADayOfTheYear(double fraction, int day)
    {
        Assert.Equal(day, CommonData.RandomBirthday(new ScriptedRandom(fraction)));
    }
}
