/*
 * Presents a PopBoxInfo2 request and reports the pressed choice to the request's handler. Init has
 * to run before Show, since it looks up the buttons that Show fills with captions. Every press,
 * the cancel button's included, goes through BtnClickEvent, which hides the dialog only if
 * DialogHandling.Press says so.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The choice dialog: up to four buttons, each with a caption and a description line.</summary>
public sealed class PopBoxUI2 : ScreenBase
{
    private readonly Label titletext;
    private readonly Label versionText;
    private readonly Button?[] funcBtn = new Button?[8];
    private PopBoxInfo2 popBoxInfo;

    public PopBoxUI2(Label titletext, Label versionText)
    {
        this.titletext = titletext;
        this.versionText = versionText;
        popBoxInfo = new PopBoxInfo2("");
    }

    public PopBoxInfo2 Info => popBoxInfo;

    public Label TitleText => titletext;

    public Label VersionText => versionText;

    public Button Button(int i) => funcBtn[i] ?? throw new InvalidOperationException("dialog not initialised");

    public override void Init()
    {
        DialogButtons.Find(SceneObject, "plane/sellist", funcBtn, PopBoxInfo2.btnSize);
        Hide();
    }

    public void Show(PopBoxInfo2 info)
    {
        versionText.Text = CommonData.GetGameVersion();
        info.title = DialogHandling.Title(info.title);
        // Stored after the title is replaced, so Info returns the title on display. The request is
        // a struct, so the caller's own title field is untouched.
        popBoxInfo = info;
        titletext.Text = info.title;
        for (int i = 0; i < PopBoxInfo2.btnSize; i++)
        {
            var button = Button(i);
            // The description is written only when Caption returns true for the button; otherwise
            // "tips" keeps its earlier text.
            if (DialogButtons.Caption(button, Captions.At(info.btnTitle, i)))
                button.SceneObject.Require("tips").RequireComponent<Label>().Text = Captions.At(info.btnDes, i);
        }
        Show();
    }

    public void BtnClickEvent(int nType)
    {
        if (DialogHandling.Press(popBoxInfo.onClickEvent, nType)) Hide();
    }

    /// <summary>
    /// Cancelling reaches the handler as index -1, so a handler has to expect that value besides 0
    /// to 3.
    /// </summary>
    public void CancelClick() => BtnClickEvent(-1);
}
