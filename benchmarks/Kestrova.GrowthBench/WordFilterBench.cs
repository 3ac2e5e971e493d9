using System.Text;
using Kestrova.Filter;

namespace Kestrova.GrowthBench;

/// <summary>The word filter with its full table on a chat text of N characters: masking with "*", with a two-character mask, and only checking.</summary>
internal static class WordFilterBench
{
    private static readonly string[] Lines =
    [
        "今天天气很好，我们一起去公园散步，然后在湖边吃了午饭。",
        "这个副本太难了，打了三次都没过，谁有好的装备可以借我用一下？",
        "gg wp, that was a close match. Next time I'll pick the healer.",
        "他在频道里骂人，什么傻逼、去死之类的，被管理员警告了。",
        "有人在卖号和代练，还说加QQ领取免费装备，大家别上当。",
        "The atmosphere at the market was cheerful; we bought fish and tomatoes.",
    ];

    public static GrowthTable Run()
    {
        var table = new GrowthTable("Word filter, a text of N characters", "N characters");
        WordFilter.filter("", out _);
        foreach (int n in new[] { 2_000, 20_000, 200_000 })
        {
            string text = Text(n);
            int runs = n >= 200_000 ? 7 : n >= 20_000 ? 11 : 21;
            table.Add(n, "mask \"*\"", Timing.Median(runs, () => WordFilter.filter(text, out _)));
            table.Add(n, "mask \"##\"", Timing.Median(runs, () => WordFilter.filter(text, out _, replace_str: "##")));
            table.Add(n, "check only", Timing.Median(runs, () => WordFilter.filter(text, out _, check_only: true)));
        }
        return table;
    }

    private static string Text(int length)
    {
        var builder = new StringBuilder(length + 100);
        for (int i = 0; builder.Length < length; i++) builder.Append(Lines[i % Lines.Length]);
        return builder.ToString(0, length);
    }
}
