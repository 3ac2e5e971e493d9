/*
 * Checks the five short English tables by running their build routines through EnglishStoryTables
 * and comparing the results with quoted fixture texts, fixed sizes and the Chinese tables of the
 * same names. ShortTables drives the tests that look at the five together, and Sizes feeds those
 * that take one table at a time. The array test calls a routine directly, because it needs control
 * of the out argument.
 */
namespace Kestrova.Tests.Text;

/// <summary>The English love replies, birthday wishes, causes of death and marriage-urging lines.</summary>
public sealed class EnglishShortTablesTests
{
    private static readonly string[] ShortTables =
        ["InitAcceptBiaobaiLg", "InitRefuseBiaobaiLg", "InitFuqibirthdayLg", "InitBingNameLg", "InitCuiHunDesLg"];

    public static TheoryData<string, int, string> FixedEntries()
    {
        var data = new TheoryData<string, int, string>();
        // Keeps only fixture entries of the five tables; one that names another table is skipped,
        // so this class does not test it.
        foreach (var entry in EnglishStoryTables.Quoted().Where(e => ShortTables.Contains(e.Table)))
        {
            data.Add(entry.Table, entry.Id, entry.Text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FixedEntries))]
    public void FixedEntryIsStoredExactly(string table, int id, string text)
    {
        Assert.Equal(text, EnglishStoryTables.Build(table)[id]);
    }

    public static TheoryData<string, int> Sizes() => new()
    {
        { "InitAcceptBiaobaiLg", 55 },
        { "InitRefuseBiaobaiLg", 49 },
        { "InitFuqibirthdayLg", 29 },
        { "InitBingNameLg", 51 },
        { "InitCuiHunDesLg", 15 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TableHasTheSizeOfItsChineseTwin(string name, int size)
    {
        var table = EnglishStoryTables.Build(name);
        Assert.Equal(size, table.Length);
        Assert.Equal(TChineseTables.Build(name).Length, table.Length);
        Assert.All(table, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Fact]
    public void The199EntriesAreDistinctFinishedLines()
    {
        var all = ShortTables.SelectMany(EnglishStoryTables.Build).ToList();
        // 55 + 49 + 29 + 51 + 15 = 199, so a changed size in Sizes must change this number too.
        Assert.Equal(199, all.Count);
        Assert.Equal(199, all.Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, t => Assert.False(t.IndexOfAny(['{', '}', '\n', '\r', '\t']) >= 0, t));
    }

    [Fact]
    public void OnlyBirthdayWish7EndsInABlank()
    {
        var padded = ShortTables
            .SelectMany(name => EnglishStoryTables.Build(name).Select((text, id) => (name, id, text)))
            .Where(e => e.text != e.text.Trim())
            .Select(e => (e.name, e.id));
        Assert.Equal([("InitFuqibirthdayLg", 7)], padded);
        Assert.EndsWith(". ", EnglishStoryTables.Build("InitFuqibirthdayLg")[7]);
    }

    [Fact]
    public void RefusalsTwoAndTwentyFourTellOneJokeLongAndShort()
    {
        var refusals = EnglishStoryTables.Build("InitRefuseBiaobaiLg");
        Assert.All(new[] { refusals[2], refusals[24] }, t => Assert.Contains("World Cup", t));
        Assert.True(refusals[2].Length > refusals[24].Length);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachCallHandsOutANewArrayWithTheSameTexts(string name, int size)
    {
        var routine = EnglishStoryTables.Routine(name);
        // Starts one element too long, so the length check below passes only if the routine
        // replaced the caller's array.
        var held = new string[size + 1];
        routine(out held);
        routine(out var second);
        Assert.Equal(size, held.Length);
        Assert.NotSame(held, second);
        Assert.Equal(held, second);
        // The write must not reach the next build; second was not touched and so still holds the
        // texts to compare with.
        held[0] = "changed";
        routine(out var third);
        Assert.Equal(second, third);
    }
}
