namespace Kestrova.App;

public partial class Chinese_01
{
    /// <summary>Replies accepting a declaration of love; none yet.</summary>
    public static void InitAcceptBiaobaiLg(out string[] xxoutLg) => xxoutLg = [];

    /// <summary>Replies refusing a declaration of love; none yet.</summary>
    public static void InitRefuseBiaobaiLg(out string[] xxoutLg) => xxoutLg = [];

    /// <summary>Texts for a married couple's birthday; none yet.</summary>
    public static void InitFuqibirthdayLg(out string[] xxoutLg) => xxoutLg = [];

    /// <summary>Texts of relatives urging marriage; none yet.</summary>
    public static void InitCuiHunDesLg(out string[] xxoutLg) => xxoutLg = [];

    /// <summary>Names of the maker's other apps.</summary>
    public static void InitGameNameLg(out string[] xxoutLg)
    {
        xxoutLg =
        [
            "星河小镇",
            "云端果园",
            "指尖拼图屋",
            "萌宠面包坊",
            "答题小书童",
            "数字迷宫",
            "像素远航",
            "糖果方格",
            "月光钓鱼台",
            "竹林棋社",
            "积木筑梦",
            "四季花园日记",
            "极光赛艇",
            "纸飞机旅行",
            "灯塔守望者",
            "茶馆掌柜",
        ];
    }
}
