using System.Globalization;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// The main draw screen: tickets, the grid of prize levels with its add cell, the next ticket number
/// and the result log; its buttons draw, restart, save and open the settings.
/// </summary>
public sealed class FuncUI : ScreenBase
{
    public const string FinishedText = "抽奖完毕";

    private readonly ScroViewList prizelvllist;
    private readonly Label vindralbianhaotext;
    private readonly ReportList reportlist;
    private readonly Image noraml_bg;
    private readonly Label gameversiontext;
    private readonly InputField prizetotalpeonuminput;
    private readonly SceneObject tapgmnode;

    public FuncUI(ScroViewList prizelvllist, Label vindralbianhaotext, ReportList reportlist, Image noraml_bg,
        Label gameversiontext, InputField prizetotalpeonuminput, SceneObject tapgmnode)
    {
        this.prizelvllist = prizelvllist;
        this.vindralbianhaotext = vindralbianhaotext;
        this.reportlist = reportlist;
        this.noraml_bg = noraml_bg;
        this.gameversiontext = gameversiontext;
        this.prizetotalpeonuminput = prizetotalpeonuminput;
        this.tapgmnode = tapgmnode;
    }

    public ScroViewList PrizeLvlList => prizelvllist;

    public ReportList ReportList => reportlist;

    public Image Background => noraml_bg;

    public InputField TicketInput => prizetotalpeonuminput;

    public Label TicketNumberText => vindralbianhaotext;

    public Label VersionText => gameversiontext;

    public override void Init()
    {
        reportlist.Init();
        prizelvllist.InitInfo();
        Hide();
        prizelvllist.ColNum = 2;
        prizelvllist.onUpdateDelegate = OnUpdateCellInfo;
        prizelvllist.onClickDelegate = DateCellClick;
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo();
        UpdateImgBg();
        tapgmnode.SetActive(false);
    }

    /// <summary>The whole refresh: title, tickets, the grid, the next ticket and the log.</summary>
    public void UpdateInfo()
    {
        var draw = GetPrizeDrawInfo();
        gameversiontext.Text = string.Format("{0} ({1}号存档)", CommonData.GetGameVersion(), GameManager.GameDataManager.CurFileIndex);
        prizetotalpeonuminput.Text = draw.GetTotalSize().ToString(CultureInfo.CurrentCulture);
        var rows = new List<CellDataInfo>();
        draw.GetPrizeLvlList(rows);
        rows.Add(PrizeLvlInfo.CreateNullPrizeLvl());
        prizelvllist.UpdateShow(rows, false);
        vindralbianhaotext.Text = string.Format("No.{0}", draw.GetCurVindralIndex());
        reportlist.UpdateReport();
    }

    /// <summary>One of the seven backgrounds at random, at the picture's own pixel size.</summary>
    public void UpdateImgBg()
    {
        noraml_bg.SceneObject.SetActive(true);
        int n = Engine.Random.Range(1, 8);
        string path = string.Format("bg/bg00{0}", n);
        var sprite = Engine.Resources.Load<Sprite>(path);
        if (sprite == null) Engine.Log.Error("背景资源缺失: " + path);
        noraml_bg.Sprite = sprite;
        noraml_bg.Color = sprite != null ? Color.White : Color.Clear;
        noraml_bg.SetNativeSize();
    }

    public void PushPrizeLvlInfo(PrizeLvlInfo level) => GetPrizeDrawInfo().PushPrizeLvlInfo(level);

    public void UpdateReport() => reportlist.UpdateReport();

    public PrizeDrawInfo GetPrizeDrawInfo() => GameManager.GameDataManager.GetPrizeDrawInfo();

    /// <summary>Draws the next ticket and logs its line.</summary>
    public void VindralCLick()
    {
        FunClickSound();
        var draw = GetPrizeDrawInfo();
        if (draw.IsVindralFinish())
        {
            Toast(FinishedText);
            return;
        }
        long n = draw.GetCurVindralIndex();
        var r = draw.BeginVindral();
        var culture = CultureInfo.CurrentCulture;
        string line = r.isNull
            ? string.Format(culture, LgManager.GetLgById(27), n)
            : string.Format(culture, LgManager.GetLgById(26), n, r.prizelvlname, r.prizename, r.rate.ToString("G7", culture));
        Engine.Log.Info("抽奖结果: " + line);
        GameManager.GameDataManager.RecordM.AddRecord(line, 0);
        draw.AddVindralIndex();
        UpdateInfo();
    }

    /// <summary>Saves the slot: text 29 when written, text 11 when the write failed, nothing while a save runs.</summary>
    public void SaveClick()
    {
        FunClickSound();
        var gm = GameManager.Instance;
        if (gm.IsSaving) return;
        Toast(LgManager.GetLgById(gm.SaveGame() ? 29 : 11));
    }

    public void ChongXinVindralClick()
    {
        FunClickSound();
        GameManager.GameDataManager.RecordM.Reset();
        GetPrizeDrawInfo().ChongXinKaiShi();
        UpdateInfo();
        Toast(LgManager.GetLgById(28));
    }

    public void SetClick()
    {
        FunClickSound();
        GameManager.Instance.SetUI?.Show();
    }

    /// <summary>
    /// The ticket field's edit ended: empty or below 1 gives 1; a text that is no number changes nothing.
    /// The field types ASCII digits and "-", so they are read as such whatever the device's own minus sign.
    /// </summary>
    public void InputTotalPeoNumEnd(string str)
    {
        long number;
        if (str == "") number = 1;
        else if (long.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v)) number = Math.Max(v, 1);
        else return;
        GetPrizeDrawInfo().SetTotalSize(number);
    }

    /// <summary>A level: its name and, below, units left of units in all. The add cell shows only its indicator.</summary>
    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo row)
    {
        var level = (PrizeLvlInfo)row;
        var label = cell.SceneObject.Require("prizeinfo").RequireComponent<Label>();
        var addnode = cell.SceneObject.Require("addnode");
        if (level.IsNull)
        {
            addnode.SetActive(true);
            label.Text = "";
            label.SceneObject.SetActive(false);
            return;
        }
        addnode.SetActive(false);
        label.SceneObject.SetActive(true);
        var n = level.GetNumberInfo();
        label.Text = string.Format(CultureInfo.CurrentCulture, "{0}\n({1}/{2})", level.Name, Math.Max(n.totalnum - n.hasnum, 0), n.totalnum);
    }

    public void DateCellClick(CellDataInfo row, int type) => GameManager.Instance.PrizeSetUI?.Show((PrizeLvlInfo)row);

    private static void FunClickSound() => MusicManager.Instance.PlayMusic(SoundType.SoundType_btn_func);

    private static void Toast(string text) => GameManager.Instance.LogUI?.Show(text, LogType.LogType_good);
}
