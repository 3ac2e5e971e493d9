using System.Numerics;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Screens;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>
/// The app in a real window from a fresh data folder, driven with real clicks and typing as a new user
/// would: consent, the retry dialogs without network, the bar, a new slot with a level drawn and saved;
/// a second start finds the saved slot, unlocks another for a watched advert and opens the first again.
/// The places to click come from the screens laid out headless at the window's size.
/// </summary>
[Collection("Window")]
public sealed class FirstStartWindowTests : IDisposable
{
    private const string ResultLine = "抽奖结果: ";
    private static readonly TimeSpan Patience = WindowLaunch.Patience;
    private readonly XvfbServer x;
    private readonly string data = Path.Combine(Path.GetTempPath(), "kestrova-first-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenLayout layout = new(540, 960);

    public FirstStartWindowTests(XvfbServer x) => this.x = x;

    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private string DataFile(string name) => Path.Combine(data, name);

    /// <summary>The "new" marker's colour where row 0 shows it.</summary>
    private static int MarkPixels(WindowLaunch launch, Screenshot shot)
    {
        var at = launch.Row(0, "new");
        return launch.Pixels(shot, new Rect(at.X - 30, at.Y - 16, 60, 32), Theme.SliderFill, 30);
    }

    /// <summary>The main screen is drawn once its draw button shows its own colour, with nothing dimming it.</summary>
    private static bool MainScreenDrawn(WindowLaunch launch, Screenshot shot) =>
        launch.Pixels(shot, "funcui/vindralbtn", Theme.PrimaryButton.Normal, 8) > 1000;

    private void TypeInto(AppWindow window, WindowLaunch launch, Vector2 field, string text)
    {
        launch.Click(field);
        window.Keys(new[] { "End" }.Concat(Enumerable.Repeat("BackSpace", 22)).ToArray());
        window.Type(text);
        window.Keys("Return");
    }

    private List<string> Results(AppProcess app) => app.Lines.Where(l => l.Contains(ResultLine, StringComparison.Ordinal))
        .Select(l => l[(l.IndexOf(ResultLine, StringComparison.Ordinal) + ResultLine.Length)..]).ToList();

    [Fact]
    public void FromAFreshFolderToASavedDrawAndBackToItWithAnUnlockedSecondSlot()
    {
        using (var app = AppProcess.Start(x.Display, data))
        {
            app.WaitForLine("window shown", Patience);
            var window = app.FindWindow(x.Display);
            window.Focus();
            var launch = new WindowLaunch(app, window, layout);
            launch.Consent();
            launch.PastTheTimeSites();
            app.WaitForLines("全部失败 : 4/4", 4, Patience);
            Assert.Contains("存档列表: 0 空 | 锁", launch.SlotList());
            Assert.True(MarkPixels(launch, window.Capture()) < 20, "no slot is saved, so no row is marked");
            launch.OpenSlot(0);
            app.WaitForLine("未监测到存档 开启新游戏", Patience);
            var empty = launch.CaptureUntil(s => MainScreenDrawn(launch, s));
            Assert.True(MainScreenDrawn(launch, empty), "the main screen is shown");
            Assert.Equal(0, launch.TextPixels(empty, "funcui/reportlist"));

            // one level of five units, eighty tickets, three drawn, saved
            launch.Click(layout.CellChild(layout.Grid, 1, 0, ""));
            TypeInto(window, launch, layout.Center("prizesetui/plane/namerow/prizelvlnameinput"), "一等奖");
            launch.Click(layout.CellChild(layout.PrizeRows, 1, 0, "addnode"));
            TypeInto(window, launch, layout.CellChild(layout.PrizeRows, 2, 0, "inputname"), "参与奖");
            TypeInto(window, launch, layout.CellChild(layout.PrizeRows, 2, 0, "inputnum"), "5");
            launch.Click(layout.Center("prizesetui/plane/title"));
            launch.Click(layout.Center("prizesetui/plane/surebtn"));
            TypeInto(window, launch, layout.Center("funcui/ticketrow/prizetotalpeonuminput"), "80");
            for (int i = 1; i <= 3; i++)
            {
                launch.Click(layout.Center("funcui/vindralbtn"));
                app.WaitForLines(ResultLine, i, Patience);
            }
            Assert.Equal(new[] { "No.1: ", "No.2: ", "No.3: " }, Results(app).Select(l => l[..(l.IndexOf(':') + 2)]));
            Assert.Contains(app.Lines, l => l.Contains("一等奖 -参与奖 : 5", StringComparison.Ordinal));
            var drawn = launch.CaptureUntil(s => launch.TextPixels(s, "funcui/reportlist") > 300);
            Assert.True(launch.TextPixels(drawn, "funcui/reportlist") > 300, "the log shows the three lines");

            launch.Click(layout.Center("funcui/savebtn"));
            app.WaitForLine("保存文件路径:", Patience);
            // the slot file and then the progress file are written in the frame that logged the path
            var until = DateTime.UtcNow + Patience;
            while (!File.Exists(DataFile("vindral_achieve.xml")) && DateTime.UtcNow < until)
            {
            }
            app.RequestQuit();
            Assert.Equal(0, app.WaitForExit(Patience));
        }
        Assert.Contains("\"xieyiset\":1", File.ReadAllText(DataFile("preferences.json")));
        string saved = File.ReadAllText(DataFile("vindral_0.xml"));
        Assert.True(DigestedFile.Check(saved).Ok, DigestedFile.Check(saved).Reason);
        Assert.Contains("<prizedrawinfo totalsize=\"80\" >", saved);
        Assert.Contains("<prizelvlinfo name=\"一等奖\" >", saved);
        Assert.Contains("<prize name=\"参与奖\"  number=\"5\" >", saved);
        // the app was started with --lang zh_CN.UTF-8, so its times follow that culture
        string savedAt = File.GetLastWriteTime(DataFile("vindral_0.xml")).ToString(System.Globalization.CultureInfo.GetCultureInfo("zh-CN"));

        using (var app = AppProcess.Start(x.Display, data))
        {
            app.WaitForLine("window shown", Patience);
            var window = app.FindWindow(x.Display);
            var launch = new WindowLaunch(app, window, layout);
            app.WaitForLine("已经同意了协议", Patience);
            launch.PastTheTimeSites();
            Assert.Contains($"存档列表: 0 {savedAt} * | 锁", launch.SlotList());
            var marked = launch.CaptureUntil(s => MarkPixels(launch, s) > 100);
            Assert.True(MarkPixels(launch, marked) > 100, "the saved slot carries the new marker");

            launch.Click(launch.Row(1));
            app.WaitForLine("点击解锁存档位", Patience);
            app.WaitForLine("OnAdShow", Patience);
            app.WaitForLine("OnRewardArrived:True", Patience);
            launch.Click(layout.Advert.CloseButton.Rect.WorldRect.Center);
            Assert.Contains($"0 {savedAt} * | 1 空 | 锁", launch.SlotList());

            // the slot holds the configuration only: the draw starts afresh, and no report file adds old lines to the log
            launch.OpenSlot(0);
            app.WaitForLine("存档合法 code = ", Patience);
            var opened = launch.CaptureUntil(s => MainScreenDrawn(launch, s));
            Assert.True(MainScreenDrawn(launch, opened), "the main screen is shown");
            Assert.Equal(0, launch.TextPixels(opened, "funcui/reportlist"));
            Assert.False(File.Exists(DataFile("vindral_resport_0.xml")));
            launch.Click(layout.Center("funcui/vindralbtn"));
            app.WaitForLines(ResultLine, 1, Patience);
            Assert.StartsWith("No.1: ", Assert.Single(Results(app)));
            Assert.Contains(app.Lines, l => l.Contains("一等奖 -参与奖 : 5", StringComparison.Ordinal));
            app.RequestQuit();
            Assert.Equal(0, app.WaitForExit(Patience));
        }
        Assert.Contains("unlockindex=\"1\"", File.ReadAllText(DataFile("vindral_achieve.xml")));
    }
}
