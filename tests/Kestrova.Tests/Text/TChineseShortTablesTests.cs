/*
 * Pins down five text tables by measurable traits: entry counts, string lengths, ASCII content and
 * certain phrases. The tests fetch tables by name through TChineseTables.Build and build them
 * again each time, so no table passes from one test to another. Lengths are UTF-16 units, and the
 * shape test rules out surrogates, so each unit is one code point. An edited text may need new
 * expected numbers in several tests at once.
 */
namespace Kestrova.Tests.Text;

public sealed class TChineseShortTablesTests
{
    private static readonly string[] ShortTables =
        ["InitAcceptBiaobaiLg", "InitRefuseBiaobaiLg", "InitFuqibirthdayLg", "InitBingNameLg", "InitCuiHunDesLg"];

    public static TheoryData<string, int, int, int, int> Shapes() => new()
    {
        { "InitAcceptBiaobaiLg", 55, 9, 55, 29 },
        { "InitRefuseBiaobaiLg", 49, 6, 29, 18 },
        { "InitFuqibirthdayLg", 29, 41, 77, 56 },
        { "InitBingNameLg", 51, 2, 37, 6 },
        { "InitCuiHunDesLg", 15, 15, 51, 25 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TableHasItsSizeAndLengthRange(string name, int size, int shortest, int longest, int mean)
    {
        var table = TChineseTables.Build(name);
        Assert.Equal(size, table.Length);
        Assert.All(table, t => Assert.False(string.IsNullOrEmpty(t)));
        Assert.Equal((shortest, longest), (table.Min(t => t.Length), table.Max(t => t.Length)));
        // Halves round away from zero, so a mean of 28.5 counts as 29, where the default rounding
        // to even would give 28.
        Assert.Equal(mean, (int)Math.Round(table.Average(t => t.Length), MidpointRounding.AwayFromZero));
        Assert.All(table, t => Assert.DoesNotContain(t, char.IsSurrogate));
    }

    [Fact]
    public void No2Of199EntriesAreEqualAndNoneHoldsPlaceholdersOrBreaks()
    {
        var all = ShortTables.SelectMany(TChineseTables.Build).ToList();
        // The sum of the sizes in Shapes, 55 + 49 + 29 + 51 + 15 = 199, so a changed table size
        // must be changed in both places.
        Assert.Equal(199, all.Count);
        // Runs over the joined tables, so a text repeated in two different tables fails just like
        // a repeat within one.
        Assert.Equal(199, all.Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, t => Assert.False(t.IndexOfAny(['{', '}', '\n', '\r', '\t', '<', '>']) >= 0, t));
    }

    /// <summary>
    /// Rows must follow the order of ShortTables and then rising index, because they are compared
    /// as a sequence. The third value joins the entry's ASCII characters, which need not be
    /// adjacent in the text.
    /// </summary>
    public static TheoryData<string, int, string> AsciiContent() => new()
    {
        { "InitAcceptBiaobaiLg", 33, " " }, { "InitAcceptBiaobaiLg", 40, "!" },
        { "InitRefuseBiaobaiLg", 3, "get" },
        { "InitFuqibirthdayLg", 1, "3737" }, { "InitFuqibirthdayLg", 6, "30100120" }, { "InitFuqibirthdayLg", 16, "!" },
        { "InitBingNameLg", 15, "q" }, { "InitBingNameLg", 26, "," }, { "InitBingNameLg", 46, "bug" },
        { "InitCuiHunDesLg", 0, "..." }, { "InitCuiHunDesLg", 1, "..." },
    };

    [Fact]
    public void HalfWidthCharactersStandOnlyWhereNamed()
    {
        // The casts turn each row of objects back into a typed tuple that can equal the ones
        // computed below.
        var expected = AsciiContent().Select(row => ((string)row[0], (int)row[1], (string)row[2]));
        var actual = ShortTables.SelectMany(name => TChineseTables.Build(name)
            .Select((text, id) => (name, id, ascii: string.Concat(text.Where(char.IsAscii))))
            .Where(e => e.ascii.Length > 0));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void LoveRepliesKeepTheirMarkedEntries()
    {
        var accept = TChineseTables.Build("InitAcceptBiaobaiLg");
        // The 55 in Range is the table size; the 55 compared on the next line is the length of the
        // longest entry. The two merely coincide.
        Assert.Equal([30, 39], Enumerable.Range(0, 55).Where(i => accept[i].Length == 9));
        Assert.Equal([15], Enumerable.Range(0, 55).Where(i => accept[i].Length == 55));
        Assert.Contains(' ', accept[33]);
        Assert.DoesNotContain('，', accept[33]);
        Assert.EndsWith("!", accept[40]);

        var refuse = TChineseTables.Build("InitRefuseBiaobaiLg");
        Assert.Equal((27, 13), (refuse[2].Length, refuse[24].Length));
        Assert.All(new[] { refuse[2], refuse[24] }, t => Assert.True(t.Contains("國足") && t.Contains("世界盃"), t));
        Assert.Equal([31], Enumerable.Range(0, 49).Where(i => refuse[i].Length == 6));
    }

    [Fact]
    public void BirthdayWishesHaveTheirStatedCounts()
    {
        var wishes = TChineseTables.Build("InitFuqibirthdayLg");
        // Selects the entries that lack the word, so the other 27 of the 29 must contain it.
        Assert.Equal([17, 21], Enumerable.Range(0, 29).Where(i => !wishes[i].Contains("生日")));
        Assert.Equal(20, wishes.Count(w => w.Contains("生日快樂")));
        // Counts the full-width mark only; entry 16 ends in the half-width one and is therefore
        // not among the 24.
        Assert.Equal(24, wishes.Count(w => w.EndsWith('！')));
        Assert.Equal(15, wishes.Count(w => w.EndsWith("生日快樂！", StringComparison.Ordinal)));
        Assert.Equal(7, wishes.Count(w => w.Contains("親愛的")));
        Assert.Equal(3, wishes.Count(w => w.Contains("夫妻")));
        Assert.EndsWith("!", wishes[16]);
    }

    [Fact]
    public void CausesOfDeathRunFromTerseLabelsToComicMishaps()
    {
        var causes = TChineseTables.Build("InitBingNameLg");
        // Index 26 divides the table. The two length ranges overlap from 4 to 7, so it is
        // position, not length, that separates the groups.
        Assert.All(causes[..26], c => Assert.InRange(c.Length, 2, 7));
        Assert.All(causes[26..], c => Assert.InRange(c.Length, 4, 37));
        Assert.Equal((37, 15, 17), (causes[26].Length, causes[27].Length, causes[40].Length));
        Assert.Equal(12, causes.Count(c => c.Length == 2));
        Assert.Equal("心髒病發作", causes[3]);
    }

    [Fact]
    public void MarriageUrgingLinesHaveTwoLongOnesAndTrailingDots()
    {
        var lines = TChineseTables.Build("InitCuiHunDesLg");
        Assert.Equal((51, 49), (lines[13].Length, lines[14].Length));
        Assert.All(lines[..13], l => Assert.InRange(l.Length, 15, 27));
        Assert.Equal(8, lines.Count(l => l.Contains("催婚")));
        Assert.Equal([0, 1], Enumerable.Range(0, 15).Where(i => lines[i].EndsWith("...", StringComparison.Ordinal)));
        // Starts at 2 because entries 0 and 1 end in ASCII dots.
        Assert.All(lines[2..], l => Assert.False(char.IsAscii(l[^1]), l));
    }
}
