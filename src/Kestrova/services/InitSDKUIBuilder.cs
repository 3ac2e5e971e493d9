/*
 * Creates the widgets of the consent screen first and wires them to an InitSDKUI last. The
 * component sits on the root, while the inner "xieyinode" is handed to it as the panel it switches
 * on and off, so the background can stay while the question is hidden. Build itself does not start
 * the consent step; that happens in Show.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Services;

/// <summary>
/// Builds the consent screen: "xieyinode" with the request text, the links "yinsibtn" and "xieyibtn",
/// the tick box "agreetog" and the buttons "agreebtn" (0) and "refusebtn" (1).
/// </summary>
public static class InitSDKUIBuilder
{
    public const string Request =
        "欢迎使用！在使用前，请您仔细阅读《隐私政策》和《用户协议》。我们会按照其中的约定保存您的存档与设置；点击「同意」即表示您已阅读并同意全部内容。";

    public static InitSDKUI Build(SceneObject parent, string name = "initsdkui")
    {
        var root = Widgets.Blocker(parent, name, Theme.Background);
        var node = Widgets.Blocker(root, "xieyinode", Theme.DimOverlay);
        var plane = Widgets.Panel(node, "plane");
        plane.Rect.SizeDelta = new Vector2(980, 1240);

        var title = Widgets.Label(plane, "title", "用户协议与隐私政策", Theme.TitleSize);
        DialogLayout.FromTop(title, 40, new Vector2(900, 90));
        title.RequireComponent<Label>().Color = Theme.TextTitle;
        var text = Widgets.Label(plane, "des", Request, Theme.TextSize, TextAlign.UpperLeft);
        DialogLayout.FromTop(text, 160, new Vector2(880, 420));

        var privacy = Widgets.Button(plane, "yinsibtn", "《隐私政策》", primary: false);
        // The offsets -225 and 225 set the two links side by side: centres 450 apart at a width of
        // 420 leave a gap of 30.
        DialogLayout.FromTop(privacy, 600, new Vector2(420, 110), -225);
        var agreement = Widgets.Button(plane, "xieyibtn", "《用户协议》", primary: false);
        DialogLayout.FromTop(agreement, 600, new Vector2(420, 110), 225);

        var tog = Widgets.Toggle(plane, "agreetog", "我已阅读并同意以上协议", isOn: false);
        DialogLayout.FromTop(tog, 760, new Vector2(880, Theme.ToggleSize));

        var agree = Widgets.Button(plane, "agreebtn", "同  意");
        DialogLayout.FromBottom(agree, 60, new Vector2(420, Theme.ButtonHeight), 225);
        var refuse = Widgets.Button(plane, "refusebtn", "不同意", primary: false);
        DialogLayout.FromBottom(refuse, 60, new Vector2(420, Theme.ButtonHeight), -225);

        var toggle = tog.RequireComponent<Toggle>();
        var agreeBtn = agree.RequireComponent<Button>();
        // Comes after the widgets, which the constructor needs, and before the handlers, which
        // call ui.
        var ui = root.AddComponent(new InitSDKUI(node, toggle, agreeBtn));
        // The new value is ignored because AgreeCLick reads the box itself.
        toggle.OnValueChanged(_ => ui.AgreeCLick());
        agreeBtn.OnClick(ui.XieYiBoxClick, 0);
        // Passes 1, which XieYiBoxClick treats as a refusal and answers by quitting.
        refuse.RequireComponent<Button>().OnClick(ui.XieYiBoxClick, 1);
        privacy.RequireComponent<Button>().OnClick(ui.YinSiZhengCeClick);
        agreement.RequireComponent<Button>().OnClick(ui.YongHuXieyiClick);
        return ui;
    }
}
