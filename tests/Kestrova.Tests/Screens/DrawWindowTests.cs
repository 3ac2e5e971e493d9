using System.Numerics;
using System.Text;
using Kestrova.Draw;
using Kestrova.Tests.Flow;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Screens;

/// <summary>The whole draw in the real window under Xvfb, with real clicks and typing, from a fresh start through the consent and a new slot 0.</summary>
[Collection("Window")]
public sealed class DrawWindowTests : IDisposable
{
    private const string ResultLine = "抽奖结果: ";

    private readonly XvfbServer x;
    private readonly string data = Path.Combine(Path.GetTempPath(), "kestrova-draw-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenLayout layout = new(540, 960);
    private AppWindow window = null!;

    public DrawWindowTests(XvfbServer x) => this.x = x;

    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>Screenshots kept for a person to look at, beside the test binaries.</summary>
    private static string OutputFolder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "test-output")).FullName;

    private void Click(Vector2 canvas) => window.ClickCanvas(canvas, layout.ScaleFactor);

    private void Click(string path) => Click(layout.Center(path));

    /// <summary>Clicks a field, empties it with the keyboard, types and presses Enter.</summary>
    private void TypeInto(Vector2 field, string text)
    {
        Click(field);
        window.Keys(new[] { "End" }.Concat(Enumerable.Repeat("BackSpace", 22)).ToArray());
        window.Type(text);
        window.Keys("Return");
    }

    private void KeepScreenshot(string name) =>
        XTool.Run(x.Display, "import", "-window", window.Id, "png:" + Path.Combine(OutputFolder, name));

    [Fact]
    public void ALevelTypedInTheEditorIsDrawnTenTimesAndSaved()
    {
        using var app = AppProcess.Start(x.Display, data);
        app.WaitForLine("window shown");
        window = app.FindWindow(x.Display);
        window.Focus();
        Assert.Equal((540, 960), (window.Width, window.Height));
        new WindowLaunch(app, window, layout).ToANewSlot0();

        // the add cell is the grid's only cell
        Click(layout.CellChild(layout.Grid, 1, 0, ""));
        TypeInto(layout.Center("prizesetui/plane/namerow/prizelvlnameinput"), "年终大奖");
        Click(layout.CellChild(layout.PrizeRows, 1, 0, "addnode"));
        TypeInto(layout.CellChild(layout.PrizeRows, 2, 0, "inputname"), "电视机");
        TypeInto(layout.CellChild(layout.PrizeRows, 2, 0, "inputnum"), "3");
        // a click on the editor's title moves the focus away; the screenshot shows the finished rows
        Click("prizesetui/plane/title");
        KeepScreenshot("editor.png");
        Click("prizesetui/plane/surebtn");

        TypeInto(layout.Center("funcui/ticketrow/prizetotalpeonuminput"), "10");
        for (int i = 1; i <= 10; i++)
        {
            Click("funcui/vindralbtn");
            app.WaitForLines(ResultLine, i);
        }
        KeepScreenshot("main-screen.png");

        var lines = app.Lines.Where(l => l.Contains(ResultLine, StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf(ResultLine, StringComparison.Ordinal) + ResultLine.Length)..]).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"No.{n}: "), lines.Select(l => l[..(l.IndexOf(':') + 2)]));
        var wins = lines.Where(l => l.Contains("恭喜", StringComparison.Ordinal)).ToList();
        // three units among ten tickets: all three are won by the last ticket
        Assert.Equal(3, wins.Count);
        Assert.All(wins, w => Assert.EndsWith("恭喜您抽中「年终大奖」 《电视机》! (奖品几率:30%)", w));
        Assert.Equal(7, lines.Count(l => l.EndsWith("很遗憾，您未能能抽中任何奖品！", StringComparison.Ordinal)));
        // the stock logged before each draw falls with each win
        Assert.Contains(app.Lines, l => l.Contains("年终大奖 -电视机 : 3", StringComparison.Ordinal));

        Click("funcui/savebtn");
        app.WaitForLine("保存文件路径:");
        // the path is logged before the write: a restart and one more draw, logged, come after it
        Click("funcui/restartbtn");
        Click("funcui/vindralbtn");
        app.WaitForLines(ResultLine, 11);
        Assert.Contains(ResultLine + "No.1: ", app.Lines.Last(l => l.Contains(ResultLine, StringComparison.Ordinal)));
        string slot = Path.Combine(data, "vindral_0.xml");
        byte[] bytes = File.ReadAllBytes(slot);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "no byte-order mark");
        string text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        Assert.DoesNotContain('\r', text);
        Assert.True(DigestedFile.Check(text).Ok, DigestedFile.Check(text).Reason);
        Assert.Contains("<prizedrawinfo totalsize=\"10\" >", text);
        Assert.Contains("<prizelvlinfo name=\"年终大奖\" >", text);
        Assert.Contains("<prize name=\"电视机\"  number=\"3\" >", text);
        Assert.Empty(app.OpenedUrls);
    }
}
