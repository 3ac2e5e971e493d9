/*
 * Checks the common texts 1200 to 1580 for wording, placeholders, colour tags and the distance
 * between names and descriptions. The expected placeholders are built once into a map and compared
 * with what CommonTables finds in each text, so a text that gains or loses an argument needs a
 * change in that map. The name runs come from CommonTables as first id, count and offset.
 */
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>The Traditional Chinese common texts 1200 to 1580.</summary>
public sealed class TChineseCommon1200Tests
{
    private const int First = 1200;
    private const int Last = 1580;

    private static readonly string[] Table = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(First, Last);

    public static TheoryData<int, string> FixedTexts()
    {
        return TextFixture.IdTexts("tchinese-common-1200.json");
    }

    [Theory]
    [MemberData(nameof(FixedTexts))]
    public void FixedTextsAreStoredExactly(int id, string text)
    {
        Assert.Equal(text, Table[id]);
    }

    [Fact]
    public void EveryIdHoldsATextWithoutCarriageReturnsOrTabs()
    {
        Assert.Equal(1581, Table.Length);
        CommonTables.AssertPlainTexts(Table, Ids);
    }

    private static readonly Dictionary<int, string> Placeholders = BuildPlaceholders();

    private static Dictionary<int, string> BuildPlaceholders()
    {
        var map = new Dictionary<int, string>();
        foreach (var id in Enumerable.Range(1401, 23)) map[id] = "{0}";
        foreach (var id in Enumerable.Range(1474, 28)) map[id] = "{0}";
        // Must follow the line above, which covers 1474 to 1501 and so also sets these three; the
        // later assignment wins.
        foreach (var id in new[] { 1483, 1484, 1488 }) map[id] = "{0}{1}";
        map[1545] = "{0}";
        // The second argument is a count, so this covers 1568 to 1573.
        foreach (var id in Enumerable.Range(1568, 6)) map[id] = "{0}";
        map[1576] = "{0}";
        map[1577] = "{0}{1}";
        map[1578] = "{0}{1}";
        return map;
    }

    [Fact]
    public void PlaceholdersAreExactlyTheArgumentsOfEachId()
    {
        Assert.All(Ids, id =>
        {
            var found = string.Concat(CommonTables.Placeholders(Table[id]));
            // An id missing from the map expects an empty string, that is, no placeholder at all.
            Assert.True(Placeholders.GetValueOrDefault(id, "") == found, $"id {id}: {found}");

            // no stray brace: the text formats cleanly and leaves none behind
            var formatted = string.Format(Table[id], "A", "B");
            // Format would already have thrown on {2} or an unmatched brace, since it gets two
            // arguments; an escaped brace such as {{ gets through and is caught here.
            Assert.DoesNotContain('{', formatted);
            Assert.DoesNotContain('}', formatted);
        });
        // The map lists {1} for 1578 once although it occurs twice, as the helper reports a
        // repeated placeholder only once.
        Assert.Equal(2, Regex.Matches(Table[1578], @"\{1\}").Count);
    }

    [Theory]
    [MemberData(nameof(CommonTables.NamedRuns), MemberType = typeof(CommonTables))]
    public void EachDescriptionFollowsItsNameAtTheFixedDistance(int first, int count, int offset)
    {
        var names = Table[first..(first + count)];
        Assert.Equal(count, names.Distinct().Count());
        for (var i = 0; i < count; i++)
        {
            var description = Table[first + i + offset];
            Assert.True(description.StartsWith(names[i]) || description.Contains($"「{names[i]}」"), $"{first + i}: {names[i]}");
            // A name of three characters needs a description of at least seven.
            Assert.True(description.Length > names[i].Length * 2, $"{first + i + offset} is no description");
        }
    }

    [Fact]
    public void FillerAircraftHasNoDescriptionAndResortsFollowTheirIslands()
    {
        Assert.All(Enumerable.Range(1317, 10), id => Assert.DoesNotContain("xxx", Table[id]));
        Assert.All(Enumerable.Range(0, 10), k => Assert.Equal(Table[1327 + k] + "旅遊勝地", Table[1363 + k]));
    }

    [Fact]
    public void LongestTextIsTheCharityStoryAt1539()
    {
        Assert.Equal(576, Table[1539].Length);
        Assert.All(Ids.Where(id => id != 1539), id => Assert.True(Table[id].Length < 576, $"id {id}"));
    }

    [Fact]
    public void DeveloperNameAndColourTagsAreWrittenConsistently()
    {
        Assert.All(Ids, id =>
        {
            var text = Table[id];
            // Equal counts with and without case mean that the name is written in lower case
            // wherever it occurs in this range.
            Assert.Equal(
                Regex.Matches(text, "vomtel", RegexOptions.IgnoreCase).Count,
                Regex.Matches(text, "vomtel").Count);
            Assert.Equal(Regex.Matches(text, "<color=red>").Count, Regex.Matches(text, "</color>").Count);
        });
        Assert.Equal(Table[1378], Table[1424]);
        Assert.Contains("<color=red>", Table[1554]);
        Assert.Contains("<color=red>", Table[1555]);
    }
}
