/*
 * Runs a small scene with a scrolling list, a message dialog and a toast, and logs each event in a
 * fixed wording. Build creates the objects and attaches this component; Start initialises them,
 * connects the list's delegates and fills the list. A row click opens the dialog, and its button 0
 * shows the toast, whose coming and going Update notices by polling. Positions and times are
 * written with the invariant culture, so the log reads the same under any locale.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// The shared pieces on their own, for trying them in a window: a long pooled list whose rows open
/// the message dialog. It writes what happens to the log, so a window test can follow it.
/// </summary>
public sealed class UiKitDemo : Component
{
    public const int RowCount = 60;
    /// <summary>
    /// At 140 high, 60 rows need at least 8400 units, far more than the list window, so there is
    /// always something to scroll.
    /// </summary>
    public static readonly Vector2 CellSize = new(960, 140);

    private readonly ScroViewList list;
    private readonly PopBoxUI popBox;
    private readonly LogUI toast;
    private readonly List<CellDataInfo> rows = new();
    /// <summary>
    /// The visibility Update last saw. It starts as false, so a toast that is hidden at the first
    /// Update logs nothing.
    /// </summary>
    private bool toastShown;

    public UiKitDemo(ScroViewList list, PopBoxUI popBox, LogUI toast)
    {
        this.list = list;
        this.popBox = popBox;
        this.toast = toast;
    }

    /// <summary>Builds the demo on an empty scene.</summary>
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        CanvasFit.Attach(scene, Theme.ReferenceResolution);
        var bg = root.AddChild("background");
        bg.Rect.Stretch();
        bg.AddComponent(new Image { Color = Theme.Background });
        var title = Widgets.Label(root, "title", "列表与对话框", Theme.TitleSize);
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 100));
        title.RequireComponent<Label>().Color = Theme.TextTitle;
        root.AddChild("music").AddComponent(new MusicManager());
        var list = ScroViewListBuilder.Build(root, "list", MakeCell);
        // The anchors span the parent's height, so -280 is taken off it: on a 1920 canvas the list
        // is 1640 high. Shifted down by 60, it starts 200 below the top, clear of the title that
        // ends at 160, and stops 80 above the bottom.
        list.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1000, -280));
        var popBox = PopBoxUIBuilder.Build(root);
        var toast = LogUIBuilder.Build(root);
        root.AddComponent(new UiKitDemo(list, popBox, toast));
    }

    private static SceneObject MakeCell()
    {
        var obj = ScroViewCell.NewButtonRow("cell", CellSize).SceneObject;
        // The name "title" must match the one the update delegate in Start looks up.
        var label = Widgets.Label(obj, "title", "", Theme.TextSize, TextAlign.MiddleLeft);
        label.Rect.Stretch(Theme.Margin, 0, Theme.Margin, 0);
        return obj;
    }

    public override void Start()
    {
        LgManager.InitAllLg();
        popBox.Init();
        toast.Init();
        list.InitInfo();
        // Both delegates are set before UpdateShow, so they are in place when the rows are first
        // filled. The casts to CellStringInfo hold because Start adds no other row type.
        list.onUpdateDelegate = (cell, row) => cell.SceneObject.Require("title").RequireComponent<Label>().Text = ((CellStringInfo)row).Title;
        list.onClickDelegate = RowClicked;
        list.SceneObject.RequireComponent<ScrollView>().ValueChanged += _ => Engine.Log.Info($"demo: offset {F(list.SceneObject.RequireComponent<ScrollView>().Content.AnchoredPosition.Y)}");
        for (int i = 0; i < RowCount; i++) rows.Add(new CellStringInfo { KeyIndex = i, Title = $"第 {i} 行" });
        list.UpdateShow(rows, false);
        Engine.Log.Info($"demo: ready, list top {F(list.Rect.WorldRect.YMax)}");
    }

    /// <summary>Tells the log when the toast comes and goes, with the scene time.</summary>
    public override void Update()
    {
        bool shown = toast.SceneObject.ActiveSelf;
        if (shown == toastShown) return;
        toastShown = shown;
        Engine.Log.Info($"demo: toast {(shown ? "shown" : "hidden")} at {Scene.Time.ToString("0.000", CultureInfo.InvariantCulture)}");
    }

    private void RowClicked(CellDataInfo row, int type)
    {
        int index = ((CellStringInfo)row).KeyIndex;
        Engine.Log.Info($"demo: row {index} clicked");
        var info = new PopBoxInfo("") { des = $"你点了第 {index} 行。" };
        // The ! only silences the compiler; the code relies on the PopBoxInfo constructor having
        // made an array with room for two captions.
        info.btnTitle![0] = LgManager.GetLgById(0);
        info.btnTitle[1] = LgManager.GetLgById(1);
        // The callback captures the index, not the cell, so the toast names the clicked row even
        // if the list has scrolled since.
        info.onClickEvent = button =>
        {
            Engine.Log.Info($"demo: dialog button {button}");
            if (button == 0) toast.Show($"已确认第 {index} 行", LogType.LogType_good);
            return 0;
        };
        popBox.Show(info);
        // Layout has to be rebuilt after Show and before the button is measured, so that the
        // logged centre is where the button really ends up.
        Layout.ForceRebuildImmediate(popBox.Rect);
        var c = popBox.Button(0).Rect.WorldRect.Center;
        Engine.Log.Info($"demo: dialog shown, button 0 at {F(c.X)} {F(c.Y)}");
    }

    /// <summary>
    /// Writes at most one decimal: 12.34 becomes "12.3" and 12 stays "12".
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
