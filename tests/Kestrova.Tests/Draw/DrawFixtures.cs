using System.Text;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

/// <summary>Exact file texts and small builders the draw tests share.</summary>
internal static class DrawFixtures
{
    /// <summary>
    /// The double space before gameinitseed is part of the exact text.
    /// </summary>
    public const string SlotHeader =
        "<vomtel 官方QQ群=\"518365027\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"Android v1.0\"  gameinitseed=\"0\" >";

    public const string ExampleDrawElement =
        "<prizedrawinfo totalsize=\"100\" >\n<prizelvllist>\n<prizelvlinfo name=\"一等奖\" >\n<prizes>\n" +
        "<prize name=\"参与奖\"  number=\"5\" >\n</prize>\n</prizes>\n</prizelvlinfo>\n</prizelvllist>\n</prizedrawinfo>";

    /// <summary>
    /// This is a literal, so it does not follow edits to the other constants.
    /// </summary>
    public const string ExampleDigest = "310ce3645d21bbc16aa1973452461163";

    public const string ExampleSlotFile =
        SlotHeader + "\n" + ExampleDrawElement + "\n\n<tail  time=\"" + ExampleDigest + "\"/>\n</vomtel>";

    public static PrizeLvlInfo Level(string name, params (string Name, long Number)[] prizes)
    {
        var level = new PrizeLvlInfo { Name = name };
        foreach (var p in prizes) level.AddPrizeInfo(new PrizeInfo { Name = p.Name, Number = p.Number });
        return level;
    }

    /// <summary>The example draw: 100 tickets, one level 一等奖 with 5 of 参与奖.</summary>
    public static void FillExample(PrizeDrawInfo draw)
    {
        // The defaults supply the total of 100 that the example text states.
        draw.SetDefaultInfo();
        draw.prizelvllist.Add(Level("一等奖", ("参与奖", 5)));
    }

    /// <summary>
    /// A digested file with its root element renamed (to a name of the same length) and its digest
    /// made again: well-formed and correctly digested, only the root is another.
    /// </summary>
    public static string WithRoot(string file, string root)
    {
        string renamed = file.Replace("<" + DigestedFile.RootName, "<" + root).Replace("</" + DigestedFile.RootName + ">", "</" + root + ">");
        string input = renamed[..^59];
        return input + "\n" + DigestedFile.Tail(DigestedFile.Digest(input)) + "\n</" + root + ">";
    }

    public static byte[] Bytes(string path) => File.ReadAllBytes(path);

    public static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);

    /// <summary>
    /// Each call without a clock or log gets new ones, so draws share no state through them.
    /// </summary>
    public static PrizeDrawInfo NewDraw(IEngineRandom random, IClock? clock = null, ILog? log = null) =>
        new(random, clock ?? new ManualClock(), log ?? new RecordingLog());
}
