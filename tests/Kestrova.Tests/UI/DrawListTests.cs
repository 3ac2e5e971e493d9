/*
 * Steps a headless scene and reads the resulting draw list to test what is visible, where it lies,
 * in what order it is drawn and in which colour. Position in the command list stands for depth: a
 * later command lies in front of an earlier one. Some tests use DialogFixture, others a bare
 * HeadlessHost with the demo page or a single button. After a change they step the host and read
 * DrawList again.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>What a frame draws, read from its draw list: which texts show, where, and what lies over what.</summary>
[Collection("App")]
public sealed class DrawListTests
{
    /// <summary>
    /// First throws when nothing matches, so a missing command fails the test instead of giving an
    /// index that might satisfy a comparison.
    /// </summary>
    private static int IndexOf(DrawList list, Func<DrawCommand, bool> test) =>
        list.Commands.Select((c, i) => (c, i)).First(p => test(p.c)).i;

    [Fact]
    public void AnOpenDialogShowsItsTitleMessageAndCaptionsOnItsPanel()
    {
        using var f = new DialogFixture();
        var info = new PopBoxInfo("提示") { des = "是否读取「0」号存档？" };
        info.btnTitle![0] = "读取";
        info.btnTitle[1] = "取消";
        f.PopBox.Show(info);
        f.Host.Step();
        var list = f.Host.Scene.DrawList;

        var shown = list.VisibleTexts.Select(t => t.Text).ToList();
        Assert.Contains("提示", shown);
        Assert.Contains("读取", shown);
        Assert.Contains("取消", shown);
        // Found by its source object rather than its words, so the text itself can be asserted
        // next.
        var message = list.VisibleTexts.Single(t => t.Source == f.PopBox.DesText.SceneObject);
        Assert.Equal("是否读取「0」号存档？", message.Text);
        var plane = list.Commands.OfType<FillRectCommand>().Single(c => c.Source.Name == "plane");
        Assert.True(plane.Area.Covers(message.Area), "the message lies on the panel");
        Assert.True(IndexOf(list, c => c == message) > IndexOf(list, c => c == plane), "and in front of it");
        // the six unused buttons draw nothing at all
        for (int i = 2; i < 8; i++) Assert.Empty(list.Under(f.PopBox.Button(i).SceneObject));

        f.PopBox.Hide();
        f.Host.Step();
        Assert.Empty(f.Host.Scene.DrawList.Under(f.PopBox.SceneObject));
    }

    [Fact]
    public void TheToastCoversTheDialogAndItsTextLiesOnItsStrip()
    {
        using var f = new DialogFixture();
        f.PopBox.Show(new PopBoxInfo("") { des = "已保存" });
        f.Toast.Show("保存成功！", LogType.LogType_good);
        f.Host.Step();
        var list = f.Host.Scene.DrawList;
        // Name and parent together identify the strip, since the name alone could also match
        // another object.
        var strip = list.Commands.OfType<FillRectCommand>().Single(c => c.Source.Name == "bg" && c.Source.Parent == f.Toast.SceneObject);
        var text = list.VisibleTexts.Single(t => t.Text == "保存成功！");
        Assert.True(strip.Area.Covers(text.Area));
        Assert.True(IndexOf(list, c => c == strip) > IndexOf(list, c => c.Source.Name == "plane" && c.Source.Parent == f.PopBox.SceneObject),
            "the toast is drawn after the dialog's panel");
    }

    [Fact]
    public void TheDemoListDrawsOnlyItsLiveRowsInsideItsWindow()
    {
        using var host = new HeadlessHost();
        UiKitDemo.Build(host.Scene);
        host.Step(2);
        var list = host.Scene.DrawList;
        var window = list.Commands.OfType<PushClipCommand>().First(c => c.Source.Name == "list").Area;
        var rows = list.VisibleTexts.Where(t => t.Text.StartsWith("第 ", StringComparison.Ordinal)).ToList();
        Assert.Equal("第 0 行", rows[0].Text);
        // A row at the lower edge may stick out and be cut by this clip, so only the first row's
        // top is compared with the window.
        Assert.All(rows, r => Assert.Equal(window, r.Clip));
        Assert.True(rows[0].Area.Top >= window.Top);
        Assert.True(rows.Count < UiKitDemo.RowCount, "rows outside the window are not drawn");
        // the hidden template row draws nothing
        var template = host.Find("list").SelfAndDescendants().Single(o => o.Name == "template");
        Assert.Empty(list.Under(template));
        Assert.Contains("列表与对话框", list.VisibleTexts.Select(t => t.Text));
    }

    [Fact]
    public void AFrameAtRestDrawsTheSameListAndAChangeShowsInIt()
    {
        using var f = new DialogFixture();
        // Kept across two steps. The last assertion can hold only if a step leaves this list as it
        // was and puts the new frame in another one.
        var before = f.Host.Scene.DrawList;
        f.Host.Step();
        Assert.True(before.SameAs(f.Host.Scene.DrawList));
        f.Toast.Show("好", LogType.LogType_good);
        f.Host.Step();
        Assert.False(before.SameAs(f.Host.Scene.DrawList));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldOrDisabledButtonsLookIsDecidedOnce(bool withColours)
    {
        using var host = new HeadlessHost();
        var colours = new ButtonColors(new Color(0.2f, 0.4f, 0.8f), new Color(0.1f, 0.2f, 0.4f), new Color(0.5f, 0.5f, 0.5f, 0.5f));
        // The pointer events below use the same coordinates, so the position must change in all
        // these places together.
        var button = TestScene.AddButton(host.Scene.Root, "b", 540, 960, new List<string>());
        var image = button.SceneObject.RequireComponent<Image>();
        image.Color = colours.Normal;
        if (withColours) button.Colors = colours;
        host.Started();
        // Looks up the current list at each call, so it gives the colour from the latest step.
        Color Drawn() => host.Scene.DrawList.Commands.OfType<FillRectCommand>().Single(c => c.Source == button.SceneObject).Color;
        const float s = Button.PressedShade;

        Assert.Equal(colours.Normal, Drawn());
        host.Scene.Input.Post(new PointerDownEvent(new Vector2(540, 960)));
        host.Step();
        // Without colours of its own, a held button shows its normal colour with red, green and
        // blue each multiplied by s.
        Assert.Equal(withColours ? colours.Pressed : new Color(0.2f * s, 0.4f * s, 0.8f * s), Drawn());
        host.Scene.Input.Post(new PointerUpEvent(new Vector2(540, 960)));
        button.Interactable = false;
        host.Step();
        // The shade is applied once although the button was held just before: red is 0.2 × s, not
        // 0.2 × s × s. Alpha drops to 0.5 as well.
        Assert.Equal(withColours ? colours.Disabled : new Color(0.2f * s, 0.4f * s, 0.8f * s, 0.5f), Drawn());
    }

    /// <summary>
    /// The sizes cover a wide window (16:9), two upright ones of the same 9:16 ratio but different
    /// scale, and a nearly square one (5:4).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void AfterAnyResizeTheOpenDialogStaysInsideTheWindow(float width, float height)
    {
        using var host = new HeadlessHost();
        UiKitDemo.Build(host.Scene);
        host.Step(2);
        // Opens the dialog by tapping a live row, passing over inactive cells, so that the resize
        // happens while it is showing.
        host.Tap(host.Find("list").SelfAndDescendants().First(o => o.Name.StartsWith("cell", StringComparison.Ordinal) && o.ActiveSelf));
        Assert.True(host.Find("popboxui").ActiveSelf);
        host.Scene.SetScreen(width, height);
        host.Step();
        var list = host.Scene.DrawList;
        var plane = list.Commands.OfType<FillRectCommand>().Single(c => c.Source.Name == "plane");
        // Measured against the draw list's own screen area, not width and height, so both sides
        // use the same units.
        Assert.True(list.Screen.Covers(plane.Area), $"the panel {plane.Area} lies inside {list.Screen}");
        // Picks the button captions: each text sits under a button, whose parent is btnlist.
        Assert.All(list.VisibleTexts.Where(t => t.Source.Parent?.Parent?.Name == "btnlist"), t => Assert.True(list.Screen.Covers(t.Area)));
    }
}
