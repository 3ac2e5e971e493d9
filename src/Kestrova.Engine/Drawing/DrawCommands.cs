namespace Kestrova.Engine;

/// <summary>A rectangle in screen pixels: left and top from the window's top-left corner.</summary>
public readonly record struct PixelRect(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect o)
    {
        float x0 = Math.Max(Left, o.Left), y0 = Math.Max(Top, o.Top);
        float x1 = Math.Min(Right, o.Right), y1 = Math.Min(Bottom, o.Bottom);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Holds the other rect whole.</summary>
    public bool Covers(PixelRect o) => o.Left >= Left && o.Right <= Right && o.Top >= Top && o.Bottom <= Bottom;
}

/// <summary>The border of a sliced image, in the sprite's pixels: the corners keep their size, the edges and the middle stretch.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom);

/// <summary>One step of a frame's drawing; <see cref="Source"/> is the object it was made for.</summary>
public abstract record DrawCommand(SceneObject Source);

/// <summary>A rect filled with a colour, its corners rounded by a radius in pixels.</summary>
public sealed record FillRectCommand(SceneObject Source, PixelRect Area, Color Color, float CornerRadius) : DrawCommand(Source);

/// <summary>A sprite stretched over the area and tinted; sliced by its border when one is given.</summary>
public sealed record ImageCommand(SceneObject Source, PixelRect Area, Sprite Sprite, Color Tint, SliceBorder? Slice) : DrawCommand(Source);

/// <summary>
/// One line of text whose top-left corner is at the area's; the area is as wide as the line measures.
/// The font size is in canvas units and <see cref="Scale"/> is pixels per canvas unit; <see cref="Clip"/> is
/// the clip in force where it is drawn.
/// </summary>
public sealed record TextCommand(SceneObject Source, string Text, PixelRect Area, float FontSize, float Scale, Color Color, bool Bold, PixelRect Clip)
    : DrawCommand(Source)
{
    /// <summary>Some of it shows: it has colour and lies at least partly inside its clip.</summary>
    public bool IsVisible => Color.A > 0 && !Area.Intersect(Clip).IsEmpty;
}

/// <summary>What follows is clipped to the area (already narrowed by the clips around it), until the matching pop.</summary>
public sealed record PushClipCommand(SceneObject Source, PixelRect Area) : DrawCommand(Source);

public sealed record PopClipCommand(SceneObject Source) : DrawCommand(Source);
