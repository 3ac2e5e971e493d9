/*
 * Checks TextLayout.Wrap and TextLayout.IsCjk at their edges: line ends, widths that are zero,
 * negative or infinite, and the codepoints on both sides of each CJK block. The tests share one
 * ApproximateTextMeasurer and font size 40, so a CJK character counts 40 and another 20. Expected
 * widths and breaks can therefore be worked out by hand.
 */
using System.Text;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class TextLayoutEdgeTests
{
    // a CJK character is one em (40), anything else half an em
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1000f)]
    public void WindowsLineEndsBreakLikeLineFeedsAtAnyWidthAndLeaveNoCarriageReturn(float width)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        // The widest line is three CJK characters and three others, 3 × 40 + 3 × 20 = 180, so 1000
        // holds it and the other widths set no limit. The blank line between the two line ends
        // stays, with width 0.
        TextLayout.Wrap("第一行\r\n第二行 ok\r\n\r\n末", width, 40, Measurer, lines, widths);
        Assert.Equal(["第一行", "第二行 ok", "", "末"], lines);
        Assert.Equal([120f, 180f, 0f, 40f], widths);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-40f)]
    [InlineData(float.PositiveInfinity)]
    public void AWidthOfNothingOrNoLimitBreaksOnlyAtLineFeeds(float width) =>
        Assert.Equal(["抽奖 完毕，很遗憾 no luck", "二"], TextLayout.Wrap("抽奖 完毕，很遗憾 no luck\n二", width, 40, Measurer));

    /// <summary>The ends of each CJK block, and the characters just outside them.</summary>
    [Theory]
    [InlineData(0x2E80, true)] [InlineData(0x9FFF, true)] [InlineData(0x4E2D, true)]
    [InlineData(0xAC00, true)] [InlineData(0xD000, true)] [InlineData(0xD7AF, true)]
    [InlineData(0xF900, true)] [InlineData(0xFAFF, true)]
    [InlineData(0xFE30, true)] [InlineData(0xFE4F, true)]
    [InlineData(0xFF00, true)] [InlineData(0xFFEF, true)]
    [InlineData(0x20000, true)] [InlineData(0x3FFFF, true)]
    [InlineData(0x2E7F, false)] [InlineData(0xA000, false)] [InlineData(0xABFF, false)] [InlineData(0xD7B0, false)]
    [InlineData(0xE000, false)] [InlineData(0xF8FF, false)] [InlineData(0xFB00, false)] [InlineData(0xFE2F, false)]
    [InlineData(0xFE50, false)] [InlineData(0xFEFF, false)] [InlineData(0xFFF0, false)] [InlineData(0x1FFFF, false)]
    [InlineData(0x40000, false)]
    public void ACjkCharacterIsAnEmWideAndBreaksFromItsNeighbours(int codepoint, bool cjk)
    {
        string c = char.ConvertFromUtf32(codepoint);
        Assert.Equal(cjk, TextLayout.IsCjk(new Rune(codepoint)));
        // 0x1FFFF takes two UTF-16 units yet must measure 20, so the measurer has to count
        // codepoints.
        Assert.Equal(cjk ? 40f : 20f, Measurer.MeasureWidth(c, 40));
        // three of them after a short word, in a line that holds the word and two CJK characters
        var lines = TextLayout.Wrap("ab" + c + c + c, 120, 40, Measurer);
        // The word takes 40. Two CJK characters fill the line to exactly 120, which still fits,
        // and the third wraps; three narrow characters make only 100.
        Assert.Equal(cjk ? ["ab" + c + c, c] : ["ab" + c + c + c], lines);
    }
}
