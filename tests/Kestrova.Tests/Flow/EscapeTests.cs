/*
 * Presses Escape over each start-up dialog and checks that it never counts as a yes. Each test
 * first brings the app to the dialog in question, presses the key, then looks at the state an
 * accidental answer would have changed: the save file, the number of time requests or the stored
 * consent.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>Escape over the start-up dialogs: the slot dialogs cancel, the retry dialog and the consent panel take no answer from it.</summary>
[Collection("App")]
public sealed class EscapeTests
{
    [Fact]
    public void EscapeCancelsTheSlotDialogsAndOpensOrDeletesNothing()
    {
        // The slot is saved before the first frame so that the loaded list has a filled row 0 with
        // something to open or delete.
        using var app = new AppAtFirstFrame(beforeFirstFrame: _ => Assert.True(GameManager.GameDataManager.SaveFile(0)));
        app.RunToSlots();

        foreach (string target in new[] { "row", "del" })
        {
            app.Host.Tap(target == "row" ? app.Cell(0) : app.Cell(0).Require("del"));
            Assert.True(app.PopBox.SceneObject.ActiveSelf);
            // Drops the sounds made while opening the dialog, leaving just the one Escape causes.
            app.Host.Audio.Played.Clear();
            app.Host.Press(Key.Escape);
            Assert.False(app.PopBox.SceneObject.ActiveSelf);
            Assert.Equal(new[] { "sound/Button" }, app.Host.Audio.Played.Select(p => p.Path));
        }
        // Gives an action started by the key two frames to show itself before the checks.
        app.Host.Step(2);
        Assert.True(app.Load.SceneObject.ActiveSelf);
        Assert.False(app.Sdk.IsShowing);
        Assert.True(File.Exists(app.DataFile("vindral_0.xml")));
    }

    [Fact]
    public void EscapeOverTheRetryDialogLeavesItOpenUntilRetryIsPressed()
    {
        using var app = new AppAtFirstFrame(networkUp: false);
        app.Host.RunUntil(() => app.PopBox.SceneObject.ActiveSelf, 10, "retry dialog");
        app.Host.Press(Key.Escape);
        app.Host.Step(10);
        Assert.True(app.PopBox.SceneObject.ActiveSelf);
        Assert.Equal(1, app.Load.TryNum);
        // One round asks four sites; a retry triggered by Escape would have made it eight.
        Assert.Equal(4, app.Http.Gets);
    }

    [Fact]
    public void EscapeOverTheConsentPanelNeitherAgreesNorQuits()
    {
        using var app = new AppAtFirstFrame(SystemLanguage.ChineseSimplified);
        // With the box ticked, confirming would be allowed, so the missing preference shows that
        // Escape did not confirm.
        app.Host.Tap(app.Consent.AgreementPanel.Require("plane/agreetog"));
        app.Host.Press(Key.Escape);
        Assert.True(app.Consent.AgreementPanel.ActiveSelf);
        Assert.False(app.Host.Platform.QuitRequested);
        Assert.False(app.Host.Services.Preferences.HasKey("xieyiset"));
        Assert.False(app.Load.SceneObject.ActiveSelf);
    }
}
