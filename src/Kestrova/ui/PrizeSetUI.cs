using System.Globalization;
using System.Text;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// The prize-level editor: the level's name and its prize rows, edited in place on the level it was
/// opened with; confirm drops the rows that are not valid and hands the level back to the draw.
/// </summary>
public sealed class PrizeSetUI : ScreenBase
{
    private readonly InputField prizelvlnameinput;
    private readonly Label titletext;
    private readonly Label totoaldestext;
    private ScroViewList? dateScroList;
    private PrizeInfo? selDateInfo;
    private PrizeLvlInfo? targetinfo;

    public PrizeSetUI(InputField prizelvlnameinput, Label titletext, Label totoaldestext)
    {
        this.prizelvlnameinput = prizelvlnameinput;
        this.titletext = titletext;
        this.totoaldestext = totoaldestext;
    }

    public InputField NameInput => prizelvlnameinput;

    public Label TitleText => titletext;

    public ScroViewList List => dateScroList ?? throw new InvalidOperationException("PrizeSetUI.Init has not run");

    /// <summary>The level under edit; null while hidden.</summary>
    public PrizeLvlInfo? Target => targetinfo;

    public PrizeInfo? Selected => selDateInfo;

    public override void Init()
    {
        dateScroList = SceneObject.Require("plane/list").RequireComponent<ScroViewList>();
        dateScroList.InitInfo();
        dateScroList.onUpdateDelegate = OnUpdateCellInfo;
        dateScroList.onClickDelegate = DateCellClick;
        dateScroList.onEditDelegate = DateCellEdit;
        Hide();
        titletext.Text = LgManager.GetLgById(25);
    }

    public void Show(PrizeLvlInfo level)
    {
        targetinfo = level;
        if (string.IsNullOrEmpty(level.Name)) RandomPrizeLvlName();
        Show();
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo();
    }

    /// <summary>Hides the screen; a field still being edited hands its text over first.</summary>
    public override void Hide()
    {
        base.Hide();
        targetinfo = null;
    }

    public void UpdateInfo()
    {
        if (targetinfo == null) return;
        prizelvlnameinput.Text = targetinfo.Name ?? "";
        var rows = new List<CellDataInfo>();
        targetinfo.GetPrizeInfoList(rows);
        rows.Add(PrizeInfo.CreateNullPrizeInfo());
        List.UpdateShow(rows, false);
    }

    /// <summary>
    /// A name as the save files can hold it: ' " &amp; &lt; &gt;, control characters, U+FFFE, U+FFFF and
    /// unpaired surrogates each become "-", so the length stays.
    /// </summary>
    public static string DelSpecialStr(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            bool unsafeChar = c is '\'' or '"' or '&' or '<' or '>' or < '\u0020' or '\uFFFE' or '\uFFFF' || char.IsSurrogate(c);
            sb.Append(unsafeChar ? '-' : c);
        }
        return sb.ToString();
    }

    public string GetNewStr(string text) => DelSpecialStr(text);

    public void PrizeLvlNameEditEndEvent()
    {
        if (targetinfo == null) return;
        targetinfo.Name = DelSpecialStr(prizelvlnameinput.Text);
    }

    public void RandomPrizeLvlName()
    {
        if (targetinfo == null) return;
        targetinfo.Name = LgManager.RandomPrizeName(Engine.Random);
        prizelvlnameinput.Text = targetinfo.Name;
    }

    /// <summary>Cleans the name, keeps the valid prizes and hands the level back to the draw.</summary>
    public void SureClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_btn);
        var level = targetinfo;
        if (level == null) return;
        level.Name = DelSpecialStr(prizelvlnameinput.Text);
        var kept = level.prizeinfolist.Where(p => p.IsOk()).ToList();
        level.TiHuanPrizeInfoList(kept);
        level.IsNull = kept.Count == 0;
        var main = GameManager.Instance.FuncUI;
        main?.PushPrizeLvlInfo(level);
        Hide();
        main?.UpdateInfo();
    }

    public void CancleClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_btn);
        Hide();
    }

    public void BackClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_back);
        GameManager.Instance.FuncUI?.UpdateInfo();
        Hide();
    }

    /// <summary>A prize row: its name and quantity, or, for the add row, only the add indicator.</summary>
    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo row)
    {
        var prize = (PrizeInfo)row;
        var name = cell.SceneObject.Require("inputname");
        var num = cell.SceneObject.Require("inputnum");
        var del = cell.SceneObject.Require("delbtn");
        var nameField = name.RequireComponent<InputField>();
        var numField = num.RequireComponent<InputField>();
        bool placeholder = prize.IsNull;
        cell.SceneObject.Require("addnode").SetActive(placeholder);
        name.SetActive(!placeholder);
        num.SetActive(!placeholder);
        del.SetActive(!placeholder);
        if (placeholder)
        {
            nameField.Text = "";
            numField.Text = "";
            return;
        }
        nameField.Text = prize.Name ?? "";
        numField.Text = prize.Number >= 1 ? prize.Number.ToString(CultureInfo.CurrentCulture) : "";
    }

    /// <summary>-2 deletes the row, -1 on the add row adopts it as a new prize.</summary>
    public void DateCellClick(CellDataInfo row, int type)
    {
        var prize = (PrizeInfo)row;
        selDateInfo = prize;
        if (targetinfo == null) return;
        if (type == -2)
        {
            targetinfo.RemovePrizeInfo(prize);
            UpdateInfo();
        }
        else if (type == -1 && prize.IsNull)
        {
            prize.IsNull = false;
            targetinfo.AddPrizeInfo(prize);
            UpdateInfo();
        }
    }

    /// <summary>
    /// 0 is the name field, any other the quantity; a quantity that is no 32-bit number is ignored. The field
    /// types ASCII digits and "-", read as such whatever the device's own minus sign.
    /// </summary>
    public void DateCellEdit(CellDataInfo row, int type, string text)
    {
        var prize = (PrizeInfo)row;
        selDateInfo = prize;
        if (type == 0) prize.Name = DelSpecialStr(text);
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) prize.Number = v;
    }
}
