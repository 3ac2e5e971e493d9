namespace Kestrova.Filter;

/// <summary>
/// The text a filter call works on: the characters as they stand and a copy folded to invariant
/// upper case unit by unit, both masked in place as words match. The two arrays share a gap that sits
/// where the last longer mask went in, so a mask longer than one character moves only the characters
/// between it and the one before instead of copying the whole text.
/// </summary>
internal sealed class MaskedText
{
    private char[] text;
    private char[] folded;
    // positions before gapStart stand at the front of the arrays, the others from gapEnd to the end
    private int gapStart;
    private int gapEnd;

    public MaskedText(string content)
    {
        text = content.ToCharArray();
        folded = new char[text.Length];
        for (int i = 0; i < text.Length; i++) folded[i] = char.ToUpperInvariant(text[i]);
        gapStart = gapEnd = text.Length;
    }

    public int Length => text.Length - (gapEnd - gapStart);

    /// <summary>First position at or after <paramref name="from"/> holding the folded character.</summary>
    public int IndexOf(char foldedChar, int from) => from >= Length ? -1 : IndexOfWithin(foldedChar, from, Length - from);

    /// <summary>First position in [from, from + count) holding the folded character.</summary>
    public int IndexOfWithin(char foldedChar, int from, int count)
    {
        int length = Length;
        if (count <= 0 || from >= length) return -1;
        int stop = from + Math.Min(count, length - from);
        if (from < gapStart)
        {
            int frontStop = Math.Min(stop, gapStart);
            int hit = folded.AsSpan(from, frontStop - from).IndexOf(foldedChar);
            if (hit >= 0) return from + hit;
            from = frontStop;
            if (from >= stop) return -1;
        }
        int gap = gapEnd - gapStart;
        int rest = folded.AsSpan(from + gap, stop - from).IndexOf(foldedChar);
        return rest < 0 ? -1 : from + rest;
    }

    /// <summary>Replaces every character of [start, end] with one copy of the mask; returns the position after the masks.</summary>
    public int Mask(int start, int end, string mask)
    {
        MoveGap(end + 1);
        int span = end - start + 1;
        if (mask.Length == 1)
        {
            text.AsSpan(start, span).Fill(mask[0]);
            folded.AsSpan(start, span).Fill(char.ToUpperInvariant(mask[0]));
            return end + 1;
        }
        int grown = span * mask.Length;
        if (gapEnd - start < grown) Grow(grown - (gapEnd - start));
        int at = start;
        for (int k = 0; k < span; k++)
        {
            foreach (char m in mask)
            {
                text[at] = m;
                folded[at] = char.ToUpperInvariant(m);
                at++;
            }
        }
        gapStart = at;
        return at;
    }

    public override string ToString() => string.Concat(text.AsSpan(0, gapStart), text.AsSpan(gapEnd));

    /// <summary>Puts the gap before position <paramref name="at"/>, moving the characters between.</summary>
    private void MoveGap(int at)
    {
        int gap = gapEnd - gapStart;
        if (gap > 0 && at < gapStart)
        {
            int n = gapStart - at;
            Array.Copy(text, at, text, gapEnd - n, n);
            Array.Copy(folded, at, folded, gapEnd - n, n);
        }
        else if (gap > 0 && at > gapStart)
        {
            int n = at - gapStart;
            Array.Copy(text, gapEnd, text, gapStart, n);
            Array.Copy(folded, gapEnd, folded, gapStart, n);
        }
        gapStart = at;
        gapEnd = at + gap;
    }

    /// <summary>Widens the gap by at least <paramref name="needed"/>, at least doubling the arrays.</summary>
    private void Grow(int needed)
    {
        int tail = text.Length - gapEnd;
        int size = Math.Max(text.Length * 2, text.Length + needed);
        text = Widen(text, size, tail);
        folded = Widen(folded, size, tail);
        gapEnd = size - tail;
    }

    private char[] Widen(char[] from, int size, int tail)
    {
        var to = new char[size];
        from.AsSpan(0, gapStart).CopyTo(to);
        from.AsSpan(gapEnd, tail).CopyTo(to.AsSpan(size - tail));
        return to;
    }
}
