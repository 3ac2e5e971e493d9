/*
 * Opens a dialog twice through DialogFixture and compares its first button's pressed state and
 * drawn colour between the openings. One test closes the dialog by tapping the button, the other
 * hides it while the button is still held.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>A dialog's button looks as it did when the dialog opens again, however it was closed.</summary>
[Collection("App")]
public sealed class DialogButtonLookTests
{
    private static PopBoxInfo Info()
    {
        var info = new PopBoxInfo("提示") { des = "是否保存？" };
        info.btnTitle![0] = "确定";
        return info;
    }

    private static Color Drawn(DialogFixture f, Button button)
    {
        // The step comes first so that the draw list reflects the button's current state; First
        // then throws if the button drew no rectangle.
        f.Host.Step();
        return f.Host.Scene.DrawList.Commands.OfType<FillRectCommand>().First(c => c.Source == button.SceneObject).Color;
    }

    [Fact]
    public void AButtonThatClosedItsDialogIsNotHeldWhenTheDialogOpensAgain()
    {
        using var f = new DialogFixture();
        f.PopBox.Show(Info());
        var button = f.PopBox.Button(0);
        var normal = Drawn(f, button);

        f.Host.Tap(button.SceneObject);
        Assert.False(f.PopBox.SceneObject.ActiveSelf);
        f.PopBox.Show(Info());
        Assert.False(button.IsPressed);
        Assert.Equal(normal, Drawn(f, button));
    }

    [Fact]
    public void AButtonHeldWhenItsDialogClosesIsNotHeldWhenItOpensAgain()
    {
        using var f = new DialogFixture();
        f.PopBox.Show(Info());
        var button = f.PopBox.Button(0);
        var normal = Drawn(f, button);

        // The centre is taken while the dialog is open, and serves for the release after Hide as
        // well.
        var at = button.Rect.WorldRect.Center;
        f.Host.Scene.Input.Post(new PointerDownEvent(at));
        f.Host.Step();
        Assert.True(button.IsPressed);
        // Proves that pressing changes the colour; otherwise the final comparison would show
        // nothing.
        Assert.NotEqual(normal, Drawn(f, button));
        f.PopBox.Hide();
        f.Host.Scene.Input.Post(new PointerUpEvent(at));
        f.Host.Step();

        f.PopBox.Show(Info());
        Assert.False(button.IsPressed);
        Assert.Equal(normal, Drawn(f, button));
    }
}
