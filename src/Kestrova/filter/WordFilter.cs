namespace Kestrova.Filter;

/// <summary>
/// Masks the words of <see cref="s_filters"/> in a text. A word matches where its characters occur in
/// order, ignoring case, with at most <c>filter_deep</c> other characters between two of them.
/// </summary>
public class WordFilter
{
    /// <summary>The word table, applied in index order. Built on first use; callers may assign another.</summary>
    public static string[]? s_filters;

    static WordFilter()
    {
        s_filters = WordTable.Build();
    }

    protected WordFilter()
    {
    }

    /// <summary>Filters <paramref name="content"/> with the table held in <see cref="s_filters"/>.</summary>
    public static bool filter(string content, out string result_str, int filter_deep = 1, bool check_only = false,
        bool bTrim = false, string replace_str = "*") =>
        filter(s_filters, content, out result_str, filter_deep, check_only, bTrim, replace_str);

    /// <summary>
    /// Filters <paramref name="content"/> with <paramref name="words"/>. Returns true when a word was masked,
    /// or with <paramref name="check_only"/> when a word matched (the text is then left as it was).
    /// </summary>
    public static bool filter(string[]? words, string content, out string result_str, int filter_deep = 1,
        bool check_only = false, bool bTrim = false, string replace_str = "*")
    {
        ArgumentNullException.ThrowIfNull(content);
        if (bTrim) content = content.Trim();
        result_str = content;
        if (words == null || words.Length == 0) return false;
        ArgumentException.ThrowIfNullOrEmpty(replace_str);
        RefuseMaskInWords(words, replace_str);

        MaskedText text = new(content);
        bool masked = false;
        var folded = new char[16];
        for (int i = 0; i < words.Length; i++)
        {
            string word = words[i].Replace(replace_str, "", StringComparison.Ordinal);
            if (word.Length == 0) continue;
            if (folded.Length < word.Length) folded = new char[word.Length];
            for (int k = 0; k < word.Length; k++) folded[k] = char.ToUpperInvariant(word[k]);
            ReadOnlySpan<char> w = folded.AsSpan(0, word.Length);

            int from = 0;
            while (Match(text, w, from, filter_deep, out int start, out int end))
            {
                if (check_only) return true;
                from = text.Mask(start, end, replace_str);
                masked = true;
            }
        }
        result_str = text.ToString();
        return masked;
    }

    /// <summary>
    /// One pass of a word: its first character at its first occurrence, each further one at its first
    /// occurrence after the previous match, no more than <paramref name="deep"/> characters further on.
    /// </summary>
    private static bool Match(MaskedText text, ReadOnlySpan<char> word, int from, int deep, out int start, out int end)
    {
        end = -1;
        start = text.IndexOf(word[0], from);
        if (start < 0) return false;
        int prev = start;
        // the window holds the characters allowed between and the one matched; at int.MaxValue it is the rest of the text
        int window = deep == int.MaxValue ? int.MaxValue : deep + 1;
        for (int k = 1; k < word.Length; k++)
        {
            if (deep < 0) return false;
            int pos = text.IndexOfWithin(word[k], prev + 1, window);
            if (pos < 0) return false;
            prev = pos;
        }
        end = prev;
        return true;
    }

    /// <summary>
    /// A mask holding a character that a word still holds (ignoring case) would match again inside its own
    /// masks and never stop; such a mask is refused before anything is matched.
    /// </summary>
    private static void RefuseMaskInWords(string[] words, string replace_str)
    {
        Span<char> maskChars = replace_str.Length <= 64 ? stackalloc char[replace_str.Length] : new char[replace_str.Length];
        for (int k = 0; k < replace_str.Length; k++) maskChars[k] = char.ToUpperInvariant(replace_str[k]);
        foreach (string? entry in words)
        {
            if (entry == null) continue;
            string word = entry.Replace(replace_str, "", StringComparison.Ordinal);
            foreach (char c in word)
            {
                if (maskChars.Contains(char.ToUpperInvariant(c)))
                    throw new ArgumentException(
                        $"The mask \"{replace_str}\" holds the character '{c}' of the word \"{entry}\": it would match its own masks.",
                        nameof(replace_str));
            }
        }
    }
}
