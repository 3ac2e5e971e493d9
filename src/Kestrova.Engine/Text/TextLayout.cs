using System.Globalization;
using System.Text;

namespace Kestrova.Engine;

/// <summary>
/// Line breaking: at spaces between words, between any two CJK characters, and at line feeds. Closing
/// punctuation never starts a line and an opening bracket never ends one: each stays with its neighbour.
/// </summary>
public static class TextLayout
{
    /// <summary>Marks that may not begin a line: closing punctuation and brackets, full and half width (written as escapes).</summary>
    private const string NoLineStart = "\uFF0C\u3002\uFF01\uFF1F\uFF1A\uFF1B\u3001\uFF09\u300D\u300F\u300B\u3011\u3015\u3009\uFF3D\uFF5D\u3017\u3019\u2026\u2025\u30FB\u30FC\u3005,.!?:;)]}";

    /// <summary>Opening brackets, which may not end a line.</summary>
    private const string NoLineEnd = "\uFF08\u300C\u300E\u300A\u3010\u3014\u3008\uFF3B\uFF5B\u3016\u3018([{";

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
        Wrap(text, maxWidth, fontSize, measurer, lines, null);
        return lines;
    }

    /// <summary>
    /// Like <see cref="Wrap(string, float, float, ITextMeasurer)"/>, into the given lists, with each line's width
    /// when asked. Each character is measured a bounded number of times, so the work grows with the text's length.
    /// </summary>
    public static void Wrap(string text, float maxWidth, float fontSize, ITextMeasurer measurer, List<string> lines, List<float>? widths)
    {
        string t = text.Contains('\r') ? text.Replace("\r\n", "\n") : text;
        var w = new Wrapper(t, maxWidth, fontSize, measurer, lines, widths);
        int start = 0;
        while (true)
        {
            int nl = t.IndexOf('\n', start);
            int end = nl < 0 ? t.Length : nl;
            if (float.IsInfinity(maxWidth) || maxWidth <= 0) w.Add(start, end);
            else w.Paragraph(start, end);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    /// <summary>One wrapping run over a text; lines and units are ranges of it until a line is added.</summary>
    private readonly struct Wrapper
    {
        private readonly string _s;
        private readonly float _max;
        private readonly float _size;
        private readonly ITextMeasurer _m;
        private readonly List<string> _lines;
        private readonly List<float>? _widths;

        public Wrapper(string s, float max, float size, ITextMeasurer m, List<string> lines, List<float>? widths)
        {
            _s = s;
            _max = max;
            _size = size;
            _m = m;
            _lines = lines;
            _widths = widths;
        }

        public float Width(int start, int end) => end > start ? _m.MeasureWidth(_s.AsSpan(start, end - start), _size) : 0f;

        /// <summary>What joining the run ending at <paramref name="at"/> to the one starting there adds (kerning).</summary>
        private float Join(int at)
        {
            Rune.DecodeLastFromUtf16(_s.AsSpan(0, at), out var left, out _);
            Rune.DecodeFromUtf16(_s.AsSpan(at), out var right, out _);
            return _m.Kerning(left, right, _size);
        }

        /// <summary>
        /// How far below the width a paragraph measured whole must stay to be taken as one line: more than the
        /// rounding a sum of its pieces' widths can gather, so both ways agree.
        /// </summary>
        private float FitMargin => 0.01f + _max * 1e-5f;

        public void Add(int start, int end) => AddMeasured(start, end, _widths == null ? 0 : Width(start, end));

        private void AddMeasured(int start, int end, float width)
        {
            // a text that is one line is that line: nothing to copy
            _lines.Add(start == 0 && end == _s.Length ? _s : _s.Substring(start, end - start));
            _widths?.Add(width);
        }

        private int TrimEnd(int start, int end)
        {
            while (end > start && char.IsWhiteSpace(_s[end - 1])) end--;
            return end;
        }

        private int TrimStart(int start, int end)
        {
            while (start < end && char.IsWhiteSpace(_s[start])) start++;
            return start;
        }

        public void Paragraph(int p0, int p1)
        {
            // a paragraph that fits is one line, measured once; one near the limit goes unit by unit, where sums decide
            int end = TrimEnd(p0, p1);
            float whole = Width(p0, end);
            if (whole <= _max - FitMargin)
            {
                AddMeasured(p0, end, whole);
                return;
            }
            var units = BreakUnits(_s, p0, p1);
            // the line so far: its range, its width, and its width without trailing blanks
            int ls = p0, le = p0;
            float full = 0, trimmed = 0;
            foreach (var (us, ue) in units)
            {
                int ut = TrimEnd(us, ue);
                float unitTrim = Width(us, ut);
                int rest = us;
                if (le > ls)
                {
                    float join = Join(us);
                    float with = ut > us ? full + join + unitTrim : trimmed;
                    if (with <= _max)
                    {
                        trimmed = with;
                        full = full + join + UnitFull(us, ut, ue, unitTrim);
                        le = ue;
                        continue;
                    }
                    Add(ls, TrimEnd(ls, le));
                    rest = TrimStart(us, ue);
                }
                // a word wider than the line is cut between its characters
                while (rest < ue && Width(rest, Math.Max(rest, ut)) > _max)
                {
                    int cut = FitPrefix(rest, ue);
                    if (cut >= ue) break;
                    Add(rest, cut);
                    rest = cut;
                }
                ls = rest;
                le = ue;
                int rt = Math.Max(rest, ut);
                trimmed = Width(rest, rt);
                full = UnitFull(rest, rt, ue, trimmed);
            }
            Add(ls, TrimEnd(ls, le));
        }

        /// <summary>A unit's width with its trailing blanks, from its width without them.</summary>
        private float UnitFull(int start, int trimEnd, int end, float trimmedWidth)
        {
            if (trimEnd >= end) return trimmedWidth;
            float blanks = Width(trimEnd, end);
            return trimEnd > start ? trimmedWidth + Join(trimEnd) + blanks : blanks;
        }

        /// <summary>
        /// The end of the longest prefix that fits and may end a line (the next character may start one); when none
        /// fits, of the shortest that may, so a piece of marks overflows rather than break against the rules.
        /// </summary>
        private int FitPrefix(int start, int end)
        {
            int fit = -1, firstAllowed = -1;
            float w = 0;
            int at = start;
            while (at < end)
            {
                int next = at + StringInfo.GetNextTextElementLength(_s.AsSpan(at, end - at));
                w += (at > start ? Join(at) : 0f) + Width(at, next);
                at = next;
                bool allowed = at == end || (!CannotStartLine(_s[at]) && !CannotEndLine(_s[at - 1]));
                if (!allowed) continue;
                if (firstAllowed < 0) firstAllowed = at;
                if (w > _max) break;
                fit = at;
            }
            return fit > 0 ? fit : firstAllowed;
        }
    }

    /// <summary>
    /// Pieces that must stay together, as ranges: a CJK character, or a word with its trailing blanks; closing
    /// marks join the piece before them and opening brackets the piece after them.
    /// </summary>
    [ThreadStatic]
    private static List<(int Start, int End)>? _units;

    private static List<(int Start, int End)> BreakUnits(string s, int p0, int p1)
    {
        // one list per thread, used again by every paragraph
        var units = _units ??= new List<(int Start, int End)>();
        units.Clear();
        bool joinNext = false;
        int at = p0;
        while (at < p1)
        {
            var (start, end) = NextRawUnit(s, at, p1);
            at = end;
            if (units.Count > 0 && (joinNext || CannotStartLine(s[start]))) units[^1] = (units[^1].Start, end);
            else units.Add((start, end));
            int trimmed = end;
            while (trimmed > start && char.IsWhiteSpace(s[trimmed - 1])) trimmed--;
            joinNext = trimmed == end && trimmed > start && CannotEndLine(s[trimmed - 1]);
        }
        return units;
    }

    /// <summary>The raw unit starting at an index: one CJK character, or a word and the blanks after it.</summary>
    private static (int Start, int End) NextRawUnit(string s, int start, int end)
    {
        int at = start;
        bool trailingSpace = false;
        while (at < end)
        {
            int len = StringInfo.GetNextTextElementLength(s.AsSpan(at, end - at));
            Rune.DecodeFromUtf16(s.AsSpan(at, len), out var r, out _);
            if (IsCjk(r)) return at == start ? (start, at + len) : (start, at);
            bool space = Rune.IsWhiteSpace(r);
            if (!space && trailingSpace) return (start, at);
            trailingSpace = space;
            at += len;
        }
        return (start, at);
    }
}
