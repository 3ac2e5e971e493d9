/*
 * Guards the built-in Chinese text tables, whose entries are found by position, so one inserted or
 * lost line would shift all that follow. The first class checks sizes, landmark entries,
 * duplicates and blanks; the second compares the common and prize tables entry by entry with
 * LiveTableTexts. Each Init method returns its table through an out parameter.
 */
using Kestrova.App;

namespace Kestrova.Tests.App;

public sealed class Chinese01TablesTests
{
    [Fact]
    public void CommonTableHasThirtyTextsWithTheirBlanksAndLineFeeds()
    {
        Chinese_01.InitCommonLg(out var table);
        Assert.Equal(30, table.Length);
        Assert.All(table, t => Assert.False(string.IsNullOrEmpty(t)));
        // The two blanks inside each caption are part of the text, so trimming or collapsing them
        // fails here.
        Assert.Equal(new[] { "确  定", "取  消", "提  示" }, table[..3]);
        Assert.Equal("网络连接失败！！\n～～请重新尝试～～", table[22]);
        Assert.Equal("{0}: {1}", table[24]);
    }

    [Fact]
    public void PrizeNameTableKeepsItsFourDuplicatesAndTheTrailingBlank()
    {
        Chinese_01.InitPrizeName(out var names);
        Assert.Equal(146, names.Length);

        // Groups the indices by their text and keeps texts found more than once. GroupBy yields
        // groups in order of first appearance, so the expected list runs 38, 43, 75, 102.
        var duplicates = Enumerable.Range(0, names.Length)
            .GroupBy(i => names[i])
            .Where(g => g.Count() > 1)
            .Select(g => (g.Key, g.ToArray()))
            .ToList();
        Assert.Equal(
            new[] { ("十全十美奖", new[] { 38, 127 }), ("最有学问奖", new[] { 43, 57 }), ("独占鳌头奖", new[] { 75, 101 }), ("劳苦功高奖", new[] { 102, 139 }) },
            duplicates);

        Assert.Equal("云淡风轻奖 ", names[54]);
        // Entry 54 alone may end in a blank; a stray blank around any other name fails.
        Assert.All(names.Where((_, i) => i != 54), n => Assert.Equal(n.Trim(), n));
        Assert.Equal(("特等奖", "阳光普照奖", "神秘扫地僧", "运筹帷幄"), (names[0], names[13], names[70], names[122]));
    }

    [Fact]
    public void CausesOfDeathRunFromPlainCausesToLongAnecdotes()
    {
        Chinese_01.InitBingNameLg(out var causes);
        Assert.Equal(58, causes.Length);
        Assert.Equal(new[] { "年老体弱", "溺水", "车祸", "地震" }, causes[..4]);
        Assert.Equal("天降陨石", causes[33]);
        Assert.All(causes, c => Assert.False(string.IsNullOrWhiteSpace(c)));
        // Index 33 is the last short cause: entries 0 to 33 have at most 5 characters and the
        // other 24 more than 10. Passing the text as the message names the entry that breaks the
        // rule.
        Assert.All(causes[..34], c => Assert.True(c.Length <= 5, c));
        Assert.All(causes[34..], c => Assert.True(c.Length > 10, c));
        Assert.Equal(causes.Length, causes.Distinct().Count());
    }

    [Fact]
    public void OtherAppNamesAreSixteenDistinctNames()
    {
        Chinese_01.InitGameNameLg(out var names);
        Assert.Equal(16, names.Length);
        Assert.Equal(16, names.Distinct().Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    [Fact]
    public void UnusedReplyAndFamilyTablesAreEmpty()
    {
        Chinese_01.InitAcceptBiaobaiLg(out var accept);
        Chinese_01.InitRefuseBiaobaiLg(out var refuse);
        Chinese_01.InitFuqibirthdayLg(out var birthday);
        Chinese_01.InitCuiHunDesLg(out var cuihun);
        // Each table must exist with no entries; a null would fail as well.
        Assert.All(new[] { accept, refuse, birthday, cuihun }, Assert.Empty);
    }

    [Fact]
    public void EveryCallBuildsAFreshTable()
    {
        Chinese_01.InitCommonLg(out var first);
        // Overwrites the last of the 30 entries. If the tables shared one array, the second call
        // would return "changed" here.
        first[29] = "changed";
        Chinese_01.InitCommonLg(out var second);
        Assert.NotSame(first, second);
        Assert.Equal("保存成功！", second[29]);
    }
}

public sealed class LiveTableTextTests
{
    public static TheoryData<int, string> CommonTexts()
    {
        var data = new TheoryData<int, string>();
        // One case per entry, so a failure names the id of the wrong text.
        foreach (var (id, text) in LiveTableTexts.Common) data.Add(id, text);
        return data;
    }

    [Theory]
    [MemberData(nameof(CommonTexts))]
    public void EveryCommonTextIsExact(int id, string text)
    {
        Chinese_01.InitCommonLg(out var table);
        Assert.Equal(text, table[id]);
    }

    [Fact]
    public void EveryPrizeNameIsExactAndInItsPlace()
    {
        Chinese_01.InitPrizeName(out var table);
        // Checks the reference list itself first, since the comparison below indexes it up to 145.
        Assert.Equal(146, LiveTableTexts.PrizeNames.Length);
        // Runs to the longer of the two lengths and collects every mismatch instead of stopping at
        // the first. A table of 145 names reports index 145 as "(none)"; one of 147 reports the
        // surplus name at 146. The length tests come first so that neither array is read past its
        // end.
        var wrong = Enumerable.Range(0, Math.Max(table.Length, 146))
            .Where(i => i >= table.Length || i >= 146 || table[i] != LiveTableTexts.PrizeNames[i])
            .Select(i => $"{i}: \"{(i < table.Length ? table[i] : "(none)")}\"");
        Assert.Empty(wrong);
    }
}
