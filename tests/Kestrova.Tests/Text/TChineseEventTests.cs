/*
 * Checks the 257 event texts built by InitEventLg, from placeholders and line breaks down to
 * single decorations. Events and the placeholder map are filled once for the class, and the tests
 * only read them. The map is the written expectation: one test compares it with the digits found
 * in each text, and another uses it to decide which texts must come out of Format unchanged. Many
 * expectations are complete id lists, so a new or moved entry shifts them, and a changed text can
 * touch several tests.
 */
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

public sealed partial class TChineseEventTests
{
    private static readonly string[] Events = TChineseTables.Build("InitEventLg");

    /// <summary>Placeholders of every entry that has any, one item per occurrence, sorted by number.</summary>
    private static readonly Dictionary<int, string> Placeholders = BuildPlaceholderMap();

    /// <summary>
    /// Matches plain numbered placeholders; one with a format such as {0:D2} does not match and
    /// would leave braces behind in the brace check.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex LatinWord();

    private static Dictionary<int, string> BuildPlaceholderMap()
    {
        var map = new Dictionary<int, string>();
        void Set(string placeholders, params int[] ids)
        {
            foreach (var id in ids)
            {
                // Add throws on an id that is already present, so listing one id in two groups
                // fails instead of overwriting the first.
                map.Add(id, placeholders);
            }
        }

        // Takes both ends, unlike Enumerable.Range with its count: Range(107, 110) gives four ids.
        int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

        Set("0", [0, 39, 49, 52, 57, 61, 75, 89, 90, 95, 96, 103, 111, 118, 126, 128, 140, 143, 144, 153, 154,
            163, 164, 173, 181, 189, 211, 212, 218, 227, 228, 239, 250, 252]);
        Set("0", [.. Range(107, 110), 115, 116, 122, .. Range(123, 125), .. Range(230, 232), 237, 238, .. Range(240, 243),
            .. Range(245, 249)]);
        Set("00", 117);
        Set("01", [9, .. Range(19, 28), 81, 82, 93, .. Range(147, 150), 156, 157, .. Range(159, 161), 174, 178, 182,
            .. Range(198, 200), 207, 208, 213, 226, 229, 235, 244]);
        Set("012", [155, 162, 175, 186, 195, 203, 204, 221, 251]);
        Set("001", 236);
        // Each digit stands for one occurrence, so these two texts hold {0} and {1} once and {2}
        // three times.
        Set("01222", 233, 234);
        Set("0123", [158, 169, 184, 188, 194, 196, 206, 215, 216]);
        Set("01234", 192);
        Set("012345", 185);
        return map;
    }

    /// <summary>
    /// Sorting makes the result independent of the order in the text: {1} before {0} still gives
    /// 01. Sorting as text works because the expected numbers have one digit.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(PlaceholderPattern().Matches(text).Select(m => m.Groups[1].Value).Order());

    [Fact]
    public void TableHas257NonEmptyEntriesOfOneTo95Units()
    {
        Assert.Equal(257, Events.Length);
        Assert.All(Events, e => Assert.False(string.IsNullOrEmpty(e)));
        Assert.All(Events, e => Assert.InRange(e.Length, 1, 95));
        Assert.Equal([100], Enumerable.Range(0, 257).Where(i => Events[i].Length == 95));
        Assert.Equal((1, 1), (Events[2].Length, Events[3].Length));
    }

    [Fact]
    public void EveryEntryCarriesExactlyThePlaceholdersOfItsIndex()
    {
        Assert.Equal(118, Placeholders.Count);
        // Gathers the mismatches with id and text instead of stopping at the first.
        var wrong = Enumerable.Range(0, 257)
            .Where(i => PlaceholdersOf(Events[i]) != Placeholders.GetValueOrDefault(i, ""))
            .Select(i => $"{i}: {Events[i]}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void EveryEntryFormatsWithItsArgumentsAndBracesOnlyMarkPlaceholders()
    {
        for (var i = 0; i < Events.Length; i++)
        {
            var bare = PlaceholderPattern().Replace(Events[i], "");
            Assert.False(bare.Contains('{') || bare.Contains('}'), $"{i}: {Events[i]}");
            // Six arguments, because 5 is the highest number used, in entry 185; the angle-bracket
            // values add no braces of their own.
            var args = Enumerable.Range(0, 6).Select(n => (object)$"<{n}>").ToArray();
            var formatted = string.Format(Events[i], args);
            Assert.DoesNotContain("{", formatted);
            if (!Placeholders.ContainsKey(i))
            {
                Assert.Equal(Events[i], formatted);
            }
        }

        Assert.Equal(
            "你的「<0> <1>」找了一份\n新工作：<2>\n月薪：<3> \n( 之前工作：<4> 月薪：<5> )",
            string.Format(Events[185], "<0>", "<1>", "<2>", "<3>", "<4>", "<5>"));
    }

    public static TheoryData<int, string> RelationAndNamePairs()
    {
        var data = new TheoryData<int, string>();
        int[] plain = [.. Enumerable.Range(19, 10), 155, 156, 169, 174, 175, 178, 184, 185, 186, 198, 199, 200,
            203, 204, 206, 215, 216, 221, 233, 234, 251];
        foreach (var id in plain)
        {
            data.Add(id, "你的「{0} {1}」");
        }

        // Entries 188, 194, 195 and 196 open with {0} as a heading line, so the relation starts at
        // {1}.
        foreach (var id in new[] { 188, 194, 195, 196 })
        {
            data.Add(id, "你的「{1} {2}」");
        }

        data.Add(192, "你的「{2} {3}」");
        data.Add(158, "的「{2} {3}」");
        return data;
    }

    [Theory]
    [MemberData(nameof(RelationAndNamePairs))]
    public void RelationAndNameStandTogetherInCornerBrackets(int id, string pair)
    {
        Assert.Contains(pair, Events[id]);
    }

    [Fact]
    public void HeadingLinesOpenExactlyTheirEntries()
    {
        int[] headed = [188, 192, 194, 195, 196, 207, 240, 241, 242, 243, 244];
        // Comparing the full list also fails when an entry outside it opens this way; entry 0
        // stays out because a full-width ！ follows its {0}.
        Assert.Equal(headed, Enumerable.Range(0, 257).Where(i => Events[i].StartsWith("{0}\n", StringComparison.Ordinal)));
        Assert.Equal("{0}！", Events[0].Split('\n')[0]);
    }

    [Fact]
    public void LineStructureMatchesTheTable()
    {
        Assert.Equal(152, Events.Count(e => e.Contains('\n')));
        // The same count without trailing breaks shows that no text has line breaks only at its
        // end.
        Assert.Equal(152, Events.Count(e => e.TrimEnd('\n').Contains('\n')));
        Assert.All(Events, e => Assert.InRange(e.Split('\n').Length, 1, 6));
        Assert.All(Events, e => Assert.False(e.Contains('\r') || e.Contains('\t') || e.StartsWith('\n'), e));
        Assert.Equal([44, 167, 195, 207, 235], Enumerable.Range(0, 257).Where(i => Events[i].EndsWith('\n')));
        Assert.Equal([218], Enumerable.Range(0, 257).Where(i => Events[i].Contains("\n\n", StringComparison.Ordinal)));
        Assert.All(Events[30..39], e => Assert.DoesNotContain('\n', e));
    }

    [Fact]
    public void EighteenthBirthdaySayingsGrowFromNineTo32Characters()
    {
        var lengths = Events[30..39].Select(e => e.Length).ToArray();
        Assert.Equal((9, 32), (lengths[0], lengths[^1]));
        // Zip pairs each length with its successor and drops the last, so eight strict increases
        // are checked over nine sayings.
        Assert.True(lengths.Zip(lengths[1..]).All(p => p.First < p.Second), string.Join(",", lengths));
    }

    [Fact]
    public void DecorationsStandWhereTheyBelong()
    {
        Assert.Equal(42, Events.Count(e => e.Contains('～')));
        // The ASCII tilde searched here is a different character from the full-width ～ above.
        Assert.Equal([0, 9, 93, 162, 193], Enumerable.Range(0, 257).Where(i => Events[i].Contains('~')));
        Assert.Equal([93, 162], Enumerable.Range(0, 257).Where(i => Events[i].Contains('♡')));
        // Splitting first demands that the hearts and {1} fill a whole line, not just part of one.
        Assert.All(new[] { 93, 162 }, i => Assert.Contains("♡♡♡ {1} ♡♡♡", Events[i].Split('\n')));
        Assert.Equal(2, Regex.Count(Events[18], Regex.Escape("（≧0≦）")));
        Assert.Contains(Events[9].Split('\n'), line => line.StartsWith("~~", StringComparison.Ordinal) && line.EndsWith("~~", StringComparison.Ordinal) && line.Contains("{1}"));
    }

    [Fact]
    public void LatinWordsAppearOnlyWhereTheStoryUsesThem()
    {
        var expected = new Dictionary<int, string>
        {
            [18] = "vomtel", [39] = "vomtel", [51] = "nice", [81] = "vs", [82] = "vs", [110] = "x", [140] = "over",
            [143] = "vomtel", [144] = "vomtel", [145] = "vomtel", [146] = "vomtel", [147] = "Ta", [181] = "vomtel vomtel",
            [182] = "vomtel", [183] = "Oh My God", [205] = "vomtel", [218] = "vomtel", [219] = "vomtel", [220] = "vomtel si",
            [240] = "mu", [241] = "mu", [242] = "mu", [243] = "mu", [244] = "mu jc",
        };
        // Joins each entry's words with blanks and drops entries without any, so a Latin word in
        // an unlisted entry fails the comparison.
        var actual = Enumerable.Range(0, 257)
            .Select(i => (i, words: string.Join(" ", LatinWord().Matches(Events[i]).Select(m => m.Value))))
            .Where(p => p.words.Length > 0)
            .ToDictionary(p => p.i, p => p.words);
        Assert.Equal(expected, actual);
    }

    public static TheoryData<int, string> Fragments() => new()
    {
        { 81, "他們「{0}」vs 你「{1}」" }, { 82, "他們「{0}」vs 你「{1}」" }, { 89, "第{0}" }, { 95, "（{0}）" },
        { 140, "小黑屋" }, { 147, "「親人」--「同輩」" }, { 157, "族譜" }, { 203, "「情人 {2}」" }, { 204, "「情人 {2}」" },
        { 227, "理科" }, { 228, "文科" }, { 241, "粽子" }, { 116, "好友" }, { 117, "好友" }, { 251, "好友" },
    };

    [Theory]
    [MemberData(nameof(Fragments))]
    public void EntryHoldsItsFixedWording(int id, string fragment)
    {
        Assert.Contains(fragment, Events[id]);
    }

    [Fact]
    public void ChildrensDayGiftsStandOnTheThirdLine()
    {
        string[] gifts = ["一個棒棒糖", "一隻彩色鉛筆", "一個紅色氣球", "一副炫酷墨鏡", "一隻毛絨絨的布娃娃",
            "一個挖掘機玩具", "一個兒童手錶", "一個卡通背包", "一本兒童百科書", "一個小型踏板車"];
        // Entries 19 to 28, each read at its third line; a text with fewer lines throws before the
        // comparison.
        Assert.Equal(gifts.Select(g => $"「{g}」"), Events[19..29].Select(e => e.Split('\n')[2]));
        Assert.All(new[] { 211, 212 }, i => Assert.EndsWith("孩子:", Events[i]));
    }

    [Fact]
    public void RepeatedOptionsAreTheOnlyEqualEntries()
    {
        var repeated = Enumerable.Range(0, 257)
            .GroupBy(i => Events[i])
            .Where(g => g.Count() > 1)
            .Select(g => g.ToArray());
        // Groups keep the order of first appearance, so the pairs come out by ascending id; the
        // 257 entries thus hold 255 distinct texts.
        Assert.Equal([[114, 119], [172, 177]], repeated);
        Assert.Equal(("舉報他", "不結，我只是和你玩玩！"), (Events[114], Events[172]));
    }

    [Fact]
    public void ClassKeepsNoData()
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Instance;
        // Private, static and constant fields all count, so a cached table in the class would fail
        // here.
        Assert.Empty(typeof(TChinese_01).GetFields(all));
        Assert.NotNull(new TChinese_01());
    }
}
