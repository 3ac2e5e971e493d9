/*
 * Shows message dialogs with varied requests and checks what the user would see: title, visible
 * buttons, button width, and the place and scrolling of the message. Request fills in captions
 * from the first button on, and Shown reads back which of the eight buttons are active. Taps go
 * through the host of the DialogFixture, which also counts clicks that reach the object behind. A
 * handler's result decides what a tap does to the dialog: 0 closes it and 1 keeps it open.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class PopBoxUITests : IDisposable
{
    private readonly DialogFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Writes into the caption array that the constructor supplies, so places without a caption
    /// keep what it put there, and more captions than places would throw.
    /// </summary>
    private static PopBoxInfo Request(string title, params string[] captions)
    {
        var info = new PopBoxInfo(title) { des = "是否读取「0」号存档？" };
        for (int i = 0; i < captions.Length; i++) info.btnTitle![i] = captions[i];
        return info;
    }

    private bool[] Shown() => Enumerable.Range(0, 8).Select(i => f.PopBox.Button(i).SceneObject.ActiveSelf).ToArray();

    [Fact]
    public void InitFindsEightButtonsAndLeavesTheDialogHidden()
    {
        Assert.False(f.PopBox.SceneObject.ActiveSelf);
        // Button(i) has to be the child named i, since handlers receive that number.
        for (int i = 0; i < 8; i++)
            Assert.Equal(f.PopBox.SceneObject.Require($"plane/btnlist/{i}"), f.PopBox.Button(i).SceneObject);
    }

    [Theory]
    [InlineData("", "提  示")]
    [InlineData(null, "提  示")]
    [InlineData("存档", "存档")]
    public void AnEmptyTitleBecomesTheDefault(string? title, string shown)
    {
        f.PopBox.Show(Request(title!, "确  定"));
        Assert.Equal(shown, f.PopBox.TitleText.Text);
        // The default is also put into the stored request, not just into the label.
        Assert.Equal(shown, f.PopBox.Info.title);
        Assert.Equal("是否读取「0」号存档？", f.PopBox.DesText.Text);
        Assert.Equal("Android v1.0", f.PopBox.VersionText.Text);
    }

    /// <summary>
    /// Four visible buttons keep the width of 950 and a fifth brings it down to 490. In the last
    /// row only the fourth caption has text, so button 3 shows alone: an empty caption hides its
    /// button without moving the others up.
    /// </summary>
    [Theory]
    [InlineData(new[] { "确  定", "取  消" }, new[] { true, true, false, false, false, false, false, false }, 950f)]
    [InlineData(new[] { "a", "b", "c", "d" }, new[] { true, true, true, true, false, false, false, false }, 950f)]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, new[] { true, true, true, true, true, false, false, false }, 490f)]
    [InlineData(new[] { "", "", "", "only" }, new[] { false, false, false, true, false, false, false, false }, 950f)]
    public void EmptyCaptionsHideTheirButtonsAndFiveOrMoreHalveTheWidth(string[] captions, bool[] shown, float width)
    {
        // Read before Show, because only the width may change.
        float height = f.PopBox.BtnGrid.CellSize.Y;
        f.PopBox.Show(Request("", captions));
        Assert.True(f.PopBox.SceneObject.ActiveSelf);
        Assert.Equal(shown, Shown());
        Assert.Equal(new Vector2(width, height), f.PopBox.BtnGrid.CellSize);
        for (int i = 0; i < captions.Length; i++)
            if (shown[i]) Assert.Equal(captions[i], f.PopBox.Button(i).SceneObject.Require("Text").RequireComponent<Label>().Text);
    }

    [Fact]
    public void AShortCaptionArrayCountsTheMissingCaptionsAsEmpty()
    {
        // The array has one element for eight buttons, so places 1 to 7 have to be taken as empty
        // instead of being read out of range.
        var info = new PopBoxInfo("") { btnTitle = new[] { "重新尝试" } };
        f.PopBox.Show(info);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, Shown());
        f.PopBox.Show(new PopBoxInfo { des = "x" });
        Assert.All(Shown(), Assert.False);
    }

    [Fact]
    public void TheHandlerGetsTheButtonIndexAndItsResultDecidesWhetherTheDialogCloses()
    {
        var pressed = new List<int>();
        // The handler captures the variable and not its value, so setting it to 0 later changes
        // what the same handler returns on the second tap.
        int result = 1;
        var info = Request("", "", "", "", "only");
        info.onClickEvent = i =>
        {
            pressed.Add(i);
            return result;
        };
        f.PopBox.Show(info);
        f.Host.Step();
        f.Host.Tap(f.PopBox.Button(3).SceneObject);
        Assert.Equal(new[] { 3 }, pressed);
        Assert.True(f.PopBox.SceneObject.ActiveSelf);
        Assert.Equal(new[] { ("sound/Button", false) }, f.Host.Audio.Played);

        result = 0;
        f.Host.Tap(f.PopBox.Button(3).SceneObject);
        Assert.Equal(new[] { 3, 3 }, pressed);
        Assert.False(f.PopBox.SceneObject.ActiveSelf);
        // One click sound for each tap, whether or not the tap closes the dialog.
        Assert.Equal(2, f.Host.Audio.Played.Count);
    }

    [Fact]
    public void ARequestWithoutHandlerClosesOnAnyButton()
    {
        f.PopBox.Show(Request("", "a", "b"));
        f.Host.Step();
        f.Host.Tap(f.PopBox.Button(1).SceneObject);
        Assert.False(f.PopBox.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheDialogIsModal()
    {
        f.PopBox.Show(Request("", "a"));
        // A tap near the corner of the screen neither reaches the object behind nor closes the
        // dialog.
        f.Host.TapAt(new Vector2(5, 5));
        Assert.Equal(0, f.BehindClicks);
        Assert.True(f.PopBox.SceneObject.ActiveSelf);
        Assert.Same(f.PopBox.SceneObject, f.Host.Scene.Root.Children[^1]);
    }

    [Fact]
    public void AShortMessageSitsAboveTheMiddleOfItsView()
    {
        var view = f.PopBox.MessageView.Rect;
        view.SizeDelta = new Vector2(800, 400);
        f.PopBox.DesText.FontSize = 40;
        f.PopBox.Show(new PopBoxInfo("") { des = "一行\n两行", btnTitle = new[] { "ok" } });
        // Two lines at font size 40 are 100 high, so 50 each.
        Assert.Equal(100f, f.PopBox.DesText.Rect.Height, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), f.PopBox.DesText.Rect.Pivot);
        var pos = f.PopBox.DesText.Rect.AnchoredPosition;
        Assert.Equal(400f, pos.X, 3);
        // The pivot is the centre of the text, so the position is half its height plus the gap
        // above. Of the 400 in the view 300 are free, and 0.382 of that, 114.6, goes above the
        // text: y is -(50 + 114.6) = -164.6. The gap below is 185.4, which puts the text above the
        // middle.
        Assert.Equal(-(50f + 300f * (1f - 0.618f)), pos.Y, 3);
        Assert.False(f.PopBox.MessageLayout.Enabled);
    }

    [Fact]
    public void AMessageAsHighAsItsViewIsLeftToTheLayoutGroup()
    {
        var view = f.PopBox.MessageView.Rect;
        view.SizeDelta = new Vector2(800, 400);
        f.PopBox.DesText.FontSize = 40;
        // The short message comes first because it switches the layout group off; the high one
        // then has to switch it on again.
        f.PopBox.Show(new PopBoxInfo("") { des = "短" });
        Assert.False(f.PopBox.MessageLayout.Enabled);
        var placed = f.PopBox.DesText.Rect.AnchoredPosition;
        // Eight lines of 50 make exactly the view's 400, the smallest height that goes to the
        // layout group.
        f.PopBox.Show(new PopBoxInfo("") { des = string.Join("\n", Enumerable.Repeat("长", 8)) });
        f.Host.Step();
        Assert.True(f.PopBox.MessageLayout.Enabled);
        Assert.True(f.PopBox.DesText.Rect.Height >= 400f);
        Assert.NotEqual(placed, f.PopBox.DesText.Rect.AnchoredPosition);
    }

    [Fact]
    public void ALongMessageStartsAtItsTopEveryTimeTheDialogOpens()
    {
        string longMessage = string.Join("\n", Enumerable.Range(1, 30).Select(i => $"第{i}行"));
        f.PopBox.Show(new PopBoxInfo("") { des = longMessage });
        f.Host.Step();
        var view = f.PopBox.MessageView;
        Assert.True(view.ScrollRange > 0);
        f.Host.Wheel(view.SceneObject, -5);
        f.Host.StepSeconds(0.5);
        // Makes sure that the view really had moved; without this the zero after reopening would
        // prove nothing.
        Assert.True(view.Offset > 0);
        f.PopBox.Hide();
        f.PopBox.Show(new PopBoxInfo("") { des = longMessage });
        f.Host.Step();
        Assert.Equal(0f, view.Offset);
        Assert.Contains("第1行", f.Host.Scene.DrawList.VisibleTexts.Select(t => t.Text));
    }
}
