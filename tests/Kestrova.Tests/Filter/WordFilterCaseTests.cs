/*
 * Runs one table of cases through two implementations, WordFilter.filter and the StepwiseFilter
 * reference, against the same expected verdict and text. The second run matters because the
 * differential tests take their expected output from that reference. A change to a matching rule
 * therefore has to reach both implementations and the rows here.
 */
using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

/// <summary>The matcher's rules, each as a small table of words and a text.</summary>
public class WordFilterCaseTests
{
    /// <summary>
    /// Result says whether a word was found and Output is the text handed back. Deep is the largest
    /// number of characters allowed between two neighbouring characters of a word: at 1, XzY
    /// matches XY and XzzY does not. The mask is written once for each character of the matched
    /// span, so "##" over XzY gives six characters. CheckOnly reports a match but leaves the text
    /// unmasked. Words may be null, which finds nothing yet still trims when asked.
    /// </summary>
    public sealed record Case(string[]? Words, string Content, bool Result, string Output,
        int Deep = 1, bool CheckOnly = false, bool Trim = false, string Mask = "*");

    private static readonly string[] XY = ["XY"];

    /// <summary>
    /// Words are applied in table order to text already masked by earlier ones. With XY, XZ, XY on
    /// XZqXY, the first XY starts at the first X, finds Y three characters away and gives up; XZ
    /// masks that X, and the repeated XY then matches at the end, giving **q**. Giving up is final
    /// for that pass: XzzYXY stays whole although XY stands at its end. Inserted masks count as
    /// text, so once Z in XZY has become ##, X and Y are two apart and no longer match.
    /// </summary>
    public static TheoryData<string, Case> Cases => new()
    {
        { "empty text", new(XY, "", false, "") },
        { "white space only, trimmed", new(XY, " \t\u3000 ", false, "", Trim: true) },
        { "white space only, kept", new(XY, " \t\u3000 ", false, " \t\u3000 ") },
        { "trim takes the ideographic space, not a zero-width one", new(["中"], "\u3000中\u200B\u3000", true, "*\u200B", Trim: true) },
        { "one-character word masks every occurrence", new(["中"], "中国中文中", true, "*国*文*") },
        { "one-character word with a longer mask", new(["中"], "中国中", true, "##国##", Mask: "##") },
        { "one character between", new(XY, "XzY", true, "***") },
        { "two characters between", new(XY, "XzzY", false, "XzzY") },
        { "adjacent", new(XY, "XY", true, "**") },
        { "deep 0, one between", new(XY, "XzY", false, "XzY", Deep: 0) },
        { "deep 0, adjacent", new(XY, "aXYb", true, "a**b", Deep: 0) },
        { "deep 3 spans three", new(XY, "XzzzY", true, "*****", Deep: 3) },
        { "deep int.MaxValue spans any gap", new(["XYZ"], "aXqqqqqqYqqqqqqqqqqZb", true, "a*******************b", Deep: int.MaxValue) },
        { "deep int.MaxValue adjacent", new(XY, "XY", true, "**", Deep: int.MaxValue) },
        { "deep int.MaxValue - 1 spans any gap", new(XY, "XzzzzzzzzzzzzY", true, "**************", Deep: int.MaxValue - 1) },
        { "deep int.MaxValue still needs the order", new(XY, "YzX", false, "YzX", Deep: int.MaxValue) },
        { "negative deep stops two-character words", new(XY, "XY", false, "XY", Deep: -1) },
        { "negative deep keeps one-character words", new(["X", "YZ"], "XYZ", true, "*YZ", Deep: -1) },
        { "no backtracking", new(XY, "XzzYXY", false, "XzzYXY") },
        { "later characters taken at their first occurrence", new(["XYZ"], "XYqqZYZ", false, "XYqqZYZ") },
        { "repeated passes mask the whole text", new(XY, "XYXY", true, "****") },
        { "span keeps what lies outside", new(["XYZ"], "aXbYcZd", true, "a*****d") },
        { "Latin letters in either case", new(["ab"], "xAbyaBz", true, "x**y**z") },
        { "masks replace the text's own case", new(["AB"], "ab", true, "**") },
        { "non-Latin case folding", new(["σ"], "ΣΑΣ", true, "*Α*") },
        { "asterisks leave the word under the default mask", new(["*X*Y*"], "XzY", true, "***") },
        { "asterisks stay part of the word under another mask", new(["X*Y"], "XzY", false, "XzY", Mask: "#") },
        { "asterisks must then occur in the text", new(["X*Y"], "X*Y", true, "###", Mask: "#") },
        { "another mask leaves the word", new(["X-Y"], "XzY", true, "---", Mask: "-") },
        { "empty entries are skipped", new(["", "X"], "X", true, "*") },
        { "entries of masks only are skipped", new(["**", "X"], "**X", true, "***") },
        { "entries of longer masks only are skipped", new(["abab", "X"], "X", true, "ab", Mask: "ab") },
        { "an earlier mask stops a later word", new(["Y", "XY"], "XY", true, "X*") },
        { "a repeat finds nothing more", new(["XY", "XY"], "XYz", true, "**z") },
        { "a repeat matches once its anchor was masked", new(["XY", "XZ", "XY"], "XZqXY", true, "**q**") },
        { "check only stops at the first match", new(["Q", "XY"], "XzY", true, "XzY", CheckOnly: true) },
        { "check only without a match", new(["Q"], "XzY", false, "XzY", CheckOnly: true) },
        { "check only returns the trimmed text", new(XY, "  XY ", true, "XY", CheckOnly: true, Trim: true) },
        { "two-character mask doubles the span", new(XY, "aXzYb", true, "a######b", Mask: "##") },
        { "a longer mask is resumed after", new(XY, "XYXY", true, "########", Mask: "##") },
        { "three-character mask triples the span", new(XY, "aXzYb", true, "a#@##@##@#b", Mask: "#@#") },
        { "three-character mask, twice, keeps the text between", new(XY, "cXYqXYd", true, "cabcabcqabcabcd", Mask: "abc") },
        { "four-character mask on a one-character word", new(["中"], "中国中", true, "[..]国[..]", Mask: "[..]") },
        { "a later word masks before an earlier longer mask", new(["Y", "X"], "XaYbX", true, "##a##b##", Mask: "##") },
        { "a longer mask counts in full between a later word's characters", new(["Z", "XY"], "XZY", true, "X##Y", Mask: "##") },
        { "characters outside the BMP match unit by unit", new(["\uD83D"], "a\uD83D\uDE00", true, "a*\uDE00") },
        { "no table", new(null, " XY ", false, "XY", Trim: true) },
        { "empty table", new([], "XY", false, "XY") },
    };

    /// <summary>
    /// The rows are built anew at each read of Cases, but many share the one XY array.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Filter_follows_the_rules(string name, Case c)
    {
        bool result = WordFilter.filter(c.Words, c.Content, out string output, c.Deep, c.CheckOnly, c.Trim, c.Mask);
        // The text is compared first because its message quotes what came back, which tells more
        // than a wrong verdict.
        Assert.True(c.Output == output, $"{name}: \"{output}\"");
        Assert.True(c.Result == result, name);
    }

    /// <summary>
    /// If a row fails here and passes above, the reference has drifted and not the filter; if it
    /// fails in both, look at the row's expectation first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_stepwise_reference_agrees(string name, Case c)
    {
        bool result = StepwiseFilter.Run(c.Words, c.Content, out string output, c.Deep, c.CheckOnly, c.Trim, c.Mask);
        Assert.True(c.Output == output && c.Result == result, name);
    }
}
