/*
 * Draws random word tables, texts, gaps and masks and requires WordFilter.filter to give the same
 * text and verdict as StepwiseFilter.Run. Tables that clash with the mask must instead raise
 * ArgumentException and are not counted as compared. Trimming is off in these trials.
 */
using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

/// <summary>
/// The buffer-based filter against the stepwise reference on random texts over a small alphabet, with masks
/// of one to four characters and some texts long enough to grow the buffer more than once.
/// </summary>
public class WordFilterDifferentialTests
{
    /// <summary>
    /// So few characters make matches, near misses and text that already looks like a mask
    /// frequent. The hyphen is missing from the word alphabet, so the masks "-" and "--" never
    /// clash with a table.
    /// </summary>
    private const string TextAlphabet = "XYZxyz中文*#-";
    private const string WordAlphabet = "XYZxy中文*#";
    /// <summary>
    /// A position plus a gap near int.MaxValue would overflow a plain int sum; -1 allows not even
    /// adjacent characters.
    /// </summary>
    private static readonly int[] Deeps = [-1, 0, 1, 2, 3, int.MaxValue - 1, int.MaxValue];
    private static readonly string[] Masks = ["*", "#", "-", "#-", "--", "中", "-#-", "***", "#--#", "中-*文"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Output_equals_the_reference(int seed)
    {
        var random = new Random(seed);
        int compared = 0;
        for (int trial = 0; trial < 3000; trial++)
        {
            string[] words = RandomWords(random);
            // About one text in four has 40 to 159 characters, the others 0 to 39.
            string content = RandomText(random, random.Next(4) == 0 ? random.Next(40, 160) : random.Next(0, 40));
            int deep = Deeps[random.Next(Deeps.Length)];
            bool checkOnly = random.Next(5) == 0;
            string mask = Masks[random.Next(Masks.Length)];
            string trial1 = $"seed {seed} trial {trial}: [{string.Join(",", words)}] \"{content}\" deep {deep} mask \"{mask}\"";

            if (!MaskAllowed(words, mask))
            {
                Assert.Throws<ArgumentException>(() => WordFilter.filter(words, content, out _, deep, checkOnly, false, mask));
                continue;
            }
            bool expected = StepwiseFilter.Run(words, content, out string expectedOutput, deep, checkOnly, false, mask);
            bool actual = WordFilter.filter(words, content, out string output, deep, checkOnly, false, mask);
            Assert.True(expectedOutput == output, trial1 + $" gave \"{output}\", expected \"{expectedOutput}\"");
            Assert.True(expected == actual, trial1);
            compared++;
        }
        // Keeps the test from passing on rejected tables alone: over 2000 of the 3000 trials must
        // reach the comparison.
        Assert.True(compared > 2000, $"only {compared} trials compared");
    }

    /// <summary>
    /// States which tables are accepted: whole masks are taken out of a word first, then no
    /// character left may occur in the mask, in either case. With mask "#-", "#X" is refused
    /// because # remains; with mask "#", it leaves only X and is accepted.
    /// </summary>
    private static bool MaskAllowed(string[] words, string mask)
    {
        string upperMask = mask.ToUpperInvariant();
        return words.All(w => w.Replace(mask, "").All(c => !upperMask.Contains(char.ToUpperInvariant(c))));
    }

    private static string[] RandomWords(Random random)
    {
        // Up to seven words of up to three characters, so empty tables, empty entries and repeated
        // words turn up too.
        var words = new string[random.Next(0, 8)];
        for (int i = 0; i < words.Length; i++)
        {
            int length = random.Next(0, 4);
            var chars = new char[length];
            for (int k = 0; k < length; k++) chars[k] = WordAlphabet[random.Next(WordAlphabet.Length)];
            words[i] = new string(chars);
        }
        return words;
    }

    private static string RandomText(Random random, int length)
    {
        var chars = new char[length];
        for (int k = 0; k < length; k++) chars[k] = TextAlphabet[random.Next(TextAlphabet.Length)];
        return new string(chars);
    }
}
