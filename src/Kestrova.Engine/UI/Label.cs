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
    public List<string> GetLines() =>
        TextLayout.Wrap(Text, Wrap ? Rect.Width : float.PositiveInfinity, FontSize, Engine.Text);

    public float LineHeight => Engine.Text.LineHeight(FontSize);

    /// <summary>The height the wrapped text needs at the rect's present width.</summary>
    public float PreferredHeight => GetLines().Count * LineHeight;
}
