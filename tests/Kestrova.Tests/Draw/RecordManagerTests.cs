/*
 * Tests the running log of draw results and its numbered report files. AddRecord appends a line
 * with a style number and trims the oldest lines when the log grows too long. Save writes the log
 * to a report, and Open appends a report's lines to those already held. Reading is all or nothing:
 * a report that cannot be read to its end adds no line and logs an error.
 */
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class RecordManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private RecordManager NewRecord() => new(host.Services.Data, host.Log);

    private string ReportPath(int index) => GameDataManager.GetResportPath(host.Services.Data, index);

    /// <summary>
    /// The trim runs when an add takes the log past 501 lines: 502 - 50 = 452, and the oldest line
    /// left is No.51.
    /// </summary>
    [Fact]
    public void LogKeeps501LinesAndThenDropsTheOldest50()
    {
        var record = NewRecord();
        for (int i = 1; i <= 501; i++) record.AddRecord("No." + i, 0);
        Assert.Equal(501, record.RecordSize());
        record.AddRecord("No.502", 0);
        Assert.Equal(452, record.RecordSize());
        Assert.Equal("No.51", record.GetRecordStr()[0].showtext);
        Assert.Equal("No.502", record.GetRecordStr()[^1].showtext);
    }

    /// <summary>
    /// Open does not trim, and an add removes one block of 50 however far the log is over its
    /// limit: 1001 - 50 = 951.
    /// </summary>
    [Fact]
    public void ThousandLinesReadFromAFileThenOneMoreLeave951()
    {
        var lines = Enumerable.Range(1, 1000).Select(i => $"\n<r t=\"0\" s=\"No.{i}\"/>");
        File.WriteAllText(ReportPath(3), "<vomtel>\n<recordlist>" + string.Concat(lines) + "\n</recordlist>\n<tail/></vomtel>");
        var record = NewRecord();
        record.Open(3);
        Assert.Equal(1000, record.RecordSize());
        record.AddRecord("No.1001", 0);
        Assert.Equal(951, record.RecordSize());
        Assert.Equal("No.51", record.GetRecordStr()[0].showtext);
        Assert.Equal("No.1001", record.GetRecordStr()[^1].showtext);
    }

    [Fact]
    public void ResetThenAddLeavesOnlyThatLine()
    {
        var record = NewRecord();
        record.AddRecord("a", 0);
        record.Reset();
        record.AddRecord("b", 0);
        Assert.Equal(new[] { "b" }, record.GetRecordStr().Select(l => l.showtext));
    }

    [Fact]
    public void ReportFileOfTwoLinesIsWrittenAndReadBackExactly()
    {
        const string expected =
            "<vomtel 官方QQ群=\"518365027\" 郑重声明=\"为了避免文件失效，请勿随意修改\">\n" +
            "<recordlist>\n<r t=\"0\" s=\"abc\"/>\n<r t=\"1\" s=\"\"/>\n</recordlist>\n<tail/></vomtel>";
        var record = NewRecord();
        record.AddRecord("abc", 0);
        record.AddRecord("", 1);
        Assert.True(record.Save(2));
        Assert.Equal(DrawFixtures.Utf8(expected), DrawFixtures.Bytes(ReportPath(2)));
        Assert.False(File.Exists(GameDataManager.GetResportPath_beifen(host.Services.Data, 2)));

        var read = NewRecord();
        // A line held before the read shows that Open appends and does not replace.
        read.AddRecord("kept", 0);
        read.Open(2);
        Assert.Equal(new[] { ("kept", 0), ("abc", 0), ("", 1) }, read.GetRecordStr().Select(l => (l.showtext, l.style)));
    }

    /// <summary>
    /// The recordlist element is written even without lines, unlike the progress file's
    /// processlist, which is left out when empty.
    /// </summary>
    [Fact]
    public void EmptyLogWritesAnEmptyList()
    {
        Assert.True(NewRecord().Save(0));
        Assert.Equal(
            "<vomtel 官方QQ群=\"518365027\" 郑重声明=\"为了避免文件失效，请勿随意修改\">\n<recordlist>\n</recordlist>\n<tail/></vomtel>",
            File.ReadAllText(ReportPath(0)));
    }

    [Fact]
    public void LineWithoutTextReadsAsEmptyAndMissingFileAddsNothing()
    {
        File.WriteAllText(ReportPath(1), "<vomtel><recordlist><r t=\"3\"/></recordlist><tail/></vomtel>");
        var record = NewRecord();
        record.Open(1);
        // There is no report 9, so this call must leave the one line from report 1 as it is.
        record.Open(9);
        Assert.Equal(new[] { ("", 3) }, record.GetRecordStr().Select(l => (l.showtext, l.style)));
    }

    /// <summary>
    /// In order: no t, a t that is no number, a t beyond the int range, loose text in the list, a
    /// line outside the list, another root, a file cut short, and a DOCTYPE. A good line ahead of
    /// the fault must be dropped too, so lines may reach the log only after the whole file has been
    /// read.
    /// </summary>
    [Theory]
    [InlineData("<vomtel><recordlist><r t=\"0\" s=\"ok\"/><r s=\"no t\"/></recordlist></vomtel>")]
    [InlineData("<vomtel><recordlist><r t=\"0\" s=\"ok\"/><r t=\"x\" s=\"\"/></recordlist></vomtel>")]
    [InlineData("<vomtel><recordlist><r t=\"0\" s=\"ok\"/><r t=\"99999999999\"/></recordlist></vomtel>")]
    [InlineData("<vomtel><recordlist><r t=\"0\" s=\"ok\"/>text</recordlist></vomtel>")]
    [InlineData("<vomtel><r t=\"0\" s=\"ok\"/></vomtel>")]
    [InlineData("<other><recordlist/></other>")]
    [InlineData("<vomtel><recordlist><r t=\"0\" s=\"ok\"/>")]
    [InlineData("<!DOCTYPE vomtel [<!ENTITY x \"ok\">]><vomtel><recordlist><r t=\"0\" s=\"&x;\"/></recordlist></vomtel>")]
    public void UnreadableReportAddsNoneOfItsLinesAndSaysWhy(string text)
    {
        File.WriteAllText(ReportPath(0), text);
        var record = NewRecord();
        record.AddRecord("before", 0);
        record.Open(0);
        Assert.Equal(new[] { "before" }, record.GetRecordStr().Select(l => l.showtext));
        Assert.Contains(host.Log.Errors, m => m.StartsWith("记录文件无法读取"));
    }

    [Fact]
    public void TextWithMarkupCharactersSurvivesTheReportFile()
    {
        var record = NewRecord();
        // A raw ampersand, less-than sign or quote would break the s attribute, so the text
        // survives only if Save escapes it and Open turns it back.
        record.AddRecord("a&b<c>\"d\"", 0);
        Assert.True(record.Save(0));
        var read = NewRecord();
        read.Open(0);
        Assert.Equal("a&b<c>\"d\"", read.GetRecordStr().Single().showtext);
    }
}
