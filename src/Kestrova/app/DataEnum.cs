namespace Kestrova.App;

/// <summary>Fixed tables and small lookups over the app's enumerations.</summary>
public partial class DataEnum
{
    private const string unkonwstr = "unKonw";

    /// <summary>Place names, index = <see cref="PlaceType"/>; the last entry stands for PlaceType_count.</summary>
    public static readonly string[] placename_cn =
    [
        "河北", "山西", "辽宁", "吉林", "黑龙江", "江苏", "浙江", "安徽", "福建", "江西",
        "山东", "河南", "湖北", "湖南", "广东", "海南", "四川", "贵州", "云南", "陕西",
        "甘肃", "青海", "台湾", "北京", "天津", "上海", "重庆", unkonwstr,
    ];

    /// <summary>The language table, index = <see cref="LgType"/>.</summary>
    public static readonly LgTempInfo[] lgtempinfoarr =
    [
        new(LgType.cn, "简体中文"),
        new(LgType.en, "English"),
        new(LgType.t_cn, "繁體中文"),
        new(LgType.count, "xxx"),
    ];

    public DataEnum()
    {
    }

    /// <summary>The record of a language; values past the table give the count record.</summary>
    public static LgTempInfo GetLgTempInfo(LgType lgtype)
    {
        if (lgtype < 0) throw new ArgumentOutOfRangeException(nameof(lgtype), lgtype, "not a language");
        return lgtempinfoarr[Math.Min((int)LgType.count, (int)lgtype)];
    }
}
