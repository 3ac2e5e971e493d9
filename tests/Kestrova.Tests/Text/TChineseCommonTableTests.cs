/*
 * Checks the full array of 1581 common texts with counts and positions taken over all ids, so an
 * edit in any part of the table can change the numbers here.
 */
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Facts that hold over the whole Traditional Chinese common table.</summary>
public class TChineseCommonTableTests
{
    private static readonly string[] Table = CommonTables.Chinese();

    [Fact]
    public void EveryIdHoldsAText()
    {
        Assert.Equal(1581, Table.Length);
        Assert.All(Table, t => Assert.False(string.IsNullOrEmpty(t)));
        Assert.Equal(576, Table.Max(t => t.Length));
        // FindIndex returns the first match, so no earlier text reaches the maximum.
        Assert.Equal(1539, Array.FindIndex(Table, t => t.Length == 576));
    }

    [Fact]
    public void ArgumentsLieInTheirRangesWithTheStatedSpread()
    {
        var spread = Table.Select(t => CommonTables.Arguments(t).Length).Where(n => n > 0).GroupBy(n => n)
            .OrderBy(g => g.Key).Select(g => (g.Key, g.Count())).ToArray();
        // Adds up to 254 texts with arguments, listed as pairs of argument count and number of
        // texts.
        Assert.Equal([(1, 159), (2, 63), (3, 24), (4, 3), (5, 1), (6, 3), (10, 1)], spread);
        Assert.All(CommonTables.Ids(0, Table.Length - 1).Where(id => CommonTables.Arguments(Table[id]).Length > 0),
            id => Assert.True(CommonTables.MayTakeArguments(id), $"id {id} takes arguments"));
    }

    [Fact]
    public void LineBreaksAndTheDeveloperNameAreCounted()
    {
        Assert.Equal(200, Table.Count(t => t.Contains('\n')));
        Assert.StartsWith("\n", Table[355]);
        Assert.Equal(29, Table.Count(t => t.Contains("vomtel", StringComparison.OrdinalIgnoreCase)));
        // This search is case-sensitive, unlike the one above, and finds just the three mixed-case
        // spellings.
        Assert.Equal([875, 891, 906], CommonTables.Ids(0, Table.Length - 1).Where(id => Table[id].Contains("VoMtEl")));
    }

    [Fact]
    public void AssetKindsAndClubsShareTheirWords()
    {
        Assert.Equal(Table[546..551], Table[1189..1194]);
        // Club texts are compared for the first four of the five shared kinds, 546 to 549 against
        // 1359 to 1362.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(Table[546 + i] + "俱樂部", Table[1359 + i]);
        }
    }
}
