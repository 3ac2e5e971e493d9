/*
 * Pins English common texts 763 to 1199, which take no arguments and are laid out in blocks of
 * names and descriptions. The table is built once and shared read-only by the tests. A JSON
 * fixture gives exact wordings, and the other tests rely on fixed distances between blocks, such
 * as 22 from a trait to its description, 20 for talents and 8 for courses. Inserting or moving an
 * entry therefore breaks tests well beyond the entry itself.
 */
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Common texts 763 to 1199 of the English table.</summary>
public sealed class EnglishCommon0763Tests
{
    private const int First = 763;
    private const int Last = 1199;

    private static readonly string[] Table = CommonTables.English();

    private static IEnumerable<int> Ids => CommonTables.Ids(First, Last);

    public static TheoryData<int, string> FixedTexts()
    {
        return TextFixture.IdTexts("english-common-0763.json");
    }

    [Theory]
    [MemberData(nameof(FixedTexts))]
    public void FixedTextIsStoredExactly(int id, string text)
    {
        Assert.Equal(text, Table[id]);
    }

    [Fact]
    public void EveryTextIsPresentTrimmedAndArgumentFree()
    {
        foreach (var id in Ids)
        {
            var text = Table[id];
            Assert.False(string.IsNullOrEmpty(text), $"id {id} is empty");
            Assert.False(CommonTables.Brace().IsMatch(text), $"id {id} holds a brace");
            // Comparing with the trimmed text rules out white space at either end, including a
            // line break there.
            Assert.Equal(text.Trim(), text);
            Assert.DoesNotContain('\t', text);
            Assert.DoesNotContain('\r', text);
        }
    }

    [Fact]
    public void LineBreaksColourTagsAndTheDeveloperNameStandOnlyWhereExpected()
    {
        Assert.Equal([788, 790, 791, 794, 795, 980, 1166], Ids.Where(id => Table[id].Contains('\n')));
        Assert.Equal([990], Ids.Where(id => Table[id].Contains('<') && Table[id].Contains("color")));
        Assert.StartsWith("<color=red>", Table[990]);
        Assert.Single(Regex.Matches(Table[990], "</color>"));
        // Case is ignored because the spelling varies within the range; id 875, for one, writes it
        // "VoMtEl".
        Assert.Equal([875, 891, 906, 1005, 1166],
            Ids.Where(id => Table[id].Contains("vomtel", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void TraitsLeadToTheirChanceNotesAndDescriptions()
    {
        string[] counts = ["two", "three", "four"];
        for (int k = 0; k < counts.Length; k++)
        {
            // The first three traits have chance notes instead of descriptions, at the same
            // distance: k = 0 reads id 785 for "two", k = 2 reads id 787 for "four".
            Assert.Equal($"Chance of having {counts[k]} children at once", Table[763 + k + 22]);
        }
        for (int trait = 766; trait <= 784; trait++)
        {
            // Traits 766 to 784 map to 788 to 806. Case is ignored since a name may stand in lower
            // case inside its sentence.
            Assert.Contains(Table[trait], Table[trait + 22], StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void TraitDescriptionsRunFrom39To722Units()
    {
        var lengths = Table[788..807].Select(text => text.Length).ToArray();
        Assert.Equal(39, lengths.Min());
        Assert.Equal(722, lengths.Max());
    }

    [Fact]
    public void TalentDescriptionsFollowTwentyAfterTheirTalents()
    {
        Assert.Equal("Scholastic", Table[807]);
        // The phrase tells descriptions (827 to 846) from names (807 to 826). It would expose a
        // block shifted by one entry, but not two descriptions exchanged within the block.
        Assert.All(Table[827..847], text => Assert.Contains("the higher the level", text));
        Assert.All(Table[807..827], name => Assert.DoesNotContain("the higher the level", name));
    }

    [Fact]
    public void CoursesFollowTheAttributeOrderWithTheirDescriptionsEightLater()
    {
        string[] attributes = ["EQ", "IQ", "Looks", "Moral", "Health", "Fame", "Mood", "Lifespan"];
        for (int k = 0; k < attributes.Length; k++)
        {
            // Two blocks of eight run side by side: "Looks" is k = 2, so its course is id 1151 and
            // its description id 1159.
            Assert.Equal(attributes[k] + " improvement class", Table[1149 + k]);
            Assert.StartsWith("Spending money to improve their ", Table[1157 + k]);
            Assert.Contains(attributes[k], Table[1157 + k], StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void SchoolLevelsEndWithOwnBrandAndNobleSchools()
    {
        // Ids 877 to 890 repeat the names at 861 to 874, so the suffix check on the middle schools
        // below covers them indirectly.
        Assert.Equal(Table[861..875], Table[877..891]);
        Assert.All(Table[847..854], name => Assert.EndsWith(" Kindergarten", name));
        Assert.All(Table[854..861], name => Assert.EndsWith(" Primary School", name));
        Assert.All(Table[861..877], name => Assert.EndsWith(" Middle School", name));
        Assert.All(Table[891..893], name => Assert.EndsWith(" High School", name));
        Assert.All(Table[893..908], name => Assert.True(name.EndsWith(" University") || name.EndsWith(" College")
            || name.Contains(" University of ") || name.Contains(" College of "), name));
        Assert.Equal(["VoMtEl Middle School", "VoMtEl High School", "VoMtEl University"],
            new[] { Table[875], Table[891], Table[906] });
        // Each of these ids closes the block of its school level, for example 853 the
        // kindergartens and 860 the primary schools.
        Assert.Equal([853, 860, 876, 892, 907], Ids.Where(id => Table[id].StartsWith("Noble ")));
    }

    /// <summary>
    /// Both ends are inclusive. The run from 847 stops at 876 because 877 starts the repeated
    /// school names, which would fail the distinctness check.
    /// </summary>
    public static TheoryData<int, int> NameRuns() => new()
    {
        { 763, 784 }, { 788, 806 }, { 807, 826 }, { 827, 846 }, { 847, 876 }, { 893, 907 }, { 913, 927 },
        { 928, 979 }, { 981, 989 }, { 992, 1001 }, { 1002, 1006 }, { 1008, 1144 }, { 1167, 1184 },
        { 1185, 1188 }, { 1189, 1193 }, { 1195, 1199 },
    };

    [Theory]
    [MemberData(nameof(NameRuns))]
    public void NamesWithinARunAreDistinct(int from, int to)
    {
        // The end of a range is exclusive, hence the added 1: the run 763 to 784 yields 22 names.
        var run = Table[from..(to + 1)];
        Assert.Equal(run.Length, run.Distinct().Count());
    }
}
