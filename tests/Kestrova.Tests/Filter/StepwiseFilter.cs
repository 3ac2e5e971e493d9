/*
 * Masks words in a text by plain string steps, giving the tests an expected result for WordFilter.
 * Each word in turn is searched from the start of the text and masked until it no longer matches,
 * so later words see the masks of earlier ones.
 */
namespace Kestrova.Tests.Filter;

/// <summary>
/// The filter's steps written out one by one on strings, as slow as they read: the yardstick the
/// buffer-based filter is compared with.
/// </summary>
internal static class StepwiseFilter
{
    public static bool Run(string[]? words, string content, out string result_str, int filter_deep = 1,
        bool check_only = false, bool bTrim = false, string replace_str = "*")
    {
        if (bTrim) content = content.Trim();
        result_str = content;
        if (words == null) return false;
        bool outcome = false;
        for (int i = 0; i < words.Length; i++)
        {
            string word = words[i].Replace(replace_str, "");
            if (word.Length == 0) continue;
            while (true)
            {
                int prev = -1, start = -1;
                bool failed = false;
                for (int k = 0; k < word.Length; k++)
                {
                    if (prev + 1 >= content.Length) { failed = true; break; }
                    // The first occurrence is taken and never reconsidered: "XY" in "XzzYXY" at
                    // depth 1 fails on the gap of two, though "XY" stands later.
                    int pos = FirstFrom(content, word[k], prev + 1);
                    if (pos < 0) { failed = true; break; }
                    if (k > 0 && pos - prev - 1 > filter_deep) { failed = true; break; }
                    if (start < 0) start = pos;
                    prev = pos;
                }
                if (failed) break;
                if (check_only) return true;
                string masks = "";
                for (int n = 0; n < prev - start + 1; n++) masks += replace_str;
                // The next pass starts again at 0, so callers must not pass a mask that the word
                // itself can match, or the loop may not end.
                content = content.Substring(0, start) + masks + content.Substring(prev + 1);
                outcome = true;
            }
        }
        result_str = content;
        return outcome;
    }

    private static int FirstFrom(string text, char c, int from)
    {
        char upper = char.ToUpperInvariant(c);
        for (int i = from; i < text.Length; i++)
        {
            if (char.ToUpperInvariant(text[i]) == upper) return i;
        }
        return -1;
    }
}
