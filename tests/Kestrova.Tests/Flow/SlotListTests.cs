/*
 * Drives the slot list through a headless app: each test prepares files or faults, runs to the
 * list, taps rows and dialog buttons, then checks rows, toasts, log lines and files on disk.
 * GameManager.GameDataManager is static and shared by the tests, so the class sits in the "App"
 * collection, whose tests xUnit runs one after another. SaveSlot and WithProgress write the files
 * through the app's own code before the first frame. StandInAdsSdk plays the adverts that deleting
 * and unlocking wait for, and FaultyFileSystem makes chosen file operations throw.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.StandIns;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>The save-slot list: its rows, the "new" marker, open or create, delete and unlock for a watched advert.</summary>
[Collection("App")]
public sealed class SlotListTests
{
    /// <summary>Saves a slot through the app's own save code, with a chosen last-write time.</summary>
    private static void SaveSlot(string data, int index, DateTime writtenAt)
    {
        // The total marks which slot a draw came from: slot 0 holds 50 and slot 3 holds 53, both
        // distinct from the 100 of a fresh draw.
        GameManager.GameDataManager.GetPrizeDrawInfo().SetTotalSize(50 + index);
        Assert.True(GameManager.GameDataManager.SaveFile(index));
        // Set after the save, because writing the file stamps it with the current time. The tests
        // choose this time to decide which slot counts as newest.
        File.SetLastWriteTime(Path.Combine(data, $"vindral_{index}.xml"), writtenAt);
    }

    /// <summary>The app at its slot list, with a progress file and slot files written before its first frame.</summary>
    private static AppAtFirstFrame WithProgress(int unlockIndex, Action<string>? prepare = null)
    {
        // The order inside the callback matters: the progress is saved first, then the in-memory
        // state is put back, so what the list shows has to come from the files.
        var app = new AppAtFirstFrame(beforeFirstFrame: h =>
        {
            var progress = GameManager.GameDataManager.ChengJiuM;
            progress.UnlockIndex = unlockIndex;
            Assert.True(progress.TrySave());
            // Zeroed in memory only; the file keeps unlockIndex. If the app failed to read the
            // file, the list would show too few slots and the tests would notice.
            progress.UnlockIndex = 0;
            prepare?.Invoke(h.DataPath);
            // SaveSlot works on the app's current draw, so a new game is started to keep the last
            // saved slot's total from lingering in memory.
            GameManager.GameDataManager.NewGame();
        });
        app.RunToSlots();
        return app;
    }

    /// <summary>
    /// With no files there is one usable slot plus the unlock row, hence two rows, and NewIndex is
    /// -1 because no slot is saved to carry the marker.
    /// </summary>
    [Fact]
    public void AFirstRunListsAnEmptySlot0AndTheUnlockRow()
    {
        using var app = new AppAtFirstFrame();
        app.RunToSlots();

        Assert.Equal(2, app.Rows.Count);
        Assert.Equal((0, true, true), (app.Rows[0].IndexNum, app.Rows[0].isNull, app.Rows[0].isUnLock));
        Assert.False(app.Rows[1].isUnLock);
        Assert.Equal("点击开始新游戏", app.CellText(0, "text1"));
        Assert.Equal("", app.CellText(0, "tips"));
        Assert.Equal("0", app.Cell(0).Require("numbg/num").RequireComponent<Label>().Text);
        Assert.False(app.CellShows(0, "del"));
        Assert.False(app.CellShows(0, "new"));
        Assert.True(app.CellShows(1, "unlocknode"));
        Assert.Equal("点击解锁新存档位置（永久有效）", app.Cell(1).Require("unlocknode/unlockdes").RequireComponent<Label>().Text);
        Assert.Equal(-1, app.Load.NewIndex);
    }

    /// <summary>
    /// Slots run from 0 to the unlock count, so 14 unlocks give indices 0 to 14, fifteen rows. The
    /// case of 20 pins the cap: a count beyond the last slot adds no row, and the unlock row stays
    /// away.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(20)]
    public void FourteenOrMoreUnlocksListEverySlotAndNoUnlockRow(int unlocks)
    {
        using var app = WithProgress(unlocks);

        Assert.Equal(Enumerable.Range(0, 15), app.Rows.Select(r => r.IndexNum));
        Assert.All(app.Rows, r => Assert.True(r.isUnLock));
    }

    [Fact]
    public void EqualTimesGiveTheMarkerToTheLowerSlotAndDeletingTheNewestMovesIt()
    {
        var t = new DateTime(2026, 3, 1, 10, 0, 0);
        // Three unlocks list slots 0 to 3. Slot 2 stays empty, slot 0 is an hour older, and slots
        // 1 and 3 tie for newest, so the marker goes to 1 and, once that is deleted, to 3.
        using var app = WithProgress(3, a =>
        {
            SaveSlot(a, 0, t.AddHours(-1));
            SaveSlot(a, 1, t);
            SaveSlot(a, 3, t);
        });

        Assert.Equal(1, app.Load.NewIndex);
        Assert.True(app.CellShows(1, "new"));
        Assert.False(app.CellShows(3, "new"));
        Assert.True(app.CellShows(1, "del"));
        Assert.StartsWith("存档时间:", app.CellText(1, "text1"));
        Assert.Equal("点击加载该存档", app.CellText(1, "tips"));

        app.Host.Tap(app.Cell(1).Require("del"));
        Assert.Equal("是否决定删除「1」号存档？\n（该操作不可逆，请谨慎决定！）", app.PopBox.DesText.Text);
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        app.WatchAdvertToEnd();
        // The deletion takes effect in a frame after the advert has ended, so the files and rows
        // are checked only after this step.
        app.Host.Step();

        Assert.False(File.Exists(app.DataFile("vindral_1.xml")));
        Assert.Equal(3, app.Load.NewIndex);
        Assert.True(app.CellShows(3, "new"));
        Assert.True(app.Rows[1].isNull);
    }

    /// <summary>
    /// Goes through the dialog three times: cancelled, confirmed with the advert abandoned, and
    /// confirmed with the advert watched. Only the last may remove the slot and its report file.
    /// </summary>
    [Fact]
    public void TheDeleteDialogClosesOnCancelAndStaysOpenUntilTheReward()
    {
        using var app = WithProgress(0, a => SaveSlot(a, 0, DateTime.Now));
        File.WriteAllText(app.DataFile("vindral_resport_0.xml"), "report");

        app.Host.Tap(app.Cell(0).Require("del"));
        app.Host.Tap(app.PopBox.Button(1).SceneObject);
        Assert.False(app.PopBox.SceneObject.ActiveSelf);
        Assert.False(app.Sdk.IsShowing);

        app.Host.Tap(app.Cell(0).Require("del"));
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        Assert.True(app.PopBox.SceneObject.ActiveSelf);
        Assert.True(app.Sdk.IsShowing);

        // closing before the end and giving up keeps everything
        app.Host.Tap(app.Sdk.Panel.CloseButton.SceneObject);
        app.Host.Tap(app.Sdk.Panel.GiveUpButton.SceneObject);
        app.Host.Step(2);
        Assert.True(app.PopBox.SceneObject.ActiveSelf);
        Assert.True(File.Exists(app.DataFile("vindral_0.xml")));

        // After the abandoned advert another one has to load; without this wait the next
        // confirmation could find none ready.
        app.Host.StepSeconds(StandInAdsSdkLoad);
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        app.WatchAdvertToEnd();
        // The end of the advert alone does not close the dialog. It is still open here and closes
        // in the following frame, together with the deletion.
        Assert.True(app.PopBox.SceneObject.ActiveSelf);
        app.Host.Step();

        Assert.False(app.PopBox.SceneObject.ActiveSelf);
        Assert.Equal("删除成功", app.ToastText);
        Assert.False(File.Exists(app.DataFile("vindral_0.xml")));
        Assert.False(File.Exists(app.DataFile("vindral_resport_0.xml")));
        Assert.True(app.Rows[0].isNull);
    }

    [Fact]
    public void ADeleteWhoseFilesCannotBeRemovedSaysSoInsteadOfTheSuccessToast()
    {
        var files = new FaultyFileSystem();
        using var app = new AppAtFirstFrame(files: files, beforeFirstFrame: h => SaveSlot(h.DataPath, 0, DateTime.Now));
        app.RunToSlots();
        app.Host.StepSeconds(StandInAdsSdkLoad);
        // Installed once the list is up, and limited to deleting this one file, so saving the slot
        // and listing it work normally and only the removal fails.
        files.Before = (op, path) =>
        {
            if (op == "delete" && path.EndsWith("vindral_0.xml", StringComparison.Ordinal)) throw new IOException("read-only");
        };

        app.Host.Tap(app.Cell(0).Require("del"));
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        app.WatchAdvertToEnd();
        app.Host.Step();

        Assert.Equal("保存失败，请重试！", app.ToastText);
        Assert.False(app.PopBox.SceneObject.ActiveSelf);
        Assert.True(File.Exists(app.DataFile("vindral_0.xml")));
        Assert.False(app.Rows[0].isNull);
    }

    private const double StandInAdsSdkLoad = StandInAdsSdk.LoadSeconds + 0.1;

    /// <summary>
    /// The two failures differ in stage and in toast: Load means no advert becomes available, Show
    /// means one is available but does not play. Neither gives a reward, so the slot must survive
    /// both.
    /// </summary>
    [Theory]
    [InlineData(AdsFailure.Load, "广告正在努力加载中，请稍后再试...")]
    [InlineData(AdsFailure.Show, "广告播放失败，请重新重试")]
    public void ADeleteWithoutAWatchedAdvertKeepsTheSlot(AdsFailure failure, string toast)
    {
        using var app = new AppAtFirstFrame(beforeFirstFrame: h =>
        {
            // Set before the first frame so that the failure is in place before the app starts
            // running.
            h.Scene.Root.Require("adsdk").RequireComponent<StandInAdsSdk>().Failure = failure;
            SaveSlot(h.DataPath, 0, DateTime.Now);
        });
        app.RunToSlots();
        app.Host.StepSeconds(StandInAdsSdkLoad);

        app.Host.Tap(app.Cell(0).Require("del"));
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        app.Host.Step(5);

        Assert.Equal(toast, app.ToastText);
        Assert.True(File.Exists(app.DataFile("vindral_0.xml")));
        Assert.False(app.Rows[0].isNull);
        Assert.True(app.CellShows(0, "del"));
    }

    [Fact]
    public void UnlockingWithoutALoadedAdvertToastsAndUnlocksNothing()
    {
        using var app = new AppAtFirstFrame(beforeFirstFrame: h => h.Scene.Root.Require("adsdk").RequireComponent<StandInAdsSdk>().Failure = AdsFailure.Load);
        app.RunToSlots();

        app.Host.Tap(app.Cell(1));

        Assert.Equal("广告正在努力加载中，请稍后再试...", app.ToastText);
        Assert.False(app.Sdk.IsShowing);
        // The count, the rows and the missing progress file are checked together, so an unlock
        // that was granted in memory or written to disk without a reward would be caught.
        Assert.Equal(0, GameManager.GameDataManager.ChengJiuM.UnlockIndex);
        Assert.Equal(2, app.Rows.Count);
        Assert.False(File.Exists(app.DataFile("vindral_achieve.xml")));
    }

    [Fact]
    public void UnlockingWithAWatchedAdvertAddsASlotAndWritesTheProgressFile()
    {
        using var app = new AppAtFirstFrame();
        app.RunToSlots();

        app.Host.Tap(app.Cell(1));
        // the locked row goes straight to the advert, with no question first
        Assert.False(app.PopBox.SceneObject.ActiveSelf);
        app.WatchAdvertToEnd();
        app.Host.Step();

        Assert.Equal("解锁存档位成功！", app.ToastText);
        Assert.Equal(1, GameManager.GameDataManager.ChengJiuM.UnlockIndex);
        Assert.Contains("unlockindex=\"1\"", File.ReadAllText(app.DataFile("vindral_achieve.xml")));
        // The unlock row also carries IndexNum 0, so the index alone does not tell it from slot 0;
        // isUnLock does.
        Assert.Equal(new[] { (0, true), (1, true), (0, false) }, app.Rows.Select(r => (r.IndexNum, r.isUnLock)));
        Assert.Equal("点击开始新游戏", app.CellText(1, "text1"));
        Assert.True(app.CellShows(2, "unlocknode"));
    }

    [Fact]
    public void AnUnlockWhoseProgressFileCannotBeWrittenSaysSoAndHoldsForTheRun()
    {
        using var app = new AppAtFirstFrame();
        app.RunToSlots();
        // A directory under the file's name makes the write fail without depending on user
        // permissions. It is created after the list is up, so start-up does not meet it.
        Directory.CreateDirectory(app.DataFile("vindral_achieve.xml"));

        app.Host.Tap(app.Cell(1));
        app.WatchAdvertToEnd();
        app.Host.Step();

        Assert.Equal("保存失败，请重试！", app.ToastText);
        // The unlock is kept in memory although the save failed: slots 0 and 1 plus the unlock row
        // make three rows.
        Assert.Equal(1, GameManager.GameDataManager.ChengJiuM.UnlockIndex);
        Assert.Equal(3, app.Rows.Count);
    }

    /// <summary>
    /// Cells are reused for different rows, so a cell must clear what its previous row left. The
    /// test feeds the unlock row straight into the cell that has just shown a saved slot.
    /// </summary>
    [Fact]
    public void TheUnlockRowReusingASavedSlotsCellShowsNothingOfIt()
    {
        using var app = WithProgress(0, a => SaveSlot(a, 0, DateTime.Now));
        var cell = app.Cell(0).RequireComponent<ScroViewCell>();

        app.Load.OnUpdateCellInfo(cell, new FileCellInfo { isNull = true, isUnLock = false });

        var o = cell.SceneObject;
        Assert.True(o.Require("unlocknode").ActiveSelf);
        Assert.All(new[] { "del", "new", "numbg" }, c => Assert.False(o.Require(c).ActiveSelf));
        Assert.Equal("", o.Require("text1").RequireComponent<Label>().Text);
        Assert.Equal("", o.Require("tips").RequireComponent<Label>().Text);
    }

    [Theory]
    [InlineData(false, "是否创建「0」号存档？")]
    [InlineData(true, "是否读取「0」号存档？")]
    public void ConfirmingARowOpensItsSlotAndLeavesTheLoadingScreen(bool saved, string question)
    {
        using var app = WithProgress(0, a =>
        {
            if (saved) SaveSlot(a, 0, DateTime.Now);
        });
        // A total that neither outcome can produce. Reading the slot must replace it with 50 and
        // creating one with 100, so a leftover 999 would show that opening did not replace the
        // draw.
        GameManager.GameDataManager.GetPrizeDrawInfo().SetTotalSize(999);

        app.Host.Tap(app.Cell(0));
        Assert.Equal(question, app.PopBox.DesText.Text);
        app.Host.Tap(app.PopBox.Button(0).SceneObject);

        Assert.False(app.Load.SceneObject.ActiveSelf);
        Assert.Equal(0, GameManager.GameDataManager.CurFileIndex);
        Assert.Equal(saved ? 50 : 100, GameManager.GameDataManager.GetPrizeDrawInfo().GetTotalSize());
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so code that catches only the
    /// latter would let "denied" through. That is why the read tests run with both kinds.
    /// </summary>
    private static Exception ReadFault(string kind) =>
        kind == "denied" ? new UnauthorizedAccessException("Permission denied") : new IOException("Input/output error");

    /// <summary>
    /// Builds a hook that throws the same exception object on each read of the named file and lets
    /// other operations pass. The tests keep that object to look for its message in the log.
    /// </summary>
    private static Action<string, string> FailReading(string file, Exception fault) => (op, path) =>
    {
        if (op == "read" && Path.GetFileName(path) == file) throw fault;
    };

    [Theory]
    [InlineData("denied")]
    [InlineData("io")]
    public void ASlotFileThatCannotBeReadOpensAsAFreshDrawAndTheAppRunsOn(string kind)
    {
        var fault = ReadFault(kind);
        var files = new FaultyFileSystem();
        using var app = new AppAtFirstFrame(files: files, beforeFirstFrame: h => SaveSlot(h.DataPath, 0, DateTime.Now));
        // Set after construction, so the slot has already been saved when reads of it begin to
        // fail.
        files.Before = FailReading("vindral_0.xml", fault);
        app.RunToSlots();

        app.OpenSlot(0);

        Assert.Contains("存档被修改过", app.Host.Log.Messages);
        Assert.Contains("存档未通过检查: " + fault.Message, app.Host.Log.Messages);
        Assert.Equal(100, GameManager.GameDataManager.GetPrizeDrawInfo().GetTotalSize());
        // Opening the editor-free main screen is not proof enough, so a button is tapped and
        // frames are run to show that the app still responds.
        app.Host.Tap("saferect/funcui/vindralbtn");
        app.Host.Step(2);
        Assert.True(app.Gm.FuncUI!.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("denied")]
    [InlineData("io")]
    public void AProgressFileThatCannotBeReadCountsAsDamagedAndTheListRunsOn(string kind)
    {
        var fault = ReadFault(kind);
        var files = new FaultyFileSystem();
        using var app = new AppAtFirstFrame(files: files, beforeFirstFrame: h =>
        {
            var progress = GameManager.GameDataManager.ChengJiuM;
            progress.UnlockIndex = 3;
            Assert.True(progress.TrySave());
            progress.UnlockIndex = 0;
            // Installed after the save but still before the first frame, so the file exists with 3
            // unlocks and the app's own reading of it fails.
            files.Before = FailReading("vindral_achieve.xml", fault);
        });
        app.RunToSlots();

        Assert.Contains("成就被修改过", app.Host.Log.Messages);
        Assert.Contains("成就文件未通过检查: " + fault.Message, app.Host.Log.Messages);
        Assert.Equal(0, GameManager.GameDataManager.ChengJiuM.UnlockIndex);
        // Slot 0 and the unlock row. Had the 3 unlocks been read, there would be five rows: slots
        // 0 to 3 and the unlock row.
        Assert.Equal(2, app.Rows.Count);
        app.OpenSlot(0);
    }

    [Fact]
    public void ASlotWhoseContentBreaksOffOpensAsAFreshDrawWithNoneOfItsLevels()
    {
        // The first level is well formed and the second has "x" for a number, so reading fails
        // when the first may already have been taken in. The draw must end up with neither level
        // and with a total of 100, not the 30 given here.
        const string element =
            "<prizedrawinfo totalsize=\"30\" >\n<prizelvllist>\n" +
            "<prizelvlinfo name=\"甲级\" >\n<prizes>\n<prize name=\"笔\"  number=\"2\" >\n</prize>\n</prizes>\n</prizelvlinfo>\n" +
            "<prizelvlinfo name=\"乙级\" >\n<prizes>\n<prize name=\"本\"  number=\"x\" >\n</prize>\n</prizes>\n</prizelvlinfo>\n" +
            "</prizelvllist>\n</prizedrawinfo>";
        using var app = WithProgress(0, a => File.WriteAllBytes(Path.Combine(a, "vindral_0.xml"),
            Kestrova.Tests.Draw.DrawFixtures.Utf8(DigestedFile.Compose(Kestrova.Tests.Draw.DrawFixtures.SlotHeader + "\n" + element + "\n"))));

        app.OpenSlot(0);
        app.Host.Step();

        var draw = GameManager.GameDataManager.GetPrizeDrawInfo();
        Assert.Empty(draw.prizelvllist);
        Assert.Equal(100, draw.GetTotalSize());
        Assert.DoesNotContain(app.Host.Scene.DrawList.VisibleTexts, t => t.Text.Contains("甲级", StringComparison.Ordinal));
    }

    [Fact]
    public void ATamperedSlotIsListedAsSavedButOpensAsAFreshDrawAndIsKeptAside()
    {
        using var app = WithProgress(0, a =>
        {
            SaveSlot(a, 0, DateTime.Now);
            // Changes the total in the finished file without composing it anew, so the content no
            // longer matches what was saved. The replacement relies on SaveSlot giving slot 0 a
            // total of 50.
            File.WriteAllText(Path.Combine(a, "vindral_0.xml"), File.ReadAllText(Path.Combine(a, "vindral_0.xml")).Replace("totalsize=\"50\"", "totalsize=\"5000\""));
        });
        // Listing a slot does not depend on its content passing the check; the altered file is
        // turned down only when it is opened.
        Assert.False(app.Rows[0].isNull);

        app.Host.Tap(app.Cell(0));
        app.Host.Tap(app.PopBox.Button(0).SceneObject);
        Assert.Equal(100, GameManager.GameDataManager.GetPrizeDrawInfo().GetTotalSize());
        // The fresh draw is saved over the same slot, which would lose the altered content if it
        // were not kept in a separate file. The total of 5000 in that file shows it is the altered
        // version.
        Assert.True(GameManager.Instance.SaveGame());

        Assert.Contains("totalsize=\"5000\"", File.ReadAllText(app.DataFile("vindral_0_damaged.xml")));
    }
}
