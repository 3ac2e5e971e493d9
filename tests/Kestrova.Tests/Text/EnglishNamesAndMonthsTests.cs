/*
 * Tests the family, boy and girl name routines, the month lookup and the bare Japanese pack. The
 * name tests look up a routine by a short key and build a fresh array on each use, so a test may
 * change its array without disturbing another. Quoted entries for names and months come from one
 * JSON fixture. The remaining tests fix the sizes, the runs of capitalised and lower-case names
 * and which repeats are allowed, and use reflection for fields and constructors.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>The English name tables, the month abbreviations and the empty Japanese pack.</summary>
public sealed class EnglishNamesAndMonthsTests
{
    /// <summary>
    /// A delegate type of its own is needed because Action cannot describe an out parameter.
    /// </summary>
    private delegate void TableRoutine(out string[] table);

    private static readonly Dictionary<string, TableRoutine> Routines = new()
    {
        ["family"] = English_01.InitPeoName_Xing,
        ["boy"] = English_01.InitPeoName_BoyName,
        ["girl"] = English_01.InitPeoName_GirlName,
    };

    private static string[] Build(string table)
    {
        Routines[table](out var names);
        return names;
    }

    /// <summary>
    /// A single capital letter passes, since All holds for an empty rest. An empty name throws at
    /// name[0], and spaces, hyphens and accented letters fail.
    /// </summary>
    private static bool IsCapitalised(string name) =>
        char.IsAsciiLetterUpper(name[0]) && name.Skip(1).All(char.IsAsciiLetterLower);

    /// <summary>
    /// An empty name would pass here, which is why the size test checks for emptiness first.
    /// </summary>
    private static bool IsLowerCase(string name) => name.All(char.IsAsciiLetterLower);

    public static TheoryData<string, int> Sizes() => new()
    {
        { "family", 169 },
        { "boy", 133 },
        { "girl", 181 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachTableHoldsItsSizeOfSingleNames(string table, int size)
    {
        var names = Build(table);
        Assert.Equal(size, names.Length);
        Assert.All(names, name =>
        {
            Assert.False(string.IsNullOrEmpty(name));
            Assert.True(IsCapitalised(name) || IsLowerCase(name), $"'{name}' is not a single name");
        });
    }

    public static TheoryData<string, int, string> QuotedEntries()
    {
        // Read from the test output folder, so the fixture has to be copied there by the build.
        var path = Path.Combine(AppContext.BaseDirectory, "Text", "fixtures", "english-names.json");
        var data = new TheoryData<string, int, string>();
        foreach (var row in JsonSerializer.Deserialize<List<QuotedEntry>>(File.ReadAllText(path))!)
        {
            data.Add(row.Table, row.Id, row.Text);
        }
        return data;
    }

    /// <summary>
    /// The serializer matches property names by case by default, so the lower-case keys are mapped
    /// explicitly. The property target is required because an attribute on a record parameter
    /// otherwise applies to the parameter alone.
    /// </summary>
    private sealed record QuotedEntry(
        [property: JsonPropertyName("table")] string Table,
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("text")] string Text);

    [Theory]
    [MemberData(nameof(QuotedEntries))]
    public void QuotedEntriesAreStoredExactly(string table, int id, string text)
    {
        // Months are read by a function and have no entry in Routines, so Build would throw on
        // that key.
        var actual = table == "month" ? English_01.GetMonth(id) : Build(table)[id];
        Assert.Equal(text, actual);
    }

    [Fact]
    public void FamilyNamesAreDistinctCapitalisedAndInAlphabeticalOrder()
    {
        var names = Build("family");
        Assert.All(names, name => Assert.True(IsCapitalised(name), name));
        for (var i = 1; i < names.Length; i++)
        {
            // Only first letters are compared; names that share a letter may stand in any order.
            Assert.True(names[i - 1][0] <= names[i][0], $"{i}: '{names[i]}' comes after '{names[i - 1]}'");
        }
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void BoyNamesFollowTheirCaseRunsAndNoneStandsTwice()
    {
        var names = Build("boy");
        // The first run is ids 0 to 35, the second 36 to 87, and the mixed rest 88 to 132.
        // Inserting a name early shifts these limits.
        Assert.All(names[..36], name => Assert.True(IsCapitalised(name), name));
        Assert.All(names[36..88], name => Assert.True(IsLowerCase(name), name));

        // from 88 on both cases occur
        Assert.Contains(names[88..], IsCapitalised);
        Assert.Contains(names[88..], IsLowerCase);

        // Case is ignored, so the same name capitalised in one run and in lower case in another
        // would count as a repeat.
        Assert.Equal(names.Length, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void GirlNamesFollowTheirCaseRuns()
    {
        var names = Build("girl");
        // Id 59 is the one lower-case name within the first 75.
        Assert.All(Enumerable.Range(0, 75).Where(i => i != 59), i => Assert.True(IsCapitalised(names[i]), $"{i}: {names[i]}"));
        Assert.True(IsLowerCase(names[59]));
        Assert.All(names[75..], name => Assert.True(IsLowerCase(name), name));
    }

    [Fact]
    public void GirlNamesStandTwiceOnlyOnceCapitalisedAndOnceInLowerCase()
    {
        var names = Build("girl");
        // Groups ids instead of names. Ids inside a group stay in ascending order, so ids[0] below
        // is the earlier place and ids[1] the later one.
        var repeated = Enumerable.Range(0, names.Length)
            .GroupBy(i => names[i], StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .ToList();

        Assert.All(repeated, g =>
        {
            var ids = g.ToArray();
            Assert.True(ids.Length == 2, $"'{g.Key}' stands {ids.Length} times");
            Assert.True(ids[0] < 75 && IsCapitalised(names[ids[0]]), $"'{g.Key}' at {ids[0]}");
            // Only the position is checked, because GirlNamesFollowTheirCaseRuns already holds
            // everything from 75 on to lower case.
            Assert.True(ids[1] >= 75, $"'{g.Key}' at {ids[1]}");
        });
        Assert.Contains(repeated, g => g.SequenceEqual(new[] { 0, 118 }));

        // many names, not a few
        Assert.True(repeated.Count >= 30, $"{repeated.Count} repeated names");
    }

    [Theory]
    [InlineData("family")]
    [InlineData("boy")]
    [InlineData("girl")]
    public void EachCallHandsOverANewArrayAndLeavesTheOldOneAlone(string table)
    {
        var old = new string[] { "kept" };
        // Starts as a second reference to the old array, so the checks below show that the call
        // replaces the reference and leaves the old contents alone.
        var names = old;
        Routines[table](out names);
        Assert.NotSame(old, names);
        Assert.Equal(new[] { "kept" }, old);

        // Saved before the overwrite, as it is the value the second array must still show.
        var first = names[0];
        names[0] = "changed";
        var second = Build(table);
        Assert.NotSame(names, second);
        Assert.Equal(first, second[0]);
        Assert.Equal(names[1..], second[1..]);
    }

    /// <summary>
    /// The values -1 and 13 are the nearest ones outside the range. Throws demands this exact
    /// exception type, so a range check raising ArgumentOutOfRangeException would fail the test.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(13)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void MonthOutsideZeroToTwelveRaisesTheIndexError(int month)
    {
        Assert.Throws<IndexOutOfRangeException>(() => English_01.GetMonth(month));
    }

    [Fact]
    public void TheUnknownTextIsThreeQuestionMarks()
    {
        // The field is found by its exact spelling; renaming it makes GetField return null and
        // fails the next check.
        var field = typeof(English_01).GetField("unkonwstr", BindingFlags.NonPublic | BindingFlags.Static);
        Assert.NotNull(field);
        Assert.Equal("???", field.GetValue(null));
    }

    [Fact]
    public void AnEnglishPackCarriesNoState()
    {
        Assert.NotNull(new English_01());
        // Looks at instance fields only, so static ones such as the unknown text do not count.
        Assert.Empty(typeof(English_01).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));
    }

    [Fact]
    public void TheJapanesePackHasOnlyItsPublicConstructor()
    {
        var type = typeof(Japanese_01);
        Assert.Equal(typeof(object), type.BaseType);
        // DeclaredOnly leaves out what comes from object, such as ToString. The other flags let a
        // private or static member, even a static constructor, break the check for a single
        // member.
        var all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var member = Assert.Single(type.GetMembers(all));
        var constructor = Assert.IsAssignableFrom<ConstructorInfo>(member);
        Assert.True(constructor.IsPublic);
        Assert.False(constructor.IsStatic);
        Assert.Empty(constructor.GetParameters());
        Assert.NotNull(new Japanese_01());
    }
}
