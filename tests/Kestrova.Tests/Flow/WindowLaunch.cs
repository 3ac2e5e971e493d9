using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Screens;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>
/// The way from a start of the app in a real window to its main screen, with real clicks: the consent
/// panel, the retry dialogs of the time step (the time sites are a closed local port), the slot list and
/// the dialog that opens a slot. Each click waits for the log line of the frame that laid out its target.
/// </summary>
internal sealed class WindowLaunch
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly AppProcess app;
    private readonly AppWindow window;
    private readonly ScreenLayout layout;
    private int retries;
    private int lists;

    public WindowLaunch(AppProcess app, AppWindow window, ScreenLayout layout)
    {
        this.app = app;
        this.window = window;
        this.layout = layout;
    }

    public void Click(Vector2 canvas) => window.ClickCanvas(canvas, layout.ScaleFactor);

    /// <summary>Ticks the agreement box and confirms.</summary>
    public void Consent()
    {
        app.WaitForLine("隐私询问", Patience);
        Click(layout.Center("initsdkui/xieyinode/plane/agreetog"));
        Click(layout.Center("initsdkui/xieyinode/plane/agreebtn"));
        app.WaitForLine("初始化防沉迷", Patience);
    }

    /// <summary>Retries three times without network; the fourth failure takes the device clock.</summary>
    public void PastTheTimeSites()
    {
        var retry = layout.DialogButton(1, 0);
        for (int i = 0; i < 3; i++)
        {
            app.WaitForLines("get time fail", ++retries, Patience);
            Click(retry);
        }
        app.WaitForLines("localtime: ", retries / 3, Patience);
    }

    /// <summary>Waits for the slot list after the bar and returns the logged rows; later calls wait for the next listing.</summary>
    public string SlotList()
    {
        if (lists == 0) app.WaitForLine("加载完成，显示存档列表", Patience);
        return app.WaitForLines("存档列表: ", ++lists, Patience);
    }

    /// <summary>The centre of a slot-list row, or of one of its children.</summary>
    public Vector2 Row(int row, string child = "") => layout.CellChild(layout.SlotList, row + 2, row, child);

    /// <summary>Taps a slot's row and confirms the dialog: the slot opens (or is created) on the main screen.</summary>
    public void OpenSlot(int row)
    {
        Click(Row(row));
        // the dialog is laid out at the end of the frame that logged the click
        app.WaitForLine($"点击存档 {row} (0)", Patience);
        Click(layout.DialogButton(2, 0));
    }

    /// <summary>From a fresh start to slot 0 created on the main screen.</summary>
    public void ToANewSlot0()
    {
        Consent();
        PastTheTimeSites();
        Assert.Contains("存档列表: 0 空 | 锁", SlotList());
        OpenSlot(0);
        app.WaitForLine("未监测到存档 开启新游戏", Patience);
    }

    /// <summary>Pixels of the theme's text colour inside an object's rect in a picture of the window.</summary>
    public int TextPixels(Screenshot shot, string path) => Pixels(shot, path, Theme.Text, 40);

    /// <summary>Pixels of a colour inside an object's rect in a picture of the window.</summary>
    public int Pixels(Screenshot shot, string path, Color colour, int tolerance = 24) => Pixels(shot, layout.Rect(path), colour, tolerance);

    /// <summary>Pixels of a colour inside a canvas rect in a picture of the window.</summary>
    public int Pixels(Screenshot shot, Rect r, Color colour, int tolerance = 24)
    {
        var topLeft = window.CanvasToWindow(new Vector2(r.X, r.YMax), layout.ScaleFactor);
        return shot.Count((int)topLeft.X, (int)topLeft.Y, (int)(r.Width * layout.ScaleFactor), (int)(r.Height * layout.ScaleFactor),
            ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255)), tolerance);
    }

    /// <summary>Captures the window until a picture passes the test, for up to ten seconds; the last picture.</summary>
    public Screenshot CaptureUntil(Func<Screenshot, bool> drawn) => window.CaptureUntil(drawn);
}
