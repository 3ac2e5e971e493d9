using System.Diagnostics;
using System.Text;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Draw;

/// <summary>
/// Child processes save again and again and are killed with SIGKILL at random moments; after every kill
/// the app's own loader opens every file clean, with nothing lost that a finished save wrote.
/// KESTROVA_CRASH_KILLS sets the number of kills (60 by default; 1000 for a long run).
/// </summary>
public sealed class CrashTests
{
    private const int Lanes = 4;

    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("KESTROVA_CRASH_KILLS"), out int n) && n > 0 ? n : 60;

    [Fact]
    public async Task EveryFileOpensCleanAfterEveryKill()
    {
        int kills = Kills;
        var lanes = Enumerable.Range(0, Lanes)
            .Select(i => Task.Run(() => RunLane(seed: 1000 + i, kills: kills / Lanes + (i < kills % Lanes ? 1 : 0))))
            .ToArray();
        var results = await Task.WhenAll(lanes);
        Assert.Equal(kills, results.Sum(l => l.Kills));
        // the runs reached the keep-aside step and saved well past it
        Assert.True(results.Sum(l => l.Rejected) >= Lanes, "no run opened a rejected slot");
        Assert.True(results.Sum(l => l.Saved) > kills, "the children hardly saved anything");
    }

    public static TheoryData<string> PauseModes() => new() { "pause-before-keep", "pause-after-keep" };

    [Theory]
    [MemberData(nameof(PauseModes))]
    public void KillInsideTheKeepAsideStepLeavesTheRejectedSlotInPlace(string mode)
    {
        using var folder = new TempFolder();
        var state = new LaneState(folder.Path);
        state.SaveOnce();
        byte[] broken = state.Corrupt(new Random(7));

        using (var child = Child.Start(folder.Path, mode))
        {
            Assert.StartsWith("open -2 ", child.ReadLine());
            Assert.Equal("paused in keep-aside", child.ReadLine());
            child.Kill();
        }
        Assert.Equal(broken, File.ReadAllBytes(GameDataManager.GetFilePath(new DataFolder(folder.Path), 0)));
        state.Verify(state.Lower, state.Upper);

        // the next run keeps it aside and saves over it
        using (var child = Child.Start(folder.Path, "loop"))
        {
            Assert.StartsWith("open -2 ", child.ReadLine());
            Assert.StartsWith("saved ", child.ReadLine());
            child.Kill();
        }
        Assert.Equal(broken, File.ReadAllBytes(GameDataManager.GetFilePath_Damaged(new DataFolder(folder.Path), 0)));
    }

    private sealed record LaneResult(int Kills, int Saved, int Rejected);

    private static LaneResult RunLane(int seed, int kills)
    {
        var random = new Random(seed);
        using var folder = new TempFolder();
        var state = new LaneState(folder.Path);
        int saved = 0, rejected = 0, printed = 0;
        for (int k = 0; k < kills; k++)
        {
            if (k % 5 == 4 && state.Round > 0) state.Corrupt(random);
            int start = state.Round;
            int last = start;
            // read before the child starts: once it has opened, it may already be writing the slot
            string expected = "open " + (state.Round == 0 && !state.SlotExists ? "-1" : state.Expect) + " " + start;
            using (var child = Child.Start(folder.Path, "loop"))
            {
                string open = child.ReadLine();
                if (open.StartsWith("open -2 ")) rejected++;
                Assert.Equal(expected, open);
                int rounds = random.Next(0, 6);
                for (int r = 0; r < rounds; r++)
                {
                    Assert.Equal("saved " + (last + 1), child.ReadLine());
                    last++;
                }
                Thread.SpinWait(random.Next(0, 200_000)); // a random moment inside the next round
                foreach (string line in child.Kill())
                {
                    Assert.Equal("saved " + (last + 1), line);
                    last++;
                }
            }
            saved += last - start;
            if (last > start) printed = last;
            state.Verify(printed, last + 1);
        }
        return new LaneResult(kills, saved, rejected);
    }

    /// <summary>What one data folder must hold after a kill, checked through the app's own readers.</summary>
    private sealed class LaneState
    {
        private readonly string path;
        private readonly HashSet<string> rejectedCopies = new();

        public LaneState(string path) => this.path = path;

        /// <summary>The round the progress file holds; the next child starts from it.</summary>
        public int Round { get; private set; }

        public bool SlotExists => File.Exists(GameDataManager.GetFilePath(new DataFolder(path), 0));

        /// <summary>What the next child's open returns: "0", or "-2" after a corruption.</summary>
        public string Expect { get; private set; } = "0";

        /// <summary>The bounds of the last check: the last round a child reported saved, and one past the last it may have begun.</summary>
        public int Lower { get; private set; }

        public int Upper { get; private set; }

        public void SaveOnce()
        {
            using var child = Child.Start(path, "loop");
            Assert.StartsWith("open ", child.ReadLine());
            Assert.Equal("saved 1", child.ReadLine());
            string[] rest = child.Kill();
            Verify(rest.Length + 1, rest.Length + 2);
        }

        /// <summary>Damages the slot file by one changed byte of its digest input.</summary>
        public byte[] Corrupt(Random random)
        {
            string slot = GameDataManager.GetFilePath(new DataFolder(path), 0);
            byte[] bytes = File.ReadAllBytes(slot);
            int at = random.Next(0, bytes.Length - CommonDataTail);
            bytes[at] = bytes[at] == (byte)'7' ? (byte)'8' : (byte)'7';
            File.WriteAllBytes(slot, bytes);
            rejectedCopies.Add(Convert.ToBase64String(bytes));
            Expect = "-2";
            return bytes;
        }

        private const int CommonDataTail = 60;

        /// <summary>Every file holds a round from <paramref name="lower"/> (a finished save) to <paramref name="upper"/> (one begun).</summary>
        public void Verify(int lower, int upper)
        {
            (Lower, Upper) = (lower, upper);
            var files = new FaultyFileSystem();
            using var host = new HeadlessHost(o =>
            {
                o.DataPath = path;
                o.Files = files;
            });
            var manager = new GameDataManager(host.Services);
            int progress = manager.ChengJiuM.Open();
            int slot = manager.OpenFile(0);
            int[] allowed = Enumerable.Range(lower, upper - lower + 1).ToArray();
            string slotPath = GameDataManager.GetFilePath(host.Services.Data, 0);

            if (lower == 0 && progress == -1)
            {
                Round = 0;
            }
            else
            {
                Assert.Equal(0, progress);
                Assert.Contains(manager.ChengJiuM.UnlockIndex, allowed);
                Round = manager.ChengJiuM.UnlockIndex;
            }

            if (slot == -2)
            {
                // only a rejected file nobody has saved over yet, complete as it was
                Assert.Contains(Convert.ToBase64String(File.ReadAllBytes(slotPath)), rejectedCopies);
                Assert.Equal("-2", Expect);
            }
            else if (slot == 0)
            {
                long total = manager.GetPrizeDrawInfo().GetTotalSize();
                Assert.Contains((int)total, allowed);
                Assert.Equal("L" + total, manager.GetPrizeDrawInfo().prizelvllist.Single().Name);
                Expect = "0";
                var lines = manager.RecordM.GetRecordStr();
                if (lines.Count > 0) Assert.Contains(int.Parse(lines[^1].showtext[3..]), allowed);
            }
            else
            {
                Assert.Equal(-1, slot);
                Assert.Equal(0, lower);
            }

            string damaged = GameDataManager.GetFilePath_Damaged(host.Services.Data, 0);
            if (File.Exists(damaged)) Assert.Contains(Convert.ToBase64String(File.ReadAllBytes(damaged)), rejectedCopies);
            if (host.Services.Preferences.HasKey(SaveLoopChild.PreferenceKey))
                Assert.Contains(host.Services.Preferences.GetInt(SaveLoopChild.PreferenceKey), allowed);

            Assert.Empty(host.Log.Errors);
            // no reader opens a temp file, so a leftover one changes nothing the next start reads
            Assert.DoesNotContain(files.Operations, o => o.StartsWith("read") && (o.Contains("temp") || o.EndsWith(".tmp")));
        }
    }

    /// <summary>The test assembly run as a saving child process.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process process;

        private Child(Process process) => this.process = process;

        public static Child Start(string dataPath, string mode)
        {
            var info = new ProcessStartInfo("dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardInput = true,
                StandardOutputEncoding = Encoding.UTF8,
            };
            info.ArgumentList.Add(typeof(SaveLoopChild).Assembly.Location);
            info.ArgumentList.Add(SaveLoopChild.Command);
            info.ArgumentList.Add(dataPath);
            info.ArgumentList.Add(mode);
            return new Child(Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start"));
        }

        public string ReadLine()
        {
            var read = process.StandardOutput.ReadLineAsync();
            if (!read.Wait(LineTimeout)) throw new TimeoutException("the child printed nothing");
            return read.Result ?? throw new InvalidOperationException($"the child ended with {ExitCode()} before printing");
        }

        private string ExitCode() => process.WaitForExit(5000) ? process.ExitCode.ToString() : "no exit";

        /// <summary>SIGKILL, then the end of the process; returns the lines it printed that were not read yet.</summary>
        public string[] Kill()
        {
            process.Kill();
            process.WaitForExit();
            return process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }

    private sealed class TempFolder : IDisposable
    {
        public TempFolder()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kestrova-crash-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
