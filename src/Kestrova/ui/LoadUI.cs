/*
 * Drives the loading screen from start-up to the slot list. Show enters the ready state, which
 * resets the bar and asks for the time; GetTimeResult receives the answer and, on success or once
 * the retries are used up, lets FinishHandleData start the bar. Update then counts to 100 and
 * enters the finish state, which shows the list and calls UpdateInfo. Init must run before that,
 * since it finds the list and binds its handlers.
 */
using System.Collections;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Services;

namespace Kestrova.UI;

/// <summary>
/// The loading screen: starts the adverts, reads the progress file and the network time, runs its bar
/// for 200 frames and then lists the save slots, where a slot is opened or created, deleted for one
/// watched advert, or one more slot unlocked for one watched advert.
/// </summary>
public sealed partial class LoadUI : ScreenBase
{
    // the bar's texts "0%" to "100%", made once so a running bar makes no string (a whole number
    // without a sign reads the same in every culture)
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(v => string.Format("{0}%", v)).ToArray();

    private readonly SceneObject filelistnode;
    private readonly Label processText;
    private readonly Slider loadbar;
    private readonly Label versointext;
    private readonly SceneObject othergamenode;
    private readonly Label othergametitletext;

    private LoadState loadsate = LoadState.LoadState_ready;
    private int curprocess;
    private readonly float stepTime;
    private float curStep;
    private int newindex;
    private ScroViewList dateScroList = null!;
    private FileCellInfo? selDateInfo;
    private int trynum;
    private readonly List<CellDataInfo> rows = new();

    public LoadUI(SceneObject filelistnode, Label processText, Slider loadbar, Label versointext,
        SceneObject othergamenode, Label othergametitletext)
    {
        this.filelistnode = filelistnode;
        this.processText = processText;
        this.loadbar = loadbar;
        this.versointext = versointext;
        this.othergamenode = othergamenode;
        this.othergametitletext = othergametitletext;
        stepTime = 0.1f;
        newindex = -1;
    }

    public LoadState State => loadsate;

    public int CurProcess => curprocess;

    /// <summary>List position of the newest saved slot, -1 when none.</summary>
    public int NewIndex => newindex;

    /// <summary>Failed time queries so far.</summary>
    public int TryNum => trynum;

    public IReadOnlyList<CellDataInfo> Rows => rows;

    public ScroViewList DateScroList => dateScroList;

    public SceneObject FileListNode => filelistnode;

    public override void Init()
    {
        dateScroList = SceneObject.Require("filelistnode/list").RequireComponent<ScroViewList>();
        dateScroList.InitInfo();
        dateScroList.onUpdateDelegate = OnUpdateCellInfo;
        dateScroList.onClickDelegate = DateCellClick;
        Hide();
    }

    public override void Show()
    {
        base.Show();
        UpdateOtherGameShow();
        SetLoadState(LoadState.LoadState_ready);
        versointext.Text = CommonData.GetGameVersion();
    }

    /// <summary>The bar: one percent every second frame, counted in frames.</summary>
    public override void Update()
    {
        if (loadsate != LoadState.LoadState_ing) return;
        // Two frames make one percent: 0.06 is below the 0.1 of stepTime, 0.12 reaches it, and the
        // reset to 0 drops the excess. Frame time plays no part, so a faster frame rate shortens
        // the bar's run.
        curStep += 0.06f;
        if (stepTime <= curStep)
        {
            curStep = 0;
            SetProcess(curprocess + 1);
        }
        if (curprocess >= 100) SetLoadState(LoadState.LoadState_finish);
    }

    public void OtherGameClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_btn);
        GameManager.Instance.OtherGameUI?.Show();
    }

    private void SetLoadState(LoadState state)
    {
        // Set before the switch, because the ready case ends in HandleData: a time result that
        // arrives during that call must already find the ready state, or FinishHandleData would
        // ignore it when the screen is shown a second time.
        loadsate = state;
        switch (state)
        {
            case LoadState.LoadState_ready:
                AdsManager.Instance.BeginInitSDK();
                _ = GameManager.GameDataManager.ChengJiuM.Open();
                MusicManager.Instance.UpdateBgmInfo();
                filelistnode.SetActive(false);
                curStep = 0;
                SetProcess(0);
                HandleData();
                break;
            case LoadState.LoadState_ing:
                break;
            default:
                SetProcess(100);
                filelistnode.SetActive(true);
                Engine.Log.Info("加载完成，显示存档列表");
                UpdateInfo();
                AdsManager.Instance.Ready();
                break;
        }
    }

    private void SetProcess(int v)
    {
        curprocess = v;
        loadbar.Value = v;
        // PercentTexts has entries for 0 to 100 only, so a value outside that range is formatted
        // instead of indexing past the array.
        processText.Text = v is >= 0 and <= 100 ? PercentTexts[v] : string.Format("{0}%", v);
    }

    private void UpdateOtherGameShow()
    {
        othergametitletext.Text = LgManager.GetLgById(10);
        othergamenode.SetActive(false);
    }

    private void HandleData()
    {
        // The callback is bound before the query starts, so even an immediate result reaches
        // GetTimeResult.
        GameManager.NetWorkTime.onNetWorkTimeDelCallBack = GetTimeResult;
        GameManager.NetWorkTime.InitTime();
    }

    private void GetTimeResult(TimeState state)
    {
        switch (state)
        {
            case TimeState.state_success:
                FinishHandleData();
                break;
            case TimeState.state_fail:
                trynum += 1;
                // Failures 1 to 3 each lead to the retry dialog; the fourth falls back to the
                // local clock, so loading goes on without a network time.
                if (trynum <= 3)
                {
                    StartRoutine(GetDataError());
                    return;
                }
                GameManager.NetWorkTime.UseLocalTime();
                FinishHandleData();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Waits one step before showing the dialog. A retry is started from the dialog's own button
    /// handler, whose result 0 hides the dialog afterwards; if that retry failed at once and showed
    /// the dialog directly, the new request would be hidden with the old one.
    /// </summary>
    private IEnumerator GetDataError()
    {
        yield return null;
        Engine.Log.Error("get time fail");
        var info = new PopBoxInfo("") { des = LgManager.GetLgById(22), onClickEvent = GetDataErrorBoxClick };
        info.btnTitle![0] = LgManager.GetLgById(23);
        GameManager.Instance.PopBoxUI?.Show(info);
    }

    public int GetDataErrorBoxClick(int type)
    {
        if (type == 0) HandleData();
        return 0;
    }

    private void FinishHandleData()
    {
        // Only the first result in the ready state starts the bar; a later one changes nothing.
        // The state is assigned directly, as SetLoadState has no entry work for the running state.
        if (loadsate != LoadState.LoadState_ready) return;
        loadsate = LoadState.LoadState_ing;
        AdsManager.Instance.Ready();
    }
}
