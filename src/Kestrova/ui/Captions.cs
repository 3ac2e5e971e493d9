namespace Kestrova.UI;

/// <summary>Reads a dialog's caption arrays; an entry past the array's end counts as empty.</summary>
public static class Captions
{
    public static string At(string?[]? captions, int index) =>
        captions != null && index >= 0 && index < captions.Length ? captions[index] ?? "" : "";
}
