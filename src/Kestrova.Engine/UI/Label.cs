namespace Kestrova.Engine;

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum FontStyle
{
    Normal,
    Bold,
}

/// <summary>A text in its object's rect, wrapped to the rect's width when <see cref="Wrap"/> is on.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    private string _text = "";
    private float _fontSize = 40;
    private bool _wrap = true;

    /// <summary>The text; a change of it, the size or the wrapping changes the height the layout gives it.</summary>
    public string Text { get => _text; set => SetLayoutField(ref _text, value); }

    public float FontSize { get => _fontSize; set => SetLayoutField(ref _fontSize, value); }

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public bool Wrap { get => _wrap; set => SetLayoutField(ref _wrap, value); }

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>The lines as drawn at the rect's present width.</summary>
    public IReadOnlyList<string> GetLines() => Layout.Lines;

    /// <summary>The text laid out at the rect's present width: computed again only when the text, the width, the size or the font changed.</summary>
    public TextLines Layout
    {
        get
        {
            var text = Engine.Text;
            _layout.Update(Text, Wrap ? Rect.Width : float.PositiveInfinity, FontSize, text);
            return _layout;
        }
    }

    public float LineHeight => Engine.Text.LineHeight(FontSize);

    /// <summary>The height the wrapped text needs at the rect's present width.</summary>
    public float PreferredHeight => Layout.Lines.Count * LineHeight;

    private readonly TextLines _layout = new();

    /// <summary>One step per non-empty line, placed by the alignment and clipped by the clip in force.</summary>
    protected internal override void Draw(DrawTarget target, PixelRect area)
    {
        var color = DrawnColor;
        if (color.A <= 0 || FontSize <= 0 || string.IsNullOrEmpty(Text)) return;
        float scale = target.Scale;
        var layout = Layout;
        var lines = layout.Lines;
        var widths = layout.Widths;
        float lineHeight = LineHeight * scale;
        float block = lines.Count * lineHeight;
        float y = Vertical(Alignment) switch
        {
            0 => area.Top,
            1 => area.Top + (area.Height - block) / 2,
            _ => area.Bottom - block,
        };
        bool bold = FontStyle == FontStyle.Bold;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length > 0)
            {
                float w = widths[i] * scale;
                float x = Horizontal(Alignment) switch
                {
                    0 => area.Left,
                    1 => area.Left + (area.Width - w) / 2,
                    _ => area.Right - w,
                };
                var at = new PixelRect(MathF.Round(x), MathF.Round(y), w, lineHeight);
                target.Add(DrawItem.TextLine(SceneObject, line, at, FontSize, scale, color, bold, target.Clip));
            }
            y += lineHeight;
        }
    }

    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 1,
        _ => 2,
    };

    private static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 1,
        _ => 2,
    };
}

/// <summary>
/// A text's wrapped lines and their widths, kept until the text, the width, the font size or the measurer
/// (the font) it was laid out for changes.
/// </summary>
public sealed class TextLines
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _text;
    private float _width;
    private float _fontSize;
    private ITextMeasurer? _measurer;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Each line's measured width, in canvas units.</summary>
    public IReadOnlyList<float> Widths => _widths;

    /// <summary>How many times the lines were computed.</summary>
    public int Computed { get; private set; }

    internal void Update(string text, float width, float fontSize, ITextMeasurer measurer)
    {
        if (Computed > 0 && ReferenceEquals(measurer, _measurer) && width.Equals(_width) && fontSize.Equals(_fontSize)
            && string.Equals(text, _text, StringComparison.Ordinal)) return;
        _lines.Clear();
        _widths.Clear();
        TextLayout.Wrap(text, width, fontSize, measurer, _lines, _widths);
        _text = text;
        _width = width;
        _fontSize = fontSize;
        _measurer = measurer;
        Computed++;
    }
}
