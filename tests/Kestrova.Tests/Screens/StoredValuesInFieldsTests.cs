/*
 * Checks that values beyond what typing allows survive the way from slot file to input fields and
 * back. The app in saved writes slot 0, and Reopened starts a second app on the same data folder,
 * which the tests then work with. Both apps use the same slot file, so a save in the second can be
 * compared with the bytes the first one wrote. Each test disposes the second app, and Dispose the
 * first.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>Values read from a slot file show whole in the fields and stay whole unless the user edits them.</summary>
[Collection("App")]
public sealed class StoredValuesInFieldsTests : IDisposable
{
    // longer than the 20 characters typing may fill a name field up to
    private const string LongLevelName = "二零二七年度公司年会特别大奖一等奖全体员工参与";
    /// <summary>
    /// 22 characters, and the level name has 23, so both are past the limit of 20.
    /// </summary>
    private const string LongPrizeName = "最新款超薄大屏幕智能液晶电视机一台含安装服务";
    /// <summary>
    /// Beyond the int range, which ends at 2147483647, so the quantity has to stay a long all the
    /// way.
    /// </summary>
    private const long BigQuantity = 123456789012;

    private readonly AppOnMainScreen saved = new();

    public void Dispose() => saved.Dispose();

    private static List<ScroViewCell> Rows(AppOnMainScreen f) => AppOnMainScreen.LiveCells(f.PrizeSet.List);

    private string SlotFile => Path.Combine(saved.Host.DataPath, "vindral_0.xml");

    /// <summary>Slot 0 saved with the long names, a 12-digit quantity and the most tickets, then opened at a second start.</summary>
    private AppOnMainScreen Reopened()
    {
        var level = saved.AddLevel(LongLevelName, BigQuantity);
        level.prizeinfolist[0].Name = LongPrizeName;
        saved.Draw.SetTotalSize(long.MaxValue);
        saved.Tap(AppOnMainScreen.Main + "/savebtn");
        return new AppOnMainScreen(saved.Host.DataPath);
    }

    [Fact]
    public void StoredNamesQuantitiesAndTicketsShowWholeAndSurviveConfirmAndSave()
    {
        using var f = Reopened();
        // Read before the second app saves, as the baseline for the comparison at the end.
        byte[] stored = File.ReadAllBytes(SlotFile);

        Assert.Equal("9223372036854775807", f.Func.TicketInput.Text);
        f.Host.Tap(f.Func.TicketInput.SceneObject);
        f.Host.Press(Key.Enter);
        // The number has gone from long to text and back; a detour through double would have
        // rounded it to 9223372036854775808.
        Assert.Equal(long.MaxValue, f.Draw.GetTotalSize());

        f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[0].SceneObject);
        Assert.Equal(LongLevelName, f.PrizeSet.NameInput.Text);
        var row = Rows(f)[0].SceneObject;
        Assert.Equal(LongPrizeName, row.Require("inputname").RequireComponent<InputField>().Text);
        Assert.Equal("123456789012", row.Require("inputnum").RequireComponent<InputField>().Text);
        Assert.Contains(LongLevelName, f.Visible(AppOnMainScreen.Editor));

        // focusing and leaving each field edits nothing
        foreach (var field in new[] { f.PrizeSet.NameInput.SceneObject, row.Require("inputname"), row.Require("inputnum") })
        {
            f.Host.Tap(field);
            f.Host.Press(Key.Enter);
        }
        f.Tap(AppOnMainScreen.Editor + "/plane/surebtn");
        var level = Assert.Single(f.Draw.prizelvllist);
        Assert.Equal(LongLevelName, level.Name);
        var prize = Assert.Single(level.prizeinfolist);
        Assert.Equal((LongPrizeName, BigQuantity), (prize.Name, prize.Number));

        f.Tap(AppOnMainScreen.Main + "/savebtn");
        // Equal bytes also catch changes to parts of the file that no field shows.
        Assert.Equal(stored, File.ReadAllBytes(SlotFile));
    }

    [Fact]
    public void AStoredNameLongerThanTheLimitTakesNoTypingButCanBeShortened()
    {
        using var f = Reopened();
        f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[0].SceneObject);
        var name = f.PrizeSet.NameInput;
        f.Host.Tap(name.SceneObject);
        f.Host.Press(Key.End);
        f.Host.Type("奖");
        // The text is neither extended nor cut down to 20: being over the limit only blocks
        // additions.
        Assert.Equal(LongLevelName, name.Text);
        f.Host.Press(Key.Backspace);
        f.Host.Press(Key.Enter);
        // Removing one character leaves 22, still over the limit, and is accepted. Enter alone
        // carries the name to the target; the confirm button is not tapped.
        Assert.Equal(LongLevelName[..^1], f.PrizeSet.Target!.Name);
    }
}
