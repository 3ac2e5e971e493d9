/*
 * Pins down the built word table by its shape: how many entries it has, how long they are, which
 * hold Latin letters, digits or symbols, and which repeat. Most checks gather the indices that
 * meet a condition, through Where, and compare them with a written list, so a stray entry fails as
 * surely as a missing one. Adding, removing or moving an entry shifts the indices behind it, and
 * the lists and counts here must follow.
 */
using System.Globalization;

namespace Kestrova.Tests.Filter;

/// <summary>The layout of the built word table: counts, repeats and the entries of special form.</summary>
public class WordTableStructureTests
{
    private static readonly string[] Table = BuiltWordTable.Entries;

    /// <summary>
    /// Both ends are included: Range(917, 922) gives six indices.
    /// </summary>
    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();

    /// <summary>
    /// Returns indices in ascending order, so the lists it is compared with must be ascending too.
    /// </summary>
    private static int[] Where(Func<string, bool> holds) =>
        Enumerable.Range(0, Table.Length).Where(i => holds(Table[i])).ToArray();

    /// <summary>
    /// Takes one UTF-16 unit, so a Han character outside the BMP would not count; the table holds
    /// no surrogates.
    /// </summary>
    private static bool IsHan(char c) => c is >= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff';

    [Fact]
    public void The_table_is_built_on_first_use_with_all_its_entries()
    {
        Assert.Equal(2384, Table.Length);
        Assert.All(Table, Assert.NotNull);
        Assert.Equal([1078, 1090, 1091, 1226], Where(w => w.Length == 0));
    }

    [Fact]
    public void Lengths_follow_the_histogram()
    {
        var histogram = Table.GroupBy(w => w.Length).ToDictionary(g => g.Key, g => g.Count());
        var expected = new Dictionary<int, int>
        {
            [0] = 4, [1] = 52, [2] = 883, [3] = 1072, [4] = 277, [5] = 63, [6] = 23, [7] = 6, [9] = 1, [10] = 1, [11] = 1, [12] = 1,
        };
        // The counts add up to the 2384 entries, so no length is left out; there is no entry of
        // eight characters.
        Assert.Equal(expected.OrderBy(p => p.Key), histogram.OrderBy(p => p.Key));
        Assert.Equal(12, Table[1069].Length);
        Assert.Equal(11, Table[2224].Length);
        Assert.Equal(10, Table[659].Length);
        Assert.Equal(9, Table[1116].Length);
        Assert.Equal([647, 1115, 1269, 1282, 1473, 2351], Where(w => w.Length == 7));
    }

    [Fact]
    public void One_character_entries_stand_where_listed()
    {
        int[] expected =
        [
            94, 95, 650, 739, 744, 745, 751, 767, 768, 771, 799, 811, 844, 853, 857, 873, 895, 908, .. Range(917, 922),
            1003, 1092, 1093, 1132, 1144, 1150, 1166, 1185, 1255, 1332, 1341, 1368, 1429, 1432, 1436, 1440, 1482, 1487,
            1555, 1720, 1742, 1746, 1945, 2056, 2057, 2181, 2203, 2207,
        ];
        Assert.Equal(expected, Where(w => w.Length == 1));
        // The 52 places hold just 34 different characters, the rest being repeats.
        Assert.Equal(34, expected.Select(i => Table[i]).Distinct().Count());
        Assert.All(expected, i => Assert.True(IsHan(Table[i][0]), $"entry {i}"));
    }

    [Fact]
    public void Latin_letters_stand_where_listed()
    {
        Assert.Equal(123, Where(w => w.Any(char.IsAsciiLetter)).Length);
        int[] withoutChinese =
        [
            .. Range(828, 840), 941, 1035, 1052, 1055, 1057, 1059, 1061, 1069, 1070, 1072, 1073, 1100, 1101, 1102, 1114,
            .. Range(2061, 2063), .. Range(2068, 2071), .. Range(2082, 2084), .. Range(2090, 2092),
        ];
        // The empty entries hold no Chinese character either, so they are excluded by length.
        Assert.Equal(withoutChinese, Where(w => w.Length > 0 && !w.Any(IsHan)));
        // This entry is written in full-width capitals, which are not ASCII letters; it stands in
        // the list above but not among the 123.
        Assert.All(Table[2082], c => Assert.InRange(c, '\uff21', '\uff3a'));
        Assert.Equal([1052, 1102, 1104, 1256, 2071, 2073], Where(w => w.Any(char.IsAsciiDigit)));
    }

    public static TheoryData<string, int[]> Symbols => new()
    {
        { "*", [1115, 1116, 1292, 1522] },
        { "\\", [1789, 1835, 2267] },
        { "-", [1069, 1101, 1549, 1791, 1838, 2069, 2269] },
        { "/", [1100, 1788, 1834, 2068, 2266] },
        { ".", [1544, 1581, 2061, 2224] },
        { "\u2014", [1792, 1839, 2270] },
        { "?", [1140, 1546] },
        { "_", [1836] },
        { "+", [1507] },
        { "\u3002", [1545] },
        { "(", [1291] },
        { ")", [1291] },
        { "\u00b7", [299] },
    };

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Symbols_stand_where_listed(string symbol, int[] indices)
    {
        // The list must be complete: an entry with two symbols appears under both, as 1291 does
        // for the two brackets.
        Assert.Equal(indices, Where(w => w.Contains(symbol, StringComparison.Ordinal)));
    }

    [Fact]
    public void Entries_hold_no_white_space_control_or_other_symbol_and_stay_in_the_BMP()
    {
        // The same symbols as the keys of Symbols; a new one must be added in both places.
        const string known = "*\\-/.\u2014?_+\u3002()\u00b7";
        // Format characters such as the zero-width space are invisible in a list and are not white
        // space to .NET, so they need their own test.
        Assert.Empty(Where(w => w.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || char.IsSurrogate(c)
            || char.GetUnicodeCategory(c) == UnicodeCategory.Format)));
        Assert.Empty(Where(w => w.Any(c => !IsHan(c) && !char.IsAsciiLetterOrDigit(c) && c is not (>= '\uff21' and <= '\uff3a')
            && !known.Contains(c))));
    }

    [Fact]
    public void Repeats_follow_the_histogram()
    {
        Assert.Equal(1652, Table.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(1623, Table.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        var histogram = Table.GroupBy(w => w, StringComparer.Ordinal).Where(g => g.Count() > 1)
            .GroupBy(g => g.Count()).ToDictionary(g => g.Key, g => g.Count());
        // Counts texts by how often they occur. These 500 texts and the 1152 that stand once make
        // the 1652 distinct ones, and 1152 + 690 + 297 + 160 + 60 + 18 + 7 gives the 2384 entries.
        var expected = new Dictionary<int, int> { [2] = 345, [3] = 99, [4] = 40, [5] = 12, [6] = 3, [7] = 1 };
        Assert.Equal(expected.OrderBy(p => p.Key), histogram.OrderBy(p => p.Key));
        int[] sevenTimes = [610, 691, 1109, 1163, 1164, 1165, 2086];
        Assert.Equal(sevenTimes, Where(w => w == Table[610]));
    }

    public static TheoryData<int, int, int> ListRepeats => new()
    {
        { 68, 499, 78 },
        { 917, 1034, 27 },
        { 1117, 2026, 272 },
        { 2027, 2099, 57 },
        { 2100, 2383, 236 },
    };

    /// <summary>An entry repeats when an entry anywhere before it holds the same text, case included.</summary>
    [Theory]
    [MemberData(nameof(ListRepeats))]
    public void Lists_repeat_as_many_earlier_entries_as_listed(int first, int last, int repeats)
    {
        var firstAt = new Dictionary<string, int>(StringComparer.Ordinal);
        // Walking backwards lets the lowest index be written last, so each text ends up with its
        // first place.
        for (int i = Table.Length - 1; i >= 0; i--) firstAt[Table[i]] = i;
        // Copies within the list count as well as copies of earlier lists, since only the first
        // place in the whole table is no repeat.
        Assert.Equal(repeats, Range(first, last).Count(i => firstAt[Table[i]] < i));
    }

    [Fact]
    public void The_discipline_commission_names_each_member_once()
    {
        string[] members = Range(372, 499).Select(i => Table[i]).ToArray();
        Assert.Equal(members.Length, members.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Equal_neighbours_stand_only_where_listed()
    {
        int[] expected = [956, 958, 993, 1090, 1159, 1163, 1164, 1247, 1386, 1387, 1406, 1558, 1632, 1832, 2010, 2371];
        // An index is listed when the next entry is equal, so three in a row give two: 1163 and
        // 1164 stand for entries 1163 to 1165.
        Assert.Equal(expected, Enumerable.Range(0, Table.Length - 1).Where(i => Table[i] == Table[i + 1]).ToArray());
    }

    [Fact]
    public void Copied_runs_of_five_or_more_are_exactly_the_listed_ones()
    {
        // Each string reads later run = earlier run, with both ends included.
        string[] expected =
        [
            "1935-1941=803-809", "2056-2060=1092-1096", "2065-2069=1097-1101", "2071-2077=1102-1108",
            "2100-2157=1638-1695", "2158-2212=1697-1751", "2227-2231=1758-1762", "2243-2250=1767-1774",
            "2254-2303=1776-1825", "2323-2331=1985-1993", "2359-2379=1998-2018",
        ];
        Assert.Equal(expected, CopiedRuns());
    }

    /// <summary>Maximal runs of five or more entries equal in order to an earlier run, each later start once.</summary>
    private static List<string> CopiedRuns()
    {
        var found = new List<string>();
        for (int i = 1; i < Table.Length; i++)
        {
            // Lower starts are tried first, so of several earlier runs that qualify the first one
            // is reported.
            for (int j = 0; j < i; j++)
            {
                // When the entries before both places are equal too, this is the middle of a
                // longer run, which was already measured from its start. At j = 0 there is nothing
                // before, so a match there is a start.
                if (Table[i] != Table[j] || (j > 0 && Table[i - 1] == Table[j - 1])) continue;
                int n = 0;
                while (i + n < Table.Length && j + n < i && Table[i + n] == Table[j + n]) n++;
                // The count stops where the earlier run would reach i, so the two runs never
                // overlap.
                if (n < 5) continue;
                found.Add($"{i}-{i + n - 1}={j}-{j + n - 1}");
                break;
            }
        }
        return found;
    }

    [Fact]
    public void Case_variants_form_the_listed_groups()
    {
        // Each group lists the places of texts that are equal when case is ignored, exact copies
        // included. The groups at 1649 and 1702 go on at 2111 and 2163 because those entries lie
        // in copied runs.
        int[][] expected =
        [
            [831, 832, 833, 941, 1055], [834, 835], [836, 837], [838, 839, 1061], [867, 868, 1327], [1034, 1634, 1635],
            [1072, 1073, 2083, 2084, 2090, 2091], Range(1167, 1170), Range(1187, 1190), Range(1316, 1319),
            [.. Range(1649, 1652), .. Range(2111, 2114)], [.. Range(1702, 1705), .. Range(2163, 2166)],
            [1794, 1795, 2272, 2273], [1796, 1797, 2274, 2275], Range(1971, 1974), [2062, 2063],
        ];
        var groups = Enumerable.Range(0, Table.Length)
            .GroupBy(i => Table[i], StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Select(i => Table[i]).Distinct(StringComparer.Ordinal).Count() > 1)
            .Select(g => string.Join(",", g))
            .Order(StringComparer.Ordinal);
        // Both sides are sorted as strings, where "1034" comes before "831", so the order in which
        // expected is written does not matter.
        Assert.Equal(expected.Select(g => string.Join(",", g)).Order(StringComparer.Ordinal), groups);
    }

    public static TheoryData<int[]> SameTexts => new()
    {
        new[] { 585, 675, 1065, 1298 },
        new[] { 21, 153, 1521 },
        new[] { 47, 55 }, new[] { 50, 56 }, new[] { 38, 57 },
        new[] { 1740, 2201 }, new[] { 1782, 2260 }, new[] { 1784, 2262 },
        new[] { 1746, 2207, 1255 },
        new[] { 2025, 2094 }, new[] { 2024, 2095 }, new[] { 2023, 2096 }, new[] { 2021, 2097 }, new[] { 2020, 2098 }, new[] { 2019, 2099 },
        new[] { 1082, 2041 },
    };

    [Theory]
    [MemberData(nameof(SameTexts))]
    public void Entries_share_their_text(int[] indices)
    {
        Assert.Single(indices.Select(i => Table[i]).Distinct());
    }

    public static TheoryData<int, int, int> RunTogether => new()
    {
        // entry, length of its first word, the entry that holds its second word alone
        { 443, 3, 384 },
        { 1766, 4, 2242 },
    };

    [Theory]
    [MemberData(nameof(RunTogether))]
    public void Run_together_entries_join_two_words_without_a_separator(int entry, int head, int tail)
    {
        string word = Table[entry];
        // Cutting off the first word must leave exactly the entry at tail. For 443 the cut is
        // after three characters and the rest equals entry 384.
        Assert.Equal(Table[tail], word[head..]);
        Assert.All(word, c => Assert.True(IsHan(c)));
    }

    [Fact]
    public void The_years_word_and_the_name_of_the_run_together_entry_stand_apart_later()
    {
        // The first half stands alone too, at 2240, so the joined entry is made of two entries of
        // the table.
        Assert.Equal(Table[1766], Table[2240] + Table[2242]);
    }

    [Fact]
    public void The_two_one_character_names_are_the_parts_of_one_official()
    {
        Assert.Equal(Table[291], Table[94] + Table[95]);
    }

    [Fact]
    public void Asterisk_entries_act_as_their_words()
    {
        // The filter removes its mask from a word before matching, so under the default asterisk
        // these entries search for the same characters as the plain ones.
        Assert.Equal(Table[585], Table[1115].Replace("*", ""));
        Assert.Equal(Table[585], Table[1292].Replace("*", ""));
        Assert.Equal(Table[21], Table[1522].Replace("*", ""));
        string five = Table[1116].Replace("*", "");
        // The name joins a word of three characters and one of two; with its four asterisks the
        // entry has the nine characters counted above.
        Assert.Equal(Table[556] + Table[563], five);
        Assert.Equal(Table[563], Table[1117]);
        // The plain five characters are not an entry, so masking them rests on the two parts,
        // which come earlier in the table.
        Assert.DoesNotContain(five, Table);
    }

    [Fact]
    public void Every_word_holds_a_Chinese_character_or_a_Latin_letter()
    {
        // IsLetter also accepts the full-width capitals. An entry of digits or symbols alone would
        // fail here, and would mask plain numbers or punctuation in a text.
        Assert.Empty(Where(w => w.Length > 0 && !w.Any(c => IsHan(c) || char.IsLetter(c))));
    }
}
