using System.Text.Json;

namespace Kestrova.Tests.Text;

/// <summary>Reads the quoted entries kept beside the text-table tests.</summary>
internal static class TextFixture
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private sealed record IdText(int Id, string Text);

    public static T Read<T>(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Text", "fixtures", file);
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException(path + " holds no entries");
    }

    /// <summary>The (id, exact text) rows of a common-table fixture.</summary>
    public static TheoryData<int, string> IdTexts(string file)
    {
        var data = new TheoryData<int, string>();
        foreach (var row in Read<IdText[]>(file)) data.Add(row.Id, row.Text);
        return data;
    }
}
