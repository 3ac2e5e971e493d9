using System.Numerics;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// The result log in a scroll view: every line is measured once per refresh with the template
/// label, and only the lines in the window get a pooled label. A label keeps its line while the line
/// stays in the window, so scrolling only moves the content and fills the lines that come into view.
/// </summary>
public sealed class ReportList : Component
{
    private static readonly Color Style0 = Color.FromBytes(76, 78, 82);
    private static readonly Color StyleOther = Color.FromBytes(18, 26, 45);

    private ScrollView? scroview;
    private RectTransform? _scroviewRect;
    private RectTransform? _contentRect;
    private int spaceY = 25;
    private float totalHeight;
    private float linesHeight;
    // the window height the content was last fitted to; -1 before the first fit
    private float fittedTo = -1;
    private readonly Label templateLabel;
    private RectTransform? templateRect;
    private readonly List<float> posyList = new();
    private readonly List<Label> cellList = new();
    private readonly List<int> rowOfCell = new();

    /// <param name="templateLabel">A hidden label under the content; its width, font and wrapping are the lines'.</param>
    public ReportList(Label templateLabel) => this.templateLabel = templateLabel;

    /// <summary>Where the lines come from: the result log of the running draw.</summary>
    public Func<IReadOnlyList<ShowTextInfo>> Lines { get; set; } = () => GameManager.GameDataManager.RecordM.GetRecordStr();

    public Label TemplateLabel => templateLabel;

    public float TotalHeight => totalHeight;

    public IReadOnlyList<float> Positions => posyList;

    public IReadOnlyList<Label> Pool => cellList;

    public void Init()
    {
        scroview = SceneObject.RequireComponent<ScrollView>();
        scroview.ValueChanged += OnScrollValueChanged;
        _scroviewRect = scroview.Rect;
        _contentRect = scroview.Content;
        templateRect = templateLabel.Rect;
    }

    /// <summary>After any change of the log: measure every line, go to the bottom, redraw.</summary>
    public void UpdateReport()
    {
        InintData();
        // the lines may have changed under the same rows: every label takes its line again
        for (int k = 0; k < rowOfCell.Count; k++) rowOfCell[k] = -1;
        Scroll.NormalizedPosition = new Vector2(0, 0);
        UpdateScroView(ContentRect.AnchoredPosition.Y);
    }

    /// <summary>Lays out the lines in the window for the scroll position y (0 at the top, growing downward).</summary>
    public void UpdateScroView(float y)
    {
        float h = ViewportRect.Height;
        var lines = Lines();
        int n = lines.Count;
        if (n != posyList.Count)
        {
            Engine.Log.Error(string.Format("reportList.Count={0} ; posyList.count={1}", n, posyList.Count));
            UpdateReport();
            return;
        }
        int start = FirstAtOrAbove(-y) - 1;
        if (start == -2) start = 0;
        start = Math.Max(Math.Min(start, n - 1), 0);
        int end = start;
        while (end < n && posyList[end] >= -y - h) end++;
        // labels whose line left the window are free
        for (int k = 0; k < rowOfCell.Count; k++)
            if (rowOfCell[k] < start || rowOfCell[k] >= end) rowOfCell[k] = -1;
        for (int i = start; i < end; i++)
        {
            if (CellOfRow(i) is { } kept)
            {
                kept.Rect.AnchoredPosition = new Vector2(10, posyList[i]);
                continue;
            }
            var label = GetCell(i);
            label.Text = lines[i].showtext ?? "";
            HandleText(label, lines[i].style);
            // a hidden label is left out of a layout pass: show it first, then size it
            label.SceneObject.SetActive(true);
            Layout.ForceRebuildImmediate(label.Rect);
            label.Rect.AnchoredPosition = new Vector2(10, posyList[i]);
        }
        for (int k = 0; k < cellList.Count; k++)
            if (rowOfCell[k] < 0) cellList[k].SceneObject.SetActive(false);
    }

    /// <summary>The window grows and shrinks with the screen: the content is fitted again and the lines in view laid out.</summary>
    public override void Update()
    {
        if (_scroviewRect == null || fittedTo < 0 || _scroviewRect.Height == fittedTo) return;
        fittedTo = _scroviewRect.Height;
        totalHeight = Math.Max(linesHeight, fittedTo);
        ContentRect.SetSizeWithCurrentAnchors(Axis.Vertical, totalHeight);
        Layout.ForceRebuildImmediate(ContentRect);
        UpdateScroView(ContentRect.AnchoredPosition.Y);
    }

    /// <summary>The first line whose top is at or above the height, -1 when none is. The tops fall line by line, so it halves.</summary>
    private int FirstAtOrAbove(float top)
    {
        int lo = 0, hi = posyList.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (posyList[mid] <= top) hi = mid;
            else lo = mid + 1;
        }
        return lo < posyList.Count ? lo : -1;
    }

    private Label? CellOfRow(int row)
    {
        for (int k = 0; k < rowOfCell.Count; k++)
            if (rowOfCell[k] == row) return cellList[k];
        return null;
    }

    private ScrollView Scroll => scroview ?? throw NotInitialised();

    private RectTransform ViewportRect => _scroviewRect ?? throw NotInitialised();

    private RectTransform ContentRect => _contentRect ?? throw NotInitialised();

    private static InvalidOperationException NotInitialised() => new("ReportList.Init has not run");

    private int InintData()
    {
        var lines = Lines();
        int n = lines.Count;
        posyList.Clear();
        totalHeight = 0;
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            templateLabel.Text = lines[i].showtext ?? "";
            Layout.ForceRebuildImmediate(templateRect!);
            float h = templateLabel.PreferredHeight;
            if (i == 0) y = -10;
            posyList.Add(y);
            y = y - h - spaceY;
        }
        linesHeight = -y;
        fittedTo = ViewportRect.Height;
        totalHeight = Math.Max(linesHeight, fittedTo);
        ContentRect.SetSizeWithCurrentAnchors(Axis.Vertical, totalHeight);
        Layout.ForceRebuildImmediate(ContentRect);
        return n;
    }

    /// <summary>The first free label, else a new copy of the template under the content; it is given the row.</summary>
    private Label GetCell(int row)
    {
        for (int k = 0; k < cellList.Count; k++)
            if (rowOfCell[k] < 0)
            {
                rowOfCell[k] = row;
                return cellList[k];
            }
        var obj = ContentRect.Owner.AddChild("line" + cellList.Count);
        var t = templateRect!;
        obj.Rect.Place(t.AnchorMin, t.AnchorMax, t.Pivot, t.AnchoredPosition, t.SizeDelta);
        var copy = obj.AddComponent(new Label
        {
            FontSize = templateLabel.FontSize,
            Alignment = templateLabel.Alignment,
            Wrap = templateLabel.Wrap,
            FontStyle = templateLabel.FontStyle,
            Color = templateLabel.Color,
            RaycastTarget = templateLabel.RaycastTarget,
        });
        if (templateLabel.GetComponent<ContentSizeFitter>() != null) obj.AddComponent(new ContentSizeFitter());
        obj.SetActive(true);
        cellList.Add(copy);
        rowOfCell.Add(row);
        return copy;
    }

    private static void HandleText(Label label, int style)
    {
        label.Color = style == 0 ? Style0 : StyleOther;
        label.FontStyle = FontStyle.Normal;
    }

    private void OnScrollValueChanged(Vector2 _) => UpdateScroView(ContentRect.AnchoredPosition.Y);
}
