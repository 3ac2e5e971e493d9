/*
 * Checks English common texts 1200 to 1580 for exact wording, for agreement with the Chinese entry
 * and for their internal order. Both tables are built once and only read. Exact texts come from a
 * JSON fixture; placeholders, line breaks, colour tags and the developer name are compared id by
 * id with the Chinese table. Names and descriptions are paired by a fixed offset, so entries
 * cannot be moved without changing the runs and ids stated here.
 */
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>The English common texts 1200 to 1580, checked against the fixed texts and the Traditional Chinese entries.</summary>
public sealed class EnglishCommon1200Tests
{
    private const int First = 1200;
    private const int Last = 1580;

    private static readonly string[] Table = CommonTables.English();
    private static readonly string[] Chinese = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(First, Last);

    public static TheoryData<int, string> FixedTexts()
    {
        return TextFixture.IdTexts("english-common-1200.json");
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

    /// <summary>
    /// Joins the placeholders into one string so that two texts can be compared with == and the
    /// result shown in the failure message.
    /// </summary>
    private static string PlaceholderSet(string text) => string.Join(" ", CommonTables.Placeholders(text));

    [Fact]
    public void PlaceholdersAreThoseOfTheTraditionalChineseEntry()
    {
        Assert.All(Ids, id =>
        {
            Assert.True(PlaceholderSet(Chinese[id]) == PlaceholderSet(Table[id]), $"id {id}: '{PlaceholderSet(Table[id])}'");

            // no stray brace: the text formats cleanly and leaves none behind
            var formatted = string.Format(Table[id], "A", "B", "C");
            // Three arguments serve indexes 0 to 2, so a higher index or a lone brace already
            // throws in Format. An escaped double brace would format without error and leave a
            // single one, which is what these two checks catch.
            Assert.DoesNotContain('{', formatted);
            Assert.DoesNotContain('}', formatted);
        });
        // Counted on the raw text, so using the second argument only once in this entry would
        // fail.
        Assert.Equal(2, Regex.Matches(Table[1578], @"\{1\}").Count);
    }

    [Fact]
    public void LineBreaksFollowTheTraditionalChineseEntry()
    {
        // the fixed English wording of 1552 is one line
        var oneLine = new[] { 1552 };
        // Compares only whether a break is present, not how many there are or where they stand.
        Assert.All(Ids.Except(oneLine), id =>
            Assert.True(Chinese[id].Contains('\n') == Table[id].Contains('\n'), $"id {id}"));
        Assert.All(oneLine, id => Assert.DoesNotContain('\n', Table[id]));
    }

    /// <summary>
    /// The name at first + i belongs to the description at first + i + offset. The description must
    /// contain that name with the same case and be more than twice as long.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommonTables.NamedRuns), MemberType = typeof(CommonTables))]
    public void EachDescriptionNamesItsOwnEntryAndNoOther(int first, int count, int offset)
    {
        var names = Table[first..(first + count)];
        Assert.Equal(count, names.Distinct().Count());
        for (var i = 0; i < count; i++)
        {
            var description = Table[first + i + offset];
            Assert.True(description.Contains(names[i], StringComparison.Ordinal), $"{first + i + offset} lacks {names[i]}");
            Assert.True(description.Length > names[i].Length * 2, $"{first + i + offset} is no description");
            // Leaves out the entry by position. Since the search is for substrings, a name
            // contained in another name of the run would also fail as soon as the longer one is
            // described.
            var others = names.Where((_, k) => k != i);
            Assert.True(!others.Any(n => description.Contains(n, StringComparison.Ordinal)), $"{first + i + offset} names another entry");
        }
    }

    public static TheoryData<int, int, int, int> DescriptionLengths() => new()
    {
        // first and last description, shortest and longest length
        { 1220, 1239, 53, 270 },
        { 1252, 1263, 311, 831 },
        { 1275, 1285, 119, 308 },
        { 1296, 1305, 172, 499 },
        { 1317, 1326, 146, 430 },
        { 1337, 1346, 215, 309 },
        { 1532, 1540, 1322, 2165 },
    };

    [Theory]
    [MemberData(nameof(DescriptionLengths))]
    public void DescriptionsRunBetweenTheirShortestAndLongestLength(int first, int last, int shortest, int longest)
    {
        // Range takes a start and a count, so 1532 to 1540 gives 1540 - 1532 + 1 = 9 lengths.
        var lengths = Enumerable.Range(first, last - first + 1).Select(id => Table[id].Length).ToList();
        Assert.Equal(shortest, lengths.Min());
        Assert.Equal(longest, lengths.Max());
    }

    [Fact]
    public void UnitsResortsAndTheAircraftPlaceholderKeepTheirForm()
    {
        var units = Table[1347..1359];
        // Each unit starts with exactly one space. The length test comes first so that unit[1]
        // exists.
        Assert.All(units, unit => Assert.True(unit.Length > 1 && unit[0] == ' ' && unit[1] != ' ', $"'{unit}'"));
        Assert.Equal(12, units.Distinct().Count());

        // Ten names at 1327 to 1336 return at 1363 to 1372 with the suffix, so renaming one means
        // changing both entries.
        Assert.All(Enumerable.Range(0, 10), k => Assert.Equal(Table[1327 + k] + " Resorts", Table[1363 + k]));

        Assert.Equal("xxxx", Table[1313]);
        Assert.All(Enumerable.Range(1317, 10), id => Assert.DoesNotContain("xxx", Table[id]));
    }

    [Fact]
    public void DeveloperNameAndColourTagsAreWrittenConsistently()
    {
        Assert.All(Ids, id =>
        {
            var text = Table[id];
            // Equal counts with and without regard to case mean that every occurrence is in lower
            // case.
            Assert.Equal(
                Regex.Matches(text, "vomtel", RegexOptions.IgnoreCase).Count,
                Regex.Matches(text, "vomtel").Count);
            // The Chinese entry may use any case, but where it has the name the English must have
            // it in lower case, and nowhere else.
            Assert.Equal(
                Regex.Matches(Chinese[id], "vomtel", RegexOptions.IgnoreCase).Count > 0,
                text.Contains("vomtel", StringComparison.Ordinal));
            Assert.Equal(Regex.Matches(Chinese[id], "<color=red>").Count, Regex.Matches(text, "<color=red>").Count);
            Assert.Equal(Regex.Matches(text, "<color=red>").Count, Regex.Matches(text, "</color>").Count);
        });
        Assert.Equal(Table[1378], Table[1424]);
        // Proves that a tag does occur in the range; the count comparisons above would also hold
        // if no text had one.
        Assert.Contains("<color=red>", Table[1554]);
    }
}
