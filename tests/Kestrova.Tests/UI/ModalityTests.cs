/*
 * Sends taps and keys through the host of a DialogFixture and checks which object receives them.
 * The constructor puts an input field on the object behind the dialogs and collects in ended the
 * text of each finished edit. The tests compare that list, the field's text and the fixture's
 * BehindClicks counter before and after a dialog or overlay is shown.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>A dialog owns the pointer and the keyboard; an overlay can watch a tap; the toast's time starts with the tap.</summary>
[Collection("App")]
public sealed class ModalityTests : IDisposable
{
    private readonly DialogFixture f = new();
    private readonly InputField field;
    private readonly List<string> ended = new();

    public ModalityTests()
    {
        var o = Widgets.InputField(f.Behind, "name");
        o.Rect.AnchoredPosition = new Vector2(0, 700);
        field = o.RequireComponent<InputField>().OnEndEdit(ended.Add);
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void KeysTypedOverAnOpenDialogNeverReachTheFieldBelow()
    {
        f.Host.Tap(field.SceneObject);
        f.Host.Type("张");
        f.PopBox.Show(new PopBoxInfo("") { des = "确定吗？", btnTitle = new[] { "确定" } });
        f.Host.Step();
        // opening the dialog ended the edit, keeping what was typed
        Assert.Equal(new[] { "张" }, ended);
        Assert.False(field.IsFocused);

        f.Host.Type("三");
        f.Host.Press(Key.Backspace);
        f.Host.Press(Key.Escape);
        f.Host.TapAt(field.SceneObject.Rect.WorldRect.Center);
        f.Host.Type("四");
        // Backspace would have emptied the field and 三 or 四 would have extended it, so the
        // unchanged 张 shows that none of them got through, even after a tap on the field's own
        // centre.
        Assert.Equal("张", field.Text);
        Assert.Equal(0, f.BehindClicks);

        f.Host.Tap(f.PopBox.Button(0).SceneObject);
        Assert.False(f.PopBox.IsShowIng());
        // Closing the dialog doesn't hand the focus back, so the next key goes nowhere and ended
        // keeps its single entry.
        Assert.Null(f.Host.Scene.Input.Focused);
        f.Host.Type("五");
        Assert.Equal("张", field.Text);
        Assert.Equal(new[] { "张" }, ended);
    }

    [Fact]
    public void AFieldInsideTheDialogTakesTheKeys()
    {
        f.NumBox.Show(new PoNumBoxInfo("") { des = "数量" });
        f.Host.Step();
        f.Host.Tap(f.NumBox.Input.SceneObject);
        f.Host.Type("7");
        Assert.Equal("7", f.NumBox.Input.Text);
    }

    [Fact]
    public void AnOverlayThatPassesThePointerThroughHearsTheTapAndSoDoesWhatIsBelow()
    {
        var overlay = f.Host.Scene.Root.AddChild("overlay");
        overlay.Rect.Stretch();
        overlay.AddComponent(new Image { Color = Color.Clear, Hit = HitFilter.PassesThrough });
        int watched = 0;
        overlay.AddComponent(new Button()).OnClick(() => watched++);
        f.Host.Step();
        f.Host.TapAt(new Vector2(540, 300));
        Assert.Equal((1, 1), (watched, f.BehindClicks));

        overlay.RequireComponent<Image>().Hit = HitFilter.Ignores;
        f.Host.TapAt(new Vector2(540, 300));
        // With Ignores only the count below rises, from 1 to 2; with Blocks, further down, only
        // the overlay's does.
        Assert.Equal((1, 2), (watched, f.BehindClicks));

        overlay.RequireComponent<Image>().Hit = HitFilter.Blocks;
        f.Host.TapAt(new Vector2(540, 300));
        Assert.Equal((2, 2), (watched, f.BehindClicks));
    }

    [Fact]
    public void AToastShownByATapHidesAfterExactlyNinetyFrames()
    {
        f.Behind.RequireComponent<Button>().OnClick(() => f.Toast.Show("保存成功！", LogType.LogType_good));
        f.Host.TapAt(new Vector2(540, 300));
        Assert.True(f.Toast.IsShowIng());
        // The tap itself uses up none of the toast's time: after 89 more frames it still shows,
        // and the ninetieth hides it.
        f.Host.Step(89);
        Assert.True(f.Toast.IsShowIng());
        f.Host.Step();
        Assert.False(f.Toast.IsShowIng());
    }
}
