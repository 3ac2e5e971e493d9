using System.Text;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>
/// Wrapping with kerning at every pair, also between a character and a blank or across a CJK boundary, which the
/// installed fonts never give: the lines are still those that measuring each candidate line whole gives.
/// </summary>
public sealed class WrapKerningTests
{
    /// <summary>Half an em a character, a CJK one an em, and a kerning of up to a twentieth of an em for each pair, in whole units.</summary>
    private sealed class KernedEverywhere : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize)
        {
            float w = 0;
            Rune? previous = null;
            foreach (var r in text.EnumerateRunes())
            {
                w += (TextLayout.IsCjk(r) ? 1f : 0.5f) * fontSize;
                if (previous is { } p) w += Kern(p, r) * fontSize / 40;
                previous = r;
            }
            return w;
        }

        private static int Kern(Rune left, Rune right) => (left.Value * 7 + right.Value) % 5 - 2;

        // the interface's own kerning: what the pair adds to its two widths
        public float LineHeight(float fontSize) => fontSize;
    }

    private const string Pieces = "抽 奖 中 一等奖 很遗憾 Luck go abcdefghijklmnopqrstuvwxyz No.12: AV To Wa ， 。 ！ 「 」 （ ） , . ( ) \n \r\n 🎉 e\u0301";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomTextsBreakAsMeasuringEachLineWholeDoes(int seed)
    {
        ITextMeasurer m = new KernedEverywhere();
        Assert.NotEqual(0, m.Kerning(new Rune('中'), new Rune(' '), 40));
        var random = new Random(seed);
        var pieces = Pieces.Split(' ');
        for (int n = 0; n < 60; n++)
        {
            var text = new StringBuilder();
            int count = random.Next(0, 30);
            for (int i = 0; i < count; i++)
            {
                // blanks before a piece too, so a text or a paragraph may begin with them
                text.Append(random.Next(4) == 0 ? "  " : "").Append(pieces[random.Next(pieces.Length)]).Append(random.Next(3) == 0 ? " " : "");
            }
            string s = text.ToString();
            foreach (float width in new[] { 60f, 133.5f, 200f, 400f })
                foreach (float size in new[] { 20f, 40f })
                    Assert.Equal(WrapReferenceTests.Reference.Wrap(s, width, size, m), TextLayout.Wrap(s, width, size, m));
        }
    }

    [Theory]
    [InlineData("  抽奖完毕", 100)]
    [InlineData("  Luck go", 100)]
    [InlineData("中  文  字", 100)]
    [InlineData("中 文 字 ，", 90)]
    public void LeadingAndInnerBlanksBreakAsMeasuringEachLineWholeDoes(string text, float width)
    {
        ITextMeasurer m = new KernedEverywhere();
        Assert.Equal(WrapReferenceTests.Reference.Wrap(text, width, 40, m), TextLayout.Wrap(text, width, 40, m));
    }
}
