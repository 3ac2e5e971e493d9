using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public sealed class TextLayoutTests
{
    // the approximate measurer: a CJK character is one em (40), anything else half an em
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Theory]
    [InlineData("抽奖完毕", 100, "抽奖|完毕")]
    [InlineData("一等奖：电视机", 120, "一等奖|：电视|机")]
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

    [Fact]
    public void LabelPreferredHeightCountsTheWrappedLines()
    {
        using var host = new HeadlessHost();
        var obj = host.Scene.Root.AddChild("label");
        obj.Rect.SizeDelta = new System.Numerics.Vector2(100, 10);
        var label = obj.AddComponent(new Label { Text = "抽奖完毕抽奖", FontSize = 40 });
        Assert.Equal(3 * 50, label.PreferredHeight);
        label.Wrap = false;
        Assert.Equal(50, label.PreferredHeight);
    }
}
