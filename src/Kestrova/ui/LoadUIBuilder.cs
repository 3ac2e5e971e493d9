/*
 * Builds the loading screen's objects and returns the LoadUI that runs them. Build hangs the title
 * and bar from the top, stands the version line and extra button on the bottom, and stretches the
 * slot list between. The list makes its rows through MakeCell, and LoadUI later finds the list and
 * the parts of each row by name, so those names are a contract between the two. The caller still
 * has to run Init before Show.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the loading screen: the title, the bar "loadbar" with its percentage "processtext", the slot
/// list "filelistnode/list" (hidden until the bar is full), the hidden cross-promotion entry
/// "othergamenode" and the version line.
/// </summary>
public static class LoadUIBuilder
{
    /// <summary>
    /// On a 1080-wide canvas the list is 1000 wide after its 40 margins, so a 960 cell fits with 40
    /// to spare.
    /// </summary>
    public static readonly Vector2 CellSize = new(960, 220);
    /// <summary>
    /// Starts 50 below the percentage, which ends at 300 + 70 = 370.
    /// </summary>
    private const float ListTop = 420;
    /// <summary>
    /// Equals the top of the bottom button, 40 + 90, so the list stops where that button begins.
    /// </summary>
    private const float ListBottom = 130;

    public static LoadUI Build(SceneObject parent, string name = "loadui")
    {
        var root = Widgets.Blocker(parent, name, Theme.Background);
        var title = Widgets.Title(root, "title", "幸运抽奖");
        title.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(-80, 120));

        // The range is 0 to 100 because LoadUI.SetProcess writes the percentage straight into it;
        // it only displays, so dragging is off.
        var bar = Widgets.Slider(root, "loadbar", 0, 100, interactable: false);
        bar.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(900, Theme.SliderHeight));
        var percent = Widgets.Label(root, "processtext", "0%", Theme.TextSize);
        percent.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(400, 70));

        var listNode = root.AddChild("filelistnode");
        listNode.Rect.Stretch(0, ListTop, 0, ListBottom);
        var list = ScroViewListBuilder.Build(listNode, "list", MakeCell);
        list.Rect.Stretch(40, 0, 40, 0);

        // The caption stays empty here; LoadUI.UpdateOtherGameShow fills it and hides the button
        // on each Show.
        var other = Widgets.Button(root, "othergamenode", "", primary: false);
        other.Rect.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, 40), new Vector2(300, 90));
        var otherTitle = other.Require("Text").RequireComponent<Label>();

        var version = Widgets.Label(root, "version", "", Theme.SmallTextSize);
        version.Rect.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-80, 60));
        var versionLabel = version.RequireComponent<Label>();
        versionLabel.Color = Theme.TextMuted;

        // Has to sit on the root, since LoadUI.Init looks up "filelistnode/list" from its own
        // object.
        var ui = root.AddComponent(new LoadUI(listNode, percent.RequireComponent<Label>(), bar.RequireComponent<Slider>(),
            versionLabel, other, otherTitle));
        other.RequireComponent<Button>().OnClick(ui.OtherGameClick);
        return ui;
    }

    /// <summary>One slot row: "numbg/num", "text1", "tips", "new", "del" (type -1), and "unlocknode/unlockdes" over it all.</summary>
    private static SceneObject MakeCell()
    {
        var cell = ScroViewCell.NewButtonRow("cell", CellSize);
        var obj = cell.SceneObject;

        var numbg = obj.AddChild("numbg");
        numbg.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(130, 130));
        // A radius of 65 is half the 130 side, which makes the badge a circle. It ignores the
        // pointer, so a press on it goes to the row.
        numbg.AddComponent(new Image { Color = Theme.PanelHeader, CornerRadius = 65, RaycastTarget = false });
        var num = Widgets.Label(numbg, "num", "", Theme.HeadingSize);
        num.Rect.Stretch();
        num.RequireComponent<Label>().Color = Theme.TextOnAccent;

        var text1 = Widgets.Label(obj, "text1", "", Theme.TextSize, TextAlign.MiddleLeft);
        // Starts at 190, which is 30 past the badge, and is the cell's width less 420: 960 - 420 =
        // 540, so it ends at 730. The delete button begins at 760.
        text1.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(190, -30), new Vector2(-420, 80));
        text1.RequireComponent<Label>().Wrap = false;
        var tips = Widgets.Label(obj, "tips", "", Theme.SmallTextSize, TextAlign.MiddleLeft);
        tips.Rect.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(190, 30), new Vector2(-420, 70));
        tips.RequireComponent<Label>().Color = Theme.TextMuted;

        var mark = obj.AddChild("new");
        // Covers 20 to 80 from the cell's top, while the delete button covers 110 to 200, so both
        // fit in the right-hand column of a 220-high row.
        mark.Rect.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(120, 60));
        mark.AddComponent(new Image { Color = Theme.SliderFill, CornerRadius = 20, RaycastTarget = false });
        var markText = Widgets.Label(mark, "Text", "最新", Theme.SmallTextSize);
        markText.Rect.Stretch();
        markText.RequireComponent<Label>().Color = Theme.TextOnAccent;

        var del = Widgets.Button(obj, "del", "删除", primary: false);
        del.Rect.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(180, 90));
        // The -1 travels through the cell to LoadUI.DateCellClick, which tells a delete from a
        // press on the row by it.
        del.RequireComponent<Button>().OnClick(cell.ClickEvent, -1);

        // Spans the whole cell and is added last, to lie over the other parts. Its image ignores
        // the pointer, so a press still reaches the row's button and starts the unlock.
        var unlock = obj.AddChild("unlocknode");
        unlock.Rect.Stretch();
        unlock.AddComponent(new Image { Color = Theme.RowAlt, CornerRadius = Theme.ButtonRadius, RaycastTarget = false });
        var des = Widgets.Label(unlock, "unlockdes", "", Theme.TextSize);
        des.Rect.Stretch(Theme.Margin, 0, Theme.Margin, 0);
        des.RequireComponent<Label>().Color = Theme.TextTitle;
        return obj;
    }
}
