using System.Globalization;
using System.Text;

namespace Kestrova.Engine;

/// <summary>Line breaking: at spaces between words, between any two CJK characters, and at line feeds.</summary>
public static class TextLayout
{
    public static bool IsCjk(Rune r)
    {
        int v = r.Value;
        return v is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
    }

    /// <summary>Splits a text into lines no wider than maxWidth (a single over-wide character stays alone).</summary>
    public static List<string> Wrap(string text, float maxWidth, float fontSize, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsInfinity(maxWidth) || maxWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, maxWidth, fontSize, measurer, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, float fontSize, ITextMeasurer m, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var unit in BreakUnits(paragraph))
        {
            string rest = unit;
            if (line.Length > 0)
            {
                if (m.MeasureWidth((line + unit).TrimEnd(), fontSize) <= maxWidth)
                {
                    line.Append(unit);
                    continue;
                }
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
                rest = unit.TrimStart();
            }
            // a word wider than the line is cut between its characters
            while (rest.Length > 0 && m.MeasureWidth(rest.TrimEnd(), fontSize) > maxWidth)
            {
                int cut = FitPrefix(rest, maxWidth, fontSize, m);
                lines.Add(rest[..cut]);
                rest = rest[cut..];
            }
            line.Append(rest);
        }
        lines.Add(line.ToString().TrimEnd());
    }

    private static int FitPrefix(string s, float maxWidth, float fontSize, ITextMeasurer m)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        int fit = 0;
        while (e.MoveNext())
        {
            int end = e.ElementIndex + e.GetTextElement().Length;
            if (fit > 0 && m.MeasureWidth(s[..end], fontSize) > maxWidth) break;
            fit = end;
        }
        return fit;
    }

    /// <summary>Pieces that must stay together: a CJK character, or a word with its trailing blanks.</summary>
    private static IEnumerable<string> BreakUnits(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        var word = new StringBuilder();
        bool trailingSpace = false;
        while (e.MoveNext())
        {
            string el = e.GetTextElement();
            Rune r = Rune.GetRuneAt(el, 0);
            if (IsCjk(r))
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
                trailingSpace = false;
                yield return el;
                continue;
            }
            bool space = Rune.IsWhiteSpace(r);
            if (!space && trailingSpace)
            {
                yield return word.ToString();
                word.Clear();
            }
            word.Append(el);
            trailingSpace = space;
        }
        if (word.Length > 0) yield return word.ToString();
    }
}
