using System.Numerics;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// The result log in a scroll view: every line is measured once per refresh with the template
/// label, and only the lines in the window get a pooled label.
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
    private readonly Label templateLabel;
    private RectTransform? templateRect;
    private readonly List<float> posyList = new();
    private readonly List<Label> cellList = new();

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
        Scroll.NormalizedPosition = new Vector2(0, 0);
        UpdateScroView(ContentRect.AnchoredPosition.Y);
    }

    /// <summary>Lays out the lines in the window for the scroll position y (0 at the top, growing downward).</summary>
    public void UpdateScroView(float y)
    {
        HideAllCell();
        float h = ViewportRect.Height;
        var lines = Lines();
        int n = lines.Count;
        if (n != posyList.Count)
        {
            Engine.Log.Error(string.Format("reportList.Count={0} ; posyList.count={1}", n, posyList.Count));
            UpdateReport();
            return;
        }
        int start = posyList.FindIndex(p => p <= -y) - 1;
        if (start == -2) start = 0;
        start = Math.Max(Math.Min(start, n - 1), 0);
        for (int i = start; i < n; i++)
        {
            if (posyList[i] < -y - h) break;
            var label = GetCell();
            label.Text = lines[i].showtext ?? "";
            HandleText(label, lines[i].style);
            // a hidden label is left out of a layout pass: show it first, then size it
            label.SceneObject.SetActive(true);
            Layout.ForceRebuildImmediate(label.Rect);
            label.Rect.AnchoredPosition = new Vector2(10, posyList[i]);
        }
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
        totalHeight = Math.Max(-y, ViewportRect.Height);
        ContentRect.SetSizeWithCurrentAnchors(Axis.Vertical, totalHeight);
        Layout.ForceRebuildImmediate(ContentRect);
        return n;
    }

    private void HideAllCell()
    {
        foreach (var label in cellList) label.SceneObject.SetActive(false);
    }

    /// <summary>The first free label, else a new copy of the template under the content.</summary>
    private Label GetCell()
    {
        foreach (var label in cellList)
            if (!label.SceneObject.ActiveSelf) return label;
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
        return copy;
    }

    private static void HandleText(Label label, int style)
    {
        label.Color = style == 0 ? Style0 : StyleOther;
        label.FontStyle = FontStyle.Normal;
    }

    private void OnScrollValueChanged(Vector2 _) => UpdateScroView(ContentRect.AnchoredPosition.Y);
}
