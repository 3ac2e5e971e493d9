/*
 * Pins the exact text of the progress file and how ChengJiuManager reads it back, by way of files
 * in the host's data folder. A test either saves a record and compares the file, or writes a text
 * first and calls Open, which gives 0 for an accepted file, -1 for none and -2 for one that fails
 * its check or holds a bad entry. Texts built with DigestedFile.Compose carry a matching digest,
 * so they reach the parsing behind the check, while texts altered with Replace keep the old digest
 * and exercise the check itself.
 */
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class ProgressFileTests : IDisposable
{
    private const string Header = "<vomtel 官方QQ群=\"518365027\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" ";

    private const string EmptyFile =
        Header + "unlockindex=\"0\" >\n\n\n<tail  time=\"d48bb823ff5513f55bdb0fdc8ebf9bef\"/>\n</vomtel>";

    /// <summary>
    /// The digest covers the text up to the newline before the tail element, so changing any
    /// character there calls for a new digest here and in the tests that quote it.
    /// </summary>
    private const string FullFile =
        Header + "todaydate=\"303\" unlockindex=\"4\" >\n<processlist>\n<p id=\"1\" v=\"7\"/>\n<p id=\"40\" v=\"-3\"/>\n</processlist>\n\n\n" +
        "<tail  time=\"38923aabddded4d6d2f0b0d119cb6eba\"/>\n</vomtel>";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private string Path => GameDataManager.GetAchievePath(host.Services.Data);

    /// <summary>
    /// A second record made this way shares only the folder with the first, so what it reads must
    /// have come through the file.
    /// </summary>
    private ChengJiuManager NewRecord() => new(host.Services.Data, host.Log);

    [Fact]
    public void EmptyRecordWritesFiveLinesWithoutDayStampOrList()
    {
        var record = NewRecord();
        Assert.Equal("", record.Save());
        Assert.Equal(DrawFixtures.Utf8(EmptyFile), DrawFixtures.Bytes(Path));
        Assert.Equal(5, EmptyFile.Split('\n').Length);
        Assert.False(File.Exists(GameDataManager.GetAchievePath_beiFen(host.Services.Data)));
    }

    [Fact]
    public void FileReadAndSavedAgainIsWrittenBackByteForByte()
    {
        File.WriteAllBytes(Path, DrawFixtures.Utf8(FullFile));
        var record = NewRecord();
        Assert.Equal(0, record.Open());
        Assert.Contains("成就合法 code = 38923aabddded4d6d2f0b0d119cb6eba", host.Log.Messages);
        Assert.Contains("other node :tail", host.Log.Messages);
        Assert.Equal((303, 4), (record.TodayDate, record.UnlockIndex));
        Assert.Equal(7, record.GetCurProcess(ChengJiuType.chengjiu_playads));
        Assert.Equal(-3, record.GetCurProcess((ChengJiuType)40));

        // With the file gone, the bytes compared next can only come from this save; the second
        // save then shows that writing the same state twice gives the same bytes.
        File.Delete(Path);
        Assert.True(record.TrySave());
        Assert.Equal(DrawFixtures.Utf8(FullFile), DrawFixtures.Bytes(Path));
        byte[] first = DrawFixtures.Bytes(Path);
        record.Save();
        Assert.Equal(first, DrawFixtures.Bytes(Path));
    }

    [Fact]
    public void EntriesKeepTheOrderTheyWereAddedIn()
    {
        var record = NewRecord();
        record.AddCurProcess((ChengJiuType)9, 2);
        record.AddCurProcess((ChengJiuType)70, 1);
        // Adding to an id already present sums into its entry, 2 + 3 = 5, and leaves it in first
        // place ahead of 70.
        record.AddCurProcess((ChengJiuType)9, 3);
        record.Save();
        var read = NewRecord();
        Assert.Equal(0, read.Open());
        Assert.Equal(new[] { ((ChengJiuType)9, 5L), ((ChengJiuType)70, 1L) }, read.curprocesslist.Select(e => (e.Key, e.Value.GetShowValue())));
    }

    [Fact]
    public void NoFileGivesMinusOneAndOneSlot()
    {
        var record = NewRecord();
        Assert.Equal(-1, record.Open());
        Assert.Contains("未监测到成就数据", host.Log.Messages);
        Assert.Equal(0, record.UnlockIndex);
        record.UnlockIndex += 1;
        record.Save();
        Assert.Contains("unlockindex=\"1\" >", File.ReadAllText(Path));
        Assert.DoesNotContain("todaydate", File.ReadAllText(Path));
    }

    [Fact]
    public void EntriesStayInTheFileOrderWithDescendingIds()
    {
        // Descending ids tell file order apart from sorted order, which ascending ids could not
        // do.
        string input = Header + "unlockindex=\"1\" >\n<processlist>\n<p id=\"63\" v=\"1\"/>\n<p id=\"40\" v=\"2\"/>\n<p id=\"7\" v=\"3\"/>\n<p id=\"0\" v=\"4\"/>\n</processlist>\n\n";
        string text = DigestedFile.Compose(input);
        File.WriteAllBytes(Path, DrawFixtures.Utf8(text));
        var record = NewRecord();
        Assert.Equal(0, record.Open());
        Assert.Equal(new[] { 63, 40, 7, 0 }, record.curprocesslist.Keys.Select(k => (int)k));
        File.Delete(Path);
        record.Save();
        Assert.Equal(text, File.ReadAllText(Path));
    }

    [Fact]
    public void OtherAttributesOfTheRootAreNotWrittenBack()
    {
        // The root differs from Header on purpose: the save must write its own fixed attributes
        // and carry over just todaydate and unlockindex.
        string input = "<vomtel colour=\"red\" 官方QQ群=\"1\" todaydate=\"1225\" extra=\"x\" unlockindex=\"2\" >\n\n";
        File.WriteAllBytes(Path, DrawFixtures.Utf8(DigestedFile.Compose(input)));
        var record = NewRecord();
        Assert.Equal(0, record.Open());
        record.Save();
        string written = File.ReadAllText(Path);
        Assert.StartsWith(Header + "todaydate=\"1225\" unlockindex=\"2\" >\n", written);
        Assert.DoesNotContain("colour", written);
        Assert.DoesNotContain("extra", written);
    }

    [Fact]
    public void AfterAFailedCheckTheNextUnlockWritesOneAndTheEarlierUnlocksAreGone()
    {
        File.WriteAllBytes(Path, DrawFixtures.Utf8(FullFile.Replace("unlockindex=\"4\"", "unlockindex=\"9\"")));
        var record = NewRecord();
        Assert.Equal(-2, record.Open());
        record.UnlockIndex += 1;
        record.Save();
        // The last 59 characters are the newline, the 48-character tail element, another newline
        // and the closing root tag. The count is 1 because the rejected 9 was never taken over: it
        // went from 0 to 1, not from 9 to 10.
        Assert.Equal(Header + "unlockindex=\"1\" >\n\n", File.ReadAllText(Path)[..^59]);
        Assert.Equal(0, NewRecord().Open());
    }

    /// <summary>
    /// In order: a value changed under the old digest, the digest in upper case, CRLF line ends, a
    /// root with no tail, broken markup, and a correct digest under another root name.
    /// </summary>
    public static TheoryData<string> Rejected() => new()
    {
        FullFile.Replace("unlockindex=\"4\"", "unlockindex=\"9\""),
        FullFile.Replace("38923aabddded4d6d2f0b0d119cb6eba", "3867EE070625A44FE70759EAD3C18499"),
        FullFile.Replace("\n", "\r\n"),
        "<vomtel/>",
        FullFile.Replace("<processlist>", "<processlist"),
        DrawFixtures.WithRoot(FullFile, "vomtex"),
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void FileThatFailsItsCheckIsIgnored(string text)
    {
        File.WriteAllBytes(Path, DrawFixtures.Utf8(text));
        var record = NewRecord();
        Assert.Equal(-2, record.Open());
        Assert.Contains("成就被修改过", host.Log.Messages);
        Assert.Equal((0, 0), (record.UnlockIndex, record.TodayDate));
        Assert.Empty(record.curprocesslist);
    }

    /// <summary>
    /// The digest matches in these cases, so the root's unlockindex of 3 is already taken when an
    /// entry fails: not a number, no value, a repeated id, or 4000000000, which is above
    /// int.MaxValue. Unlike a failed check, this keeps what was read and logs an error.
    /// </summary>
    [Theory]
    [InlineData("<p id=\"1\" v=\"x\"/>")]
    [InlineData("<p id=\"1\"/>")]
    [InlineData("<p id=\"1\" v=\"1\"/>\n<p id=\"1\" v=\"2\"/>")]
    [InlineData("<p id=\"1\" v=\"4000000000\"/>")]
    public void BadEntryStopsTheReadingWithWhatCameBefore(string entries)
    {
        string input = Header + "unlockindex=\"3\" >\n<processlist>\n" + entries + "\n</processlist>\n\n";
        File.WriteAllBytes(Path, DrawFixtures.Utf8(DigestedFile.Compose(input)));
        var record = NewRecord();
        Assert.Equal(-2, record.Open());
        Assert.Equal(3, record.UnlockIndex);
        Assert.Contains(host.Log.Errors, m => m.StartsWith("成就内容无法读取"));
    }
}
