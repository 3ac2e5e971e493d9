namespace Kestrova.App;

public partial class DataEnum
{
    // Sign ranges in the order they are tested; a day in none of them is Capricorn.
    private static readonly XingZuoTime[] xingzuoTimes =
    [
        new(1, 21, 2, 19),
        new(2, 20, 3, 20),
        new(3, 21, 4, 20),
        new(4, 21, 5, 21),
        new(5, 22, 6, 21),
        new(6, 22, 7, 23),
        new(7, 24, 8, 23),
        new(8, 24, 9, 23),
        new(9, 24, 10, 23),
        new(10, 24, 11, 22),
        new(11, 23, 12, 21),
    ];

    private static readonly string[] xingzuoFiles =
    [
        "xingzuo/shuipingzuo", "xingzuo/shuangyuzuo", "xingzuo/baiyangzuo", "xingzuo/jinniuzuo",
        "xingzuo/shuangzizuo", "xingzuo/juxiezuo", "xingzuo/shizizuo", "xingzuo/chunvzuo",
        "xingzuo/tianpingzuo", "xingzuo/tianxiezuo", "xingzuo/sheshouzuo", "xingzuo/mojiezuo",
    ];

    /// <summary>The zodiac sign of a total day number.</summary>
    public static XingZuo GetXingZuo(int day)
    {
        int o = day % CommonData.YearNum;
        for (int i = 0; i < xingzuoTimes.Length; i++)
        {
            XingZuoTime t = xingzuoTimes[i];
            int from = (t.month0 - 1) * CommonData.MonthNum + t.day0;
            int to = (t.month1 - 1) * CommonData.MonthNum + t.day1;
            if (o >= from && o <= to) return (XingZuo)i;
        }

        return XingZuo.XingZuo_mojie;
    }

    /// <summary>Resource path of the sign's picture; empty for a value outside the signs.</summary>
    public static string GetXZFile(XingZuo type)
    {
        int i = (int)type;
        return i >= 0 && i < xingzuoFiles.Length ? xingzuoFiles[i] : "";
    }

    public static string XingZuoName(XingZuo ptype) => LgManager.GetLgById((int)ptype + 619);
}
