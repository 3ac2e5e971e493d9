using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.StandIns;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>
/// The app's screens laid out for a screen size, without the app running (no single instances are
/// touched), so a window test knows where to click: the centre of an object, or of a child of a
/// pooled list's cell for a given row. The launch is laid out too: the consent panel, the slot list,
/// the dialog and the advert panel.
/// </summary>
internal sealed class ScreenLayout : IDisposable
{
    private readonly HeadlessHost host;
    private readonly SceneObject saferect;

    public ScreenLayout(float width, float height)
    {
        host = new HeadlessHost(o =>
        {
            o.ScreenWidth = width;
            o.ScreenHeight = height;
        });
        var root = host.Scene.Root;
        root.AddComponent(new CanvasScaler { ReferenceResolution = Theme.ReferenceResolution, MatchWidthOrHeight = CanvasFit.MatchFor(width, height) });
        host.Scene.ApplyCanvasScale();
        saferect = root.AddChild("saferect");
        saferect.Rect.Stretch();
        LoadUIBuilder.Build(saferect);
        InitSDKUIBuilder.Build(saferect);
        Main = FuncUIBuilder.Build(saferect);
        Editor = PrizeSetUIBuilder.Build(saferect);
        Settings = SetUIBuilder.Build(saferect);
        Grid = Main.PrizeLvlList;
        Grid.InitInfo();
        Grid.ColNum = 2;
        PrizeRows = saferect.Require("prizesetui/plane/list").RequireComponent<ScroViewList>();
        PrizeRows.InitInfo();
        SlotList = saferect.Require("loadui/filelistnode/list").RequireComponent<ScroViewList>();
        SlotList.InitInfo();
        Dialog = PopBoxUIBuilder.Build(saferect);
        Dialog.Init();
        Advert = StandInAdsPanel.Build(root.AddChild("adsdk"));
    }

    public ScroViewList SlotList { get; }

    public PopBoxUI Dialog { get; }

    public StandInAdsPanel Advert { get; }

    /// <summary>Where button i of the dialog lies when it shows the given number of buttons.</summary>
    public Vector2 DialogButton(int shown, int i)
    {
        var info = new PopBoxInfo("?") { des = "?" };
        for (int b = 0; b < shown; b++) info.btnTitle![b] = "按钮";
        Dialog.Show(info);
        Layout.ForceRebuildImmediate(Dialog.Rect);
        var at = Dialog.Button(i).Rect.WorldRect.Center;
        Dialog.Hide();
        return at;
    }

    public float ScaleFactor => host.Scene.ScaleFactor;

    public FuncUI Main { get; }

    public PrizeSetUI Editor { get; }

    public SetUI Settings { get; }

    public ScroViewList Grid { get; }

    public ScroViewList PrizeRows { get; }

    public Vector2 Center(string path) => saferect.Require(path).Rect.WorldRect.Center;

    public Rect Rect(string path) => saferect.Require(path).Rect.WorldRect;

    /// <summary>Where a child of row i lies in a list of n rows, scrolled to its top.</summary>
    public Vector2 CellChild(ScroViewList list, int rows, int i, string child)
    {
        list.UpdateShow(Enumerable.Range(0, rows).Select(_ => new CellDataInfo()).ToList(), false);
        var cells = new List<ScroViewCell>();
        list.GetCellList(cells);
        var cell = cells.Where(c => c.IsUse).OrderBy(c => -c.Rect.AnchoredPosition.Y).ThenBy(c => c.Rect.AnchoredPosition.X).ElementAt(i);
        return child.Length == 0 ? cell.Rect.WorldRect.Center : cell.SceneObject.Require(child).Rect.WorldRect.Center;
    }

    public void Dispose() => host.Dispose();
}
