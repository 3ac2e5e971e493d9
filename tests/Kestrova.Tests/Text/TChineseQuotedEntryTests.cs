/*
 * Compares table entries with quoted texts from a fixture, and checks that two builds of a table
 * give equal but separate arrays. Both theories draw their rows from TChineseTables, so a routine
 * added to its dictionary enters the second theory without a change here.
 */
namespace Kestrova.Tests.Text;

public sealed class TChineseQuotedEntryTests
{
    public static TheoryData<string, int, string> QuotedEntries()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var entry in TChineseTables.Quoted())
        {
            data.Add(entry.Table, entry.Id, entry.Text);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(QuotedEntries))]
    public void TableHoldsTheQuotedTextExactly(string table, int id, string text)
    {
        Assert.Equal(text, TChineseTables.Build(table)[id]);
    }

    public static TheoryData<string> TableNames() => new(TChineseTables.Names);

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EveryCallBuildsItsOwnArray(string table)
    {
        var first = TChineseTables.Build(table);
        var second = TChineseTables.Build(table);
        Assert.NotSame(first, second);
        Assert.Equal(first, second);

        // Read before the write, so an array shared by the two builds would show up as a changed
        // second[0].
        var kept = second[0];
        first[0] = "changed";
        Assert.Equal(kept, second[0]);
        Assert.Equal(kept, TChineseTables.Build(table)[0]);
    }
}
