using System.Globalization;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The number dialog: a value picked with a slider or typed, kept within the request's range.</summary>
public sealed class PopNumBoxUI : ScreenBase
{
    private readonly Label titletext;
    private readonly Label versionText;
    private readonly Label destext;
    private readonly Button?[] funcBtn = new Button?[PoNumBoxInfo.btnSize];
    private PoNumBoxInfo popBoxInfo;
    private readonly InputField inputfield;
    private readonly Slider numslider;

    public PopNumBoxUI(Label titletext, Label versionText, Label destext, InputField inputfield, Slider numslider)
    {
        this.titletext = titletext;
        this.versionText = versionText;
        this.destext = destext;
        this.inputfield = inputfield;
        this.numslider = numslider;
        popBoxInfo = new PoNumBoxInfo("");
    }

    public PoNumBoxInfo Info => popBoxInfo;

    public Label TitleText => titletext;

    public Label VersionText => versionText;

    public InputField Input => inputfield;

    public Slider NumSlider => numslider;

    public Button Button(int i) => funcBtn[i] ?? throw new InvalidOperationException("dialog not initialised");

    public override void Init()
    {
        DialogButtons.Find(SceneObject, "plane/btnlist", funcBtn, funcBtn.Length);
        Hide();
    }

    public void Show(PoNumBoxInfo info)
    {
        versionText.Text = CommonData.GetGameVersion();
        info.title = DialogHandling.Title(info.title);
        popBoxInfo = info;
        titletext.Text = info.title;
        UpdateDes(info.des ?? "");
        for (int i = 0; i < funcBtn.Length; i++) DialogButtons.Caption(Button(i), Captions.At(info.btnTitle, i));
        numslider.MinValue = info.GetMinNum();
        numslider.MaxValue = info.GetMaxNum();
        numslider.Value = info.GetCurNum();
        Show();
    }

    /// <summary>Bound to the end of editing of the field: the typed number, raised to 0 and lowered to the maximum, goes to the slider.</summary>
    public void EndInputNumEvent()
    {
        if (!long.TryParse(inputfield.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out long v))
            return;
        v = Math.Max(v, 0);
        if (v > popBoxInfo.GetMaxNum()) v = popBoxInfo.GetMaxNum();
        inputfield.Text = v.ToString(CultureInfo.InvariantCulture);
        numslider.Value = v;
        OnSliderValueChange(numslider.Value);
    }

    /// <summary>Bound to the slider's change: the value is the slider's, truncated; the field shows it.</summary>
    public void OnSliderValueChange(float value)
    {
        long cur = (long)numslider.Value;
        popBoxInfo.SetCurNum(cur);
        inputfield.Text = cur.ToString(CultureInfo.InvariantCulture);
        popBoxInfo.onNumClickEvent?.Invoke(cur);
    }

    public void BtnClickEvent(int nType)
    {
        if (DialogHandling.Press(popBoxInfo.onClickEvent, nType)) Hide();
    }

    public void UpdateDes(string strDes)
    {
        popBoxInfo.des = strDes;
        destext.Text = strDes;
    }

    public long GetCurNum() => popBoxInfo.GetCurNum();

    /// <summary>Shows the stored message again; the argument is not used.</summary>
    public void UpdateDesText(string strDes) => destext.Text = popBoxInfo.des ?? "";
}
