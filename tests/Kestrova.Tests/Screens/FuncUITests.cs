/*
 * Drives the main screen by simulated taps and typing, and checks the ticket field, the draw log,
 * the level grid, the toasts and the saved files. Each test has its own AppOnMainScreen, which
 * holds the host, the draw and the screens. Levels are put straight into the draw, behind the
 * screen's back, so a test that needs the grid to show or offer them at once calls UpdateInfo
 * first. Which ticket wins is not fixed, so the tests with real draws pick enough tickets to be
 * sure of the final stock or work the expected counts out from the log.
 */
using System.Globalization;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

[Collection("App")]
public sealed class FuncUITests : IDisposable
{
    private readonly AppOnMainScreen f = new();

    public void Dispose() => f.Dispose();

    private string Ticket => f.Func.TicketInput.Text;

    /// <summary>
    /// The expected line is built from text 27 of the language table with the ticket's number
    /// filled in, so that NoWin(1) is the line beginning with "No.1:".
    /// </summary>
    private static string NoWin(long n) => string.Format(LgManager.GetLgById(27), n);

    [Fact]
    public void SlotZeroOpenedFromTheListShowsTheMainScreenWithTheMusic()
    {
        Assert.True(f.Func.SceneObject.ActiveInHierarchy);
        Assert.False(f.Gm.LoadUI!.SceneObject.ActiveSelf);
        Assert.True(MusicManager.Instance.BgmSource.IsPlaying);
        Assert.Contains("Android v1.0 (0号存档)", f.Visible());
        Assert.Contains("No.1", f.Visible());
        Assert.Equal("100", Ticket);
        Assert.False(f.Host.Find(AppOnMainScreen.Main + "/tapgmnode").ActiveSelf);
    }

    [Fact]
    public void ASavedSlotZeroOpensAsSavedAtTheNextStart()
    {
        f.AddLevel("甲", 3);
        f.Draw.SetTotalSize(10);
        f.Tap(AppOnMainScreen.Main + "/savebtn");
        // A second app on the same data folder plays the next start. The using ends it when the
        // method returns, before Dispose ends the first app.
        using var next = new AppOnMainScreen(f.Host.DataPath);
        Assert.Equal("10", next.Func.TicketInput.Text);
        Assert.Contains("甲\n(3/3)", next.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void ThreeTicketsDrawThreeLinesThenOnlyTheFinishedToast()
    {
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", "3");
        f.TapDraw(3);
        Assert.Equal(new[] { NoWin(1), NoWin(2), NoWin(3) }, f.Log);
        Assert.Contains("No.4", f.Visible());
        // No toast may show yet: this proves that the finished message belongs to the fourth tap
        // and not to the draw that used up the last ticket.
        Assert.Null(f.Toast);

        f.TapDraw();
        Assert.Equal("抽奖完毕", f.Toast);
        Assert.Contains("抽奖完毕", f.Visible());
        Assert.Equal(3, f.Log.Count);
        Assert.Contains("No.4", f.Visible());
    }

    [Fact]
    public void WithoutLevelsEveryTicketLogsTheNoWinLineOnScreen()
    {
        f.TapDraw(2);
        var shown = f.Visible(AppOnMainScreen.Main + "/reportlist");
        Assert.Equal(new[] { "No.1: 很遗憾，您未能能抽中任何奖品！", "No.2: 很遗憾，您未能能抽中任何奖品！" }, shown);
        Assert.Equal(new[] { "sound/Button-High", "sound/Button-High" }, f.Sounds);
    }

    [Theory]
    [InlineData("en-US", "33.33333")]
    [InlineData("de-DE", "33,33333")]
    public void AWinShowsTheRateWithSevenDigitsInTheDevicesFormat(string culture, string rate)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // The win may fall on the first, second or third ticket, yet one rate is expected: one
            // unit over all three tickets, 100 / 3, and not over the tickets still left. Seven
            // significant digits give 33.33333, with the decimal sign of the current culture.
            f.Draw.SetTotalSize(3);
            f.AddLevel("一等奖", 1);
            // with one unit among three tickets the last ticket wins at the latest
            f.TapDraw(3);
            string win = Assert.Single(f.Log, l => l.Contains("恭喜", StringComparison.Ordinal));
            Assert.EndsWith($"恭喜您抽中「一等奖」 《奖品1》! (奖品几率:{rate}%)", win);
            // the long line wraps in the log's width
            Assert.Contains(win, f.Visible().Select(t => t.Replace("\n", "", StringComparison.Ordinal)));
        }
        finally
        {
            // Put back even when an assertion fails, so that no later code on this thread inherits
            // the test's culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The wins are subtracted from the level's total, and only the result is held at zero, not
    /// each prize. 5+3 less 2 leaves 6 of 8. In the second row the first prize has 3 wins for 1
    /// unit, and the surplus counts against the other prize: 6 - 3 = 3, where a floor per prize
    /// would give 5. In the third row 2 - 3 would be -1 and shows as 0.
    /// </summary>
    public static TheoryData<long[], long[], string> LevelCounts => new()
    {
        { new long[] { 5, 3 }, new long[] { 2, 0 }, "甲\n(6/8)" },
        { new long[] { 1, 5 }, new long[] { 3, 0 }, "甲\n(3/6)" },
        { new long[] { 2 }, new long[] { 3 }, "甲\n(0/2)" },
    };

    [Theory]
    [MemberData(nameof(LevelCounts))]
    public void ACellShowsTheLevelsUnitsLeftOfItsTotal(long[] quantities, long[] won, string shown)
    {
        var level = f.AddLevel("甲", quantities);
        // Writing the wins directly allows states with more wins than units, which the last two
        // rows need.
        for (int i = 0; i < won.Length; i++) level.prizeinfolist[i].HasGetNum = won[i];
        f.Func.UpdateInfo();
        Assert.Contains(shown, f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void TheGridCountsDownWithRealDrawsAsTheLogTellsTheWins()
    {
        f.AddLevel("甲", 2, 1);
        f.AddLevel("乙", 1);
        f.Func.UpdateInfo();
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", "6");

        // After each ticket the grid must equal the starting stock less the wins logged so far,
        // whichever level won. The corner brackets around the name let the count match win lines,
        // since the no-win line names no level.
        for (int ticket = 1; ticket <= 6; ticket++)
        {
            f.TapDraw();
            int wonA = f.Log.Count(l => l.Contains("「甲」", StringComparison.Ordinal));
            int wonB = f.Log.Count(l => l.Contains("「乙」", StringComparison.Ordinal));
            Assert.Equal(new[] { $"甲\n({3 - wonA}/3)", $"乙\n({1 - wonB}/1)", "+  添加奖项" }, f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
        }

        // six tickets for four units: every unit is won by the last ticket
        Assert.Equal(new[] { "甲\n(0/3)", "乙\n(0/1)", "+  添加奖项" }, f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void TheGridEndsWithTheAddCellAndItShowsNoStaleLevelName()
    {
        // Even without levels the grid has one cell, the add cell.
        var only = AppOnMainScreen.LiveCells(f.Func.PrizeLvlList);
        Assert.True(Assert.Single(only).SceneObject.Require("addnode").ActiveSelf);

        f.AddLevel("甲", 1);
        f.AddLevel("乙", 1);
        f.Func.UpdateInfo();
        var cells = AppOnMainScreen.LiveCells(f.Func.PrizeLvlList);
        Assert.Equal(3, cells.Count);
        Assert.Equal(new[] { false, false, true }, cells.Select(c => c.SceneObject.Require("addnode").ActiveSelf));

        // the pool hands the cell that showed 甲 or 乙 to the add cell now
        f.Draw.prizelvllist.Clear();
        f.Func.UpdateInfo();
        var grid = f.Visible(AppOnMainScreen.Main + "/prizelvllist");
        Assert.Equal(new[] { "+  添加奖项" }, grid);
    }

    [Fact]
    public void RestartEmptiesTheLogRefillsTheStocksAndSaysSo()
    {
        f.Draw.SetTotalSize(4);
        var level = f.AddLevel("甲", 2);
        // Four tickets for two units: both units are gone after the last ticket, wherever the wins
        // fell, so the count of 2 is certain.
        f.TapDraw(4);
        Assert.Equal(2, level.prizeinfolist[0].HasGetNum);

        // No UpdateInfo follows the tap, so the restart itself must bring the grid back to 2/2 and
        // the number back to No.1. The ticket total is a setting and stays at 4.
        f.Tap(AppOnMainScreen.Main + "/restartbtn");
        Assert.Empty(f.Log);
        Assert.Empty(f.Visible(AppOnMainScreen.Main + "/reportlist"));
        Assert.Contains("No.1", f.Visible());
        Assert.Contains("甲\n(2/2)", f.Visible());
        Assert.Equal("重新开始抽奖！", f.Toast);
        Assert.Equal(4, f.Draw.GetTotalSize());
    }

    /// <summary>
    /// An empty, zero or negative entry counts as one ticket, but the field is not rewritten at
    /// once. After typing "-5" the draw has 1 ticket while the field still reads -5; the next draw
    /// refreshes the field, which then reads 1.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("0", 1)]
    [InlineData("-5", 1)]
    [InlineData("12", 12)]
    public void TheTicketFieldSetsTheTicketsAndKeepsWhatWasTyped(string typed, long tickets)
    {
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", typed);
        Assert.Equal(tickets, f.Draw.GetTotalSize());
        Assert.Equal(typed, Ticket);

        f.TapDraw();
        Assert.Equal(tickets.ToString(CultureInfo.InvariantCulture), Ticket);
    }

    /// <summary>
    /// Full-width digits end up as half-width ones in the field, and both long rows contain all ten
    /// digits. The value 9876543210 also lies beyond 32 bits, so the total must be held in 64.
    /// </summary>
    [Theory]
    [InlineData("1234567890", 1234567890L)]
    [InlineData("９８７６５４３２１０", 9876543210L)]
    [InlineData("9", 9L)]
    public void TheTicketFieldTakesEveryDigitHalfOrFullWidth(string typed, long tickets)
    {
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", typed);
        Assert.Equal(tickets, f.Draw.GetTotalSize());
        Assert.Equal(tickets.ToString(CultureInfo.InvariantCulture), Ticket);
    }

    /// <summary>
    /// Such cultures can write the minus sign with another character or with a direction mark
    /// before it, while the typed sign is the plain hyphen. The total starts at 100, so a result of
    /// 1 shows that "-5" was read as a negative number; a refused entry would have left 100.
    /// </summary>
    [Theory]
    [InlineData("he-IL", "-5", 1)]
    [InlineData("ar-SA", "-5", 1)]
    [InlineData("sv-SE", "-5", 1)]
    [InlineData("he-IL", "12", 12)]
    public void TypedTicketsAreReadWhateverMinusSignTheDeviceWrites(string culture, string typed, long tickets)
    {
        using var device = new DeviceCulture(culture);
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", typed);
        Assert.Equal(tickets, f.Draw.GetTotalSize());
    }

    /// <summary>
    /// Both ends of the 64-bit range are read, the lowest value counting as one ticket, and one
    /// step beyond either end leaves the total alone. The field itself holds 20 digits and does not
    /// count the minus sign: 21 nines are cut to 20, and a minus with 21 digits keeps its sign and
    /// the first 20.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775807", "9223372036854775807", long.MaxValue)]
    [InlineData("-9223372036854775808", "-9223372036854775808", 1L)]
    [InlineData("9223372036854775808", "9223372036854775808", 7L)]
    [InlineData("-9223372036854775809", "-9223372036854775809", 7L)]
    [InlineData("999999999999999999999", "99999999999999999999", 7L)]
    [InlineData("-12345678901234567890", "-12345678901234567890", 7L)]
    [InlineData("-123456789012345678901", "-12345678901234567890", 7L)]
    public void TheTicketFieldTakesTheWhole64BitRangeAndMoreChangesNothing(string typed, string shown, long tickets)
    {
        // Starting from 7 tells an ignored entry, which leaves 7, from one that was read and
        // raised to 1.
        f.Draw.SetTotalSize(7);
        f.Func.UpdateInfo();
        f.TypeInto(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput", typed);
        Assert.Equal(shown, Ticket);
        Assert.Equal(tickets, f.Draw.GetTotalSize());
    }

    [Fact]
    public void LettersChangeNothing()
    {
        f.Draw.SetTotalSize(7);
        f.Func.UpdateInfo();
        f.Host.Tap(f.Func.TicketInput.SceneObject);
        f.Host.Type("abc");
        f.Host.Press(Key.Enter);
        Assert.Equal("7", Ticket);
        Assert.Equal(7, f.Draw.GetTotalSize());

        // what another input path could hand over: not a number, or one beyond 64 bits
        f.Func.InputTotalPeoNumEnd("abc");
        // Twenty nines would fit into the field, but a long has at most 19 digits, so this value
        // cannot be read and the total stays at 7.
        f.Func.InputTotalPeoNumEnd("99999999999999999999");
        Assert.Equal(7, f.Draw.GetTotalSize());
    }

    [Fact]
    public void AfterFiveHundredAndTwoDrawsTheLogHoldsTheLast452WithTheNewestAtTheBottom()
    {
        // The total must exceed 502, or the draws would stop with the finished toast; the starting
        // 100 would not do.
        f.Draw.SetTotalSize(1000);
        f.TapDraw(502);
        // The 50 oldest lines are gone: 502 - 50 = 452, and the first line left is that of ticket
        // 51.
        Assert.Equal(452, f.Log.Count);
        Assert.Equal(NoWin(51), f.Log[0]);
        // Position 0 is the bottom of the scroll view, so ticket 502 is the last visible line, and
        // the oldest line, though still in the log, is out of sight.
        Assert.Equal(0f, f.Func.ReportList.SceneObject.RequireComponent<ScrollView>().VerticalNormalizedPosition);
        var shown = f.Visible(AppOnMainScreen.Main + "/reportlist");
        Assert.Equal(NoWin(502), shown[^1]);
        Assert.DoesNotContain(NoWin(51), shown);
    }

    [Fact]
    public void SaveWritesTheSlotAndSaysSoAndAFailedWriteSaysItFailed()
    {
        f.Tap(AppOnMainScreen.Main + "/savebtn");
        Assert.Equal("保存成功！", f.Toast);
        string slot = Path.Combine(f.Host.DataPath, "vindral_0.xml");
        Assert.True(File.Exists(slot));

        f.Host.StepSeconds(2);
        File.Delete(slot);
        // A folder bearing the slot's file name keeps the save from putting its file there, which
        // makes a real write fail.
        Directory.CreateDirectory(slot);
        f.Tap(AppOnMainScreen.Main + "/savebtn");
        Assert.Equal("保存失败，请重试！", f.Toast);
        // The flag must fall after a failure too, because a tap on save is refused for as long as
        // it is set.
        Assert.False(f.Gm.IsSaving);
    }

    [Fact]
    public void SaveThroughTempNamesPlantedAsLinksWritesOnlyTheDataFolder()
    {
        string outside = Path.Combine(Path.GetTempPath(), "kestrova-outside-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This file shows whether a save followed a link: writing through one would replace
            // its text. Moving a link into place instead would turn the saved file into a link,
            // which the LinkTarget check below would catch.
            File.WriteAllText(outside, "not the app's");
            foreach (var temp in new[] { "vindral_temp_0.xml", "vindral_achieve_temp.xml" })
                File.CreateSymbolicLink(Path.Combine(f.Host.DataPath, temp), outside);
            f.AddLevel("甲", 3);
            f.Tap(AppOnMainScreen.Main + "/savebtn");
            Assert.Equal("保存成功！", f.Toast);
            Assert.Equal("not the app's", File.ReadAllText(outside));
            foreach (var file in new[] { "vindral_0.xml", "vindral_achieve.xml" })
                Assert.Null(new FileInfo(Path.Combine(f.Host.DataPath, file)).LinkTarget);
            using var next = new AppOnMainScreen(f.Host.DataPath);
            Assert.Contains("甲\n(3/3)", next.Visible(AppOnMainScreen.Main + "/prizelvllist"));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void TheBackgroundIsOneOfTheSevenAtItsOwnSize()
    {
        var image = f.Func.Background;
        var sprite = Assert.IsType<Sprite>(image.Sprite);
        // Any of the seven pictures may come up, so the test checks the path's pattern and
        // compares the rect with the size of whichever sprite was taken.
        Assert.Matches("^bg/bg00[1-7]$", sprite.Path);
        Assert.Equal((sprite.Width, sprite.Height), ((int)image.Rect.Width, (int)image.Rect.Height));
        Assert.True(image.Rect.Width >= 1080 && image.Rect.Height >= 1920);
    }

    [Fact]
    public void TappingALevelOrTheAddCellOpensTheEditorOnIt()
    {
        var level = f.AddLevel("甲", 2);
        f.Func.UpdateInfo();
        var cells = AppOnMainScreen.LiveCells(f.Func.PrizeLvlList);
        f.Host.Tap(cells[0].SceneObject);
        Assert.Same(level, f.PrizeSet.Target);
        Assert.Equal(new[] { "sound/Button-Low" }, f.Sounds);
        // The editor has to close first, because its panel covers the grid and the next tap is
        // meant for a cell.
        f.Tap(AppOnMainScreen.Editor + "/plane/canclebtn");

        f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[1].SceneObject);
        Assert.NotNull(f.PrizeSet.Target);
        Assert.NotSame(level, f.PrizeSet.Target);
        // The add cell opens the editor on a new level marked IsNull; the mark goes when the level
        // is confirmed with a valid prize.
        Assert.True(f.PrizeSet.Target!.IsNull);
    }
}
