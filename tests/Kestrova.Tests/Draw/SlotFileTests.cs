/*
 * Checks how the draw's configuration goes into a numbered slot file and back: the exact bytes a
 * save writes, which damaged files an open refuses, and what is left on disk when a write fails. A
 * test typically fills Draw and calls manager.SaveAllData, or writes a slot file by hand, then
 * calls manager.OpenFile and looks at Draw, the result log in manager.RecordM and the messages in
 * host.Log. OpenFile answers 0 for a slot it has read, -1 for a missing file and -2 for one it
 * refuses. New content that must pass the digest check goes through DigestedFile.Compose, so that
 * the reader alone decides its fate.
 */
using System.Text;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Draw;

public sealed class SlotFileTests : SaveDataTestBase
{
    [Fact]
    public void ExampleDrawIsWrittenByteForByteAsFourteenLines()
    {
        DrawFixtures.FillExample(Draw);
        Assert.Equal(DrawFixtures.ExampleDrawElement, Draw.Save());
        Assert.True(manager.SaveAllData(3));

        byte[] bytes = DrawFixtures.Bytes(SlotPath(3));
        Assert.Equal(DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile), bytes);
        // Split gives one piece more than there are line feeds, so 14 pieces mean 13 line feeds in
        // the file.
        Assert.Equal(14, Encoding.UTF8.GetString(bytes).Split('\n').Length);
        // A save goes through a temp file beside the slot, and a successful one must leave none
        // behind.
        Assert.False(File.Exists(GameDataManager.GetFilePath_Beifen(Data, 3)));
        Assert.Contains("保存文件路径:" + SlotPath(3), host.Log.Messages);
    }

    [Fact]
    public void ExampleFileOpensWithItsDigest()
    {
        File.WriteAllBytes(SlotPath(0), DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile));
        Assert.Equal(0, manager.OpenFile(0));
        Assert.Contains("存档合法 code = " + DrawFixtures.ExampleDigest, host.Log.Messages);
        // The reader has no use for the tail element: it logs it as an unknown node and the open
        // still returns 0, so this message is expected with a good file.
        Assert.Contains("other node :tail", host.Log.Messages);
        var level = Assert.Single(Draw.prizelvllist);
        Assert.Equal(("一等奖", false), (level.Name, level.IsNull));
        var prize = Assert.Single(level.prizeinfolist);
        Assert.Equal(("参与奖", 5L, 0L, false), (prize.Name, prize.Number, prize.HasGetNum, prize.IsNull));
        Assert.Equal(100, Draw.GetTotalSize());
    }

    [Fact]
    public void ADrawWithoutLevelsIsWrittenWithoutALevelListAndOpensWithoutAnError()
    {
        // With no levels the element holds nothing between its tags, not even an empty
        // prizelvllist, and the reader must take that as an empty list.
        Draw.SetTotalSize(7);
        Assert.Equal("<prizedrawinfo totalsize=\"7\" >\n</prizedrawinfo>", Draw.Save());
        Assert.True(manager.SaveAllData(2));

        Assert.Equal(0, manager.OpenFile(2));
        Assert.Equal(7, Draw.GetTotalSize());
        Assert.Empty(Draw.prizelvllist);
        // the slot has no report file, and its absence is no error
        Assert.False(File.Exists(GameDataManager.GetResportPath(Data, 2)));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Each text is the good file with one thing changed: a value, the case of the digest, the line
    /// endings, a tag or attribute name, or everything cut but the last 58 characters. The digest
    /// is never recomputed, so a change as small as number 5 becoming 6 has to be noticed. Replace
    /// returns the text unchanged when it finds nothing, so a change to the example file must keep
    /// these fragments in it.
    /// </summary>
    public static TheoryData<string> RejectedTexts()
    {
        string good = DrawFixtures.ExampleSlotFile;
        return new TheoryData<string>
        {
            good.Replace("number=\"5\"", "number=\"6\""),
            good.Replace("518365027", "518365028"),
            good.Replace("v1.0", "v1.1"),
            good.Replace(DrawFixtures.ExampleDigest, DrawFixtures.ExampleDigest.ToUpperInvariant()),
            good.Replace("\n", "\r\n"),
            good.Substring(good.Length - 58),
            good.Replace("</prizedrawinfo>", "</prizedrawinf>"),
            good.Replace("time=", "tame="),
            DrawFixtures.WithRoot(good, "vomtex"),
        };
    }

    [Theory]
    [MemberData(nameof(RejectedTexts))]
    public void FileThatFailsItsCheckIsRejectedAndNotRead(string text)
    {
        File.WriteAllBytes(SlotPath(1), DrawFixtures.Utf8(text));
        // The report beside the slot is well formed, so a record count of 0 below shows that a
        // refused slot stops the open before its report is read.
        File.WriteAllText(GameDataManager.GetResportPath(Data, 1), "<vomtel><recordlist><r t=\"0\" s=\"x\"/></recordlist></vomtel>");
        Assert.Equal(-2, manager.OpenFile(1));
        Assert.Equal(1, manager.CurFileIndex);
        Assert.Contains("存档被修改过", host.Log.Messages);
        Assert.Empty(Draw.prizelvllist);
        Assert.Equal(0, manager.RecordM.RecordSize());
    }

    [Fact]
    public void MissingSlotReturnsMinusOneAndStillBecomesTheOpenSlot()
    {
        Assert.Equal(-1, manager.OpenFile(7));
        // The slot number is taken over even when the open fails, here with -1 as above with -2,
        // so CurFileIndex alone does not tell that a draw was loaded.
        Assert.Equal(7, manager.CurFileIndex);
        Assert.Contains("未监测到存档 开启新游戏", host.Log.Messages);
    }

    /// <summary>
    /// Each element gets a matching digest, so the refusal comes from reading the content: a number
    /// with a letter in it, one of twenty digits that is beyond a long, a lone minus sign, loose
    /// text where a level is expected, and a comment in place of the draw element. The result is -2
    /// as for a failed digest, but here an error is logged as well.
    /// </summary>
    [Theory]
    [InlineData("<prizedrawinfo totalsize=\"12x\" >\n</prizedrawinfo>")]
    [InlineData("<prizedrawinfo totalsize=\"99999999999999999999\" >\n</prizedrawinfo>")]
    [InlineData("<prizedrawinfo>\n<prizelvllist>\n<prizelvlinfo>\n<prizes>\n<prize number=\"-\" >\n</prize>\n</prizes>\n</prizelvlinfo>\n</prizelvllist>\n</prizedrawinfo>")]
    [InlineData("<prizedrawinfo>\n<prizelvllist>\ntext\n</prizelvllist>\n</prizedrawinfo>")]
    [InlineData("<!-- note -->")]
    public void DigestedFileWithUnreadableContentReturnsMinusTwo(string element)
    {
        string input = DrawFixtures.SlotHeader + "\n" + element + "\n";
        File.WriteAllBytes(SlotPath(0), DrawFixtures.Utf8(DigestedFile.Compose(input)));
        Assert.Equal(-2, manager.OpenFile(0));
        Assert.Contains(host.Log.Errors, m => m.StartsWith("存档内容无法读取"));
    }

    [Fact]
    public void OnlyTheConfigurationIsSavedAndAnOpenedSlotStartsAfresh()
    {
        DrawFixtures.FillExample(Draw);
        Draw.prizelvllist.Add(DrawFixtures.Level("二等奖", ("笔", 2), ("本", 1)));
        Draw.SetTotalSize(30);
        Assert.True(manager.SaveAllData(0));
        // These turns come after the save, so nothing they change is in the file. The clock moves
        // on by 0.37 seconds before each turn.
        for (int i = 0; i < 12; i++)
        {
            host.Clock.Advance(0.37);
            Draw.BeginVindral();
            Draw.AddVindralIndex();
        }
        // At least one prize must have been drawn by now, or the zero counts after opening would
        // prove nothing.
        Assert.True(Draw.prizelvllist.Sum(l => l.GetNumberInfo().hasnum) > 0);

        Assert.Equal(0, manager.OpenFile(0));
        // The total of 30 comes from the file, while the draw index is back at 1 and the drawn
        // counts at 0, since a slot holds no progress.
        Assert.Equal((30L, 1L), (Draw.GetTotalSize(), Draw.GetCurVindralIndex()));
        Assert.Equal(new[] { "一等奖", "二等奖" }, Draw.prizelvllist.Select(l => l.Name));
        var prizes = Draw.prizelvllist.SelectMany(l => l.prizeinfolist).ToList();
        Assert.Equal(new[] { ("参与奖", 5L), ("笔", 2L), ("本", 1L) }, prizes.Select(p => (p.Name!, p.Number)));
        Assert.All(prizes, p => Assert.Equal((0L, false), (p.HasGetNum, p.IsNull)));
    }

    [Fact]
    public void LevelsAndPrizesFollowEachOtherOneElementALine()
    {
        Draw.SetTotalSize(12);
        Draw.prizelvllist.Add(DrawFixtures.Level("一等奖", ("笔", 2), ("A&B", 1)));
        Draw.prizelvllist.Add(DrawFixtures.Level("二等奖", ("本", 3), ("", 4), ("尺", 0)));
        // Each attribute is written with a space on both sides, which gives two spaces between
        // name and number and one before the closing bracket. An element without attributes has no
        // space at all, and an empty name or a number of 0 drops its attribute, as the last two
        // prizes of the second level show.
        const string Level1 = "<prizelvlinfo name=\"一等奖\" >\n<prizes>\n<prize name=\"笔\"  number=\"2\" >\n</prize>\n" +
            "<prize name=\"A&amp;B\"  number=\"1\" >\n</prize>\n</prizes>\n</prizelvlinfo>";
        const string Level2 = "<prizelvlinfo name=\"二等奖\" >\n<prizes>\n<prize name=\"本\"  number=\"3\" >\n</prize>\n" +
            "<prize number=\"4\" >\n</prize>\n<prize name=\"尺\" >\n</prize>\n</prizes>\n</prizelvlinfo>";
        Assert.Equal(Level1, Draw.prizelvllist[0].Save());
        Assert.Equal("<prize name=\"笔\"  number=\"2\" >\n</prize>", Draw.prizelvllist[0].prizeinfolist[0].Save());
        string element = "<prizedrawinfo totalsize=\"12\" >\n<prizelvllist>\n" + Level1 + "\n" + Level2 + "\n</prizelvllist>\n</prizedrawinfo>";
        Assert.Equal(element, Draw.Save());

        Assert.True(manager.SaveAllData(0));
        // The file is the header, the element and a closing line feed, with the digest computed
        // over all of that text.
        Assert.Equal(DrawFixtures.Utf8(DigestedFile.Compose(DrawFixtures.SlotHeader + "\n" + element + "\n")), DrawFixtures.Bytes(SlotPath(0)));
    }

    [Fact]
    public void EmptyNamesAndNonPositiveNumbersAreLeftOutAndReadBackAsDefaults()
    {
        Draw.SetTotalSize(0);
        var level = new PrizeLvlInfo { Name = "" };
        level.AddPrizeInfo(new PrizeInfo { Name = "", Number = 0 });
        Draw.prizelvllist.Add(level);
        Draw.prizelvllist.Add(new PrizeLvlInfo { Name = "空" });
        // A total of 0, empty names and a number of 0 leave no attribute, and a level without
        // prizes gets no prizes element.
        Assert.Equal(
            "<prizedrawinfo>\n<prizelvllist>\n<prizelvlinfo>\n<prizes>\n<prize>\n</prize>\n</prizes>\n</prizelvlinfo>\n" +
            "<prizelvlinfo name=\"空\" >\n</prizelvlinfo>\n</prizelvllist>\n</prizedrawinfo>",
            Draw.Save());
        Assert.True(manager.SaveAllData(0));
        Assert.Equal(0, manager.OpenFile(0));
        // What was left out comes back as the reader's default and not as the value saved: the
        // total goes from 0 to 100 and the prize number from 0 to -1, while the empty name stays
        // empty.
        Assert.Equal(100, Draw.GetTotalSize());
        var prize = Draw.prizelvllist[0].prizeinfolist.Single();
        Assert.Equal(("", -1L), (prize.Name, prize.Number));
        Assert.Equal(new[] { "", "空" }, Draw.prizelvllist.Select(l => l.Name));
        Assert.Empty(Draw.prizelvllist[1].prizeinfolist);
    }

    [Fact]
    public void NamesWithMarkupCharactersSurviveSaveAndOpen()
    {
        Draw.prizelvllist.Add(DrawFixtures.Level("A&B <1>", ("\"笔\" & <本>", 2)));
        Assert.True(manager.SaveAllData(0));
        Assert.Equal(0, manager.OpenFile(0));
        Assert.Equal("A&B <1>", Draw.prizelvllist.Single().Name);
        Assert.Equal("\"笔\" & <本>", Draw.prizelvllist.Single().prizeinfolist.Single().Name);
        // and the next save writes a file that opens again
        Assert.True(manager.SaveAllData(0));
        Assert.Equal(0, manager.OpenFile(0));
        Assert.Equal("A&B <1>", Draw.prizelvllist.Single().Name);
    }

    [Fact]
    public void OtherAttributesAndElementsAreIgnored()
    {
        // The unknown element and the colour attribute are added before the digest is made, so the
        // file passes its check and only the reader's tolerance is tested.
        string input = DrawFixtures.SlotHeader + "\n<extra a=\"1\"/>\n" +
            DrawFixtures.ExampleDrawElement.Replace("<prize name", "<prize colour=\"red\" name") + "\n";
        File.WriteAllBytes(SlotPath(0), DrawFixtures.Utf8(DigestedFile.Compose(input)));
        Assert.Equal(0, manager.OpenFile(0));
        Assert.Contains("other node :extra", host.Log.Messages);
        Assert.Equal(5, Draw.prizelvllist.Single().prizeinfolist.Single().Number);
    }

    [Fact]
    public void ReportFileLinesAreAppendedWhenTheSlotOpens()
    {
        DrawFixtures.FillExample(Draw);
        Assert.True(manager.SaveAllData(4));
        manager.RecordM.AddRecord("No.1: 一等奖", 0);
        Assert.True(manager.RecordM.Save(4));
        // Clearing the log in memory means that the line found after opening can only have come
        // from the report file.
        manager.RecordM.Reset();
        Assert.Equal(0, manager.OpenFile(4));
        Assert.Equal(new[] { "No.1: 一等奖" }, manager.RecordM.GetRecordStr().Select(l => l.showtext));
    }

    [Fact]
    public void UnreadableReportKeepsTheVerifiedDrawAndStillOpens()
    {
        File.WriteAllBytes(SlotPath(2), DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile));
        // The first record is sound and the second has a time that is no number. The log is taken
        // whole or not at all, so the good record is dropped too, and the open still returns 0.
        File.WriteAllText(GameDataManager.GetResportPath(Data, 2), "<vomtel><recordlist><r t=\"0\" s=\"a\"/><r t=\"bad\"/></recordlist></vomtel>");
        Assert.Equal(0, manager.OpenFile(2));
        Assert.Equal("参与奖", Draw.prizelvllist.Single().prizeinfolist.Single().Name);
        Assert.Equal(0, manager.RecordM.RecordSize());
        Assert.Contains(host.Log.Errors, m => m.StartsWith("记录文件无法读取"));
    }

    [Fact]
    public void FailedTempWriteReportsFalseAndLeavesTheGoodFile()
    {
        DrawFixtures.FillExample(Draw);
        Assert.True(manager.SaveAllData(0));
        // A folder already stands at the temp path, so creating the file there fails. The slot is
        // replaced only after its temp file is written, which is why it still holds the example
        // with its total of 100 and not 55.
        Directory.CreateDirectory(GameDataManager.GetFilePath_Beifen(Data, 0)); // the temp file cannot be created

        Draw.SetTotalSize(55);
        Assert.False(manager.SaveAllData(0));
        Assert.Equal(DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile), DrawFixtures.Bytes(SlotPath(0)));
        Assert.Contains(host.Log.Errors, m => m.StartsWith("写入文件失败 " + SlotPath(0)));
        Assert.True(File.Exists(GameDataManager.GetAchievePath(Data)));
    }

    [Fact]
    public void MissingDataFolderMakesTheSaveReportFalseWithoutThrowing()
    {
        Directory.Delete(Data.Path, recursive: true);
        Assert.False(manager.SaveAllData(0));
        // Two errors, because SaveAllData writes the achievement file besides the slot, and the
        // failure of one does not keep it from trying the other.
        Assert.Equal(2, host.Log.Errors.Count(m => m.StartsWith("写入文件失败")));
        Directory.CreateDirectory(Data.Path);
    }

    [Fact]
    public void RejectedSlotFileIsKeptAsideBeforeTheFirstSaveOverIt()
    {
        string damaged = GameDataManager.GetFilePath_Damaged(Data, 5);
        // An earlier damaged copy is already there, to show that the newer rejected file takes its
        // place.
        File.WriteAllText(damaged, "older");
        byte[] broken = DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile.Replace("number=\"5\"", "number=\"9\""));
        File.WriteAllBytes(SlotPath(5), broken);

        Assert.Equal(-2, manager.OpenFile(5));
        Assert.Equal(broken, DrawFixtures.Bytes(SlotPath(5))); // nothing moves before a save
        // After a refusal the slot is played as a new game, and the first save over it must move
        // the rejected bytes away before writing.
        manager.NewGame();
        DrawFixtures.FillExample(Draw);
        Assert.True(manager.SaveAllData(5));

        Assert.Equal(broken, DrawFixtures.Bytes(damaged));
        Assert.Equal(DrawFixtures.Utf8(DrawFixtures.ExampleSlotFile), DrawFixtures.Bytes(SlotPath(5)));
        Assert.Contains("未通过检查的存档已保留为 " + damaged, host.Log.Messages);

        // later saves overwrite as usual and keep the damaged copy
        Draw.SetTotalSize(50);
        // If this save set the slot aside again, the good file from the save before would replace
        // the only copy of the damaged one.
        Assert.True(manager.SaveAllData(5));
        Assert.Equal(broken, DrawFixtures.Bytes(damaged));
    }

    [Fact]
    public void SlotListHasOneUnlockedRowPerSlotWithTheFileTime()
    {
        Assert.True(manager.SaveAllData(1));
        // The row already in the list must stay. The second argument is the last slot index and
        // not a count, so 2 adds slots 0, 1 and 2 to make four rows, and -1 adds none.
        var rows = new List<CellDataInfo> { new CellStringInfo() };
        manager.OpenAllFileHeader(rows, 2);
        Assert.Equal(4, rows.Count);
        var slots = rows.Skip(1).Cast<FileCellInfo>().ToList();
        Assert.Equal(new[] { 0, 1, 2 }, slots.Select(s => s.IndexNum));
        Assert.All(slots, s => Assert.True(s.isUnLock));
        // isNull marks a slot without a file, and only slot 1 was saved.
        Assert.Equal(new[] { true, false, true }, slots.Select(s => s.isNull));
        Assert.Equal(File.GetLastWriteTime(SlotPath(1)), slots[1].filetimeDate);
        Assert.Equal(slots[1].filetimeDate.ToString(), slots[1].filetime);
        Assert.Null(slots[0].filetime);

        var none = new List<CellDataInfo>();
        manager.OpenAllFileHeader(none, -1);
        Assert.Empty(none);
    }

    [Fact]
    public void DeletingASlotRemovesItsFileAndReportButNotItsTempFile()
    {
        Assert.True(manager.SaveAllData(3));
        Assert.True(manager.RecordM.Save(3));
        string temp = GameDataManager.GetFilePath_Beifen(Data, 3);
        File.WriteAllText(temp, "stale");
        manager.DelFilebyIndex(3);
        // Slot 9 was never written, and deleting it must pass without an error in the log.
        manager.DelFilebyIndex(9);
        Assert.False(File.Exists(SlotPath(3)));
        Assert.False(File.Exists(GameDataManager.GetResportPath(Data, 3)));
        Assert.True(File.Exists(temp));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void PathsAreTheDataFolderFollowedByTheirNames()
    {
        // The separator is a forward slash on every platform, so the paths are compared as plain
        // text and not through Path.Combine.
        string d = Data.Path;
        Assert.Equal(
            new[] { d + "/vindral_4.xml", d + "/vindral_temp_4.xml", d + "/vindral_resport_4.xml", d + "/vindral_resport_temp_4.xml", d + "/vindral_achieve.xml", d + "/vindral_achieve_temp.xml" },
            new[]
            {
                GameDataManager.GetFilePath(Data, 4), GameDataManager.GetFilePath_Beifen(Data, 4), GameDataManager.GetResportPath(Data, 4),
                GameDataManager.GetResportPath_beifen(Data, 4), GameDataManager.GetAchievePath(Data), GameDataManager.GetAchievePath_beiFen(Data),
            });
    }
}
