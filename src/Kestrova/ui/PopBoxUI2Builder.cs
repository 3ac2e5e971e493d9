/*
 * Lays out the choice dialog and wires it to its PopBoxUI2. The frame, title, list and version
 * line come first, since the component takes the title and version; the choice buttons and the
 * cancel button are then bound to its methods.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the choice dialog: "plane" with a title, "sellist" holding buttons "0" to "3" (each with
/// a caption "Text" and a description "tips"), a cancel button "cancel" in the corner and the version line.
/// </summary>
public static class PopBoxUI2Builder
{
    private const float ChoiceHeight = 170;

    public static PopBoxUI2 Build(SceneObject parent, string name = "popboxui2")
    {
        var (root, plane) = DialogLayout.Frame(parent, name, 1240);
        var title = DialogLayout.Title(plane);
        var list = plane.AddChild("sellist");
        // Exactly four rows and the three gaps between them; a change to PopBoxInfo2.btnSize needs
        // the same change here.
        DialogLayout.FromTop(list, 150, new Vector2(Theme.DialogButtonWide, 4 * ChoiceHeight + 3 * Theme.Spacing));
        list.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(Theme.DialogButtonWide, ChoiceHeight),
            Spacing = new Vector2(Theme.Spacing, Theme.Spacing),
            ConstraintCount = 1,
        });
        var cancel = Widgets.Button(plane, "cancel", "×", primary: false);
        cancel.Rect.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100));
        var version = DialogLayout.Version(plane);

        var ui = root.AddComponent(new PopBoxUI2(title, version));
        for (int i = 0; i < PopBoxInfo2.btnSize; i++)
        {
            var button = Widgets.Button(list, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", primary: false);
            // The caption and the description share the button without overlapping: of its 170
            // units the caption takes 16 to 93.5 and the description 93.5 to 158, as 0.45 and 0.55
            // add up to the full height.
            button.Require("Text").Rect.Stretch(Theme.Spacing, 16, Theme.Spacing, ChoiceHeight * 0.45f);
            var tips = Widgets.Label(button, "tips", "", Theme.SmallTextSize);
            tips.Rect.Stretch(Theme.Spacing, ChoiceHeight * 0.55f, Theme.Spacing, 12);
            tips.RequireComponent<Label>().Color = Theme.TextMuted;
            button.RequireComponent<Button>().OnClick(ui.BtnClickEvent, i);
        }
        cancel.RequireComponent<Button>().OnClick(ui.CancelClick);
        // Escape acts as a press of the cancel button, so both go through CancelClick.
        root.RequireComponent<Modal>().BackButton = cancel.RequireComponent<Button>();
        return ui;
    }
}
