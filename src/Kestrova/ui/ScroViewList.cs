using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// A pooled grid over a list of rows, on the object of a scroll view: only the cells in the window,
/// and one grid line above it, are live, taken from a pool that only grows, and laid out again on
/// every scroll event. The cell factory builds one cell object with a <see cref="ScroViewCell"/> on
/// its root, anchored and pivoted at its top centre, whose buttons call that cell's own hooks.
/// </summary>
public class ScroViewList : Component
{
    public MyUpdateCellDelegate? onUpdateDelegate;
    public MyClickCellDelegate? onClickDelegate;
    public MyClickCellDelegate2? onClickDelegate2;
    public MyEditCellDelegate? onEditDelegate;

    private readonly Func<SceneObject> cellFactory;
    private ScroViewCell? templateCell;
    private RectTransform? _scroviewRect;
    private RectTransform? _contentRect;
    protected List<ScroViewCell> cellList = new();
    private ScrollView? scrollRect;
    private List<CellDataInfo> __tempDataInfoList = new();

    public ScroViewList(Func<SceneObject> cellFactory) => this.cellFactory = cellFactory;

    public int SpaceRow { get; set; } = 20;

    public int ColNum { get; set; } = 1;

    public float CellSizeW { get; set; }

    public float CellSizeH { get; set; }

    public int TopSpace { get; set; } = 15;

    private float RowH => CellSizeH + SpaceRow;

    private RectTransform ViewportRect => Bind()._scroviewRect!;

    private RectTransform ContentRect => Bind()._contentRect!;

    /// <summary>Start-up set-up: the cell size from the template, the default spacing and one column.</summary>
    public void InitInfo()
    {
        var template = GetTemplateCell();
        CellSizeW = template.Rect.Width;
        CellSizeH = template.Rect.Height;
        TopSpace = 15;
        SpaceRow = 20;
        ColNum = 1;
    }

    /// <summary>The refresh: takes the rows (the caller's list itself), sizes the content and lays the window out.</summary>
    public void UpdateShow(List<CellDataInfo> dataInfoList, bool isReset)
    {
        InitData(dataInfoList);
        if (isReset) scrollRect!.NormalizedPosition = new Vector2(0, 1);
        UpdateScroView(ContentRect.AnchoredPosition.Y);
    }

    /// <summary>Lays the cells out for the scroll position y (0 at the top, growing downward).</summary>
    public void UpdateScroView(float y)
    {
        HideAllCell();
        float w = ViewportRect.Width;
        float h = ViewportRect.Height;
        int n = __tempDataInfoList.Count;
        float rowH = RowH;
        int t = (int)((y - TopSpace) / rowH);
        int first = ColNum * (t - 1);
        first = Math.Max(Math.Min(first, n - 1), 0);
        float gap = ColNum >= 2 ? (w - CellSizeW * ColNum) / ColNum : 0f;
        if (first >= n) return;
        for (int i = first; i < n; i++)
        {
            float posY = -TopSpace - rowH * (i / ColNum);
            float posX = ColNum >= 2 ? (gap + CellSizeW) * ((i % ColNum) + 0.5f) - w * 0.5f : 0f;
            if (posY < -y - h) break;
            var cell = Getcell();
            cell.IsUse = true;
            cell.CellData = __tempDataInfoList[i];
            onUpdateDelegate?.Invoke(cell, __tempDataInfoList[i]);
            cell.Rect.AnchoredPosition = new Vector2(posX, posY);
        }
    }

    public void HideAllCell()
    {
        foreach (var cell in cellList) cell.IsUse = false;
    }

    /// <summary>Redraws at the content's present position.</summary>
    public void DireUpdate() => UpdateScroView(ContentRect.AnchoredPosition.Y);

    /// <summary>Scrolls to the bottom and redraws.</summary>
    public void ScrollButtom()
    {
        Bind().scrollRect!.NormalizedPosition = new Vector2(0, 0);
        UpdateScroView(ContentRect.AnchoredPosition.Y);
    }

    /// <summary>Appends every pooled cell, in pool order.</summary>
    public void GetCellList(List<ScroViewCell> templist) => templist.AddRange(cellList);

    /// <summary>The template every cell copies; built once, kept hidden and never placed.</summary>
    public ScroViewCell GetTemplateCell()
    {
        if (templateCell != null) return templateCell;
        var obj = BuildCell();
        obj.Name = "template";
        obj.SetParent(ContentRect.Owner);
        obj.SetActive(false);
        templateCell = obj.RequireComponent<ScroViewCell>();
        return templateCell;
    }

    private void InitData(List<CellDataInfo> list)
    {
        __tempDataInfoList = list;
        int n = list.Count;
        float rowH = RowH;
        float extra = ColNum >= 2 && n % ColNum != 0 ? 1f : 0f;
        float height = extra * rowH + (rowH * n / ColNum + TopSpace);
        ContentRect.SetSizeWithCurrentAnchors(Axis.Vertical, Math.Max(height, ViewportRect.Height));
        Layout.ForceRebuildImmediate(ContentRect);
    }

    /// <summary>Finds the scroll view on first use and listens to it, once.</summary>
    private ScroViewList Bind()
    {
        if (scrollRect != null) return this;
        scrollRect = SceneObject.RequireComponent<ScrollView>();
        _scroviewRect = scrollRect.Rect;
        _contentRect = scrollRect.Content;
        scrollRect.ValueChanged += OnScrollValueChanged;
        return this;
    }

    private void OnScrollValueChanged(Vector2 _) => UpdateScroView(ContentRect.AnchoredPosition.Y);

    /// <summary>The layout's pool fetch: the first free cell, else a new copy of the template.</summary>
    private ScroViewCell Getcell()
    {
        foreach (var cell in cellList)
            if (!cell.IsUse) return cell;
        GetTemplateCell();
        var obj = BuildCell();
        obj.Name = "cell" + cellList.Count;
        obj.SetParent(ContentRect.Owner);
        var fresh = obj.RequireComponent<ScroViewCell>();
        fresh.Scroviewlist = this;
        cellList.Add(fresh);
        return fresh;
    }

    private SceneObject BuildCell()
    {
        var obj = cellFactory();
        if (obj.Parent != null) throw new InvalidOperationException("the cell factory must return an object without a parent");
        return obj;
    }
}
