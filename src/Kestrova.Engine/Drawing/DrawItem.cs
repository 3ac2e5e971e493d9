namespace Kestrova.Engine;

public enum DrawKind : byte
{
    Fill,
    Image,
    Text,
    PushClip,
    PopClip,
}

/// <summary>
/// One step of a frame's drawing as a value, so a frame is built without garbage. The fields a kind does not
/// use are left at their defaults; <see cref="DrawList"/> gives the same steps as command objects.
/// </summary>
public readonly struct DrawItem : IEquatable<DrawItem>
{
    private DrawItem(DrawKind kind, SceneObject source, PixelRect area, Color color)
    {
        Kind = kind;
        Source = source;
        Area = area;
        Color = color;
    }

    public DrawKind Kind { get; }

    public SceneObject Source { get; }

    /// <summary>The filled rect, the image's area, a text line's area, or a clip.</summary>
    public PixelRect Area { get; }

    /// <summary>The fill colour, the image's tint or the text's colour.</summary>
    public Color Color { get; }

    public float CornerRadius { get; private init; }

    public Sprite? Sprite { get; private init; }

    public SliceBorder? Slice { get; private init; }

    public string? Text { get; private init; }

    public float FontSize { get; private init; }

    /// <summary>Pixels per canvas unit, for text.</summary>
    public float Scale { get; private init; }

    public bool Bold { get; private init; }

    /// <summary>The clip in force where a text line is drawn.</summary>
    public PixelRect Clip { get; private init; }

    public static DrawItem Fill(SceneObject source, PixelRect area, Color color, float cornerRadius) =>
        new(DrawKind.Fill, source, area, color) { CornerRadius = cornerRadius };

    public static DrawItem Image(SceneObject source, PixelRect area, Sprite sprite, Color tint, SliceBorder? slice) =>
        new(DrawKind.Image, source, area, tint) { Sprite = sprite, Slice = slice };

    public static DrawItem TextLine(SceneObject source, string text, PixelRect area, float fontSize, float scale, Color color, bool bold, PixelRect clip) =>
        new(DrawKind.Text, source, area, color) { Text = text, FontSize = fontSize, Scale = scale, Bold = bold, Clip = clip };

    public static DrawItem PushClip(SceneObject source, PixelRect area) => new(DrawKind.PushClip, source, area, default);

    public static DrawItem PopClip(SceneObject source) => new(DrawKind.PopClip, source, default, default);

    public DrawCommand ToCommand() => Kind switch
    {
        DrawKind.Fill => new FillRectCommand(Source, Area, Color, CornerRadius),
        DrawKind.Image => new ImageCommand(Source, Area, Sprite!, Color, Slice),
        DrawKind.Text => new TextCommand(Source, Text!, Area, FontSize, Scale, Color, Bold, Clip),
        DrawKind.PushClip => new PushClipCommand(Source, Area),
        DrawKind.PopClip => new PopClipCommand(Source),
        _ => throw new InvalidOperationException($"unknown draw kind {Kind}"),
    };

    public bool Equals(DrawItem o) =>
        Kind == o.Kind && ReferenceEquals(Source, o.Source) && Area == o.Area && Color == o.Color
        && CornerRadius == o.CornerRadius && Equals(Sprite, o.Sprite) && Nullable.Equals(Slice, o.Slice)
        && string.Equals(Text, o.Text) && FontSize == o.FontSize && Scale == o.Scale && Bold == o.Bold && Clip == o.Clip;

    public override bool Equals(object? obj) => obj is DrawItem o && Equals(o);

    public override int GetHashCode() => HashCode.Combine(Kind, Source, Area, Color, Text);
}
