using System.Globalization;
using System.Text.RegularExpressions;
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>Builds the common tables for the tests and reads the placeholders of their texts.</summary>
internal static partial class CommonTables
{
    public static string[] English()
    {
        English_01.InitCommonLg(out var lg);
        return lg;
    }

    public static string[] Chinese()
    {
        TChinese_01.InitCommonLg(out var lg);
        return lg;
    }

    /// <summary>The ids from first to last, both included.</summary>
    public static IEnumerable<int> Ids(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>A placeholder: the argument number, then the format if one is given.</summary>
    [GeneratedRegex(@"\{(\d)(:[^}]*)?\}")]
    public static partial Regex Placeholder();

    [GeneratedRegex(@"[{}]")]
    public static partial Regex Brace();

    /// <summary>The argument numbers a text uses, each once however often it occurs.</summary>
    public static int[] Arguments(string text) =>
        Placeholder().Matches(text).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture))
            .Distinct().Order().ToArray();

    /// <summary>The distinct placeholders of a text as written, format included.</summary>
    public static string[] Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>The formats the placeholders of a text give, an empty one for a placeholder without.</summary>
    public static string[] Formats(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[2].Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>Every id holds a text, and none holds a carriage return or a tab.</summary>
    public static void AssertPlainTexts(string[] table, IEnumerable<int> ids) =>
        Assert.All(ids, id =>
        {
            Assert.False(string.IsNullOrEmpty(table[id]), $"id {id}");
            Assert.DoesNotContain('\r', table[id]);
            Assert.DoesNotContain('\t', table[id]);
        });

    /// <summary>The ids whose texts may take arguments, the same in every language.</summary>
    public static bool MayTakeArguments(int id) => id is >= 4 and <= 505 or >= 1401 and <= 1423 or >= 1474 and <= 1501
        or 1545 or >= 1568 and <= 1573 or >= 1576 and <= 1578;

    /// <summary>The runs of names from 1200 on: first name, number of names, distance to the description.</summary>
    public static TheoryData<int, int, int> NamedRuns() => new()
    {
        { 1200, 20, 20 },
        { 1240, 12, 12 },
        { 1264, 11, 11 },
        { 1286, 10, 10 },
        { 1306, 7, 11 },
        { 1314, 3, 10 },
        { 1327, 10, 10 },
        { 1523, 9, 9 },
    };
}
