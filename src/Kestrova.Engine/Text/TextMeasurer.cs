using System.Text;

namespace Kestrova.Engine;

/// <summary>Font metrics: the width of a run of text and the height of a line at a font size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);

    float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => MeasureWidth(text.ToString(), fontSize);

    /// <summary>What setting two characters side by side adds to their two widths (their kerning); 0 for most pairs.</summary>
    float Kerning(Rune left, Rune right, float fontSize) =>
        MeasureWidth(left.ToString() + right.ToString(), fontSize) - MeasureWidth(left.ToString(), fontSize) - MeasureWidth(right.ToString(), fontSize);

    float LineHeight(float fontSize);
}

/// <summary>
/// Metrics without a font file: a CJK character is one em wide, anything else half an em.
/// Used only where no font could be found.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => MeasureWidth(text.AsSpan(), fontSize);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += TextLayout.IsCjk(rune) ? fontSize : fontSize * 0.5f;
        return w;
    }

    public float Kerning(Rune left, Rune right, float fontSize) => 0f;

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
