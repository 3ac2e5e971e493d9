using System.Text;
using System.Text.Json;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

public class TChineseNameTablesTests
{
    private static readonly Encoding Big5 = CreateBig5();

    private static Encoding CreateBig5()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding(950, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
    }

    private static string[] Table(string table)
    {
        string[] lg;
        switch (table)
        {
            case "surname": TChinese_01.InitPeoName_Xing(out lg); break;
            default: throw new ArgumentOutOfRangeException(nameof(table), table, "unknown table");
        }
        return lg;
    }

    private static JsonElement Fixture()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Text", "fixtures", "tchinese-names.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    public static TheoryData<string, int, string> QuotedEntries()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var e in Fixture().GetProperty("entries").EnumerateArray())
        {
            data.Add(e.GetProperty("table").GetString()!, e.GetProperty("index").GetInt32(), e.GetProperty("text").GetString()!);
        }
        return data;
    }

    public static TheoryData<string, string> ContainedEntries()
    {
        var data = new TheoryData<string, string>();
        foreach (var e in Fixture().GetProperty("contained").EnumerateArray())
        {
            data.Add(e.GetProperty("table").GetString()!, e.GetProperty("text").GetString()!);
        }
        return data;
    }

    private static bool IsUnifiedIdeograph(char c) => (c >= '\u4E00' && c <= '\u9FFF') || (c >= '\u3400' && c <= '\u4DBF');

    private static int NotBig5Count(IEnumerable<string> names)
    {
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

    [Theory]
    [InlineData("surname", 496)]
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
    [InlineData("surname", 1, 2)]
    public void Entries_are_ideographs_of_the_stated_length(string table, int minLength, int maxLength)
    {
        foreach (var name in Table(table))
        {
            Assert.NotNull(name);
            Assert.InRange(name.Length, minLength, maxLength);
            Assert.All(name, c => Assert.True(IsUnifiedIdeograph(c), $"'{name}' holds U+{(int)c:X4}"));
        }
    }

    [Theory]
    [InlineData("surname")]
    public void No_name_repeats_within_a_table(string table)
    {
        var names = Table(table);
        var repeated = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Theory]
    [InlineData("surname", 0)]
    public void Only_the_stated_characters_lie_outside_big5(string table, int outside)
    {
        Assert.Equal(outside, NotBig5Count(Table(table)));
    }

    [Theory]
    [InlineData("surname")]
    public void Each_call_builds_a_new_array_with_equal_contents(string table)
    {
        var first = Table(table);
        var second = Table(table);
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        var kept = first[0];
        first[0] = "改";
        Assert.Equal(kept, Table(table)[0]);
    }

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
}
