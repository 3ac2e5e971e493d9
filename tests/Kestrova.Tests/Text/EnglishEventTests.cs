/*
 * Checks the 257 English event texts against quoted entries and against the Chinese event with the
 * same id. One table name selects the routine in both builders and filters the quoted rows, and
 * the two arrays are built once and then only read. Placeholders, line breaks, headings and
 * decorations are compared per id, with small lists of ids that may differ. Other tests pin ids
 * and totals, and the last one calls the routine directly to see that each call returns its own
 * array.
 */
using System.Text.RegularExpressions;

namespace Kestrova.Tests.Text;

/// <summary>The English event table, checked against its fixed entries and the Traditional Chinese event at each id.</summary>
public sealed partial class EnglishEventTests
{
    private const string Table = "InitEventLg";

    private static readonly string[] Events = EnglishStoryTables.Build(Table);
    private static readonly string[] Chinese = TChineseTables.Build(Table);

    /// <summary>Ids whose English placeholders differ from the Chinese ones, with the English placeholders.</summary>
    private static readonly Dictionary<int, string> OwnPlaceholders = new()
    {
        [52] = "",      // the beggar names no price
        [229] = "001",  // the mother is named again on the second line
    };

    /// <summary>Ids whose fixed English wording is one line where the Chinese has two.</summary>
    private static readonly int[] OneLineInEnglish = [39];

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Sorts the indexes and keeps repeats, so word order is free but the number of uses is not:
    /// "{1} {0} {0}" gives "001". Joining without a separator is unambiguous because the formatting
    /// test allows no index above 5.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(PlaceholderPattern().Matches(text).Select(m => m.Groups[1].Value).Order());

    /// <summary>
    /// The count is written out here and pinned by the size test, so a longer table needs both
    /// changed.
    /// </summary>
    private static IEnumerable<int> Ids => Enumerable.Range(0, 257);

    public static TheoryData<int, string> FixedEntries()
    {
        var data = new TheoryData<int, string>();
        foreach (var entry in EnglishStoryTables.Quoted().Where(e => e.Table == Table))
        {
            data.Add(entry.Id, entry.Text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FixedEntries))]
    public void FixedEntryIsStoredExactly(int id, string text)
    {
        Assert.Equal(text, Events[id]);
    }

    [Fact]
    public void TableHas257NonEmptyEntriesLikeTheChineseOne()
    {
        Assert.Equal(Chinese.Length, Events.Length);
        Assert.Equal(257, Events.Length);
        Assert.All(Events, e => Assert.False(string.IsNullOrEmpty(e)));
        // A leading line break is refused, while a trailing one is allowed and listed by id in
        // LineBreaksFollowTheChineseEntry.
        Assert.All(Events, e => Assert.False(e.Contains('\r') || e.Contains('\t') || e.StartsWith('\n'), e));
    }

    [Fact]
    public void EveryIdCarriesThePlaceholdersOfTheChineseEntry()
    {
        // An id listed in OwnPlaceholders is held to its own string, any other to the Chinese one.
        // The query collects the faulty entries, so one failure can report several ids.
        var wrong = Ids
            .Where(i => PlaceholdersOf(Events[i]) != OwnPlaceholders.GetValueOrDefault(i, PlaceholdersOf(Chinese[i])))
            .Select(i => $"{i}: '{PlaceholdersOf(Events[i])}' in {Events[i]}");
        Assert.Empty(wrong);
        // An exception must really differ from the Chinese entry; once the two agree, its row has
        // to go.
        Assert.All(OwnPlaceholders.Keys, i => Assert.NotEqual(PlaceholdersOf(Chinese[i]), PlaceholdersOf(Events[i])));
        Assert.Equal(117, Events.Count(e => PlaceholderPattern().IsMatch(e)));
    }

    [Fact]
    public void EveryEntryFormatsWithSixArgumentsAndHoldsNoOtherBrace()
    {
        // The markers use angle brackets, so a brace left after formatting can only come from the
        // text. An index above 5 makes Format throw.
        var args = Enumerable.Range(0, 6).Select(n => (object)$"<{n}>").ToArray();
        Assert.All(Ids, i =>
        {
            var formatted = string.Format(Events[i], args);
            Assert.False(formatted.Contains('{') || formatted.Contains('}'), $"{i}: {Events[i]}");
        });
        Assert.Equal(
            "Your '<0> <1>' got a \n new job: <2> \n monthly salary: <3> \n( previous job: <4> monthly salary: <5> )",
            string.Format(Events[185], args));
    }

    [Fact]
    public void LineBreaksFollowTheChineseEntry()
    {
        var wrong = Ids.Except(OneLineInEnglish).Where(i => Events[i].Contains('\n') != Chinese[i].Contains('\n'));
        Assert.Empty(wrong);
        Assert.All(OneLineInEnglish, i => Assert.DoesNotContain('\n', Events[i]));
        Assert.Equal(151, Events.Count(e => e.Contains('\n')));
        // Six parts at most means no more than five line breaks in an event.
        Assert.All(Events, e => Assert.InRange(e.Split('\n').Length, 1, 6));
        Assert.Equal([44, 167, 195, 207, 235], Ids.Where(i => Events[i].EndsWith('\n')));
        Assert.Equal([218], Ids.Where(i => Events[i].Contains("\n\n", StringComparison.Ordinal)));
    }

    [Fact]
    public void HeadingLinesOpenTheSameEntriesAsInChinese()
    {
        var headed = Ids.Where(i => Chinese[i].StartsWith("{0}\n", StringComparison.Ordinal)).ToArray();
        Assert.Equal(11, headed.Length);
        // Event 0 opens with "{0}! " before its break, so it does not count among the 11 headed
        // entries.
        Assert.Equal(headed, Ids.Where(i => Events[i].StartsWith("{0}\n", StringComparison.Ordinal)));
        Assert.StartsWith("{0}! \n", Events[0]);
    }

    [Fact]
    public void RepeatedOptionsAreTheOnlyEqualEntries()
    {
        var repeated = Ids.GroupBy(i => Events[i]).Where(g => g.Count() > 1).Select(g => g.ToArray());
        // Groups come in order of first appearance, which is id order here. Two pairs among 257
        // entries leave 255 distinct texts, as the next check states.
        Assert.Equal([[114, 119], [172, 177]], repeated);
        Assert.Equal(255, Events.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void TheDeveloperAppearsWhereTheStoryNamesHim()
    {
        int[] expected = [18, 39, 143, 144, 145, 146, 181, 182, 205, 218, 219, 220];
        Assert.Equal(expected, Ids.Where(i => Events[i].Contains("vomtel", StringComparison.OrdinalIgnoreCase)));
        // This search respects case, so of the twelve ids above only 144 writes the name with a
        // capital.
        Assert.Equal([144], Ids.Where(i => Events[i].Contains("Vomtel", StringComparison.Ordinal)));
        Assert.StartsWith("Vomtel", Events[144]);
        Assert.Equal(2, Regex.Count(Events[181], "vomtel"));
    }

    [Fact]
    public void DecorationsStandWhereTheChineseHasThem()
    {
        // Accepts the ASCII and the full-width tilde alike, so the two languages may use different
        // forms at the same id.
        static bool HasTilde(string text) => text.Contains('~') || text.Contains('～');
        Assert.DoesNotContain(Ids, i => HasTilde(Events[i]) != HasTilde(Chinese[i]));
        Assert.Contains(Events, e => e.Contains('～'));
        Assert.Equal([93, 162], Ids.Where(i => Events[i].Contains('♡')));
        // Splitting first makes this a match on a whole line: nothing else may stand beside the
        // hearts and the placeholder.
        Assert.All(new[] { 93, 162 }, i => Assert.Contains("♡♡♡ {1} ♡♡♡", Events[i].Split('\n')));
        Assert.Equal([18], Ids.Where(i => Events[i].Contains('≧') || Events[i].Contains('≦')));
    }

    [Fact]
    public void EachCallHandsOutANewArrayWithTheSameTexts()
    {
        var routine = EnglishStoryTables.Routine(Table);
        var held = new[] { "old" };
        routine(out held);
        routine(out var second);
        Assert.NotSame(held, second);
        Assert.Equal(held, second);
        // The write comes after the comparison with the second array. Were the storage shared, the
        // third call would hand back "changed" at index 0.
        held[0] = "changed";
        routine(out var third);
        Assert.Equal(second, third);
        Assert.NotEqual("changed", third[0]);
    }
}
