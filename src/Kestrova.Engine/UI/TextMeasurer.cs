namespace Kestrova.Engine;

/// <summary>Font metrics: the width of a run of text and the height of a line at a font size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);

    float LineHeight(float fontSize);
}

/// <summary>
/// Metrics without a font file: a CJK character is one em wide, anything else half an em.
/// Used only where no font could be found.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += TextLayout.IsCjk(rune) ? fontSize : fontSize * 0.5f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
