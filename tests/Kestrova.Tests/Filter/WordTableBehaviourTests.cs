/*
 * Shows what particular entries of the built table do to a text, and which entry gets there first.
 * Filtered runs the whole table, while Prefix runs only its first entries, so comparing two
 * prefixes tells which entry made a change. The tests address entries by index; inserting,
 * removing or moving an entry shifts the later indices and breaks them.
 */
using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

/// <summary>How the built table masks: its one-character, Latin and asterisk entries and its order.</summary>
public class WordTableBehaviourTests
{
    private static readonly string[] Table = BuiltWordTable.Entries;

    private static string Filtered(string text, out bool result, int deep = 1)
    {
        result = WordFilter.filter(Table, text, out string output, deep);
        return output;
    }

    [Theory]
    [InlineData("2026-12-26 13:45:00, +86 (010) 1234-5678; 100% #1!")]
    [InlineData("  ...*** ///\\\\ ___ ??? ——— 。。。 ·· ")]
    public void Digits_spaces_and_punctuation_come_back_unchanged(string text)
    {
        Assert.Equal(text, Filtered(text, out bool result));
        Assert.False(result);
    }

    [Fact]
    public void The_empty_entries_mask_nothing()
    {
        string[] empties = [Table[1078], Table[1090], Table[1091], Table[1226]];
        Assert.False(WordFilter.filter(empties, "任何文字 any text", out string output));
        Assert.Equal("任何文字 any text", output);
    }

    [Theory]
    [InlineData(857)]
    [InlineData(873)]
    [InlineData(895)]
    [InlineData(918)]
    [InlineData(1092)]
    [InlineData(1093)]
    public void An_everyday_one_character_entry_masks_that_character_alone_whatever_the_depth(int index)
    {
        // Depth limits the gap between two matched characters, so a word of one character matches
        // at -1 as well as at 5. The text holds the character alone and doubled, to show that each
        // occurrence gets one mask.
        char c = Table[index][0];
        string text = $"1{c}2{c}{c}3";
        foreach (int deep in new[] { -1, 0, 1, 5 })
        {
            Assert.Equal("1*2**3", Filtered(text, out bool result, deep));
            Assert.True(result);
        }
    }

    [Fact]
    public void A_one_character_entry_masks_inside_an_ordinary_sentence()
    {
        Assert.Equal("今天*了一只蚊子", Filtered("今天" + Table[895] + "了一只蚊子", out bool result));
        Assert.True(result);
    }

    [Theory]
    [InlineData("atmosphere", "a**osphere")]
    [InlineData("ATMOSPHERE", "A**OSPHERE")]
    [InlineData("aTmosphere", "a**osphere")]
    public void A_two_letter_entry_masks_inside_English_words(string text, string expected)
    {
        // Ties the index to its text, so a shifted table fails here and not with a puzzling mask.
        // In "atmosphere" the t is at 1 and the m at 2, which gives "a**osphere".
        Assert.Equal("tm", Table[1072], StringComparer.OrdinalIgnoreCase);
        Assert.Equal(expected, Filtered(text, out bool result));
        Assert.True(result);
    }

    [Fact]
    public void A_two_letter_entry_anchored_too_far_from_its_second_letter_masks_nothing()
    {
        // The search anchors at the t of "the", position 0, and the first m is at 6. The five
        // characters between exceed depth 1, and the t at 5 is not tried.
        Assert.Equal("the atmosphere", Filtered("the atmosphere", out bool result));
        Assert.False(result);
    }

    /// <summary>
    /// Entry 1069 is left out although it has no Chinese character: its hyphen stays unmasked, as
    /// the next test but one shows.
    /// </summary>
    public static TheoryData<int> LatinOnly => new(
        Enumerable.Range(828, 13).Concat([941, 1035, 1052, 1055, 1057, 1059, 1061, 1070, 1072, 1073, 1100, 1101, 1102, 1114])
            .Concat(Enumerable.Range(2061, 3)).Concat(Enumerable.Range(2068, 4)).Concat(Enumerable.Range(2082, 3))
            .Concat(Enumerable.Range(2090, 3)));

    [Theory]
    [MemberData(nameof(LatinOnly))]
    public void A_Latin_entry_is_masked_in_full_in_any_case(int index)
    {
        string word = Table[index];
        foreach (string text in new[] { word, word.ToUpperInvariant(), word.ToLowerInvariant() })
        {
            // The full table runs, so the masks may come from other entries than the one at index;
            // what counts is that no character is left.
            Assert.Equal(new string('*', text.Length), Filtered(text, out bool result));
            Assert.True(result, text);
        }
    }

    [Fact]
    public void The_hyphenated_name_is_masked_by_the_entries_before_and_after_it()
    {
        string name = Table[1069];
        int hyphen = name.IndexOf('-');
        string expected = new string('*', hyphen) + "-" + new string('*', name.Length - hyphen - 1);
        Assert.Equal(expected, Filtered(name, out bool result));
        Assert.True(result);
        // Entries up to 1057 already mask the part before the hyphen. Entry 1069 then finds its
        // first half gone and adds nothing, so the prefix of 1070 entries gives the same text. The
        // part after the hyphen falls to a later entry.
        Assert.True(WordFilter.filter(Table[..1058], name, out string afterFirst));
        Assert.Equal(new string('*', hyphen) + name[hyphen..], afterFirst);
        Assert.Equal(afterFirst, Prefix(1070, name));
    }

    [Fact]
    public void The_three_character_word_is_masked_by_its_first_entry()
    {
        string word = Table[585];
        // A prefix of 585 stops just before entry 585 and one of 586 includes it, so the change
        // between them is that entry's work.
        Assert.Equal(word, Prefix(585, word));
        Assert.Equal("***", Prefix(586, word));
        Assert.Equal("***", Filtered(word, out bool result));
        Assert.True(result);
    }

    [Fact]
    public void The_five_characters_of_the_asterisk_name_are_masked_before_it_is_reached()
    {
        string five = Table[1116].Replace("*", "");
        Assert.Equal(five, Prefix(556, five));
        // Entry 556 masks the first three characters and the last two are gone by entry 563, so
        // entry 1116, which spells all five, has nothing left to match.
        Assert.Equal("***" + five[3..], Prefix(557, five));
        Assert.Equal("*****", Prefix(564, five));
        Assert.Equal("*****", Filtered(five, out bool result));
        Assert.True(result);
    }

    [Theory]
    [InlineData(443, 3)]
    [InlineData(1766, 4)]
    public void A_run_together_entry_matches_only_both_words_in_order(int entry, int head)
    {
        string[] one = [Table[entry]];
        string first = Table[entry][..head], second = Table[entry][head..];
        string masked = new('*', Table[entry].Length);
        Assert.True(WordFilter.filter(one, "说" + first + second + "了", out string output));
        Assert.Equal("说" + masked + "了", output);
        // The reversed order, three characters between the halves, and either half alone must all
        // fail; the gap of three is more than the default depth of 1.
        foreach (string text in new[] { second + first, first + "他们和" + second, first, second })
        {
            Assert.False(WordFilter.filter(one, text, out output));
            Assert.Equal(text, output);
        }
    }

    /// <summary>The text after the first <paramref name="count"/> entries of the table.</summary>
    private static string Prefix(int count, string text)
    {
        // The count is exclusive as an index: 557 runs entries 0 to 556.
        WordFilter.filter(Table[..count], text, out string output);
        return output;
    }
}
