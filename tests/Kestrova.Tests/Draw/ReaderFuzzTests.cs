/*
 * Runs four file readers over damaged input and checks that each one fails in an orderly way.
 * Reader saves a good file through the normal writer and returns its path, its bytes and a
 * delegate that tells whether a read accepted the file. The test lets Mutate damage a copy of the
 * good bytes, writes the result to that path and hands over to ReadOnce, which checks for
 * exceptions, time taken and wrongful acceptance. Each case starts again from the good bytes, so
 * damage does not build up.
 */
using System.Diagnostics;
using System.Text;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

/// <summary>
/// Every reader against damaged copies of a good file, made by a seeded mutator: no exception escapes,
/// nothing hangs, and no slot or progress file whose digested text changed is accepted.
/// KESTROVA_FUZZ_CASES sets the number of files per reader (300 by default).
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    /// <summary>
    /// Zero, negative and unreadable values fall back to 300. A value below 10 leaves some kinds of
    /// damage untried, and the count of kinds at the end of the test then fails.
    /// </summary>
    private static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("KESTROVA_FUZZ_CASES"), out int n) && n > 0 ? n : 300;

    private static readonly TimeSpan MaxPerRead = TimeSpan.FromSeconds(2);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private DataFolder Data => host.Services.Data;

    public static TheoryData<string> Readers() => new() { "slot", "progress", "report", "preferences" };

    [Theory]
    [MemberData(nameof(Readers))]
    public void DamagedFilesNeverThrowHangOrPassAsGood(string reader)
    {
        var (path, good, read) = Reader(reader);
        var random = new Random(reader.GetHashCode(StringComparison.Ordinal) & 0xffff);
        var kinds = new HashSet<string>();
        int cases = Cases;
        for (int i = 0; i < cases; i++)
        {
            // The kinds are taken in turn by index, so 300 cases give 30 of each.
            var (kind, bytes) = Mutate(good, random, i);
            kinds.Add(kind);
            File.WriteAllBytes(path, bytes);
            ReadOnce(reader, kind, bytes, read, good);
        }
        Assert.Equal(Mutations.Length, kinds.Count);

        // a folder in the file's place
        File.Delete(path);
        // A directory makes the opening fail and not the parsing. The empty array passed below can
        // never match the good file, so a slot or progress reader that accepted the folder would
        // fail the test.
        Directory.CreateDirectory(path);
        ReadOnce(reader, "folder", [], read, good);
        Directory.Delete(path);
    }

    private void ReadOnce(string reader, string kind, byte[] bytes, Func<bool> read, byte[] good)
    {
        host.Log.Clear();
        var watch = Stopwatch.StartNew();
        bool accepted;
        try
        {
            accepted = read();
        }
        catch (Exception e)
        {
            // Wrapping the exception adds the reader and the kind of damage, which the exception
            // alone would not show.
            throw new Xunit.Sdk.XunitException($"{reader} reader threw on a {kind} file: {e}");
        }
        Assert.True(watch.Elapsed < MaxPerRead, $"{reader} reader took {watch.Elapsed} on a {kind} file");
        // The "or" belongs to the pattern, so accepted is required for both names. Reports and
        // preferences are judged on exceptions and time alone.
        if (accepted && reader is "slot" or "progress")
            Assert.True(DigestInput(bytes) == DigestInput(good), $"a {kind} file with a changed digest input was accepted");
    }

    private static string DigestInput(byte[] bytes)
    {
        string text = new UTF8Encoding(false).GetString(bytes);
        // GetString keeps a byte order mark as a character. It is dropped here so that a good file
        // with only a mark added counts as unchanged.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        // Damage confined to the tail leaves this text equal to the good one. A text too short to
        // hold a tail becomes a marker that cannot equal a good file's text, as XML allows no null
        // character.
        return text.Length < CommonData.GetFileOffset() ? "\0short" : text[..^CommonData.GetFileOffset()];
    }

    private (string Path, byte[] Good, Func<bool> Read) Reader(string reader)
    {
        switch (reader)
        {
            case "slot":
            {
                var manager = new GameDataManager(host.Services);
                DrawFixtures.FillExample(manager.GetPrizeDrawInfo());
                manager.GetPrizeDrawInfo().prizelvllist.Add(DrawFixtures.Level("二等奖", ("笔", 2), ("本", 1)));
                Assert.True(manager.SaveFile(0));
                string path = GameDataManager.GetFilePath(Data, 0);
                // A new manager for each read keeps the state of an earlier read from passing as
                // the result of this one.
                return (path, File.ReadAllBytes(path), () => new GameDataManager(host.Services).OpenFile(0) == 0);
            }
            case "progress":
            {
                var record = new ChengJiuManager(Data, host.Log) { TodayDate = 303, UnlockIndex = 4 };
                record.AddCurProcess((ChengJiuType)40, 7);
                record.AddCurProcess((ChengJiuType)1, -3);
                Assert.True(record.TrySave());
                string path = GameDataManager.GetAchievePath(Data);
                return (path, File.ReadAllBytes(path), () => new ChengJiuManager(Data, host.Log).Open() == 0);
            }
            case "report":
            {
                var record = new RecordManager(Data, host.Log);
                for (int i = 1; i <= 5; i++) record.AddRecord($"No.{i}: 一等奖 参与奖 0.5%", i % 2);
                Assert.True(record.Save(0));
                string path = GameDataManager.GetResportPath(Data, 0);
                return (path, File.ReadAllBytes(path), () =>
                {
                    var read = new RecordManager(Data, host.Log);
                    read.Open(0);
                    // An unreadable report adds no lines, so any line here means the file was
                    // accepted.
                    return read.RecordSize() > 0;
                });
            }
            default:
            {
                string path = Path.Combine(Data.Path, "fuzz-preferences.json");
                var prefs = new Preferences(path, host.Log);
                prefs.SetInt("bgmset", 0);
                prefs.SetString("SavedAfterDayTime", "11/30/2018 00:00:00 AM");
                byte[] good = File.ReadAllBytes(path);
                return (path, good, () =>
                {
                    var read = new Preferences(path, host.Log);
                    // Removes a copy the reader may have set aside, so that cases do not affect
                    // each other; File.Delete accepts a missing file.
                    File.Delete(read.DamagedPath);
                    // The stored value is 0 and the default is 1, so 0 shows that the file was
                    // really read.
                    return read.GetInt("bgmset", 1) == 0;
                });
            }
        }
    }

    /// <summary>
    /// Each name needs its case in Mutate. One without a case would return the good bytes unchanged
    /// and still count as tried.
    /// </summary>
    private static readonly string[] Mutations =
    {
        "bit flip", "truncation", "inserted bytes", "bom", "crlf", "entity expansion", "external entity",
        "deep nesting", "invalid utf-8", "empty",
    };

    private static (string Kind, byte[] Bytes) Mutate(byte[] good, Random random, int i)
    {
        string kind = Mutations[i % Mutations.Length];
        var bytes = new List<byte>(good);
        string text = Encoding.UTF8.GetString(good);
        switch (kind)
        {
            case "bit flip":
                // One to three flips. Two can hit the same bit and cancel out, which is one reason
                // why acceptance is judged by the digested text and not by the kind of damage.
                for (int n = random.Next(1, 4); n > 0; n--)
                {
                    int at = random.Next(bytes.Count);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                }
                break;
            case "truncation":
                // Next excludes its upper bound, so at least one byte is cut, and the result may
                // be empty.
                bytes = bytes.Take(random.Next(bytes.Count)).ToList();
                break;
            case "inserted bytes":
                var extra = new byte[random.Next(1, 9)];
                random.NextBytes(extra);
                bytes.InsertRange(random.Next(bytes.Count + 1), extra);
                break;
            case "bom":
                bytes.InsertRange(0, Encoding.UTF8.Preamble.ToArray());
                break;
            case "crlf":
                return (kind, Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n")));
            case "entity expansion":
                // Each entity repeats the one before it ten times: a is 10 characters, b 100, c
                // 1000 and d 10000, for every reference placed in the text.
                return (kind, Encoding.UTF8.GetBytes(
                    "<!DOCTYPE vomtel [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">" +
                    "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\"><!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\">]>\n" +
                    text.Replace("\"L", "\"&d;L").Replace("s=\"", "s=\"&d;")));
            case "external entity":
                return (kind, Encoding.UTF8.GetBytes(
                    "<!DOCTYPE vomtel [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>\n" + text.Replace("s=\"", "s=\"&x;")));
            case "deep nesting":
            {
                // At most 30999 levels of 7 characters, or 216993, far below the 16 MB limit, so
                // the size check does not spare the parser. A stack overflow in a recursive reader
                // could not be caught and would end the test process.
                int depth = 1_000 + random.Next(30_000);
                // IndexOf gives -1 when there is no line break, and the nesting then goes to a
                // random position instead of the start of the second line.
                int at = text.IndexOf('\n') is int nl && nl > 0 ? nl + 1 : random.Next(text.Length + 1);
                string open = string.Concat(Enumerable.Repeat("<n>", depth));
                string close = string.Concat(Enumerable.Repeat("</n>", depth));
                return (kind, Encoding.UTF8.GetBytes(text.Insert(at, open + close)));
            }
            case "invalid utf-8":
                // 0xC3 opens a two-byte sequence that 0x28 cannot complete, and 0xFF never occurs
                // in UTF-8.
                bytes.InsertRange(random.Next(bytes.Count + 1), new[] { (byte)0xC3, (byte)0x28, (byte)0xFF });
                break;
            case "empty":
                return (kind, []);
        }
        return (kind, bytes.ToArray());
    }
}
