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

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 40;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public bool Wrap { get; set; } = true;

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
