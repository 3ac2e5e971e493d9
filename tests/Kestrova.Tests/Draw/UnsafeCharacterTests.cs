/*
 * Saves names holding characters that XML 1.0 does not allow, or allows only as references, and
 * reads them back through the real readers. A character that cannot be written becomes one dash,
 * so the text keeps its length, while markup, line breaks and whole surrogate pairs come back
 * unchanged. The slot tests go through manager.SaveFile and OpenFile, the report test through
 * RecordM.
 */
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

/// <summary>Names that reach the writers with characters XML cannot hold still give files their readers take.</summary>
public sealed class UnsafeCharacterTests : SaveDataTestBase
{
    /// <summary>
    /// Each pair is the name saved and the name expected after opening. Two forbidden characters in
    /// a row give two dashes, not one.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "a\u0001b", "a-b" },
        { "x\uFFFEy\uFFFF", "x-y-" },
        { "\u001F\u0000", "--" },
        { "奖\U0001F381", "奖\U0001F381" },
        // an emoji beside a character that is escaped or dropped
        { "\U0001F381&<>\"", "\U0001F381&<>\"" },
        { "\u0001\U0001F381", "-\U0001F381" },
        { "\U0001F381\uFFFF\U0001F600", "\U0001F381-\U0001F600" },
        // the edges of what a file holds, and the breaks it holds only as references
        { "\u0020\uD7FF\uE000\uFFFD", "\u0020\uD7FF\uE000\uFFFD" },
        { "a\tb\nc\rd", "a\tb\nc\rd" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TheSlotFileStaysReadable(string name, string readBack)
    {
        var level = new PrizeLvlInfo { Name = name };
        level.AddPrizeInfo(new PrizeInfo { Name = name, Number = 2 });
        manager.GetPrizeDrawInfo().PushPrizeLvlInfo(level);
        Assert.True(manager.SaveFile(0));

        Assert.Equal(0, manager.OpenFile(0));
        var read = Assert.Single(manager.GetPrizeDrawInfo().prizelvllist);
        Assert.Equal(readBack, read.Name);
        Assert.Equal(readBack, read.prizeinfolist[0].Name);
    }

    [Fact]
    public void AnUnpairedSurrogateIsWrittenAsADash()
    {
        // Half a surrogate pair is no character by itself, so a high one between letters and a low
        // one alone each become a dash.
        var level = new PrizeLvlInfo { Name = new string(new[] { 'a', '\uD800', 'b' }) };
        level.AddPrizeInfo(new PrizeInfo { Name = new string(new[] { '\uDC00' }), Number = 1 });
        manager.GetPrizeDrawInfo().PushPrizeLvlInfo(level);
        Assert.True(manager.SaveFile(0));
        Assert.Equal(0, manager.OpenFile(0));
        var read = Assert.Single(manager.GetPrizeDrawInfo().prizelvllist);
        Assert.Equal(("a-b", "-"), (read.Name, read.prizeinfolist[0].Name));
    }

    [Theory]
    [InlineData("奖")]
    [InlineData("&")]
    public void AHighSurrogateAtTheEndIsWrittenAsADash(string before)
    {
        // The half pair is added here because attribute arguments are stored as UTF-8, which
        // cannot hold it. The writer must not look for its partner past the end of the name,
        // whether the character before is copied or escaped.
        var level = new PrizeLvlInfo { Name = before + '\uD83D' };
        manager.GetPrizeDrawInfo().PushPrizeLvlInfo(level);
        Assert.True(manager.SaveFile(0));
        Assert.Equal(0, manager.OpenFile(0));
        Assert.Equal(before + "-", Assert.Single(manager.GetPrizeDrawInfo().prizelvllist).Name);
    }

    [Fact]
    public void TheReportFileStaysReadable()
    {
        manager.RecordM.AddRecord("No.1: \u0002中\uFFFF", 0);
        Assert.True(manager.RecordM.Save(4));
        // Reset empties the log first, so the single line comes from the file.
        manager.RecordM.Reset();
        manager.RecordM.Open(4);
        Assert.Equal("No.1: -中-", Assert.Single(manager.RecordM.GetRecordStr()).showtext);
        Assert.Empty(host.Log.Errors);
    }
}
