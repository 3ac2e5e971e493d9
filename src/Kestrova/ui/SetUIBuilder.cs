/*
 * Lays out the plane from both edges, children placed by distance from its top or bottom, then
 * ties them to one SetUI on the root. The widgets must exist first, because SetUI takes its labels
 * and switches in the constructor and the click handlers call into that instance. Build neither
 * loads the stored settings nor hides the screen; SetUI does that in Show and Init.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the settings screen: on "plane" the title, the switches "bgmTog" and "btnTog", the
/// chat-group button, the score node with its button, the back button and the version line.
/// </summary>
public static class SetUIBuilder
{
    private const float PlaneHeight = 1100;

    public static SetUI Build(SceneObject parent, string name = "setui")
    {
        var (root, plane) = DialogLayout.Frame(parent, name, PlaneHeight);
        var title = DialogLayout.Title(plane);
        title.Text = "设  置";

        var bgm = Widgets.Toggle(plane, "bgmTog", "背景音乐");
        DialogLayout.FromTop(bgm, 170, new Vector2(600, Theme.ToggleSize + 20));
        var btn = Widgets.Toggle(plane, "btnTog", "按键音效");
        DialogLayout.FromTop(btn, 300, new Vector2(600, Theme.ToggleSize + 20));

        var qq = Widgets.Button(plane, "qqbtn", "加入交流群", primary: false);
        DialogLayout.FromTop(qq, 460, new Vector2(Theme.DialogButtonWide - 300, Theme.ButtonHeight));
        // The button fills this node, so SetUI.Show hides both by switching off the node alone.
        var scorenode = plane.AddChild("scorenode");
        DialogLayout.FromTop(scorenode, 610, new Vector2(Theme.DialogButtonWide - 300, Theme.ButtonHeight));
        var score = Widgets.Button(scorenode, "scorebtn", "给个好评", primary: false);
        score.Rect.Stretch();

        var back = Widgets.Button(plane, "backbtn", "返  回");
        DialogLayout.FromBottom(back, 110, new Vector2(Theme.DialogButtonWide - 300, Theme.ButtonHeight));

        var version = DialogLayout.Version(plane);
        // The label must take the pointer for the Button added to it below to get clicks.
        version.RaycastTarget = true;
        var tips = Widgets.Label(plane, "versiontips", "", Theme.SmallTextSize, TextAlign.MiddleLeft);
        DialogLayout.FromBottom(tips, 16, new Vector2(DialogLayout.PlaneWidth - 2 * Theme.Margin, 50));
        tips.RequireComponent<Label>().Color = Theme.TextMuted;

        var ui = root.AddComponent(new SetUI(scorenode, version, tips.RequireComponent<Label>(),
            bgm.RequireComponent<Toggle>(), btn.RequireComponent<Toggle>()));
        // The last argument comes back as the handler's type: 0 stores the music state, 1 falls to
        // SoundSetClick's other branch, the click sounds.
        bgm.RequireComponent<Toggle>().OnValueChanged((_, type) => ui.SoundSetClick(type), 0);
        btn.RequireComponent<Toggle>().OnValueChanged((_, type) => ui.SoundSetClick(type), 1);
        qq.RequireComponent<Button>().OnClick(ui.AddQQCLick);
        score.RequireComponent<Button>().OnClick(ui.AddScoreClick);
        back.RequireComponent<Button>().OnClick(ui.BackClick);
        root.RequireComponent<Modal>().BackButton = back.RequireComponent<Button>();
        version.SceneObject.AddComponent(new Button()).OnClick(ui.VersionClick);
        return ui;
    }
}
