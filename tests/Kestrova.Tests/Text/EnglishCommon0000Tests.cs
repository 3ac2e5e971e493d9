/*
 * Pins the wording and layout of English common texts 0 to 762. The English and Chinese tables are
 * built once into static arrays that the tests read but do not write, and helpers in CommonTables
 * supply the ids and pick out placeholders. Quoted texts are compared exactly with a JSON fixture,
 * while other tests compare arguments, line breaks and repeats with the Chinese entry at the same
 * id, apart from listed exceptions. Further tests pin totals over the range, so a changed wording
 * can need new numbers here as well as a new fixture row.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Common texts 0 to 762 of the English table, checked against the Traditional Chinese entries.</summary>
public class EnglishCommon0000Tests
{
    /// <summary>
    /// Inclusive, so a slice over the range takes Last + 1 = 763 texts.
    /// </summary>
    private const int Last = 762;

    private static readonly string[] Table = CommonTables.English();
    private static readonly string[] Chinese = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(0, Last);

    /// <summary>Ids whose English text takes other arguments than the Chinese one: the tuition payer and the school question name nobody.</summary>
    private static readonly Dictionary<int, int[]> OwnArguments = new() { [34] = [], [35] = [], [91] = [] };

    /// <summary>Ids whose Chinese text wraps onto a second line while the English sentence stays on one.</summary>
    private static readonly int[] JoinedLines = [55, 117, 192, 255, 281, 385, 453];

    public static TheoryData<int, string> QuotedTexts()
    {
        return TextFixture.IdTexts("english-common-0000.json");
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
        Assert.All(Ids, id => Assert.False(string.IsNullOrEmpty(Table[id]), $"id {id}"));
        // The theory would still pass with fewer rows, so the size of the fixture is pinned here
        // to make a lost row show.
        Assert.Equal(159, QuotedTexts().Count());
        Assert.Equal(" ", Table[104][^1..]);
    }

    [Fact]
    public void EachCallBuildsItsOwnTable()
    {
        // Fresh arrays are built because this test overwrites an entry. The equality check has to
        // run before that write, and id 27 of the second array then shows whether the two share
        // storage.
        English_01.InitCommonLg(out var first);
        English_01.InitCommonLg(out var second);
        Assert.NotSame(first, second);
        Assert.Equal(first.Take(Last + 1), second.Take(Last + 1));
        first[27] = "changed";
        Assert.Equal("OK", second[27]);
    }

    [Fact]
    public void ArgumentsMatchTheChineseEntry()
    {
        foreach (var id in Ids)
        {
            // An id in OwnArguments is held to its own list, which is empty for the three present
            // ids; any other id is held to the arguments of its Chinese text.
            var expected = OwnArguments.TryGetValue(id, out var own) ? own : CommonTables.Arguments(Chinese[id]);
            Assert.True(expected.SequenceEqual(CommonTables.Arguments(Table[id])), $"id {id}: {Table[id]}");
            // every brace belongs to a placeholder; only the year label pads its number
            Assert.Equal(CommonTables.Placeholder().Matches(Table[id]).Count * 2, CommonTables.Brace().Matches(Table[id]).Count);
            Assert.All(CommonTables.Formats(Table[id]), f => Assert.True(f is "" or ":D2", $"id {id}: {f}"));
            // Ties the padding to id 7 both ways: that text must have it and no other text in the
            // range may.
            Assert.Equal(id == 7, Table[id].Contains(":D2", StringComparison.Ordinal));
        }
        // Keeps the exception list honest: an id belongs in it only while its Chinese text does
        // take arguments.
        foreach (var id in OwnArguments.Keys)
            Assert.NotEmpty(CommonTables.Arguments(Chinese[id]));
    }

    [Fact]
    public void ArgumentCountsOfTheRange()
    {
        var spread = Ids.Select(id => CommonTables.Arguments(Table[id]).Length).Where(n => n > 0).GroupBy(n => n)
            .OrderBy(g => g.Key).Select(g => (g.Key, g.Count())).ToArray();
        // Each pair is an argument count and the number of texts with it. The second numbers add
        // up to 100 + 58 + 24 + 3 + 1 + 3 + 1 = 190, the total that StructureOfTheRange expects
        // too.
        Assert.Equal([(1, 100), (2, 58), (3, 24), (4, 3), (5, 1), (6, 3), (10, 1)], spread);
        Assert.Equal(Enumerable.Range(0, 10), CommonTables.Arguments(Table[65]));
    }

    /// <summary>
    /// Arguments are matched by index, not by their place in the sentence: id 4 receives 2024, 3, 5
    /// and prints index 0 last, giving "3 5,2024".
    /// </summary>
    [Theory]
    [InlineData(4, new object[] { 2024, 3, 5 }, "3 5,2024")]
    [InlineData(5, new object[] { 7, 3, 5 }, "3 5\n7")]
    [InlineData(7, new object[] { 9 }, "09 year")]
    [InlineData(235, new object[] { "Amy", 300, "Tom" },
        "You and 'Amy' are divorced!\nThe savings of 300 go to 'Amy',\nand 'Amy' raises the child 'Tom'")]
    [InlineData(261, new object[] { "Tom", "Nanshan University", 5000, "Law" },
        "Are you going to send your child 'Tom' to\nuniversity: [Nanshan University]\nmajor: <Law>\ntuition: 5000")]
    [InlineData(275, new object[] { 40, 100, 140 },
        "Balance of the year: 40\n(Savings went from 100 to 140, a net change of 40)")]
    public void FormatsWithItsArguments(int id, object[] args, string expected)
    {
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, Table[id], args));
    }

    [Fact]
    public void BirthAnnouncementTakesTenArguments()
    {
        var args = Enumerable.Range(0, 10).Select(i => (object)$"a{i}").ToArray();
        var text = string.Format(CultureInfo.InvariantCulture, Table[65], args);
        Assert.All(args, a => Assert.Contains((string)a, text));
        // Nine arguments cover indexes 0 to 8, so the placeholder with index 9 makes Format throw.
        Assert.Throws<FormatException>(() => string.Format(CultureInfo.InvariantCulture, Table[65], args[..9]));
    }

    [Fact]
    public void LineBreaksFollowTheChineseEntry()
    {
        foreach (var id in Ids)
        {
            var joined = JoinedLines.Contains(id);
            // Read from the left as (Chinese has a break != joined) == English has a break. For an
            // ordinary id the two languages must agree; for a joined id true != true gives false,
            // so the English may hold no break.
            Assert.True(Chinese[id].Contains('\n') != joined == Table[id].Contains('\n'), $"id {id}: {Table[id]}");
        }
        // Without this, a joined id whose Chinese text had no break would demand one in the
        // English text.
        Assert.All(JoinedLines, id => Assert.Contains('\n', Chinese[id]));
        Assert.StartsWith("\n", Table[355]);
    }

    [Fact]
    public void TextsTheChineseTableRepeatsAreRepeatedHere()
    {
        // Checks one direction only: equal Chinese texts need equal English ones, but English
        // texts may coincide where the Chinese differ.
        foreach (var group in Ids.GroupBy(id => Chinese[id], StringComparer.Ordinal).Where(g => g.Count() > 1))
            Assert.Single(group.Select(id => Table[id]).Distinct(StringComparer.Ordinal));
    }

    [Fact]
    public void StructureOfTheRange()
    {
        var range = Table.Take(Last + 1).ToArray();
        Assert.Equal(190, range.Count(t => CommonTables.Arguments(t).Length > 0));
        Assert.Equal(129, range.Count(t => t.Contains('\n')));
        Assert.Equal(730, range.Distinct(StringComparer.Ordinal).Count());
        // An edit that alters the length of a text shifts this sum, even when the fixture does not
        // quote that text.
        Assert.Equal(18939, range.Sum(t => t.Length));
        Assert.DoesNotContain(range, t => t.Contains('\t') || t.Contains('\r'));
        // corner brackets and full-width marks of the Chinese texts are not carried over
        Assert.Equal([267], Ids.Where(id => Regex.IsMatch(Table[id], @"[\u3000-\u9fff\uff00-\uffef]")));

        bool Vomtel(string t) => t.Contains("vomtel", StringComparison.Ordinal);
        Assert.Equal(Ids.Where(id => Vomtel(Chinese[id])), Ids.Where(id => Vomtel(Table[id])));

        Assert.Equal([477, 486, 756], Ids.Where(id => Table[id].Contains("<color=", StringComparison.Ordinal)));
        foreach (var id in new[] { 477, 486, 756 })
        {
            var open = Table[id].IndexOf("<color=red>", StringComparison.Ordinal);
            // The test of open comes first because IndexOf throws on a negative start index.
            Assert.True(open >= 0 && Table[id].IndexOf("</color>", open, StringComparison.Ordinal) > open, $"id {id}");
        }
    }

    [Fact]
    public void ChatGroupsListTheChineseNumbers()
    {
        // Runs of six or more digits count as numbers. They are flattened in line order below, so
        // the English must list them in the same order as the Chinese.
        static string[] Numbers(string text) => Regex.Matches(text, @"\d{6,}").Select(m => m.Value).ToArray();
        var lines = Table[762].Split('\n');
        Assert.Equal(5, lines.Length);
        Assert.Equal(Numbers(Chinese[762]), lines.SelectMany(Numbers));
        Assert.Equal(5, Numbers(Chinese[762]).Length);
    }

    [Fact]
    public void AssetKindsAndUnreadEntries()
    {
        Assert.Equal(["Motorcycle", "Sports car", "Aircraft", "Ship", "Island"], Table[546..551]);
        Assert.Equal(SharedTableTexts.Common118, Table[118]);
        Assert.Equal(SharedTableTexts.Common123, Table[123]);
        Assert.Equal(SharedTableTexts.Common396, Table[396]);
        Assert.Equal([Chinese[118], Chinese[123], Chinese[396]], [Table[118], Table[123], Table[396]]);
    }
}
