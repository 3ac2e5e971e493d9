/*
 * Runs the whole app on a file system whose free space the test controls, through three phases: a
 * good save, a full disk and a disk with space again. The constructor builds a host with its own
 * temporary folder, and Snapshot reads the files there directly, so the comparison does not go
 * through the app's own loading. A second GameDataManager then reads the slot back, which
 * separates what is on disk from what the running app holds in memory.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.App;

/// <summary>The app on a disk that fills up: it keeps running, saves say they failed, good files stay.</summary>
[Collection("App")]
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs from seeing each other's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kestrova-full-" + Guid.NewGuid().ToString("N"));
    private readonly FaultyFileSystem files = new();
    private readonly HeadlessHost host;

    public FullDiskTests()
    {
        host = new HeadlessHost(o =>
        {
            o.DataPath = dir;
            o.Files = files;
            o.LogPath = Path.Combine(dir, "kestrova.log");
        });
    }

    public void Dispose()
    {
        // The host goes first, because its log and data files lie in the folder that is deleted
        // next.
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Log files are left out, otherwise the exact list of names checked in the test would also
    /// contain kestrova.log.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(dir).Where(f => !f.EndsWith(".log")).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void AppKeepsRunningSavesFailAndGoodFilesStay()
    {
        AppScene.Build(host.Scene);
        host.Scene.Start();
        var gm = GameManager.Instance;
        var draw = GameManager.GameDataManager.GetPrizeDrawInfo();
        draw.SetTotalSize(40);
        Assert.True(gm.SaveGame());
        host.Services.Preferences.SetInt("bgmset", 1);
        var good = Snapshot();
        Assert.Equal(new[] { "preferences.json", "vindral_0.xml", "vindral_achieve.xml" }, good.Keys.Order());

        // From here on writes fail. The loop saves repeatedly to show that a failed save neither
        // throws nor blocks the next attempt.
        files.FreeBytes = 0;
        for (int i = 0; i < 3; i++)
        {
            draw.SetTotalSize(41 + i);
            Assert.False(gm.SaveGame());
            host.Services.Preferences.SetInt("bgmset", i % 2);
            host.Step(5);
        }
        Assert.False(gm.IsSaving);
        Assert.Equal(good, Snapshot());

        // reading goes on while nothing can be written, the log included
        var reader = new GameDataManager(host.Services);
        Assert.Equal(0, reader.OpenFile(0));
        // The last good save held 40. The running app already holds 43, so this value can only
        // come from the untouched file.
        Assert.Equal(40, reader.GetPrizeDrawInfo().GetTotalSize());
        Assert.Equal(0, reader.ChengJiuM.Open());

        files.FreeBytes = null;
        Assert.True(gm.SaveGame());
        Assert.Equal(0, reader.OpenFile(0));
        // The loop's last value, 41 + 2 = 43, stayed in memory through the failed saves and is
        // written now.
        Assert.Equal(43, reader.GetPrizeDrawInfo().GetTotalSize());
        // Lines lost while the disk was full are replaced by a count once the log can be written
        // again.
        Assert.Matches(@"\(\d+ earlier log lines could not be written\)", File.ReadAllText(Path.Combine(dir, "kestrova.log")));
    }
}
