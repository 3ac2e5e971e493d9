/*
 * Assembles the object tree of the app list screen and returns its OtherGameUI with the back
 * button already bound. MakeCell is handed to the list builder as the factory for rows. The object
 * names are a contract: OtherGameUI looks up "list" in Init and "rank", "icon", "name", "type" and
 * "des" when it draws a row, so a renamed child has to be renamed there as well.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Builds the cross-promotion screen: a title, the back button "backbtn" and the list "list" of app rows.</summary>
public static class OtherGameUIBuilder
{
    public static readonly Vector2 CellSize = new(960, 260);

    public static OtherGameUI Build(SceneObject parent, string name = "othergameui")
    {
        var root = Widgets.Blocker(parent, name, Theme.Background);
        var title = Widgets.Label(root, "title", Kestrova.App.LgManager.GetLgById(10), Theme.TitleSize);
        // The anchors span the parent's full width, so the width of -80 is relative to it:
        // centred, it leaves 40 free on each side.
        title.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(-80, 110));
        title.RequireComponent<Label>().Color = Theme.TextTitle;
        var back = Widgets.Button(root, "backbtn", "返回", primary: false);
        back.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -60), new Vector2(200, 100));

        var list = ScroViewListBuilder.Build(root, "list", MakeCell);
        list.Rect.Stretch(40, 220, 40, 60);
        // The screen component has to exist before the back button can be bound to its BackClick.
        var ui = root.AddComponent(new OtherGameUI());
        back.RequireComponent<Button>().OnClick(ui.BackClick);
        return ui;
    }

    /// <summary>One app row: "rank", "icon", "name", "type" and "des"; the whole row is its button.</summary>
    private static SceneObject MakeCell()
    {
        var obj = ScroViewCell.NewButtonRow("cell", CellSize).SceneObject;
        var rank = Widgets.Label(obj, "rank", "", Theme.HeadingSize);
        rank.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(70, 100));
        rank.RequireComponent<Label>().Color = Theme.TextTitle;
        var icon = obj.AddChild("icon");
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(180, 180));
        // The icon takes no pointer hits, which leaves them to the row's button.
        icon.AddComponent(new Image { CornerRadius = 30, RaycastTarget = false });
        var nameLabel = Widgets.Label(obj, "name", "", Theme.HeadingSize, TextAlign.MiddleLeft);
        // Columns run from the left: rank from 20 to 90, icon from 100 to 280, texts from 310. The
        // width of -330 is relative to the row, so in a 960 wide row the text is 630 wide and ends
        // at 940, 20 before the edge.
        nameLabel.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(310, -20), new Vector2(-330, 70));
        var type = Widgets.Label(obj, "type", "", Theme.SmallTextSize, TextAlign.MiddleLeft);
        type.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(310, -95), new Vector2(-330, 55));
        type.RequireComponent<Label>().Color = Theme.TextTitle;
        var des = Widgets.Label(obj, "des", "", Theme.SmallTextSize, TextAlign.UpperLeft);
        des.Rect.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(310, 15), new Vector2(-330, 100));
        des.RequireComponent<Label>().Color = Theme.TextMuted;
        return obj;
    }
}
