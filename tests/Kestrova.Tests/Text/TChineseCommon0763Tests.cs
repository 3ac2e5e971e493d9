/*
 * Checks the common texts 763 to 1199, largely by how they stand to each other in the array.
 * Several tests rely on fixed distances between a name and its related text, so inserting or
 * moving one entry breaks them even when the wording is right. Table is built once and only read,
 * and the C# ranges used on it leave out their end index.
 */
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Common texts 763 to 1199 of the Traditional Chinese table.</summary>
public sealed class TChineseCommon0763Tests
{
    private const int First = 763;
    private const int Last = 1199;

    private static readonly string[] Table = CommonTables.Chinese();

    private static IEnumerable<int> Ids => CommonTables.Ids(First, Last);

    public static TheoryData<int, string> FixedTexts()
    {
        return TextFixture.IdTexts("tchinese-common-0763.json");
    }

    [Theory]
    [MemberData(nameof(FixedTexts))]
    public void FixedTextIsStoredExactly(int id, string text)
    {
        Assert.Equal(text, Table[id]);
    }

    [Fact]
    public void EveryTextIsPresentArgumentFreeAndBelowTheTableMaximum()
    {
        foreach (var id in Ids)
        {
            var text = Table[id];
            Assert.False(string.IsNullOrEmpty(text), $"id {id} is empty");
            Assert.False(CommonTables.Brace().IsMatch(text), $"id {id} holds a brace");
            // The longest text of the whole table has 576 units and lies outside this range, hence
            // 575 as the upper bound.
            Assert.InRange(text.Length, 1, 575);
            Assert.DoesNotContain('\t', text);
        }
    }

    [Fact]
    public void TheDeveloperNameStandsOnlyWhereExpected()
    {
        Assert.Equal([875, 891, 906, 1005, 1166],
            Ids.Where(id => Table[id].Contains("vomtel", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal(["VoMtEl初中", "VoMtEl高中", "VoMtEl大學"], new[] { Table[875], Table[891], Table[906] });
    }

    [Fact]
    public void TraitsLeadToTheirChanceNotesAndDescriptions()
    {
        Assert.Equal(["有機率一次生兩個孩子", "有機率一次生三個孩子", "有機率一次生四個孩子"], Table[785..788]);
        for (int trait = 766; trait <= 784; trait++)
        {
            // Offset 22 maps traits 766 to 784 onto texts 788 to 806, for example 770 onto 792.
            Assert.Contains(Table[trait], Table[trait + 22]);
        }
        Assert.StartsWith("糖尿病", Table[792]);
    }

    [Fact]
    public void CoursesFollowTheAttributeOrderWithTheirDescriptionsEightLater()
    {
        string[] attributes = ["情商", "智商", "顏值", "良心", "健康", "名聲", "心情", "壽命"];
        for (int k = 0; k < attributes.Length; k++)
        {
            // With k = 2 this reads 1151 and, eight later, 1159, both for 顏值.
            Assert.Equal(attributes[k] + "提高課", Table[1149 + k]);
            Assert.Equal("花費資金提高其" + attributes[k], Table[1157 + k]);
        }
    }

    [Fact]
    public void SchoolLevelsEndWithOwnBrandAndNobleSchools()
    {
        // Ids 861 to 874 repeat as 877 to 890, sixteen later; the two ids after each block hold
        // the own-brand and the noble school.
        Assert.Equal(Table[861..875], Table[877..891]);
        Assert.Equal(["VoMtEl高中", "貴族高中"], Table[891..893]);
        Assert.All(Table[847..854], name => Assert.EndsWith("幼兒園", name));
        Assert.All(Table[854..861], name => Assert.EndsWith("小學", name));
        Assert.All(Table[893..906], name => Assert.True(name.EndsWith("大學") || name.EndsWith("學院"), name));
        foreach (var noble in new[] { 853, 860, 876, 892, 907 })
        {
            Assert.StartsWith("貴族", Table[noble]);
        }
        // Together with the five ids above, this count rules out a further noble entry in the
        // range.
        Assert.Equal(5, Ids.Count(id => Table[id].StartsWith("貴族")));
    }

    public static TheoryData<int, int> NameRuns() => new()
    {
        { 763, 784 }, { 807, 826 }, { 827, 846 }, { 893, 907 }, { 913, 927 }, { 928, 979 },
        { 981, 989 }, { 1008, 1144 }, { 1167, 1184 }, { 1185, 1188 }, { 1189, 1193 }, { 1196, 1199 },
    };

    [Theory]
    [MemberData(nameof(NameRuns))]
    public void NamesWithinARunAreDistinct(int from, int to)
    {
        // The pairs include both ends while a range excludes its end, hence to + 1: 763 to 784
        // gives 22 names.
        var run = Table[from..(to + 1)];
        Assert.Equal(run.Length, run.Distinct().Count());
    }
}
