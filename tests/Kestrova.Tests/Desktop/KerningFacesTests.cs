using System.Text;
using FontStashSharp;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

/// <summary>
/// Kerning with fonts that have it (the Chinese font has none): a pair is kerned only within one face, by that face's
/// own value, however many pairs went through the measurer's kerning table before.
/// </summary>
public sealed class KerningFacesTests
{
    private static readonly byte[] Sans = File.ReadAllBytes(CraftedFonts.Sans);
    private static readonly byte[] Bold = File.ReadAllBytes(CraftedFonts.SansBold);

    /// <summary>A face of Sans that maps only 'a' and 'v', to the glyphs of 'A' and 'V'.</summary>
    private static byte[] SmallCapitals() => CraftedFonts.WithCharacterMap(Sans,
        new Dictionary<char, int> { ['a'] = CraftedFonts.Glyph(Sans, 'A'), ['v'] = CraftedFonts.Glyph(Sans, 'V') });

    private static FontSet SmallCapitalsThenBold() =>
        new([new FontFace("small capitals", 0, SmallCapitals()), new FontFace(CraftedFonts.SansBold, 0, Bold)]);

    private static float Alone(FontSet fonts, string text)
    {
        using var fresh = new TrueTypeTextMeasurer(fonts);
        return fresh.MeasureWidth(text, 400);
    }

    [Fact]
    public void KerningStaysThatOfThePairAfterThousandsOfOtherPairs()
    {
        var fonts = new FontSet([new FontFace(CraftedFonts.Sans, 0, Sans)]);
        using var m = new TrueTypeTextMeasurer(fonts);
        using var system = new FontSystem();
        system.AddFont(Sans);
        var font = system.GetFont(40);
        string[] kerned = ["AV", "To", "Wa", "LT", "Ty.", "AVATAR"];
        Assert.All(kerned, k => Assert.True(m.Kerning(new Rune(k[0]), new Rune(k[1]), 40) < 0, k));
        foreach (var k in kerned) Assert.Equal(font.MeasureString(k).X, m.MeasureWidth(k, 40));

        string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz.,;:-'\"0123456789ÀÉÎÕÜàéîõü";
        // every pair, measured twice, as the renderer draws it: a pair whose slot another took is not given that one's kerning
        var wrong = new List<string>();
        for (int round = 0; round < 2; round++)
            foreach (char a in chars)
                foreach (char b in chars)
                {
                    string pair = string.Concat(a, b);
                    if (m.MeasureWidth(pair, 40) != font.MeasureString(pair).X) wrong.Add(pair);
                }
        Assert.Empty(wrong);
        foreach (var k in kerned) Assert.Equal(font.MeasureString(k).X, m.MeasureWidth(k, 40));
    }

    [Fact]
    public void APairFromTwoFacesIsNotKernedThoughItsGlyphNumbersKernInTheSecond()
    {
        var fonts = SmallCapitalsThenBold();
        using var m = new TrueTypeTextMeasurer(fonts);
        // 'a' is Sans's glyph of 'A', 'V' comes from Bold, where that glyph number followed by V's is kerned
        Assert.True(m.Kerning(new Rune('A'), new Rune('V'), 40) < 0);
        Assert.Equal(0, m.Kerning(new Rune('a'), new Rune('V'), 40));
        Assert.Equal(m.MeasureWidth("a", 40) + m.MeasureWidth("V", 40), m.MeasureWidth("aV", 40));
    }

    [Fact]
    public void TheSameGlyphPairInTwoFacesKeepsEachFacesKerning()
    {
        var fonts = SmallCapitalsThenBold();
        float av = Alone(fonts, "av"), upper = Alone(fonts, "AV");
        // Sans kerns its A and V otherwise than Bold does its own (seen at a large size), and the two fonts number the glyphs alike
        using (var probe = new TrueTypeTextMeasurer(fonts))
            Assert.NotEqual(probe.Kerning(new Rune('a'), new Rune('v'), 400), probe.Kerning(new Rune('A'), new Rune('V'), 400));
        Assert.Equal(CraftedFonts.Glyph(Sans, 'A'), CraftedFonts.Glyph(Bold, 'A'));

        using var m = new TrueTypeTextMeasurer(fonts);
        Assert.Equal(av, m.MeasureWidth("av", 400));
        Assert.Equal(upper, m.MeasureWidth("AV", 400));
        Assert.Equal(av, m.MeasureWidth("av", 400));
    }

    [Fact]
    public void ACharacterNoFaceHasWithoutAMissingGlyphBoxTakesNoRoom()
    {
        // the small face has no box to draw in its place
        var fonts = new FontSet([new FontFace("small capitals", 0, SmallCapitals())]);
        using var m = new TrueTypeTextMeasurer(fonts);
        Assert.False(m.HasGlyph(FontSet.MissingCharacter));
        Assert.Equal(m.MeasureWidth("av", 40), m.MeasureWidth("a\U0010FFFDv", 40));
        Assert.Equal(0, m.MeasureWidth("\U0010FFFD", 40));
        Assert.Equal(0, m.Kerning(new Rune(0x10FFFD), new Rune(0x10FFFD), 40));
        Assert.Equal(0, m.Kerning(new Rune('a'), new Rune(0x10FFFD), 40));
    }
}
