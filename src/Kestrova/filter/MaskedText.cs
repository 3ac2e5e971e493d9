namespace Kestrova.Filter;

/// <summary>
/// The text a filter call works on: the characters as they stand and a copy folded to invariant
/// upper case unit by unit, both masked in place as words match.
/// </summary>
internal sealed class MaskedText
{
    private char[] text;
    private char[] folded;
    private int length;

    public MaskedText(string content)
    {
        length = content.Length;
        text = content.ToCharArray();
        folded = new char[length];
        for (int i = 0; i < length; i++) folded[i] = char.ToUpperInvariant(text[i]);
    }

    public int Length => length;

    /// <summary>First position at or after <paramref name="from"/> holding the folded character.</summary>
    public int IndexOf(char foldedChar, int from)
    {
        if (from >= length) return -1;
        int hit = folded.AsSpan(from, length - from).IndexOf(foldedChar);
        return hit < 0 ? -1 : from + hit;
    }

    /// <summary>First position in [from, from + count) holding the folded character.</summary>
    public int IndexOfWithin(char foldedChar, int from, int count)
    {
        if (count <= 0 || from >= length) return -1;
        int hit = folded.AsSpan(from, Math.Min(count, length - from)).IndexOf(foldedChar);
        return hit < 0 ? -1 : from + hit;
    }

    /// <summary>Replaces every character of [start, end] with one copy of the mask; returns the position after the masks.</summary>
    public int Mask(int start, int end, string mask)
    {
        int span = end - start + 1;
        if (mask.Length == 1)
        {
            char folded1 = char.ToUpperInvariant(mask[0]);
            text.AsSpan(start, span).Fill(mask[0]);
            folded.AsSpan(start, span).Fill(folded1);
            return end + 1;
        }
        int grown = length + span * (mask.Length - 1);
        var newText = new char[grown];
        var newFolded = new char[grown];
        text.AsSpan(0, start).CopyTo(newText);
        folded.AsSpan(0, start).CopyTo(newFolded);
        int at = start;
        for (int k = 0; k < span; k++)
        {
            foreach (char m in mask)
            {
                newText[at] = m;
                newFolded[at] = char.ToUpperInvariant(m);
                at++;
            }
        }
        text.AsSpan(end + 1, length - end - 1).CopyTo(newText.AsSpan(at));
        folded.AsSpan(end + 1, length - end - 1).CopyTo(newFolded.AsSpan(at));
        text = newText;
        folded = newFolded;
        length = grown;
        return at;
    }

    public override string ToString() => new(text, 0, length);
}
