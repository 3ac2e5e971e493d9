/*
 * Checks which answers the choice dialog sends to its handler and that a toast lets taps through
 * to what lies behind it. xUnit makes a new instance for each test, so each gets its own
 * DialogFixture and disposes it afterwards.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class ChoiceAndToastTests : IDisposable
{
    private readonly DialogFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheChoiceDialogShowsCaptionsWithTheirTipsAndCancelOrEscapeSendsMinusOne()
    {
        var pressed = new List<int>();
        // Caption 1 is empty and caption 3 is absent, so both buttons must be hidden. Tips stop at
        // index 1, so button 2 must show an empty one.
        var info = new PopBoxInfo2("") { btnTitle = new[] { "甲", "", "丙" }, btnDes = new[] { "一", "二" } };
        info.onClickEvent = i =>
        {
            pressed.Add(i);
            return 1;
        };
        f.Choice.Show(info);
        f.Host.Step();
        Assert.Equal("提  示", f.Choice.TitleText.Text);
        Assert.Equal(new[] { true, false, true, false }, Enumerable.Range(0, 4).Select(i => f.Choice.Button(i).SceneObject.ActiveSelf));
        Assert.Equal("一", f.Choice.Button(0).SceneObject.Require("tips").RequireComponent<Label>().Text);
        Assert.Equal("", f.Choice.Button(2).SceneObject.Require("tips").RequireComponent<Label>().Text);
        f.Host.Tap(f.Choice.Button(2).SceneObject);
        f.Choice.CancelClick();
        // Escape presses the cancel button
        f.Host.Press(Key.Escape);
        // The tap sends index 2, then CancelClick and Escape send -1 each.
        Assert.Equal(new[] { 2, -1, -1 }, pressed);
        Assert.True(f.Choice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheToastDoesNotTakeThePointer()
    {
        f.Toast.Show("抽奖完毕", LogType.LogType_good);
        f.Host.Step();
        f.Host.Tap(f.Toast.DesText.SceneObject);
        Assert.Equal(1, f.BehindClicks);
        Assert.True(f.Toast.SceneObject.ActiveSelf);
    }
}
