/*
 * Checks the number dialog, in which an input field and a slider show the same number. Request
 * builds a PoNumBoxInfo with a range, a current value and, if a list is given, a handler that
 * records the reported values. The tests change the number from one side, by text or by slider,
 * and check that the other side follows, that typed values are held within the range and that text
 * without a number is ignored.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class PopNumBoxUITests : IDisposable
{
    private readonly DialogFixture f = new();

    public void Dispose() => f.Dispose();

    private PoNumBoxInfo Request(long min, long max, long cur, List<long>? changes = null)
    {
        var info = new PoNumBoxInfo("");
        // Only the first caption is set, which is why button 0 shows and button 1 doesn't.
        info.btnTitle![0] = "确  定";
        info.SetMinNum(min);
        info.SetMaxNum(max);
        info.SetCurNum(cur);
        if (changes != null)
            info.onNumClickEvent = v =>
            {
                changes.Add(v);
                return 0;
            };
        return info;
    }

    [Fact]
    public void ShowSetsTheRangeAndTheDefaultTitle()
    {
        f.NumBox.Show(Request(5, 80, 12));
        Assert.True(f.NumBox.SceneObject.ActiveSelf);
        Assert.Equal("提  示", f.NumBox.TitleText.Text);
        Assert.Equal((5f, 80f, 12f), (f.NumBox.NumSlider.MinValue, f.NumBox.NumSlider.MaxValue, f.NumBox.NumSlider.Value));
        Assert.True(f.NumBox.Button(0).SceneObject.ActiveSelf);
        Assert.False(f.NumBox.Button(1).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// One case below the range, one above, one inside, and one where the lower bound isn't zero:
    /// 30 in 40 to 50 becomes 40.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "-7", 0)]
    [InlineData(0, 50, "80", 50)]
    [InlineData(0, 50, "30", 30)]
    [InlineData(40, 50, "30", 40)]
    public void ATypedNumberIsKeptWithinTheRange(long min, long max, string typed, long expected)
    {
        var changes = new List<long>();
        // The start value, 10 or 45, lies inside the range and differs from each expected result,
        // so a number that was never applied would fail.
        f.NumBox.Show(Request(min, max, min == 0 ? 10 : 45, changes));
        f.NumBox.Input.Text = typed;
        f.NumBox.EndInputNumEvent();
        Assert.Equal(expected, f.NumBox.GetCurNum());
        Assert.Equal(expected.ToString(), f.NumBox.Input.Text);
        Assert.Equal(expected, (long)f.NumBox.NumSlider.Value);
        Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void TypingIntoTheFieldAndPressingEnterAppliesTheNumber()
    {
        f.NumBox.Show(Request(0, 50, 10));
        f.Host.Tap(f.NumBox.Input.SceneObject);
        // Emptied first so that the entry is exactly 77, whatever Show put there.
        f.NumBox.Input.Text = "";
        f.Host.Type("77");
        f.Host.Press(Key.Enter);
        Assert.Equal(50, f.NumBox.GetCurNum());
        Assert.Equal("50", f.NumBox.Input.Text);
    }

    [Fact]
    public void TextThatIsNoNumberChangesNothing()
    {
        var changes = new List<long>();
        f.NumBox.Show(Request(0, 50, 10, changes));
        // Drops what was reported while the dialog opened, so the check at the end covers the edit
        // alone.
        changes.Clear();
        // A lone minus sign can't be parsed; the text stays as typed and the slider keeps its 10.
        f.NumBox.Input.Text = "-";
        f.NumBox.EndInputNumEvent();
        Assert.Equal("-", f.NumBox.Input.Text);
        Assert.Equal(10f, f.NumBox.NumSlider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void MovingTheSliderWritesTheTruncatedValueIntoTheField()
    {
        f.NumBox.Show(Request(0, 50, 10));
        // With whole numbers off the slider can hold 23.8. Rounding would give 24, so 23 shows
        // that the fraction is cut off.
        f.NumBox.NumSlider.WholeNumbers = false;
        f.NumBox.NumSlider.Value = 23.8f;
        Assert.Equal(23, f.NumBox.GetCurNum());
        Assert.Equal("23", f.NumBox.Input.Text);
    }
}
