using System.Globalization;
using System.Text;

namespace Kestrova.Engine;

/// <summary>
/// Line breaking: at spaces between words, between any two CJK characters, and at line feeds. Closing
/// punctuation never starts a line and an opening bracket never ends one: each stays with its neighbour.
/// </summary>
public static class TextLayout
{
    /// <summary>Marks that may not begin a line: closing punctuation and brackets, full and half width.</summary>
    private const string NoLineStart = "，。！？：；、）」』》】〕〉］｝〗〙…‥・ー々,.!?:;)]}";

    /// <summary>Opening brackets, which may not end a line.</summary>
    private const string NoLineEnd = "（「『《【〔〈［｛〖〘([{";

    public static bool CannotStartLine(char c) => NoLineStart.Contains(c);

    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);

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
                if (cut >= rest.Length) break;
                lines.Add(rest[..cut]);
                rest = rest[cut..];
            }
            line.Append(rest);
        }
        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>
    /// The longest prefix that fits and may end a line (the next character may start one); when none fits,
    /// the shortest that may, so a piece of marks overflows rather than break against the rules.
    /// </summary>
    private static int FitPrefix(string s, float maxWidth, float fontSize, ITextMeasurer m)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        int fit = 0, firstAllowed = 0;
        while (e.MoveNext())
        {
            int end = e.ElementIndex + e.GetTextElement().Length;
            bool allowed = end == s.Length || (!CannotStartLine(s[end]) && !CannotEndLine(s[end - 1]));
            if (!allowed) continue;
            if (firstAllowed == 0) firstAllowed = end;
            if (m.MeasureWidth(s[..end], fontSize) > maxWidth) break;
            fit = end;
        }
        return fit > 0 ? fit : firstAllowed;
    }

    /// <summary>
    /// Pieces that must stay together: a CJK character, or a word with its trailing blanks; closing marks
    /// join the piece before them and opening brackets the piece after them.
    /// </summary>
    private static List<string> BreakUnits(string s)
    {
        var units = new List<string>();
        bool joinNext = false;
        foreach (var unit in RawUnits(s))
        {
            if (units.Count > 0 && (joinNext || CannotStartLine(unit[0]))) units[^1] += unit;
            else units.Add(unit);
            string trimmed = unit.TrimEnd();
            joinNext = trimmed.Length == unit.Length && trimmed.Length > 0 && CannotEndLine(trimmed[^1]);
        }
        return units;
    }

    private static IEnumerable<string> RawUnits(string s)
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
