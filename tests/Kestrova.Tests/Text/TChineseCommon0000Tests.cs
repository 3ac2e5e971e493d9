/*
 * Pins down the first 763 common texts: quoted wording, placeholders, formatting results, line
 * breaks and lengths. Tests walk Ids and read the shared Table, which none of them changes; the
 * test that writes to an array builds two of its own. CommonTables supplies the placeholder
 * parsing: Arguments yields each argument number once, while Placeholder matches each occurrence.
 * The counts taken over Ids hold for this range alone, so editing one text can shift several of
 * them.
 */
using System.Globalization;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Common texts 0 to 762 of the Traditional Chinese table.</summary>
public class TChineseCommon0000Tests
{
    private const int Last = 762;

    private static readonly string[] Table = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(0, Last);

    public static TheoryData<int, string> QuotedTexts()
    {
        return TextFixture.IdTexts("tchinese-common-0000.json");
    }

    [Theory]
    [MemberData(nameof(QuotedTexts))]
    public void QuotedTextIsStoredExactly(int id, string text)
    {
        Assert.Equal(text, Table[id]);
    }

    [Fact]
    public void EveryIdHoldsAText()
    {
        Assert.Equal(1581, Table.Length);
        foreach (var id in Ids)
            Assert.False(string.IsNullOrEmpty(Table[id]), $"id {id}");
        // Guards the fixture itself: a shortened data file would otherwise just run fewer theory
        // cases and still pass.
        Assert.Equal(179, QuotedTexts().Count());
    }

    [Fact]
    public void EachCallBuildsItsOwnTable()
    {
        TChinese_01.InitCommonLg(out var first);
        TChinese_01.InitCommonLg(out var second);
        Assert.NotSame(first, second);
        Assert.Equal(first.Take(Last + 1), second.Take(Last + 1));
        first[70] = "changed";
        // first was changed at 70, so second would show the new text if the two calls shared
        // storage.
        Assert.Equal(Table[70], second[70]);
    }

    [Fact]
    public void PlaceholdersNumberTheArgumentsFromZeroWithoutGaps()
    {
        foreach (var id in Ids)
        {
            var text = Table[id];
            var args = CommonTables.Arguments(text);
            // Equality with 0, 1, 2 and so on fails on a gap: a text using {0} and {2} gives [0,
            // 2] against [0, 1].
            Assert.Equal(Enumerable.Range(0, args.Length), args);
            // every brace belongs to a placeholder; only the dates and the year label pad their numbers
            Assert.Equal(CommonTables.Placeholder().Matches(text).Count * 2, CommonTables.Brace().Matches(text).Count);
            Assert.All(CommonTables.Formats(text), f => Assert.True(f is "" or ":D2", $"id {id}: {f}"));
            Assert.Equal(id is 4 or 5 or 7, text.Contains(":D2", StringComparison.Ordinal));
            if (id > 505)
                Assert.Empty(args);
        }
    }

    [Fact]
    public void ArgumentCountsOfTheRange()
    {
        var byCount = Ids.Select(id => CommonTables.Arguments(Table[id]).Length)
            .Where(n => n > 0).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        // The counts add up to 193 texts with arguments; the other 570 of the 763 are filtered out
        // above as zero.
        var expected = new Dictionary<int, int> { [1] = 103, [2] = 58, [3] = 24, [4] = 3, [5] = 1, [6] = 3, [10] = 1 };
        Assert.Equal(expected.OrderBy(p => p.Key), byCount.OrderBy(p => p.Key));
        // the ids whose Traditional Chinese text takes an argument the English one lacks
        Assert.Equal([0], CommonTables.Arguments(Table[34]));
        Assert.Equal([0], CommonTables.Arguments(Table[35]));
        Assert.Equal([0], CommonTables.Arguments(Table[91]));
    }

    [Fact]
    public void OnlyTheDivorceAndBudgetTextsRepeatAnArgument()
    {
        foreach (var id in Ids)
        {
            var zeros = CommonTables.Placeholder().Matches(Table[id]).Count(m => m.Groups[1].Value == "0");
            var all = CommonTables.Placeholder().Matches(Table[id]).Count;
            // For other ids the expected value comes from the count itself: 0 and 1 stand as they
            // are, while 2 is capped at 1 and fails.
            var expectedZeros = id switch { 235 => 3, 275 => 2, _ => Math.Min(zeros, 1) };
            Assert.Equal(expectedZeros, zeros);
            // Occurrences exceed distinct arguments only when one repeats; in 235 the {0} alone
            // occurs three times.
            Assert.Equal(id is 235 or 275, all != CommonTables.Arguments(Table[id]).Length);
        }
    }

    /// <summary>
    /// The first cases show that :D2 pads 7 to 07 but leaves 2024 whole.
    /// </summary>
    [Theory]
    [InlineData(4, new object[] { 7, 3, 5 }, "07年03月05日")]
    [InlineData(4, new object[] { 2024, 11, 30 }, "2024年11月30日")]
    [InlineData(5, new object[] { 7, 3, 5 }, "07年\n03月05日")]
    [InlineData(7, new object[] { 9 }, "09年")]
    [InlineData(261, new object[] { "小明", "南山大學", 5000, "金融經濟學" },
        "你是否打算讓你的孩子「小明」就讀\n大學：【南山大學】\n專業:《金融經濟學》\n所需學費：5000")]
    [InlineData(235, new object[] { "阿芳", 300, "小寶" },
        "你和「阿芳」離婚了！\n存款300歸「阿芳」所有，\n孩子「小寶」由「阿芳」撫養")]
    [InlineData(250, new object[] { "阿芳", 80, "心髒病發作" }, "「阿芳」享年80歲，\n因「心髒病發作」而亡")]
    public void FormatsWithItsArguments(int id, object[] args, string expected)
    {
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, Table[id], args));
    }

    [Fact]
    public void StructureOfTheRange()
    {
        var range = Table.Take(Last + 1).ToArray();
        Assert.Equal(136, range.Count(t => t.Contains('\n')));
        Assert.Equal(754, range.Distinct(StringComparer.Ordinal).Count());
        // A total in UTF-16 units, so one lost or added character anywhere in the range shows up.
        Assert.Equal(7082, range.Sum(t => t.Length));
        Assert.DoesNotContain(range, t => t.Contains('\t'));

        var vomtel = Ids.Where(id => Table[id].Contains("vomtel", StringComparison.OrdinalIgnoreCase));
        Assert.Equal([217, 218, 357, 358, 359, 360, 361, 442, 443, 444, 446, 447, 760], vomtel);

        foreach (var id in new[] { 477, 486, 756 })
        {
            // The closing tag is searched from the opening one on, so a tag closed too early
            // fails.
            var open = Table[id].IndexOf("<color=red>", StringComparison.Ordinal);
            Assert.True(open >= 0 && Table[id].IndexOf("</color>", open, StringComparison.Ordinal) > open, $"id {id}");
        }
        Assert.Equal(5, Table[762].Split('\n').Length);
    }

    [Fact]
    public void UnreadEntriesAreTheSharedConstants()
    {
        Assert.Equal(SharedTableTexts.Common118, Table[118]);
        Assert.Equal(SharedTableTexts.Common396, Table[396]);
        Assert.Equal(SharedTableTexts.Common123, Table[123]);
        Assert.Matches("^[a-z]{8}$", Table[118]);
        Assert.Matches("^[a-z]{8}$", Table[396]);
        Assert.Equal(256, Table[123].Length);
        // 256 Base64 characters in groups of four give 64 * 3 = 192 bytes, so the text carries no
        // padding.
        Assert.Equal(192, Convert.FromBase64String(Table[123]).Length);
    }
}
