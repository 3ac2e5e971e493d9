/*
 * Drives the save code through a FaultyFileSystem that records operations, throws on demand and
 * calls hooks before and after each step. Kind gives the theories one shape for four sorts of
 * file: the temp path, the target path and a delegate that saves. The tests usually bring a good
 * or a rejected file into place, then set a fault or hook, save, and compare the bytes left on
 * disk. Faults and hooks stay set on the shared instance until cleared, so a test that needs a
 * later save to succeed must reset them first.
 */
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Draw;

/// <summary>What the save files do when the file system fails: durable replace, failed writes, the kept-aside copy, huge files.</summary>
public sealed class SaveFaultTests : SaveDataTestBase
{
    private readonly FaultyFileSystem files;

    public SaveFaultTests() : this(new FaultyFileSystem())
    {
    }

    /// <summary>
    /// The file system has to exist before the base constructor builds the host, and an instance
    /// field cannot be used in a base call. Passing it as a parameter gives the host and this class
    /// the same instance.
    /// </summary>
    private SaveFaultTests(FaultyFileSystem files) : base(o => o.Files = files) => this.files = files;

    public static TheoryData<string> FileKinds() => new() { "slot", "progress", "report", "preferences" };

    /// <summary>
    /// Nothing is saved until the delegate is called, so a test can clear the operations or set a
    /// fault in between. Slot and report both use number 2.
    /// </summary>
    private (string Temp, string Target, Func<bool> Save) Kind(string kind) => kind switch
    {
        "slot" => (GameDataManager.GetFilePath_Beifen(Data, 2), SlotPath(2), () => manager.SaveFile(2)),
        "progress" => (GameDataManager.GetAchievePath_beiFen(Data), GameDataManager.GetAchievePath(Data), () => manager.ChengJiuM.TrySave()),
        "report" => (GameDataManager.GetResportPath_beifen(Data, 2), GameDataManager.GetResportPath(Data, 2), () => manager.RecordM.Save(2)),
        "preferences" => (Path.Combine(Data.Path, "preferences.json.tmp"), Path.Combine(Data.Path, "preferences.json"), () =>
        {
            // The delegate answers with the file's existence here, so it tells success only while
            // no earlier preferences file is there.
            host.Services.Preferences.SetInt("bgmset", 0);
            return File.Exists(Path.Combine(Data.Path, "preferences.json"));
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such file kind"),
    };

    [Theory]
    [MemberData(nameof(FileKinds))]
    public void ReplaceSyncsTheTempFileThenRenamesThenSyncsTheFolder(string kind)
    {
        var (temp, target, save) = Kind(kind);
        files.Operations.Clear();
        Assert.True(save());
        // The order is the guarantee: the target name never points at a half-written file, because
        // the rename comes after the write, and the folder sync after the rename makes the new
        // name durable. Reads are left out since they change nothing.
        Assert.Equal(new[] { "write " + temp, "move " + target, "sync " + Data.Path }, files.Operations.Where(o => !o.StartsWith("read")));
    }

    public static TheoryData<string, string> Faults()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { "slot", "progress", "report", "preferences" })
            foreach (string fault in new[] { "full", "size limit", "denied" })
                data.Add(kind, fault);
        return data;
    }

    /// <summary>
    /// Neither UnauthorizedAccessException nor ArgumentOutOfRangeException derives from
    /// IOException, so a save that caught only that type would let them escape instead of returning
    /// false.
    /// </summary>
    private static Exception Fault(string name) => name switch
    {
        "full" => FaultyFileSystem.DiskFull(),
        // what a write under a file-size limit (EFBIG) throws
        "size limit" => new ArgumentOutOfRangeException("count", "File too large"),
        "denied" => new UnauthorizedAccessException("Permission denied"),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such fault"),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AnyFailureOfAWriteIsAFailedSaveThatKeepsTheGoodFile(string kind, string fault)
    {
        var (temp, target, save) = Kind(kind);
        DrawFixtures.FillExample(Draw);
        manager.RecordM.AddRecord("No.1: x", 0);
        Assert.True(save());
        byte[] good = File.ReadAllBytes(target);
        // Errors logged from here on belong to the failing save, which must log exactly one that
        // matches.
        host.Log.Clear();

        files.WriteFault = () => Fault(fault);
        // Slot and report now differ from the good bytes, so overwriting either target would show
        // in the comparison.
        Draw.SetTotalSize(77);
        manager.RecordM.AddRecord("No.2: y", 0);
        // The delegate would return true here, as the file from the first save still exists, so
        // the setting is made directly and judged by the bytes alone.
        if (kind == "preferences") host.Services.Preferences.SetInt("btnset", 0);
        else Assert.False(save());

        Assert.Equal(good, File.ReadAllBytes(target));
        Assert.False(File.Exists(temp));
        Assert.Single(host.Log.Errors, m => m.Contains(Path.GetFileName(target)) || m.StartsWith("preferences not saved"));
    }

    [Fact]
    public void SavingOverARejectedSlotNeverLeavesTheSlotWithoutACompleteFile()
    {
        // The changed number no longer fits the digest, so OpenFile answers -2 and the next save
        // has to keep this file aside before replacing it.
        byte[] broken = DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile.Replace("number=\"5\"", "number=\"9\""));
        File.WriteAllBytes(SlotPath(5), broken);
        Assert.Equal(-2, manager.OpenFile(5));
        manager.NewGame();
        DrawFixtures.FillExample(Draw);
        byte[] saved = DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile);

        var seen = new List<string>();
        // Looks at the slot after each file operation, so even a brief gap or partial file between
        // two steps would be recorded as none or other.
        files.After = (op, path) =>
        {
            byte[]? now = File.Exists(SlotPath(5)) ? File.ReadAllBytes(SlotPath(5)) : null;
            seen.Add(now == null ? "none" : now.SequenceEqual(broken) ? "rejected" : now.SequenceEqual(saved) ? "saved" : "other");
        };
        Assert.True(manager.SaveAllData(5));
        files.After = null;

        Assert.DoesNotContain("none", seen);
        Assert.DoesNotContain("other", seen);
        Assert.Equal("saved", seen[^1]);
        Assert.Equal(broken, File.ReadAllBytes(GameDataManager.GetFilePath_Damaged(Data, 5)));
        Assert.False(File.Exists(GameDataManager.GetFilePath_DamagedTemp(Data, 5)));
    }

    [Fact]
    public void WhenTheRejectedSlotCannotBeKeptTheSaveFailsAndKeepsIt()
    {
        byte[] broken = DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile.Replace("number=\"5\"", "number=\"9\""));
        File.WriteAllBytes(SlotPath(5), broken);
        Assert.Equal(-2, manager.OpenFile(5));
        // Fails just the copy that keeps the rejected file. The save must stop there, before the
        // slot's own temp file is left behind, or the only copy of the rejected data would be
        // overwritten.
        files.Before = (op, path) =>
        {
            if (op == "write" && path == GameDataManager.GetFilePath_DamagedTemp(Data, 5)) throw FaultyFileSystem.DiskFull();
        };
        Assert.False(manager.SaveFile(5));
        Assert.Equal(broken, File.ReadAllBytes(SlotPath(5)));
        Assert.False(File.Exists(GameDataManager.GetFilePath_Beifen(Data, 5)));
        Assert.Contains(host.Log.Errors, m => m.StartsWith("未通过检查的存档无法保留"));

        files.Before = null;
        // The same manager tries again without reopening the slot, so the failed attempt must not
        // have lost the need to keep the file aside.
        Assert.True(manager.SaveFile(5));
        Assert.Equal(broken, File.ReadAllBytes(GameDataManager.GetFilePath_Damaged(Data, 5)));
    }

    [Fact]
    public void CrashBetweenTempWriteAndRenameLeavesTheOldFileReadable()
    {
        DrawFixtures.FillExample(Draw);
        Assert.True(manager.SaveAllData(0));
        string crashed = Path.Combine(Path.GetTempPath(), "kestrova-crash-" + Guid.NewGuid().ToString("N"));
        // the state of the folder at the instant the slot's rename would run, as a crash would leave it
        files.Before = (op, path) =>
        {
            // At this moment the temp file holds 55 tickets and the slot still holds 100, which is
            // why the reopened copy must report 100.
            if (op != "move" || path != SlotPath(0)) return;
            Directory.CreateDirectory(crashed);
            foreach (string f in Directory.GetFiles(Data.Path)) File.Copy(f, Path.Combine(crashed, Path.GetFileName(f)));
        };
        Draw.SetTotalSize(55);
        Assert.True(manager.SaveAllData(0));
        files.Before = null;
        try
        {
            Assert.True(File.Exists(Path.Combine(crashed, "vindral_temp_0.xml")));
            using var next = new HeadlessHost(o => o.DataPath = crashed);
            var reopened = new GameDataManager(next.Services);
            Assert.Equal(0, reopened.OpenFile(0));
            Assert.Equal(100, reopened.GetPrizeDrawInfo().GetTotalSize());

            // the next save there replaces the stale temp file and the target
            reopened.GetPrizeDrawInfo().SetTotalSize(56);
            Assert.True(reopened.SaveAllData(0));
            Assert.False(File.Exists(Path.Combine(crashed, "vindral_temp_0.xml")));
            Assert.Equal(0, reopened.OpenFile(0));
            Assert.Equal(56, reopened.GetPrizeDrawInfo().GetTotalSize());
        }
        finally
        {
            // The host declared inside the try block is disposed before this runs, so the folder
            // is no longer in its use when deleted.
            Directory.Delete(crashed, recursive: true);
        }
    }

    public static TheoryData<string, bool> LinkedTemps()
    {
        // Five kinds with two link states give ten cases. A dangling link points at a path that
        // does not exist, where a followed write would create a file.
        var data = new TheoryData<string, bool>();
        foreach (string kind in new[] { "slot", "progress", "report", "preferences", "kept aside" })
            foreach (bool dangling in new[] { false, true })
                data.Add(kind, dangling);
        return data;
    }

    [Theory]
    [MemberData(nameof(LinkedTemps))]
    public void ALinkPlantedAtATempNameIsReplacedNotFollowed(string kind, bool dangling)
    {
        string outside = Path.Combine(Path.GetTempPath(), "kestrova-outside-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!dangling) File.WriteAllText(outside, "not the app's");
            string temp, target;
            Func<bool> save;
            // The keep-aside temp file is written only when a rejected slot is saved over, so the
            // slot has to be broken and opened before the link is planted.
            if (kind == "kept aside")
            {
                File.WriteAllBytes(SlotPath(5), DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile.Replace("number=\"5\"", "number=\"9\"")));
                Assert.Equal(-2, manager.OpenFile(5));
                (temp, target, save) = (GameDataManager.GetFilePath_DamagedTemp(Data, 5), GameDataManager.GetFilePath_Damaged(Data, 5), () => manager.SaveFile(5));
            }
            else (temp, target, save) = Kind(kind);
            File.CreateSymbolicLink(temp, outside);

            Assert.True(save());

            // An existing outside file must keep its text and a missing one must stay missing. The
            // next check makes sure that the link itself was not renamed onto the target.
            Assert.Equal(dangling ? null : "not the app's", File.Exists(outside) ? File.ReadAllText(outside) : null);
            Assert.Null(new FileInfo(target).LinkTarget);
            Assert.True(new FileInfo(target).Length > 0);
            Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget != null);
        }
        finally
        {
            // File.Delete accepts a missing file, which is the expected state after a dangling
            // case.
            File.Delete(outside);
        }
    }

    public static TheoryData<string> HugeFiles() => new() { "slot", "progress", "report" };

    [Theory]
    [MemberData(nameof(HugeFiles))]
    public void FileAbove16MegabytesIsRefusedUnread(string kind)
    {
        // The padding alone fills the limit and the tags around it push the file over. Slot and
        // progress still get a correct digest, so size is left as the reason for refusal.
        string pad = "<pad>" + new string('x', (int)DigestedFile.MaxFileBytes) + "</pad>\n";
        string path;
        Func<int> open;
        switch (kind)
        {
            case "slot":
                path = SlotPath(1);
                File.WriteAllText(path, DigestedFile.Compose(DrawFixtures.SlotHeader + "\n" + pad + DrawFixtures.ExampleDrawElement + "\n"));
                open = () => manager.OpenFile(1);
                break;
            case "progress":
                path = GameDataManager.GetAchievePath(Data);
                File.WriteAllText(path, DigestedFile.Compose("<vomtel unlockindex=\"3\" >\n" + pad));
                open = () => manager.ChengJiuM.Open();
                break;
            default:
                path = GameDataManager.GetResportPath(Data, 1);
                File.WriteAllText(path, "<vomtel><recordlist><r t=\"0\" s=\"a\"/></recordlist>" + pad + "<tail/></vomtel>");
                // The report is judged by its record count: the file holds one record, so reading
                // it would give 0, and an empty list is turned into -2 to match the other kinds.
                open = () =>
                {
                    manager.RecordM.Open(1);
                    return manager.RecordM.RecordSize() == 0 ? -2 : 0;
                };
                break;
        }
        files.Operations.Clear();
        Assert.Equal(-2, open());
        // A result of -2 could also follow a full read, so the recorded operations must show that
        // the file was never loaded.
        Assert.DoesNotContain("read " + path, files.Operations);
        Assert.Equal(0, manager.ChengJiuM.UnlockIndex);
        Assert.Contains(host.Log.Messages, m => m.Contains("more than 16777216"));
    }
}
