/*
 * Presses Escape on a simulated host with a dialog, a focused field or nothing open over the main
 * screen, and checks what closes and what is heard. xUnit builds a new instance of the class for
 * each test, so each one has its own AppOnMainScreen, and Dispose ends it. Where taps came before,
 * the played sounds are cleared first, so that only the sound of that Escape is compared.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Screens;

/// <summary>Escape over the main screen's dialogs goes back, as a phone's back key does.</summary>
[Collection("App")]
public sealed class EscapeTests : IDisposable
{
    private readonly AppOnMainScreen f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void EscapeClosesTheSettingsThroughTheirBackButton()
    {
        f.Tap(AppOnMainScreen.Main + "/setbtn");
        f.Host.Audio.Played.Clear();
        f.Host.Press(Key.Escape);
        Assert.False(f.Set.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "sound/Close" }, f.Sounds);
    }

    [Fact]
    public void EscapeFirstEndsTheEditThenGoesBackKeepingTheEditsAndRefreshingTheGrid()
    {
        var level = f.AddLevel("甲", 5);
        f.Func.UpdateInfo();
        f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[0].SceneObject);
        var row = AppOnMainScreen.LiveCells(f.PrizeSet.List)[0].SceneObject;
        f.TypeInto(row.Require("inputnum"), "2");
        f.Host.Tap(f.PrizeSet.NameInput.SceneObject);
        f.Host.Type("乙");

        f.Host.Press(Key.Escape);
        Assert.True(f.PrizeSet.SceneObject.ActiveSelf);
        Assert.Equal("甲", f.PrizeSet.NameInput.Text);

        f.Host.Audio.Played.Clear();
        f.Host.Press(Key.Escape);
        Assert.False(f.PrizeSet.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "sound/Close" }, f.Sounds);
        // The quantity was stored in the prize when its own field was finished, so going back
        // keeps the 2, and the grid reads 2/2 instead of 5/5.
        Assert.Equal(("甲", 2L), (level.Name, level.prizeinfolist[0].Number));
        Assert.Contains("甲\n(2/2)", f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void EscapeOverTheMainScreenAloneChangesNothing()
    {
        f.Host.Press(Key.Escape);
        Assert.True(f.Func.SceneObject.ActiveInHierarchy);
        Assert.Empty(f.Sounds);
        Assert.False(f.Host.Platform.QuitRequested);
    }
}
