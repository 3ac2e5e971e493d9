/*
 * Checks the stateless helpers of CommonData: rectangle overlap, two curve functions, digit
 * grouping and a few small values. Each test calls the static method directly with literal input,
 * so there is no setup, shared state or required order. The curve results are compared to four
 * decimals because they are floats.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

public sealed class CommonDataShapesAndTextTests
{
    /// <summary>
    /// Overlap needs a shared area: rectangles that only touch at x = 10 or y = 10 give false,
    /// while a start at 9.5 against an edge at 10 gives true. Swapped pairs show that argument
    /// order does not matter.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false)]
    [InlineData(0, 0, 10, 2, 0, 5, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 0, 10, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 5, 5, 1, 20, true)]
    [InlineData(5, 5, 1, 20, 0, 0, 10, 10, true)]
    [InlineData(0, 0, 10, 10, 2, 2, 3, 3, true)]
    [InlineData(0, 0, 10, 10, 9.5f, 9.5f, 10, 10, true)]
    [InlineData(20, 0, 5, 5, 0, 0, 10, 10, false)]
    public void RectangleOverlap(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, bool overlap)
    {
        Assert.Equal(overlap, CommonData.IsCollisionWIthRect(new Rect(x1, y1, w1, h1), new Rect(x2, y2, w2, h2)));
    }

    [Fact]
    public void LineAndParabolaPassThroughTheirPoints()
    {
        Assert.Equal(50f, CommonData.LinearFunc(0, 10, 0, 100, 5), 4);
        // x = -2 lies outside 0 to 10 and is extrapolated at slope 10, not clamped.
        Assert.Equal(-20f, CommonData.LinearFunc(0, 10, 0, 100, -2), 4);

        // The curve has the value 1 at x = 0 and x = 4 and peaks at 5 midway. At x = 1 it gives 5
        // - (1 - 2)² = 4.
        Assert.Equal(1f, CommonData.ParabolaFunc(0, 4, 1, 5, 0), 4);
        Assert.Equal(1f, CommonData.ParabolaFunc(0, 4, 1, 5, 4), 4);
        Assert.Equal(5f, CommonData.ParabolaFunc(0, 4, 1, 5, 2), 4);
        Assert.Equal(4f, CommonData.ParabolaFunc(0, 4, 1, 5, 1), 4);
    }

    /// <summary>
    /// Groups of three are counted from the right and a leading minus is not counted, so "-123456"
    /// gets no comma after its sign. Letters are grouped like digits, so the text is not parsed as
    /// a number.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("123", "123")]
    [InlineData("-123", "-123")]
    [InlineData("1234", "1,234")]
    [InlineData("-1234", "-1,234")]
    [InlineData("123456", "123,456")]
    [InlineData("-123456", "-123,456")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("abcdefg", "a,bcd,efg")]
    public void ThousandsSeparators(string text, string grouped)
    {
        Assert.Equal(grouped, CommonData.SplitStr(text));
    }

    [Fact]
    public void SmallValueHelpers()
    {
        var list = new List<int> { 3, 8, -1 };
        Assert.True(CommonData.IsHaveSameValue(list, 8));
        Assert.False(CommonData.IsHaveSameValue(list, 4));
        Assert.Equal(255, CommonData.PeoAttrMax());
        Assert.Equal(255, CommonData.PetsAttrMax());
        Assert.Equal("vindral", CommonData.GetAppName());
    }
}
