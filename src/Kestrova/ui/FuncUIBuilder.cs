using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the main draw screen on the 1080 × 1920 canvas, top to bottom: the version line and the
/// settings button, the app's name, the ticket field, the level grid, the next ticket number, the
/// log, the draw button, and the restart and save buttons.
/// </summary>
public static class FuncUIBuilder
{
    public const float Width = 1000;
    /// <summary>
    /// Two of these take 940 of the 1000-wide grid, which FuncUI.Init sets to two columns; a wider
    /// cell must still leave room for both.
    /// </summary>
    public static readonly Vector2 GridCellSize = new(470, 160);

    private const float ColumnHalf = 540;
    /// <summary>
    /// These tops and heights must not run into each other: the grid ends at 420 + 540 = 960, the
    /// number at 975 + 70 = 1045, the log at 1580, the draw button at 1755 and the last row at
    /// 1890.
    /// </summary>
    private const float GridTop = 420;
    private const float GridHeight = 540;
    private const float NumberTop = 975;
    private const float LogTop = 1060;
    private const float LogHeight = 520;
    private const float DrawTop = 1605;
    private const float DrawHeight = 150;
    private const float RowTop = 1780;
    private const float RowHeight = 110;

    // the log takes up what a canvas shorter or taller than 1920 leaves, so the buttons below it stay on screen
    private const float CanvasHeight = 1920;
    /// <summary>
    /// Distances from the canvas bottom, derived from the tops: 1920 - 1060 - 520 = 340 here, then
    /// 165 for the draw button and 30 for the row. Change the tops or heights, not these.
    /// </summary>
    private const float LogBottom = CanvasHeight - LogTop - LogHeight;
    private const float DrawBottom = CanvasHeight - DrawTop - DrawHeight;
    private const float RowBottom = CanvasHeight - RowTop - RowHeight;

    public static FuncUI Build(SceneObject parent, string name = "funcui")
    {
        var root = Widgets.Blocker(parent, name, Theme.Background);
        var bg = root.AddChild("bg");
        bg.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        var bgImage = bg.AddComponent(new Image { RaycastTarget = false });

        var version = Widgets.Label(root, "gameversiontext", "", Theme.SmallTextSize, TextAlign.MiddleLeft);
        // the top bar keeps to the 1080-wide column, also in a window wider than the canvas
        version.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 1), new Vector2(Theme.Margin - ColumnHalf, -50), new Vector2(700, 90));
        var versionLabel = version.RequireComponent<Label>();
        versionLabel.Color = Theme.TextMuted;
        versionLabel.Wrap = false;

        var set = Widgets.Button(root, "setbtn", "设  置", primary: false);
        set.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(ColumnHalf - Theme.Margin, -40), new Vector2(240, 100));

        var title = Widgets.Title(root, "title", "幸运抽奖");
        DialogLayout.FromTop(title, 160, new Vector2(Width, 100));

        var ticketRow = root.AddChild("ticketrow");
        DialogLayout.FromTop(ticketRow, 285, new Vector2(Width, Theme.InputHeight));
        var ticketCaption = Widgets.Label(ticketRow, "caption", "抽奖总人数", Theme.TextSize, TextAlign.MiddleLeft);
        ticketCaption.Rect.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(360, 0));
        var input = Widgets.InputField(ticketRow, "prizetotalpeonuminput", "人数", InputContentType.IntegerNumber);
        input.Rect.Place(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(600, 0));
        var ticketField = input.RequireComponent<InputField>();
        // one digit more than a 64-bit number has: the whole range fits, and a longer number, cut to 20
        // digits, is still beyond it and changes nothing
        ticketField.CharacterLimit = 20;

        var gridCard = Widgets.Panel(root, "gridcard");
        DialogLayout.FromTop(gridCard, GridTop - 10, new Vector2(Width + 20, GridHeight + 20));
        gridCard.RequireComponent<Image>().RaycastTarget = false;
        var grid = ScroViewListBuilder.Build(root, "prizelvllist", MakeLevelCell);
        DialogLayout.FromTop(grid.SceneObject, GridTop, new Vector2(Width, GridHeight));

        var number = Widgets.Title(root, "vindralbianhaotext", "No.1", Theme.HeadingSize);
        DialogLayout.FromTop(number, NumberTop, new Vector2(Width, 70));
        var numberLabel = number.RequireComponent<Label>();

        var hint = Widgets.Label(root, "tapgmnode", "点击奖项可以修改奖品", Theme.SmallTextSize);
        DialogLayout.FromTop(hint, NumberTop + 10, new Vector2(Width, 60));
        hint.RequireComponent<Label>().Color = Theme.TextMuted;

        var logCard = Widgets.Panel(root, "logcard");
        FillDown(logCard, LogTop - 10, LogBottom - 10, Width + 20);
        logCard.RequireComponent<Image>().RaycastTarget = false;
        var report = ReportListBuilder.Build(root, "reportlist", new Vector2(Width, LogHeight));
        FillDown(report.SceneObject, LogTop, LogBottom, Width);
        report.TemplateLabel.FontSize = Theme.SmallTextSize;

        var draw = Widgets.Button(root, "vindralbtn", "抽  奖");
        DialogLayout.FromBottom(draw, DrawBottom, new Vector2(Width, DrawHeight));
        draw.Require("Text").RequireComponent<Label>().FontSize = Theme.TitleSize;
        var restart = Widgets.Button(root, "restartbtn", "重新开始", primary: false);
        restart.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(-Theme.Spacing * 0.5f, RowBottom), new Vector2(Theme.DialogButtonNarrow, RowHeight));
        var save = Widgets.Button(root, "savebtn", "保  存", primary: false);
        save.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(Theme.Spacing * 0.5f, RowBottom), new Vector2(Theme.DialogButtonNarrow, RowHeight));

        var ui = root.AddComponent(new FuncUI(grid, numberLabel, report, bgImage, versionLabel, ticketField, hint));
        draw.RequireComponent<Button>().OnClick(ui.VindralCLick);
        restart.RequireComponent<Button>().OnClick(ui.ChongXinVindralClick);
        save.RequireComponent<Button>().OnClick(ui.SaveClick);
        set.RequireComponent<Button>().OnClick(ui.SetClick);
        ticketField.OnEndEdit(ui.InputTotalPeoNumEnd);
        return ui;
    }

    /// <summary>Centred, its top edge the given distance below the parent's top and its bottom edge the other above the parent's bottom.</summary>
    private static void FillDown(SceneObject o, float top, float bottom, float width) =>
        o.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(width, -(top + bottom)));

    /// <summary>A level cell: "prizeinfo" with the name and counts, "addnode" with the add indicator; the whole cell is its button.</summary>
    private static SceneObject MakeLevelCell()
    {
        // FuncUI.OnUpdateCellInfo looks up "prizeinfo" and "addnode" by name and shows one of
        // them, so a rename has to be made there too.
        var obj = ScroViewCell.NewButtonRow("cell", GridCellSize).SceneObject;
        obj.RequireComponent<Button>().Colors = new ButtonColors(Theme.Row, Theme.Divider, Theme.Row);
        var info = Widgets.Label(obj, "prizeinfo", "", Theme.TextSize);
        info.Rect.Stretch(Theme.Spacing, 8, Theme.Spacing, 8);
        var add = obj.AddChild("addnode");
        add.Rect.Stretch();
        var plus = Widgets.Label(add, "Text", "+  " + "添加奖项", Theme.TextSize);
        plus.Rect.Stretch(Theme.Spacing, 0, Theme.Spacing, 0);
        plus.RequireComponent<Label>().Color = Theme.TextTitle;
        return obj;
    }
}
