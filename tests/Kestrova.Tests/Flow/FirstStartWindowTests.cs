using System.Numerics;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>
/// The app in a real window from a fresh data folder, driven with real clicks: consent, the retry
/// dialogs without network, the bar, a new slot; a second start finds the saved slot and unlocks
/// another for a watched advert. The places to click come from the same scene laid out headless at
/// the window's size.
/// </summary>
[Collection("App")]
public sealed class FirstStartWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);
    private readonly XvfbServer x = new();
    private readonly string data = Path.Combine(Path.GetTempPath(), "kestrova-first-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        x.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>Canvas places of what the test clicks, from the scene laid out headless at 540 × 960.</summary>
    private sealed record Places(float Scale, Vector2 Toggle, Vector2 Agree, Vector2 Retry, Vector2 Row0, Vector2 Row1,
        Vector2 NewMark, Vector2 Create, Vector2 AdvertClose);

    private static Places Measure()
    {
        using var twin = new AppFixture(SystemLanguage.ChineseSimplified, screenWidth: 540, screenHeight: 960);
        Vector2 At(SceneObject o) => o.Rect.WorldRect.Center;
        var toggle = At(twin.Host.Find("saferect/initsdkui/xieyinode/plane/agreetog"));
        var agree = At(twin.Host.Find("saferect/initsdkui/xieyinode/plane/agreebtn"));
        twin.Host.Tap(twin.Host.Find("saferect/initsdkui/xieyinode/plane/agreetog"));
        twin.Host.Tap(twin.Host.Find("saferect/initsdkui/xieyinode/plane/agreebtn"));
        twin.RunToSlots();
        var row0 = At(twin.Cell(0));
        var row1 = At(twin.Cell(1));
        var mark = At(twin.Cell(0).Require("new"));

        Vector2 DialogButton(int buttons)
        {
            var info = new PopBoxInfo("") { des = "?" };
            for (int i = 0; i < buttons; i++) info.btnTitle![i] = "按钮";
            twin.PopBox.Show(info);
            twin.Host.Step();
            var at = At(twin.PopBox.Button(0).SceneObject);
            twin.PopBox.Hide();
            return at;
        }
        var retry = DialogButton(1);
        var create = DialogButton(2);
        twin.Sdk.Panel.Root.SetActive(true);
        twin.Host.Step();
        var close = At(twin.Sdk.Panel.CloseButton.SceneObject);
        return new Places(twin.Host.Scene.ScaleFactor, toggle, agree, retry, row0, row1, mark, create, close);
    }

    private static void PassTheRetryDialogs(AppProcess app, AppWindow window, Places at, int before)
    {
        for (int i = 1; i <= 3; i++)
        {
            app.WaitForLines("get time fail", before + i, Patience);
            window.ClickCanvas(at.Retry, at.Scale);
        }
        app.WaitForLines("localtime: ", before / 3 + 1, Patience);
    }

    private static int MarkPixels(AppWindow window, Places at)
    {
        var p = window.CanvasToWindow(at.NewMark, at.Scale);
        var c = Theme.SliderFill;
        return window.Capture().Count((int)p.X - 15, (int)p.Y - 8, 30, 16, ((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255)), 30);
    }

    /// <summary>The marker's pixels once the window has drawn it; the list line is logged just before the frame is drawn.</summary>
    private static int WaitForMarkPixels(AppWindow window, Places at)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        int n;
        while ((n = MarkPixels(window, at)) <= 100 && DateTime.UtcNow < until)
        {
        }
        return n;
    }

    [Fact]
    public void FromAFreshFolderToASlotAndBackToItWithAnUnlockedSecondSlot()
    {
        var at = Measure();

        using (var app = AppProcess.Start(x.Display, data))
        {
            app.WaitForLine("window shown", Patience);
            var window = app.FindWindow(x.Display);
            app.WaitForLine("隐私询问", Patience);
            window.ClickCanvas(at.Toggle, at.Scale);
            window.ClickCanvas(at.Agree, at.Scale);
            app.WaitForLine("初始化防沉迷", Patience);

            PassTheRetryDialogs(app, window, at, before: 0);
            app.WaitForLines("全部失败 : 4/4", 4, Patience);
            app.WaitForLine("加载完成，显示存档列表", Patience);
            Assert.Contains("存档列表: 0 空 | 锁", app.WaitForLine("存档列表: ", Patience));
            Assert.True(MarkPixels(window, at) < 20, "no slot is saved, so no row is marked");

            window.ClickCanvas(at.Row0, at.Scale);
            // the dialog is laid out at the end of the frame that logged the click
            app.WaitForLine("点击存档 0 (0)", Patience);
            window.ClickCanvas(at.Create, at.Scale);
            app.WaitForLine("未监测到存档 开启新游戏", Patience);
            app.RequestQuit();
            Assert.Equal(0, app.WaitForExit(Patience));
        }
        Assert.Contains("\"xieyiset\":1", File.ReadAllText(Path.Combine(data, "preferences.json")));

        // a draw saved into slot 0 by the app's own save code
        using (var host = new HeadlessHost(o => o.DataPath = data))
        {
            AppScene.Build(host.Scene);
            host.Scene.Start();
            var draw = GameManager.GameDataManager.GetPrizeDrawInfo();
            draw.SetTotalSize(80);
            var level = new PrizeLvlInfo { Name = "一等奖" };
            level.AddPrizeInfo(new PrizeInfo { Name = "参与奖", Number = 5 });
            draw.PushPrizeLvlInfo(level);
            Assert.True(GameManager.GameDataManager.SaveFile(0));
        }
        string savedAt = File.GetLastWriteTime(GameDataManager.GetFilePath(new DataFolder(data), 0)).ToString();

        using (var app = AppProcess.Start(x.Display, data))
        {
            app.WaitForLine("window shown", Patience);
            var window = app.FindWindow(x.Display);
            app.WaitForLine("已经同意了协议", Patience);
            PassTheRetryDialogs(app, window, at, before: 0);
            app.WaitForLine("加载完成，显示存档列表", Patience);
            Assert.Contains($"存档列表: 0 {savedAt} * | 锁", app.WaitForLine("存档列表: ", Patience));
            Assert.True(WaitForMarkPixels(window, at) > 100, "the saved slot carries the new marker");

            window.ClickCanvas(at.Row1, at.Scale);
            app.WaitForLine("点击解锁存档位", Patience);
            app.WaitForLine("OnAdShow", Patience);
            app.WaitForLine("OnRewardArrived:True", Patience);
            window.ClickCanvas(at.AdvertClose, at.Scale);
            string list = app.WaitForLines("存档列表: ", 2, Patience);
            Assert.Contains($"0 {savedAt} * | 1 空 | 锁", list);
            app.RequestQuit();
            Assert.Equal(0, app.WaitForExit(Patience));
        }
        Assert.Contains("unlockindex=\"1\"", File.ReadAllText(Path.Combine(data, "vindral_achieve.xml")));
    }
}
