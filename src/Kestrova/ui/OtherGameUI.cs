/*
 * Shows a list of other apps and opens the chosen one through OtherGameManager. Init has to run
 * first: it finds the list and hooks the two callbacks into it. Each Show then refills the rows,
 * the list calls OnUpdateCellInfo to draw a cell, and a click arrives in DateCellClick.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;

namespace Kestrova.UI;

/// <summary>The cross-promotion screen: our other apps, a row opens its store page, the back button closes it.</summary>
public sealed class OtherGameUI : ScreenBase
{
    private ScroViewList dateScroList = null!;
    private OtherGameInfo? selDateInfo;
    private readonly List<CellDataInfo> rows = new();

    public ScroViewList DateScroList => dateScroList;

    public IReadOnlyList<CellDataInfo> Rows => rows;

    public override void Init()
    {
        dateScroList = SceneObject.Require("list").RequireComponent<ScroViewList>();
        dateScroList.InitInfo();
        dateScroList.ColNum = 1;
        dateScroList.onUpdateDelegate = OnUpdateCellInfo;
        dateScroList.onClickDelegate = DateCellClick;
        Hide();
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // The same list object is cleared and refilled each time, so a caller holding Rows sees
        // its content change.
        rows.Clear();
        OtherGameManager.Instance.GetGameList(rows);
        dateScroList.UpdateShow(rows, false);
    }

    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var row = (OtherGameInfo)dataInfo;
        var o = cell.SceneObject;
        o.Require("rank").RequireComponent<Label>().Text = row.Rank.ToString();
        o.Require("name").RequireComponent<Label>().Text = row.AppName ?? "";
        o.Require("type").RequireComponent<Label>().Text = row.TypeDes ?? "";
        o.Require("des").RequireComponent<Label>().Text = row.Des ?? "";
        var icon = o.Require("icon").RequireComponent<Image>();
        // The id becomes part of a resource path only if it passes the store id check. Otherwise
        // the icon is set to null, so a cell drawn before for another app does not keep that app's
        // picture.
        icon.Sprite = OtherGameManager.IsStoreId(row.AppId) ? Engine.Resources.Load<Sprite>("othergame/" + row.AppId) : null;
    }

    public void DateCellClick(CellDataInfo dateInfo, int type)
    {
        // Data of another type turns into null here and the click is ignored, whereas the cast in
        // OnUpdateCellInfo would throw.
        selDateInfo = dateInfo as OtherGameInfo;
        if (selDateInfo != null) OtherGameManager.Instance.OpenGame(selDateInfo);
    }

    public void BackClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_back);
        Hide();
    }
}
