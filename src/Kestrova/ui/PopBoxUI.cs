using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The message dialog: a title, a scrolling message and up to eight buttons whose handler decides when it closes.</summary>
public sealed class PopBoxUI : ScreenBase
{
    /// <summary>The free height around a short message goes 0.382 above it and 0.618 below.</summary>
    private const float AboveShare = 1f - 0.618f;

    private readonly Label titletext;
    private readonly Label versionText;
    private readonly Label destext;
    private readonly ScrollView scrollRect;
    private readonly VerticalLayoutGroup desvlayoutgroup;
    private readonly Button?[] funcBtn = new Button?[PopBoxInfo.btnSize];
    private PopBoxInfo popBoxInfo;
    private readonly GridLayoutGroup btngrid;

    public PopBoxUI(Label titletext, Label versionText, Label destext, ScrollView scrollRect,
        VerticalLayoutGroup desvlayoutgroup, GridLayoutGroup btngrid)
    {
        this.titletext = titletext;
        this.versionText = versionText;
        this.destext = destext;
        this.scrollRect = scrollRect;
        this.desvlayoutgroup = desvlayoutgroup;
        this.btngrid = btngrid;
        popBoxInfo = new PopBoxInfo("");
    }

    /// <summary>The request shown at present.</summary>
    public PopBoxInfo Info => popBoxInfo;

    public Label TitleText => titletext;

    public Label VersionText => versionText;

    public Label DesText => destext;

    public GridLayoutGroup BtnGrid => btngrid;

    public ScrollView MessageView => scrollRect;

    public VerticalLayoutGroup MessageLayout => desvlayoutgroup;

    public Button Button(int i) => funcBtn[i] ?? throw new InvalidOperationException("dialog not initialised");

    public override void Init()
    {
        DialogButtons.Find(SceneObject, "plane/btnlist", funcBtn, PopBoxInfo.btnSize);
        Hide();
    }

    public void Show(PopBoxInfo info)
    {
        versionText.Text = CommonData.GetGameVersion();
        info.title = DialogHandling.Title(info.title);
        popBoxInfo = info;
        titletext.Text = info.title;
        UpdateDes(info.des ?? "");
        int shown = 0;
        for (int i = 0; i < PopBoxInfo.btnSize; i++)
            if (DialogButtons.Caption(Button(i), Captions.At(info.btnTitle, i))) shown++;
        SceneObject.RequireComponent<Modal>().BackButton = info.backBtnIndex is int back ? Button(back) : null;
        btngrid.CellSize = new Vector2(shown <= 4 ? 950 : 490, btngrid.CellSize.Y);
        Show();
        PlaceMessage();
        // every opening starts at the top of the message
        scrollRect.VerticalNormalizedPosition = 1f;
    }

    public void UpdateDes(string strDes)
    {
        popBoxInfo.des = strDes;
        destext.Text = strDes;
    }

    /// <summary>Bound to button i with argument i.</summary>
    public void BtnClickEvent(int nType)
    {
        if (DialogHandling.Press(popBoxInfo.onClickEvent, nType)) Hide();
    }

    /// <summary>A message shorter than its view sits a little above the middle; a longer one scrolls in the layout group.</summary>
    private void PlaceMessage()
    {
        Layout.ForceRebuildImmediate(destext.Rect);
        float viewH = scrollRect.Rect.Height;
        float viewW = scrollRect.Rect.Width;
        float textH = destext.Rect.Height;
        if (textH < viewH)
        {
            destext.Rect.Pivot = new Vector2(0.5f, 0.5f);
            destext.Rect.AnchoredPosition = new Vector2(viewW * 0.5f, -(textH * 0.5f + (viewH - textH) * AboveShare));
            desvlayoutgroup.Enabled = false;
            // without the group the content keeps its last height; a short message does not scroll
            scrollRect.Content.SetSizeWithCurrentAnchors(Axis.Vertical, viewH);
            Layout.ForceRebuildImmediate(scrollRect.Content);
        }
        else
        {
            desvlayoutgroup.Enabled = true;
        }
    }
}
