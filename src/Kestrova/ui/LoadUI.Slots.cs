/*
 * Fills the slot list of the loading screen and acts on presses in it. UpdateInfo rebuilds rows
 * and newindex and hands the rows to the scroll list, whose cells OnUpdateCellInfo fills. A press
 * arrives in DateCellClick, which keeps the row in selDateInfo for the dialog and advert callbacks
 * that run later. Opening a slot leads to the main screen, while a deletion or an unlock ends in
 * UpdateInfo again. Init must have set up the list before UpdateInfo runs.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Services;

namespace Kestrova.UI;

public sealed partial class LoadUI
{
    /// <summary>Rebuilds the rows: the unlocked slots, then the unlock row while slots remain locked.</summary>
    public void UpdateInfo()
    {
        int count = CommonData.GetFileCount();
        // The stored index can run past the last slot, so it is held to 0..count - 1, which needs
        // a count of at least 1. With 5 slots, index 2 keeps the unlock row in the list, and index
        // 4 or more drops it.
        int unlock = Math.Clamp(GameManager.GameDataManager.ChengJiuM.UnlockIndex, 0, count - 1);
        rows.Clear();
        GameManager.GameDataManager.OpenAllFileHeader(rows, unlock);
        if (unlock < count - 1) rows.Add(new FileCellInfo { isNull = true, isUnLock = false });
        // Worked out before UpdateShow, because filling a cell reads newindex to decide on the
        // "new" mark.
        newindex = NewestSaved(rows);
        dateScroList.UpdateShow(rows, false);
        Engine.Log.Info("存档列表: " + Describe());
    }

    /// <summary>One entry per row for the log: slot and time (or "空"), "*" on the newest, "锁" for the unlock row.</summary>
    private string Describe() => string.Join(" | ", rows.Cast<FileCellInfo>().Select((r, i) =>
        !r.isUnLock ? "锁" : r.IndexNum + (r.isNull ? " 空" : " " + r.filetime) + (i == newindex ? " *" : "")));

    /// <summary>The list position of the latest saved slot; equal times keep the lower one.</summary>
    public static int NewestSaved(IReadOnlyList<CellDataInfo> list)
    {
        int best = -1;
        for (int i = 0; i < list.Count; i++)
        {
            // Empty slots and the unlock row are passed over, so best, once set, points at a saved
            // FileCellInfo and the cast below holds. With nothing saved the result stays -1.
            if (list[i] is not FileCellInfo { isUnLock: true, isNull: false } row) continue;
            if (best < 0 || row.filetimeDate > ((FileCellInfo)list[best]).filetimeDate) best = i;
        }
        return best;
    }

    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var row = (FileCellInfo)dataInfo;
        var o = cell.SceneObject;
        var unlocknode = o.Require("unlocknode");
        if (!row.isUnLock)
        {
            // a reused cell keeps nothing of the slot it showed before
            unlocknode.SetActive(true);
            unlocknode.Require("unlockdes").RequireComponent<Label>().Text = LgManager.GetLgById(14);
            o.Require("del").SetActive(false);
            o.Require("new").SetActive(false);
            o.Require("numbg").SetActive(false);
            o.Require("text1").RequireComponent<Label>().Text = "";
            o.Require("tips").RequireComponent<Label>().Text = "";
            return;
        }
        unlocknode.SetActive(false);
        // Both marks start switched off, as the cell may come from a saved slot; only a saved row
        // gets past the isNull return and turns them on again.
        o.Require("new").SetActive(false);
        o.Require("del").SetActive(false);
        var numbg = o.Require("numbg");
        numbg.SetActive(true);
        numbg.Require("num").RequireComponent<Label>().Text = row.IndexNum.ToString();
        var text1 = o.Require("text1").RequireComponent<Label>();
        var tips = o.Require("tips").RequireComponent<Label>();
        if (row.isNull)
        {
            text1.Text = LgManager.GetLgById(17);
            tips.Text = "";
            return;
        }
        o.Require("del").SetActive(true);
        text1.Text = string.Format("{0}:{1}", LgManager.GetLgById(15), row.filetime);
        tips.Text = LgManager.GetLgById(16);
        // newindex is a position in rows, while the cell is handed only its row, so the two are
        // matched by slot number. The range check covers -1, when no slot is saved.
        if (newindex >= 0 && newindex < rows.Count && ((FileCellInfo)rows[newindex]).IndexNum == row.IndexNum)
            o.Require("new").SetActive(true);
    }

    /// <summary>type -1 is the row's delete button; any other value the row itself.</summary>
    public void DateCellClick(CellDataInfo dateInfo, int type)
    {
        var row = (FileCellInfo)dateInfo;
        // Kept because the dialog and advert callbacks are not given the row; they act on
        // whichever row was pressed last.
        selDateInfo = row;
        Engine.Log.Info(row.isUnLock ? string.Format("点击存档 {0} ({1})", row.IndexNum, type) : "点击解锁存档位");
        if (!row.isUnLock)
        {
            AdsManager.Instance.PlayAds(new PalyAdsInfo { palyAdsCallBack = PlayAdsCallBack });
            return;
        }
        var info = new PopBoxInfo("");
        if (type == -1)
        {
            info.des = string.Format(LgManager.GetLgById(7), row.IndexNum);
            info.btnTitle![0] = LgManager.GetLgById(8);
            info.btnTitle[1] = LgManager.GetLgById(1);
            // Escape then presses button 1, the cancel button; both handlers act only on button 0.
            info.backBtnIndex = 1;
            info.onClickEvent = DelCellBoxClick;
        }
        else
        {
            info.des = string.Format(LgManager.GetLgById(row.isNull ? 20 : 19), row.IndexNum);
            info.btnTitle![0] = LgManager.GetLgById(0);
            info.btnTitle[1] = LgManager.GetLgById(1);
            info.backBtnIndex = 1;
            info.onClickEvent = CellBoxClick;
        }
        GameManager.Instance.PopBoxUI?.Show(info);
    }

    /// <summary>
    /// Button 0 opens the chosen slot; the result is 0 for any button, so the dialog closes either
    /// way.
    /// </summary>
    public int CellBoxClick(int type)
    {
        if (type == 0 && selDateInfo != null) StartGameClick(selDateInfo.IndexNum);
        return 0;
    }

    /// <summary>Opens a slot (a missing or rejected file gives a fresh draw in it) and goes to the main screen.</summary>
    public void StartGameClick(int index)
    {
        GameManager.TurnBased.IsBegin = false;
        MusicManager.Instance.PlayMusic(SoundType.SoundType_btn_func);
        if (GameManager.GameDataManager.OpenFile(index) != 0) GameManager.GameDataManager.NewGame();
        GameManager.Instance.BeginGame();
    }

    /// <summary>
    /// Cancelling returns 0, which closes the dialog. Confirming returns 1, which keeps it open
    /// during the advert: Del_PlayAdsCallBack hides it once the advert has played through, and
    /// otherwise it stays for another try or a cancel.
    /// </summary>
    public int DelCellBoxClick(int type)
    {
        if (type != 0) return 0;
        AdsManager.Instance.PlayAds(new PalyAdsInfo { palyAdsCallBack = Del_PlayAdsCallBack });
        return 1;
    }

    public void Del_PlayAdsCallBack(PalyAdsInfo info)
    {
        if (info.asdState != AdsState.AdsState_playOk || selDateInfo == null) return;
        var data = GameManager.GameDataManager;
        int index = selDateInfo.IndexNum;
        data.DelFilebyIndex(index);
        GameManager.Instance.PopBoxUI?.Hide();
        // Success is judged by what is left on disk: the slot counts as deleted only when both of
        // its files are gone. If either remains, the error toast with text 11 is shown.
        bool gone = !Engine.Data.Exists(GameDataManager.GetFilePath(Engine.Data, index))
            && !Engine.Data.Exists(GameDataManager.GetResportPath(Engine.Data, index));
        GameManager.Instance.LogUI?.Show(LgManager.GetLgById(gone ? 9 : 11), gone ? LogType.LogType_good : LogType.LogType_error);
        UpdateInfo();
    }

    public void PlayAdsCallBack(PalyAdsInfo info)
    {
        if (info.asdState == AdsState.AdsState_playOk) UnLockEvent();
    }

    /// <summary>One more slot; a progress file that cannot be written is told, and the unlock holds for this run.</summary>
    private void UnLockEvent()
    {
        var progress = GameManager.GameDataManager.ChengJiuM;
        progress.UnlockIndex += 1;
        bool saved = progress.TrySave();
        GameManager.Instance.LogUI?.Show(LgManager.GetLgById(saved ? 18 : 11), saved ? LogType.LogType_good : LogType.LogType_error);
        UpdateInfo();
    }
}
