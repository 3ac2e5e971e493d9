using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Facts that hold over the whole English common table, and its agreement with the Traditional Chinese one.</summary>
public sealed class EnglishCommonTableTests
{
    private static readonly string[] Table = CommonTables.English();
    private static readonly string[] Chinese = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(0, Table.Length - 1);

    /// <summary>
    /// Ids whose placeholders differ from the Chinese entry: the dates put month and day first without padding,
    /// and the tuition payers and the school question name nobody here.
    /// </summary>
    private static readonly int[] OwnPlaceholders = [4, 5, 34, 35, 91];

    [Fact]
    public void SizeLengthsAndTheLongestText()
    {
        Assert.Equal(1581, Table.Length);
        Assert.All(Ids, id => Assert.False(string.IsNullOrEmpty(Table[id]), $"id {id}"));
        Assert.Equal(1, Table.Min(t => t.Length));
        Assert.Equal(91786, Table.Sum(t => t.Length));
        Assert.Equal([1539], Ids.Where(id => Table[id].Length == 2165));
        Assert.Equal(2165, Table.Max(t => t.Length));
    }

    [Fact]
    public void DistinctTextsAndLineBreaks()
    {
        Assert.Equal(1478, Table.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(192, Table.Count(t => t.Contains('\n')));
        Assert.Equal(["xxxx"], Table[0..4].Distinct());
        Assert.Equal(Table[401], Table[508]);
        Assert.Equal(Table[1548], Table[1550]);
    }

    [Fact]
    public void PlaceholderCountSpreadAndRanges()
    {
        var spread = Table.Select(t => CommonTables.Arguments(t).Length).Where(n => n > 0).GroupBy(n => n)
            .OrderBy(g => g.Key).Select(g => (g.Key, g.Count())).ToArray();
        Assert.Equal([(1, 156), (2, 63), (3, 24), (4, 3), (5, 1), (6, 3), (10, 1)], spread);
        Assert.Equal(251, spread.Sum(s => s.Item2));
        Assert.Equal(Enumerable.Range(0, 10), CommonTables.Arguments(Table[65]));
        Assert.All(Ids.Where(id => CommonTables.Arguments(Table[id]).Length > 0),
            id => Assert.True(CommonTables.MayTakeArguments(id), $"id {id} takes arguments"));
    }

    [Fact]
    public void PlaceholdersMatchTheChineseEntryExceptTheStatedIds()
    {
        var differing = Ids.Where(id => !CommonTables.Placeholders(Table[id]).SequenceEqual(CommonTables.Placeholders(Chinese[id]))).ToArray();
        Assert.Equal(OwnPlaceholders, differing);

        // the dates take the same three arguments, written plain
        foreach (var id in new[] { 4, 5 })
        {
            Assert.Equal(CommonTables.Arguments(Chinese[id]), CommonTables.Arguments(Table[id]));
            Assert.DoesNotContain(":D2", Table[id]);
        }
        foreach (var id in new[] { 34, 35, 91 })
        {
            Assert.Empty(CommonTables.Arguments(Table[id]));
            Assert.Equal([0], CommonTables.Arguments(Chinese[id]));
        }
    }

    [Fact]
    public void TextsTheChineseTableRepeatsAreRepeatedHere()
    {
        // 1313, the aircraft placeholder, is quoted with one letter more than the exam placeholders
        var groups = Ids.Where(id => id != 1313).GroupBy(id => Chinese[id], StringComparer.Ordinal).Where(g => g.Count() > 1);
        Assert.All(groups, g => Assert.Single(g.Select(id => Table[id]).Distinct(StringComparer.Ordinal)));
        Assert.Equal("xxxx", Table[1313]);
        Assert.Equal("xxx", Chinese[1313]);
    }

    [Fact]
    public void UnreadEntriesKeepTheirForm()
    {
        Assert.Matches("^[a-z]{8}$", Table[118]);
        Assert.Matches("^[a-z]{8}$", Table[396]);
        Assert.Equal(256, Table[123].Length);
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", Table[123]);
    }
}
