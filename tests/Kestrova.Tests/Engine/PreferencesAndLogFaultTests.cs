/*
 * Checks that preferences and the log file survive damaged files, oversized files and a full disk
 * without throwing. The tests write real files in a temporary folder, and a file system with a
 * settable amount of free space makes writes fail on demand. Preferences report their trouble
 * through a log, while the log file counts the lines it loses and reports that count once it can
 * write again.
 */
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Engine;

public sealed class PreferencesFaultTests : IDisposable
{
    /// <summary>
    /// A fresh GUID in the name gives each test instance its own folder, so tests cannot see one
    /// another's files and Dispose can delete the whole folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kestrova-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();

    public PreferencesFaultTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PrefsPath => Path.Combine(dir, "preferences.json");

    /// <summary>
    /// Covers null maps, a null value, a root that is not an object, a value of the wrong type,
    /// broken syntax and an empty file. Each must end the same way: defaults in use, one error
    /// logged and the text moved unchanged to DamagedPath.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":null}")]
    [InlineData("{\"Strings\":null}")]
    [InlineData("{\"Strings\":{\"a\":null}}")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"Ints\":{\"bgmset\":\"x\"}}")]
    [InlineData("{ not json")]
    [InlineData("")]
    public void UnreadableFileIsKeptAsideAndTheAppStartsWithDefaults(string text)
    {
        File.WriteAllText(PrefsPath, "{\"Ints\":{\"bgmset\":0}}");
        File.WriteAllText(PrefsPath, text);
        var prefs = new Preferences(PrefsPath, log);
        Assert.Equal(1, prefs.GetInt("bgmset", 1));
        Assert.False(prefs.HasKey("a"));
        Assert.StartsWith("preferences unreadable", Assert.Single(log.Errors));
        Assert.Equal(text, File.ReadAllText(prefs.DamagedPath));
        Assert.False(File.Exists(PrefsPath));

        // the next start reads a fresh file
        prefs.SetInt("btnset", 0);
        log.Clear();
        // A second instance reads the value back from disk, which shows that SetInt saves at once
        // and that the damaged file no longer gets in the way.
        Assert.Equal(0, new Preferences(PrefsPath, log).GetInt("btnset", 1));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AFileAboveTheCapIsKeptAsideUnread()
    {
        byte[] big = new byte[Preferences.MaxFileBytes + 1];
        byte[] json = "{\"Ints\":{\"bgmset\":0}}"u8.ToArray();
        json.CopyTo(big, 0);
        // JSON allows trailing spaces, so the content stays valid and only the size, one byte over
        // the cap, can cause the refusal.
        big.AsSpan(json.Length).Fill((byte)' ');
        File.WriteAllBytes(PrefsPath, big);
        var files = new FaultyFileSystem();
        var prefs = new Preferences(PrefsPath, log, files);
        Assert.Equal(1, prefs.GetInt("bgmset", 1));
        Assert.DoesNotContain(files.Operations, o => o.StartsWith("read", StringComparison.Ordinal));
        Assert.Equal($"preferences unreadable, starting from defaults: {big.Length} bytes, more than {Preferences.MaxFileBytes}", Assert.Single(log.Errors));
        Assert.Equal(big, File.ReadAllBytes(prefs.DamagedPath));
        Assert.False(File.Exists(PrefsPath));

        // at the cap the file is still read
        File.WriteAllBytes(PrefsPath, big.AsSpan(0, (int)Preferences.MaxFileBytes).ToArray());
        log.Clear();
        Assert.Equal(0, new Preferences(PrefsPath, log).GetInt("bgmset", 1));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void FailedWriteRemovesItsTempFileAndKeepsTheOldFile()
    {
        var files = new FaultyFileSystem();
        var prefs = new Preferences(PrefsPath, log, files);
        prefs.SetInt("bgmset", 0);
        byte[] good = File.ReadAllBytes(PrefsPath);
        // Four bytes are too few for the new JSON, so the save fails. The old file must stay byte
        // for byte the same, while the running instance still answers with the new value 1.
        files.FreeBytes = 4;
        prefs.SetInt("bgmset", 1);
        Assert.Equal(good, File.ReadAllBytes(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.StartsWith("preferences not saved: No space left on device", Assert.Single(log.Errors));
        Assert.Equal(1, prefs.GetInt("bgmset"));
    }
}

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kestrova-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void LinesThatCannotBeWrittenAreDroppedCountedAndReportedByTheNextLine()
    {
        var files = new FaultyFileSystem { FreeBytes = 0 };
        using var log = new ConsoleFileLog(Path.Combine(dir, "kestrova.log"), files, echo: false);
        log.Info("a");
        log.Error("b");
        log.Info("c");
        Assert.Equal(3, log.File!.Dropped);

        files.FreeBytes = null;
        log.Info("d");
        log.Info("e");
        string[] lines = File.ReadAllLines(log.File.Path);
        // The lines a, b and c are lost for good. The first successful write puts the note about
        // them ahead of d, and the count returns to 0, so e gets no second note.
        Assert.Equal(3, lines.Length);
        Assert.Equal("(3 earlier log lines could not be written)", lines[0]);
        Assert.EndsWith("[info] d", lines[1]);
        Assert.EndsWith("[info] e", lines[2]);
        Assert.Equal(0, log.File.Dropped);
    }

    [Fact]
    public void HalfWrittenLineIsCountedAndTheFileGoesOn()
    {
        // "first line" and its newline take 11 of the 40 bytes. The next line needs 44 with only
        // 29 left, so it fails partway.
        var files = new FaultyFileSystem { FreeBytes = 40 };
        var file = new LogFile(Path.Combine(dir, "x.log"), files);
        Assert.True(file.Append("first line"));
        Assert.False(file.Append("a line longer than what is left on the disk"));
        files.FreeBytes = null;
        Assert.True(file.Append("after"));
        // Only the end is compared, because a fragment of the failed line may stand before the
        // note.
        Assert.EndsWith("(1 earlier log lines could not be written)\nafter\n", File.ReadAllText(file.Path));
    }

    [Fact]
    public void FileNeverPassesItsCapAndKeepsOneOlderFile()
    {
        // Each line is 21 bytes with its newline, so 47 lines make 987 bytes and a 48th would pass
        // 1000. That is why the older file must hold between 900 and 1000 bytes.
        var file = new LogFile(Path.Combine(dir, "kestrova.log"), maxBytes: 1000);
        for (int i = 0; i < 500; i++) Assert.True(file.Append($"line {i:D4} of the log"));
        Assert.InRange(new FileInfo(file.Path).Length, 1, 1000);
        Assert.InRange(new FileInfo(file.OlderPath).Length, 900, 1000);
        Assert.Equal(2, Directory.GetFiles(dir).Length);
        Assert.EndsWith("line 0499 of the log", File.ReadAllLines(file.Path)[^1]);
        // the older file ends where the current one begins
        static int Number(string line) => int.Parse(line.Substring(5, 4));
        // Consecutive numbers across the two files show that no line is lost or written twice when
        // the log changes files.
        Assert.Equal(Number(File.ReadAllLines(file.Path)[0]) - 1, Number(File.ReadAllLines(file.OlderPath)[^1]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALogThatIsALinkIsNotWrittenThrough(bool dangling)
    {
        string outside = Path.Combine(dir, "outside", "elsewhere.txt");
        // The target's folder exists even in the dangling case, so a write through the link could
        // create the file. Its absence afterwards therefore means something.
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        if (!dangling) File.WriteAllText(outside, "not the log");
        string path = Path.Combine(dir, "kestrova.log");
        File.CreateSymbolicLink(path, outside);
        using var log = new ConsoleFileLog(path, echo: false);
        log.Info("a line");
        Assert.Equal(dangling ? null : "not the log", File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.Equal(1, log.File!.Dropped);
        // The link must also stay as it was, neither replaced by a regular file nor removed.
        Assert.Equal(outside, new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void AppStartedOnAFullDiskLogsNothingAndThrowsNothing()
    {
        var files = new FaultyFileSystem { FreeBytes = 0 };
        using var log = new ConsoleFileLog(Path.Combine(dir, "kestrova.log"), files, echo: false);
        var data = new DataFolder(dir, files);
        var prefs = new Preferences(Path.Combine(dir, "preferences.json"), log, files);
        prefs.SetInt("bgmset", 0);
        Assert.False(File.Exists(Path.Combine(dir, "preferences.json.tmp")));
        // The one dropped line is the error about the failed preferences save, which could not be
        // written either.
        Assert.Equal(1, log.File!.Dropped);
        Assert.False(data.Exists(Path.Combine(dir, "kestrova.log")) && new FileInfo(Path.Combine(dir, "kestrova.log")).Length > 0);
    }
}
