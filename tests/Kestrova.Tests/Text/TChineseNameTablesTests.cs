/*
 * Pins the contents of the three name tables that TChinese_01 fills: surnames, boys' names and
 * girls' names. The tests fetch a table through Table by a short key, and the same keys appear in
 * the inline data and in the JSON fixture, which also supplies the expected entries. The order
 * tests turn characters into romanised readings with Reading and compare those, so a character
 * placed in an ordered stretch needs a reading in the fixture too. Many checks use fixed indexes,
 * so inserting or moving one name can break several of them at once.
 */
using System.Text;
using System.Text.Json;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

public class TChineseNameTablesTests
{
    private static readonly Encoding Big5 = CreateBig5();

    private static Encoding CreateBig5()
    {
        // Code page 950 is not among the encodings .NET has built in, so the provider must be
        // registered before GetEncoding asks for it.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // With the exception fallback an unmappable character throws instead of turning into a
        // question mark, and NotBig5Count counts those throws.
        return Encoding.GetEncoding(950, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
    }

    /// <summary>
    /// Builds the table anew on each call. An unknown key throws, so a misspelt table name in the
    /// fixture fails its row.
    /// </summary>
    private static string[] Table(string table)
    {
        string[] lg;
        switch (table)
        {
            case "surname": TChinese_01.InitPeoName_Xing(out lg); break;
            case "boy": TChinese_01.InitPeoName_BoyName(out lg); break;
            case "girl": TChinese_01.InitPeoName_GirlName(out lg); break;
            default: throw new ArgumentOutOfRangeException(nameof(table), table, "unknown table");
        }
        return lg;
    }

    private static JsonElement Fixture()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Text", "fixtures", "tchinese-names.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The document is disposed on return, and its elements become unusable with it; the clone
        // lives on independently.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Supplies one theory row per fixture entry. The index is the position in the array, counted
    /// from 0.
    /// </summary>
    public static TheoryData<string, int, string> QuotedEntries()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var e in Fixture().GetProperty("entries").EnumerateArray())
        {
            data.Add(e.GetProperty("table").GetString()!, e.GetProperty("index").GetInt32(), e.GetProperty("text").GetString()!);
        }
        return data;
    }

    /// <summary>
    /// These entries carry no index, so their test asks only that the name stands somewhere in the
    /// table.
    /// </summary>
    public static TheoryData<string, string> ContainedEntries()
    {
        var data = new TheoryData<string, string>();
        foreach (var e in Fixture().GetProperty("contained").EnumerateArray())
        {
            data.Add(e.GetProperty("table").GetString()!, e.GetProperty("text").GetString()!);
        }
        return data;
    }

    /// <summary>
    /// Each row holds both the name now expected at the index and the former one, which must be
    /// gone.
    /// </summary>
    public static TheoryData<string, int, string, string> RevisedEntries()
    {
        var data = new TheoryData<string, int, string, string>();
        foreach (var e in Fixture().GetProperty("revised").EnumerateArray())
        {
            data.Add(e.GetProperty("table").GetString()!, e.GetProperty("index").GetInt32(),
                e.GetProperty("text").GetString()!, e.GetProperty("was").GetString()!);
        }
        return data;
    }

    private static readonly Dictionary<char, string> Readings = LoadReadings();

    private static Dictionary<char, string> LoadReadings()
    {
        var map = new Dictionary<char, string>();
        foreach (var p in Fixture().GetProperty("readings").EnumerateObject())
        {
            // The key is the first UTF-16 unit of the property name. Two properties that begin
            // with the same character make Add throw, so a character has a single reading here.
            map.Add(p.Name[0], p.Value.GetString()!);
        }
        return map;
    }

    /// <summary>
    /// Throws with the character in the message, so a gap in the fixture shows up as such and not
    /// as a wrong order.
    /// </summary>
    private static string Reading(char c) =>
        Readings.TryGetValue(c, out var r) ? r : throw new KeyNotFoundException($"no reading recorded for '{c}'");

    /// <summary>
    /// Ordinal comparison keeps the order independent of the machine's culture: "guan" comes before
    /// "guo" because a precedes o.
    /// </summary>
    private static int Compare(string a, string b) => string.CompareOrdinal(a, b);

    /// <summary>Runs of neighbouring entries with one key, as (key, first index, count).</summary>
    private static List<(string Key, int Start, int Count)> Runs(string[] names, int from, int to, Func<string, string> key)
    {
        // Both bounds are inclusive. Keys a, a, b, a from index 0 give (a, 0, 2), (b, 2, 1), (a,
        // 3, 1): a key that returns later opens a new run.
        var runs = new List<(string Key, int Start, int Count)>();
        for (var i = from; i <= to; i++)
        {
            var k = key(names[i]);
            if (runs.Count > 0 && runs[^1].Key == k)
            {
                runs[^1] = (k, runs[^1].Start, runs[^1].Count + 1);
            }
            else
            {
                runs.Add((k, i, 1));
            }
        }
        return runs;
    }

    /// <summary>
    /// Takes the basic block and Extension A. A character beyond the 16-bit range arrives as two
    /// surrogates, which lie outside both ranges and so fail.
    /// </summary>
    private static bool IsUnifiedIdeograph(char c) => (c >= '\u4E00' && c <= '\u9FFF') || (c >= '\u3400' && c <= '\u4DBF');

    private static int NotBig5Count(IEnumerable<string> names)
    {
        // Flattens the names to distinct characters, so one used in many names counts once.
        var chars = names.SelectMany(n => n).Distinct();
        var count = 0;
        foreach (var c in chars)
        {
            try
            {
                Big5.GetBytes(c.ToString());
            }
            catch (EncoderFallbackException)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// These lengths make 495, 880 and 800 the last ids; the index ranges of the order tests end on
    /// the last two.
    /// </summary>
    [Theory]
    [InlineData("surname", 496)]
    [InlineData("boy", 881)]
    [InlineData("girl", 801)]
    public void Tables_have_their_fixed_length(string table, int length)
    {
        Assert.Equal(length, Table(table).Length);
    }

    [Theory]
    [MemberData(nameof(QuotedEntries))]
    public void Quoted_entries_stand_at_their_ids(string table, int index, string text)
    {
        Assert.Equal(text, Table(table)[index]);
    }

    [Theory]
    [MemberData(nameof(RevisedEntries))]
    public void Revised_names_replace_the_odd_pairs(string table, int index, string text, string was)
    {
        var names = Table(table);
        Assert.Equal(text, names[index]);
        // Searches the whole table, so the former name may not survive at another id either.
        Assert.DoesNotContain(was, names);
    }

    [Theory]
    [MemberData(nameof(ContainedEntries))]
    public void Quoted_names_are_in_their_table(string table, string text)
    {
        Assert.Contains(text, Table(table));
    }

    [Theory]
    [InlineData("surname", 1, 2)]
    [InlineData("boy", 2, 2)]
    [InlineData("girl", 2, 2)]
    public void Entries_are_ideographs_of_the_stated_length(string table, int minLength, int maxLength)
    {
        foreach (var name in Table(table))
        {
            // A slot left unfilled would be null; checking that first gives a clear failure
            // instead of an exception from Length.
            Assert.NotNull(name);
            Assert.InRange(name.Length, minLength, maxLength);
            Assert.All(name, c => Assert.True(IsUnifiedIdeograph(c), $"'{name}' holds U+{(int)c:X4}"));
        }
    }

    [Theory]
    [InlineData("surname")]
    [InlineData("boy")]
    [InlineData("girl")]
    public void No_name_repeats_within_a_table(string table)
    {
        var names = Table(table);
        var repeated = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    /// <summary>
    /// The number counts distinct characters that code page 950 cannot encode, not names that hold
    /// them.
    /// </summary>
    [Theory]
    [InlineData("surname", 0)]
    [InlineData("boy", 4)]
    [InlineData("girl", 1)]
    public void Only_the_stated_characters_lie_outside_big5(string table, int outside)
    {
        Assert.Equal(outside, NotBig5Count(Table(table)));
    }

    [Theory]
    [InlineData("surname")]
    [InlineData("boy")]
    [InlineData("girl")]
    public void Each_call_builds_a_new_array_with_equal_contents(string table)
    {
        var first = Table(table);
        var second = Table(table);
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        var kept = first[0];
        // Overwrites a slot and fetches the table again: if calls shared one array, the new fetch
        // would show the changed entry.
        first[0] = "改";
        Assert.Equal(kept, Table(table)[0]);
    }

    /// <summary>
    /// The parts add up to the full length: 406 singles, 46 compounds and a tail of 29 + 15 = 44
    /// make 496. The totals follow as 406 + 29 = 435 and 46 + 15 = 61.
    /// </summary>
    [Fact]
    public void Surnames_are_singles_then_compounds_then_a_mixed_tail()
    {
        var xing = Table("surname");
        Assert.All(xing[..406], n => Assert.Equal(1, n.Length));
        Assert.All(xing[406..452], n => Assert.Equal(2, n.Length));
        var tail = xing[452..];
        Assert.Equal(29, tail.Count(n => n.Length == 1));
        Assert.Equal(15, tail.Count(n => n.Length == 2));
        Assert.Equal(435, xing.Count(n => n.Length == 1));
        Assert.Equal(61, xing.Count(n => n.Length == 2));
    }

    [Fact]
    public void Surnames_are_not_in_character_code_order()
    {
        var xing = Table("surname");
        Assert.NotEqual(xing.Order(StringComparer.Ordinal), xing);
    }

    /// <summary>
    /// 135 first and 118 second characters sum to 253 but only 218 differ, so 35 serve in both
    /// places.
    /// </summary>
    [Fact]
    public void Girls_names_draw_on_the_stated_character_stock()
    {
        var girls = Table("girl");
        Assert.Equal(135, girls.Select(n => n[0]).Distinct().Count());
        Assert.Equal(118, girls.Select(n => n[1]).Distinct().Count());
        Assert.Equal(218, girls.SelectMany(n => n).Distinct().Count());
    }

    [Fact]
    public void Girls_names_descend_by_reading_up_to_175_in_groups_of_one_first_character()
    {
        var girls = Table("girl");
        var groups = Runs(girls, 0, 175, n => n[..1]);
        Assert.Equal(69, groups.Count);
        // As many distinct keys as runs means that no first character comes back after its run has
        // ended.
        Assert.Equal(69, groups.Select(g => g.Key).Distinct().Count());
        Assert.StartsWith("z", Reading(girls[0][0]));
        Assert.Equal("er", Reading(girls[175][0]));
        for (var i = 1; i <= 175; i++)
        {
            Assert.True(Compare(Reading(girls[i - 1][0]), Reading(girls[i][0])) >= 0, $"first character at {i}");
            // Second characters are compared only under the same first character; a new first
            // character starts their order afresh.
            if (girls[i][0] == girls[i - 1][0])
            {
                Assert.True(Compare(Reading(girls[i - 1][1]), Reading(girls[i][1])) >= 0, $"second character at {i}");
            }
        }
        // Exactly one reading is shared, by two different first characters, so the 69 groups have
        // 68 readings.
        var shared = groups.GroupBy(g => Reading(g.Key[0])).Where(r => r.Count() > 1).ToList();
        Assert.Single(shared);
        Assert.Equal(2, shared[0].Count());
    }

    [Fact]
    public void Girls_names_after_175_keep_a_first_character_apart()
    {
        var girls = Table("girl");
        // Starts at 177 because each step looks back one entry; the pair 175 and 176 is left out.
        for (var i = 177; i <= 800; i++)
        {
            Assert.NotEqual(girls[i - 1][0], girls[i][0]);
        }
        var doubled = Enumerable.Range(0, girls.Length).Where(i => girls[i][0] == girls[i][1]).ToList();
        Assert.Equal(2, doubled.Count);
        Assert.All(doubled, i => Assert.InRange(i, 176, 800));
    }

    /// <summary>
    /// 201 + 445 - 550 = 96 characters occur in both places. Six names repeat one character.
    /// </summary>
    [Fact]
    public void Boys_names_draw_on_the_stated_character_stock()
    {
        var boys = Table("boy");
        Assert.Equal(201, boys.Select(n => n[0]).Distinct().Count());
        Assert.Equal(445, boys.Select(n => n[1]).Distinct().Count());
        Assert.Equal(550, boys.SelectMany(n => n).Distinct().Count());
        Assert.Equal(6, boys.Count(n => n[0] == n[1]));
    }

    [Fact]
    public void Boys_names_488_and_489_are_one_name_in_two_variant_forms()
    {
        var boys = Table("boy");
        Assert.Equal(boys[488][0], boys[489][0]);
        Assert.NotEqual(boys[488][1], boys[489][1]);
        Assert.Equal(Reading(boys[488][1]), Reading(boys[489][1]));
    }

    /// <summary>
    /// The bounds are inclusive. The reading rises from "dai" at 292 to "yuan" at 293, which is why
    /// the stretch is checked as two runs.
    /// </summary>
    [Theory]
    [InlineData(270, 292, "zui", "dai")]
    [InlineData(293, 326, "yuan", "ban")]
    public void Boys_names_descend_by_reading_in_the_two_runs(int from, int to, string top, string bottom)
    {
        var boys = Table("boy");
        Assert.Equal(top, Reading(boys[from][0]));
        Assert.Equal(bottom, Reading(boys[to][0]));
        for (var i = from + 1; i <= to; i++)
        {
            Assert.True(Compare(Reading(boys[i - 1][0]), Reading(boys[i][0])) >= 0, $"first character at {i}");
        }
    }

    [Fact]
    public void Boys_names_from_333_are_grouped_by_first_reading_in_ascending_order_but_for_two_groups()
    {
        var boys = Table("boy");
        Assert.Equal(42, boys[333..].Select(n => n[0]).Distinct().Count());
        var blocks = Runs(boys, 333, 880, n => Reading(n[0])).Select(b => b.Key).ToList();
        // Equal counts show that each reading forms one unbroken block.
        Assert.Equal(blocks.Count, blocks.Distinct().Count());
        // In ordinal order "guan" would precede "guo" and "ji" would precede "jun"; here each
        // directly follows instead. With both taken out, the rest must be sorted.
        Assert.Equal("guo", blocks[blocks.IndexOf("guan") - 1]);
        Assert.Equal("jun", blocks[blocks.IndexOf("ji") - 1]);
        var rest = blocks.Where(b => b != "guan" && b != "ji").ToList();
        Assert.Equal(rest.Order(StringComparer.Ordinal), rest);

        // Two characters share the reading "han". Kept apart they would give two runs, so more
        // than two, as in A, B, A, shows them mixed.
        var hanFirsts = Runs(boys, 333, 880, n => n[..1]).Where(r => Reading(r.Key[0]) == "han").ToList();
        Assert.Equal(2, hanFirsts.Select(r => r.Key).Distinct().Count());
        Assert.True(hanFirsts.Count > 2, "the two han groups interleave");
    }

    [Fact]
    public void Boys_names_from_333_ascend_by_second_reading_within_a_group_but_for_six()
    {
        var boys = Table("boy");
        var outOfPlace = 0;
        for (var i = 334; i <= 880; i++)
        {
            var sameGroup = Reading(boys[i - 1][0]) == Reading(boys[i][0]);
            // Counts drops between neighbours with the same first reading; equal second readings
            // do not count. Readings a, c, b hold one drop.
            if (sameGroup && Compare(Reading(boys[i - 1][1]), Reading(boys[i][1])) > 0)
            {
                outOfPlace++;
            }
        }
        Assert.Equal(6, outOfPlace);
    }

    [Fact]
    public void Only_one_given_name_stands_in_both_tables()
    {
        var boys = Table("boy");
        var girls = Table("girl");
        Assert.Equal(["高麗"], boys.Intersect(girls));
        Assert.Equal(498, Array.IndexOf(boys, "高麗"));
        Assert.Equal(563, Array.IndexOf(girls, "高麗"));
    }

    [Fact]
    public void No_surname_equals_a_given_name()
    {
        // One set of both given-name tables lets each surname be looked up directly.
        var given = Table("boy").Concat(Table("girl")).ToHashSet();
        Assert.DoesNotContain(Table("surname"), given.Contains);
    }
}
