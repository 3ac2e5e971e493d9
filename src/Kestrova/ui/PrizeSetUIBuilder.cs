/*
 * Assembles the scene objects of the prize-level editor, then attaches a PrizeSetUI to the root
 * and binds the controls to it. Object names are part of the contract: PrizeSetUI.Init looks up
 * "plane/list", and its row update looks up the four controls of a row by name. MakePrizeRow is
 * handed to the list as its cell factory, so rows are built later, as the list needs them, and
 * their events reach PrizeSetUI through the cell and the list's delegates.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the prize-level editor: on "plane" the title, the level name field with its random-name
/// button, the column captions, the prize list "list" and the confirm, cancel and back buttons.
/// </summary>
public static class PrizeSetUIBuilder
{
    /// <summary>
    /// The list takes its cell size from this; with its default spacing of 20, rows repeat every
    /// 140.
    /// </summary>
    public static readonly Vector2 RowSize = new(960, 120);

    private const float PlaneHeight = 1640;
    private const float ListTop = 390;
    /// <summary>
    /// The list ends at 390 + 960 = 1350, which leaves 290 of the plane's 1640 for the bottom
    /// buttons.
    /// </summary>
    private const float ListHeight = 960;

    public static PrizeSetUI Build(SceneObject parent, string name = "prizesetui")
    {
        var (root, plane) = DialogLayout.Frame(parent, name, PlaneHeight);
        var title = DialogLayout.Title(plane);

        var nameRow = plane.AddChild("namerow");
        DialogLayout.FromTop(nameRow, 140, new Vector2(Theme.DialogWidth - 40, Theme.InputHeight));
        var input = Widgets.InputField(nameRow, "prizelvlnameinput", "奖项名称");
        // The field fills the row less 240 on the right: 220 for the random button and a gap of
        // 20.
        input.Rect.Place(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(-240, 0));
        var nameField = input.RequireComponent<InputField>();
        // Cleaning a name swaps characters one for one, so a cleaned name still fits this limit.
        nameField.CharacterLimit = 20;
        var random = Widgets.Button(nameRow, "randombtn", "随  机", primary: false);
        random.Rect.Place(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(220, 0));

        var captions = plane.AddChild("captions");
        DialogLayout.FromTop(captions, 280, new Vector2(RowSize.X, 80));
        var nameCaption = Widgets.Label(captions, "name", "奖品名称", Theme.SmallTextSize, TextAlign.MiddleLeft);
        nameCaption.Rect.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(500, 0));
        nameCaption.RequireComponent<Label>().Color = Theme.TextMuted;
        var numCaption = Widgets.Label(captions, "num", "数量", Theme.SmallTextSize, TextAlign.MiddleLeft);
        // 590 is also the left edge of the quantity field in MakePrizeRow; move both together or
        // the caption leaves its column.
        numCaption.Rect.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(590, 0), new Vector2(200, 0));
        numCaption.RequireComponent<Label>().Color = Theme.TextMuted;
        var des = Widgets.Label(captions, "totoaldestext", "", Theme.SmallTextSize, TextAlign.MiddleRight);
        des.Rect.Stretch();
        des.RequireComponent<Label>().Color = Theme.TextMuted;

        var list = ScroViewListBuilder.Build(plane, "list", MakePrizeRow);
        DialogLayout.FromTop(list.SceneObject, ListTop, new Vector2(Theme.DialogWidth, ListHeight));

        var sure = Widgets.Button(plane, "surebtn", "确  定");
        DialogLayout.FromBottom(sure, 60, new Vector2(300, Theme.ButtonHeight), -330);
        var cancel = Widgets.Button(plane, "canclebtn", "取  消", primary: false);
        DialogLayout.FromBottom(cancel, 60, new Vector2(300, Theme.ButtonHeight));
        var back = Widgets.Button(plane, "backbtn", "返  回", primary: false);
        DialogLayout.FromBottom(back, 60, new Vector2(300, Theme.ButtonHeight), 330);

        // The component goes on the root because Init resolves its path from there, and it must
        // exist before the handlers below can be bound to it.
        var ui = root.AddComponent(new PrizeSetUI(nameField, title, des.RequireComponent<Label>()));
        nameField.OnEndEdit(_ => ui.PrizeLvlNameEditEndEvent());
        random.RequireComponent<Button>().OnClick(ui.RandomPrizeLvlName);
        sure.RequireComponent<Button>().OnClick(ui.SureClick);
        cancel.RequireComponent<Button>().OnClick(ui.CancleClick);
        back.RequireComponent<Button>().OnClick(ui.BackClick);
        // Escape goes back, as a phone's back key: the edits stay and the main screen shows them
        root.RequireComponent<Modal>().BackButton = back.RequireComponent<Button>();
        // Init has not run yet: until it does, the list has no delegates and showing a level
        // throws.
        return ui;
    }

    /// <summary>A prize row: "inputname", "inputnum", the delete button "delbtn" (-2) and the add indicator "addnode" (-1).</summary>
    private static SceneObject MakePrizeRow()
    {
        // Every call must return a new object without a parent, since the list rejects a parented
        // one and calls this for its hidden template and each pooled cell.
        var cell = ScroViewCell.NewCellObject("row", RowSize);
        var obj = cell.SceneObject;
        obj.AddComponent(new Image { Color = Theme.RowAlt, CornerRadius = Theme.InputRadius });
        var name = Widgets.InputField(obj, "inputname", "奖品名称");
        // Across the 960 width the name takes 10 to 570, the quantity 590 to 790 and the delete
        // button 800 to 950.
        name.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(560, Theme.InputHeight - 10));
        var nameField = name.RequireComponent<InputField>();
        nameField.CharacterLimit = 20;
        // Bound to the cell, not to a prize: cells are reused while scrolling, and the row is
        // looked up when the event fires.
        nameField.OnEndEdit(cell.EditEvent0);
        var num = Widgets.InputField(obj, "inputnum", "数量", InputContentType.IntegerNumber);
        num.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(590, 0), new Vector2(200, Theme.InputHeight - 10));
        var numField = num.RequireComponent<InputField>();
        // one digit more than a 32-bit quantity has, as the ticket field
        numField.CharacterLimit = 11;
        // Eleven characters hold -2147483648 but also 99999999999, which fails to parse and leaves
        // the prize's number as it was.
        numField.OnEndEdit(cell.EditEvent1);
        var del = Widgets.Button(obj, "delbtn", "删除", primary: false);
        del.Rect.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(150, Theme.InputHeight - 10));
        del.Require("Text").RequireComponent<Label>().FontSize = Theme.SmallTextSize;
        del.RequireComponent<Button>().OnClick(cell.ClickEvent, -2);
        var add = Widgets.Button(obj, "addnode", "+  添加奖品", primary: false);
        add.Rect.Stretch();
        // This button covers the whole row, so the row update shows either it or the other three
        // controls.
        add.RequireComponent<Button>().OnClick(cell.ClickEvent, -1);
        return obj;
    }
}
