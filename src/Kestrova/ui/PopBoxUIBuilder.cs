/*
 * Assembles the message dialog from the top down and binds its eight buttons to a new PopBoxUI.
 * The label, scroll view and both layout groups go into the constructor because PopBoxUI adjusts
 * them at each Show to suit the message length and the number of buttons.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the message dialog: "plane" with a title, a scrolling message, the button grid "btnlist"
/// with buttons "0" to "7" (each with a child "Text") and the version line.
/// </summary>
public static class PopBoxUIBuilder
{
    private const float PlaneHeight = 1300;
    private const float MessageTop = 140;
    private const float MessageHeight = 420;
    private const float GridBottom = 90;
    /// <summary>
    /// Room for four rows. PopBoxUI.Show uses wide cells for up to four captions and narrows them
    /// to 490 for more, so that eight can sit two to a row.
    /// </summary>
    private const float GridHeight = 4 * Theme.ButtonHeight + 3 * Theme.DialogButtonSpacing;

    public static PopBoxUI Build(SceneObject parent, string name = "popboxui")
    {
        var (root, plane) = DialogLayout.Frame(parent, name, PlaneHeight);
        var title = DialogLayout.Title(plane);

        var view = Widgets.ScrollView(plane, "scroll");
        DialogLayout.FromTop(view, MessageTop, new Vector2(Theme.DialogButtonWide, MessageHeight));
        var scroll = view.RequireComponent<ScrollView>();
        var content = scroll.Content.Owner;
        // PopBoxUI turns this group off for a short message, which it positions itself, and on
        // again for one that has to scroll.
        var group = content.AddComponent(new VerticalLayoutGroup { ChildControlHeight = true, ChildForceExpandWidth = true });
        content.AddComponent(new ContentSizeFitter());
        var des = Widgets.Label(content, "des", "", Theme.TextSize);
        // The top left anchor and centred pivot suit PopBoxUI.PlaceMessage, which sets the text's
        // centre measured from that corner. In a view 420 high, a text 120 high gets its centre at
        // -(60 + 300 * 0.382), or -174.6.
        des.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Theme.DialogButtonWide, Theme.TextSize * 1.5f));
        // PlaceMessage compares the label's height with the view's, so that height has to follow
        // the text.
        des.AddComponent(new ContentSizeFitter());

        var list = plane.AddChild("btnlist");
        DialogLayout.FromBottom(list, GridBottom, new Vector2(Theme.DialogWidth, GridHeight));
        var grid = list.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(Theme.DialogButtonWide, Theme.ButtonHeight),
            Spacing = new Vector2(Theme.DialogButtonSpacing, Theme.DialogButtonSpacing),
            ChildAlignment = TextAlign.LowerCenter,
        });
        var version = DialogLayout.Version(plane);

        var ui = root.AddComponent(new PopBoxUI(title, version, des.RequireComponent<Label>(), scroll, group, grid));
        for (int i = 0; i < PopBoxInfo.btnSize; i++)
            Widgets.Button(list, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", primary: i == 0)
                .RequireComponent<Button>().OnClick(ui.BtnClickEvent, i);
        return ui;
    }
}
