/*
 * Pins down which arguments WordFilter.filter refuses, with which exception, and in what order it
 * looks at them. A null text fails even with an empty word list, while the mask is checked only
 * when there are words.
 */
using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

public class WordFilterErrorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_null_text_is_refused_even_without_words(bool trim)
    {
        var e = Assert.Throws<ArgumentNullException>(() => WordFilter.filter([], null!, out _, bTrim: trim));
        Assert.Equal("content", e.ParamName);
        Assert.Throws<ArgumentNullException>(() => WordFilter.filter(null!, out _));
    }

    [Fact]
    public void A_null_mask_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => WordFilter.filter(["X"], "X", out _, replace_str: null!));
    }

    [Fact]
    public void An_empty_mask_is_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => WordFilter.filter(["X"], "X", out _, replace_str: ""));
        Assert.IsNotType<ArgumentNullException>(e);
    }

    [Fact]
    public void Without_words_the_mask_is_not_looked_at()
    {
        Assert.False(WordFilter.filter([], "X", out string output, replace_str: ""));
        Assert.Equal("X", output);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("y")]
    [InlineData("#Y")]
    [InlineData("文中")]
    public void A_mask_that_a_word_would_match_is_refused(string mask)
    {
        // One shared character is enough, in either case and any order: "x" meets X, "#Y" holds Y,
        // and "文中" shares both characters of "中文".
        string[] words = ["*XY*", "中文"];
        var e = Assert.Throws<ArgumentException>(() => WordFilter.filter(words, "abc", out _, replace_str: mask));
        Assert.Equal("replace_str", e.ParamName);
    }

    [Fact]
    public void A_mask_removed_from_the_words_first_is_allowed()
    {
        // Removing the mask comes before the check: "*XY*" without X is "*Y*", which no longer
        // collides, and "XaYa" without "a" matches as XY.
        Assert.False(WordFilter.filter(["*XY*", "中文"], "abc", out _, replace_str: "X"));
        Assert.True(WordFilter.filter(["XaYa"], "XY", out string output, replace_str: "a"));
        Assert.Equal("aa", output);
    }

    [Fact]
    public void A_null_entry_fails_when_it_is_reached()
    {
        string[] words = ["X", null!, "Y"];
        // The match on X does not end a masking run, so the null entry is reached; check_only
        // returns at X, before it.
        Assert.Throws<NullReferenceException>(() => WordFilter.filter(words, "XY", out _));
        Assert.True(WordFilter.filter(words, "XY", out _, check_only: true));
    }
}
