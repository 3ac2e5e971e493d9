/*
 * Checks the English and Chinese common tables against a JSON fixture of revised texts, retired
 * wording and pet ids, where a text's id is its array index. The data methods turn the fixture
 * into theory rows, and Table maps a row's language key to the matching array. The last test
 * compares fixed ids across both languages.
 */
using System.Text.Json;

namespace Kestrova.Tests.Text;

/// <summary>Revised entries of both common tables: new model names and titles, and wording that must not come back.</summary>
public sealed class TextRevisionTests
{
    /// <summary>
    /// Both arrays are built once and shared by the tests, so no test may write to them.
    /// </summary>
    private static readonly string[] English = CommonTables.English();
    private static readonly string[] Chinese = CommonTables.Chinese();

    private static JsonElement Fixture()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Text", "fixtures", "text-revisions.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// The keys double as property names in the fixture, including those under "retired"; another
    /// name there throws.
    /// </summary>
    private static string[] Table(string language) => language switch
    {
        "english" => English,
        "tchinese" => Chinese,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "unknown table"),
    };

    public static TheoryData<string, int, string> RevisedTexts()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var language in new[] { "english", "tchinese" })
        {
            foreach (var row in Fixture().GetProperty(language).EnumerateArray())
            {
                data.Add(language, row.GetProperty("id").GetInt32(), row.GetProperty("text").GetString()!);
            }
        }
        return data;
    }

    public static TheoryData<string, string> RetiredWording()
    {
        var data = new TheoryData<string, string>();
        foreach (var table in Fixture().GetProperty("retired").EnumerateObject())
        {
            foreach (var text in table.Value.EnumerateArray()) data.Add(table.Name, text.GetString()!);
        }
        return data;
    }

    public static TheoryData<int> ArticledPets()
    {
        var data = new TheoryData<int>();
        foreach (var id in Fixture().GetProperty("articled").EnumerateArray()) data.Add(id.GetInt32());
        return data;
    }

    [Theory]
    [MemberData(nameof(RevisedTexts))]
    public void RevisedTextsStandAtTheirIds(string language, int id, string text)
    {
        Assert.Equal(text, Table(language)[id]);
    }

    [Theory]
    [MemberData(nameof(RetiredWording))]
    public void RetiredWordingAppearsNowhere(string language, string text)
    {
        var table = Table(language);
        // Matches the wording anywhere inside an entry and gathers the ids, so a failure lists
        // where it still stands.
        var holders = Enumerable.Range(0, table.Length).Where(id => table[id].Contains(text, StringComparison.Ordinal));
        Assert.Empty(holders);
    }

    [Theory]
    [MemberData(nameof(ArticledPets))]
    public void PetDescriptionsOpenWithTheArticleAndTheirName(int id)
    {
        // A pet's name stands 20 ids before its description: id 120 would take its name from id
        // 100.
        Assert.StartsWith("The " + English[id - 20], English[id], StringComparison.Ordinal);
    }

    [Fact]
    public void TheRenamedModelsAreTheSameModelInBothTables()
    {
        // the code after the name is shared, and each description still names its own model
        foreach (var id in new[] { 1251, 1271 })
        {
            // Takes the last word after a space as the code; "Name X1" gives "X1".
            var code = English[id].Split(' ')[^1];
            Assert.EndsWith(code, Chinese[id], StringComparison.Ordinal);
        }
        // The descriptions stand 12 and 11 ids after their models, so no single offset finds them.
        Assert.Contains("「" + Chinese[1251] + "」", Chinese[1263], StringComparison.Ordinal);
        Assert.Contains("「" + Chinese[1271] + "」", Chinese[1282], StringComparison.Ordinal);
        Assert.Contains("護槓", Chinese[1256], StringComparison.Ordinal);
    }
}
