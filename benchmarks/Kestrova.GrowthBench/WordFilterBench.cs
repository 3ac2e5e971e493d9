using Kestrova.Benchmarks;
using Kestrova.Filter;

namespace Kestrova.GrowthBench;

/// <summary>The word filter with its full table on a chat text of N characters: masking with "*", with a two-character mask, and only checking.</summary>
internal static class WordFilterBench
{
    public static GrowthTable Run()
    {
        var table = new GrowthTable("Word filter, a text of N characters", "N characters");
        WordFilter.filter("", out _);
        foreach (int n in new[] { 2_000, 20_000, 200_000 })
        {
            string text = ChatText.Of(n);
            table.Add(n, "mask \"*\"", Timing.Fastest(() => WordFilter.filter(text, out _)));
            table.Add(n, "mask \"##\"", Timing.Fastest(() => WordFilter.filter(text, out _, replace_str: "##")));
            table.Add(n, "check only", Timing.Fastest(() => WordFilter.filter(text, out _, check_only: true)));
        }
        return table;
    }
}
