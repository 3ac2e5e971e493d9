/*
 * Compares TextLayout.Wrap with Reference, a slow wrapper that measures each candidate line from
 * scratch. Random texts go through both, with an approximate and a real font measurer, and the
 * lists of lines must be equal. Reference splits the text into paragraphs and those into break
 * units, packs the units greedily into lines and cuts a unit too wide for a line of its own. It
 * takes IsCjk, CannotStartLine and CannotEndLine from TextLayout, so the comparison covers the
 * breaking and not those character classes. A separate test checks the kerning sum that piecewise
 * measuring depends on.
 */
using System.Globalization;
using System.Text;
using Kestrova.Engine;
using Kestrova.Tests.Desktop;

namespace Kestrova.Tests.Engine;

/// <summary>
/// The wrapping that measures each unit once, or a paragraph that fits whole, breaks exactly where measuring every
/// candidate line whole did.
/// </summary>
public sealed class WrapReferenceTests : IDisposable
{
    private readonly TrueTypeTextMeasurer _fonts = new(SystemFonts.Located());

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Split at blanks, so a blank is never a piece and only the joining code adds one. The emoji
    /// and the e with its combining accent are each two UTF-16 units but one text element, which no
    /// break may divide.
    /// </summary>
    private const string Pieces = "抽 奖 中 一等奖 很遗憾 Luck go abcdefghijklmnopqrstuvwxyz No.12: AV To Wa ， 。 ！ 「 」 （ ） , . ( ) [ ] \n 🎉 e\u0301";

    public static TheoryData<int> Seeds() => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomTextsBreakAsTheWholeLineMeasureDid(int seed)
    {
        // The seed fixes the sequence of texts, so a failing case comes back when its seed is run
        // again.
        var random = new Random(seed);
        var pieces = Pieces.Split(' ');
        foreach (ITextMeasurer m in new ITextMeasurer[] { new ApproximateTextMeasurer(), _fonts })
            for (int n = 0; n < 40; n++)
            {
                var text = new StringBuilder();
                int count = random.Next(0, 30);
                for (int i = 0; i < count; i++) text.Append(pieces[random.Next(pieces.Length)]).Append(random.Next(3) == 0 ? " " : "");
                foreach (float size in new[] { 13.5f, 40f })
                {
                    string s = text.ToString();
                    // a first paragraph exactly as wide as the line, or a hair either side of it
                    float whole = m.MeasureWidth(s.Split('\n')[0].TrimEnd(), size);
                    // An empty first paragraph makes whole 0, so whole and whole - 0.004 then also
                    // try the widths that mean no limit.
                    foreach (float width in new[] { 60f, 133.5f, 400f, whole, whole + 0.004f, whole - 0.004f, whole + 0.5f })
                        Assert.Equal(Reference.Wrap(s, width, size, m), TextLayout.Wrap(s, width, size, m));
                }
            }
    }

    [Fact]
    public void AWordIsAsWideAsItsPartsAndTheirKerning()
    {
        foreach (var word in new[] { "AV", "To", "Wa", "LTAVYw.", "中文Tab" })
            for (int cut = 1; cut < word.Length; cut++)
            {
                string left = word[..cut], right = word[cut..];
                // The sum must match exactly, without a tolerance, as a tiny difference could move
                // a break when a line just fits. The words hold no surrogates, which the Rune
                // constructor would refuse, so any cut is valid.
                float joined = _fonts.MeasureWidth(left, 40) + _fonts.MeasureWidth(right, 40)
                    + _fonts.Kerning(new Rune(left[^1]), new Rune(right[0]), 40);
                Assert.Equal(_fonts.MeasureWidth(word, 40), joined);
            }
    }

    /// <summary>The former wrapping: each candidate line measured whole.</summary>
    internal static class Reference
    {
        public static List<string> Wrap(string text, float maxWidth, float fontSize, ITextMeasurer m)
        {
            var lines = new List<string>();
            // Empty text gives one empty line, and a line feed at the end gives an empty last
            // line.
            foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            {
                // Without a limit the paragraph goes out untouched, trailing blanks included,
                // whereas the last line of a measured paragraph is trimmed.
                if (float.IsInfinity(maxWidth) || maxWidth <= 0)
                {
                    lines.Add(paragraph);
                    continue;
                }
                var line = new StringBuilder();
                foreach (var unit in BreakUnits(paragraph))
                {
                    string rest = unit;
                    if (line.Length > 0)
                    {
                        // Trailing blanks do not count: "go " still fits where "go" just does. The
                        // line and the unit are measured together so that the kerning between them
                        // is included.
                        if (m.MeasureWidth((line + unit).TrimEnd(), fontSize) <= maxWidth)
                        {
                            line.Append(unit);
                            continue;
                        }
                        lines.Add(line.ToString().TrimEnd());
                        line.Clear();
                        // A unit can begin with blanks when a character that cannot start a line
                        // was glued to them. They are dropped at a wrap but kept at the start of a
                        // paragraph, where the line is still empty.
                        rest = unit.TrimStart();
                    }
                    while (rest.Length > 0 && m.MeasureWidth(rest.TrimEnd(), fontSize) > maxWidth)
                    {
                        int cut = FitPrefix(rest, maxWidth, fontSize, m);
                        // No break is allowed before the end, so the unit stays too wide on its
                        // line; cutting here would add it and then an empty rest.
                        if (cut >= rest.Length) break;
                        lines.Add(rest[..cut]);
                        rest = rest[cut..];
                    }
                    line.Append(rest);
                }
                lines.Add(line.ToString().TrimEnd());
            }
            return lines;
        }

        /// <summary>
        /// Gives the length of the longest prefix that fits and ends where a break is allowed. If
        /// even the shortest such prefix is too wide, that one is returned. The end of the string
        /// is always allowed, so a text that is not empty never gives 0 and the caller's loop moves
        /// on.
        /// </summary>
        private static int FitPrefix(string s, float maxWidth, float fontSize, ITextMeasurer m)
        {
            var e = StringInfo.GetTextElementEnumerator(s);
            int fit = 0, firstAllowed = 0;
            while (e.MoveNext())
            {
                int end = e.ElementIndex + e.GetTextElement().Length;
                bool allowed = end == s.Length || (!TextLayout.CannotStartLine(s[end]) && !TextLayout.CannotEndLine(s[end - 1]));
                if (!allowed) continue;
                if (firstAllowed == 0) firstAllowed = end;
                if (m.MeasureWidth(s[..end], fontSize) > maxWidth) break;
                fit = end;
            }
            return fit > 0 ? fit : firstAllowed;
        }

        /// <summary>
        /// Joins raw units that must share a line: one starting with a character that cannot start
        /// a line goes onto the unit before, and one ending with a character that cannot end a line
        /// takes the next. Where 「 and 」 are such characters, 「中」 is a single unit.
        /// </summary>
        private static List<string> BreakUnits(string s)
        {
            var units = new List<string>();
            bool joinNext = false;
            foreach (var unit in RawUnits(s))
            {
                if (units.Count > 0 && (joinNext || TextLayout.CannotStartLine(unit[0]))) units[^1] += unit;
                else units.Add(unit);
                string trimmed = unit.TrimEnd();
                // A blank after the character lifts the ban, so the next unit may then begin a new
                // line.
                joinNext = trimmed.Length == unit.Length && trimmed.Length > 0 && TextLayout.CannotEndLine(trimmed[^1]);
            }
            return units;
        }

        /// <summary>
        /// Yields each CJK character alone and each other word with the blanks after it: "Luck go中"
        /// gives "Luck ", "go" and "中". Going by text elements keeps a combining mark with its
        /// base.
        /// </summary>
        private static IEnumerable<string> RawUnits(string s)
        {
            var e = StringInfo.GetTextElementEnumerator(s);
            var word = new StringBuilder();
            bool trailingSpace = false;
            while (e.MoveNext())
            {
                string el = e.GetTextElement();
                Rune r = Rune.GetRuneAt(el, 0);
                if (TextLayout.IsCjk(r))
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
}
