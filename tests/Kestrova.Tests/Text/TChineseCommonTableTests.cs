using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Facts that hold over the whole Traditional Chinese common table.</summary>
public partial class TChineseCommonTableTests
{
    private static readonly string[] Table = Build();

    private static string[] Build()
    {
        TChinese_01.InitCommonLg(out var lg);
        return lg;
    }

    [GeneratedRegex(@"\{(\d)(:D2)?\}")]
    private static partial Regex Placeholder();

    private static int Arguments(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Count();

    [Fact]
    public void EveryIdHoldsAText()
    {
        Assert.Equal(1581, Table.Length);
        Assert.All(Table, t => Assert.False(string.IsNullOrEmpty(t)));
        Assert.Equal(576, Table.Max(t => t.Length));
        Assert.Equal(1539, Array.FindIndex(Table, t => t.Length == 576));
    }

    [Fact]
    public void ArgumentsLieInTheirRangesWithTheStatedSpread()
    {
        var spread = Table.Select(Arguments).Where(n => n > 0).GroupBy(n => n)
            .OrderBy(g => g.Key).Select(g => (g.Key, g.Count())).ToArray();
        Assert.Equal([(1, 159), (2, 63), (3, 24), (4, 3), (5, 1), (6, 3), (10, 1)], spread);
        bool Allowed(int id) => id is >= 4 and <= 505 or >= 1401 and <= 1423 or >= 1474 and <= 1501
            or 1545 or >= 1568 and <= 1573 or >= 1576 and <= 1578;
        Assert.All(Enumerable.Range(0, Table.Length).Where(id => Arguments(Table[id]) > 0),
            id => Assert.True(Allowed(id), $"id {id} takes arguments"));
    }

    [Fact]
    public void LineBreaksAndTheDeveloperNameAreCounted()
    {
        Assert.Equal(200, Table.Count(t => t.Contains('\n')));
        Assert.StartsWith("\n", Table[355]);
        Assert.Equal(29, Table.Count(t => t.Contains("vomtel", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal([875, 891, 906], Enumerable.Range(0, Table.Length).Where(id => Table[id].Contains("VoMtEl")));
    }

    [Fact]
    public void AssetKindsAndClubsShareTheirWords()
    {
        Assert.Equal(Table[546..551], Table[1189..1194]);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(Table[546 + i] + "俱樂部", Table[1359 + i]);
        }
    }
}
