/*
 * Checks how text is broken into lines and how a label's height follows from that. Expected lines
 * are joined with a bar to keep the cases readable, and the approximate measurer makes widths
 * simple to work out without a real font.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class TextLayoutTests
{
    // the approximate measurer: a CJK character is one em (40), anything else half an em
    private static readonly ApproximateTextMeasurer Measurer = new();

    /// <summary>
    /// A line may fill the width exactly: "No.12: 中" is 7 × 20 + 40 = 180. The space at a break is
    /// dropped, and a word wider than the line is cut, as in "abcde|fghij".
    /// </summary>
    [Theory]
    [InlineData("抽奖完毕", 100, "抽奖|完毕")]
    [InlineData("一等奖：电视机", 120, "一等|奖：电|视机")]
    [InlineData("hello world", 150, "hello|world")]
    [InlineData("hello world", 220, "hello world")]
    [InlineData("abcdefghij", 100, "abcde|fghij")]
    [InlineData("go abcdefghij", 100, "go|abcde|fghij")]
    [InlineData("No.12: 中奖", 180, "No.12: 中|奖")]
    [InlineData("No.12: 中奖", 160, "No.12:|中奖")]
    [InlineData("奖品TV机", 100, "奖品|TV机")]
    [InlineData("第一行\n第二行", 1000, "第一行|第二行")]
    [InlineData("", 100, "")]
    public void WrapsBetweenCjkCharactersAndAtSpaces(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join("|", TextLayout.Wrap(text, width, 40, Measurer)));
    }

    /// <summary>
    /// A mark that may not start a line takes the character before it along. In "抽奖！！！" at 80 the
    /// break falls before 奖, and the second line runs to 160, wider than allowed, rather than begin
    /// with a mark.
    /// </summary>
    [Theory]
    [InlineData("很遗憾，您未能抽中任何奖品！", 160, "很遗憾，|您未能抽|中任何奖|品！")]
    [InlineData("很遗憾，您未能抽中任何奖品！", 120, "很遗|憾，您|未能抽|中任何|奖品！")]
    [InlineData("抽中了「一等奖」。", 120, "抽中了|「一等|奖」。")]
    [InlineData("奖品（电视）", 120, "奖品|（电|视）")]
    [InlineData("第一行！\n第二行", 1000, "第一行！|第二行")]
    [InlineData("共3人,恭喜", 120, "共3人,|恭喜")]
    [InlineData("抽奖！！！", 80, "抽|奖！！！")]
    [InlineData("go (abc)", 100, "go|(abc)")]
    public void ClosingMarksNeverStartALineNorOpeningBracketsEndOne(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join("|", TextLayout.Wrap(text, width, 40, Measurer)));
    }

    [Fact]
    public void AtEveryWidthTheSorryMessageKeepsItsPunctuationOffTheLineStarts()
    {
        const string text = "很遗憾，您未能抽中任何奖品！";
        for (float width = 80; width <= 600; width += 10)
        {
            var lines = TextLayout.Wrap(text, width, 40, Measurer);
            // The text has no spaces to drop, so the lines joined together must give it back
            // whole.
            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines, l => Assert.False(TextLayout.CannotStartLine(l[0]), $"\"{l}\" at width {width}"));
        }
    }

    [Fact]
    public void LabelPreferredHeightCountsTheWrappedLines()
    {
        using var host = new HeadlessHost();
        var obj = host.Scene.Root.AddChild("label");
        obj.Rect.SizeDelta = new System.Numerics.Vector2(100, 10);
        var label = obj.AddComponent(new Label { Text = "抽奖完毕抽奖", FontSize = 40 });
        // Two characters of 40 fit into 100, so six make three lines, each 50 high at font size
        // 40.
        Assert.Equal(3 * 50, label.PreferredHeight);
        label.Wrap = false;
        Assert.Equal(50, label.PreferredHeight);
    }
}
