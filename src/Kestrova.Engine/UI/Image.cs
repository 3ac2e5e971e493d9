namespace Kestrova.Engine;

/// <summary>A sprite, or a plain colour when it has none. Corner radius rounds a plain rect.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Draws the sprite sliced by this border (corners kept, edges and middle stretched); null stretches it whole.</summary>
    public SliceBorder? Slice { get; set; }

    /// <summary>Rounding of the corners, in canvas units, for plain rects.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rect to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, Sprite.Width);
        Rect.SetSizeWithCurrentAnchors(Axis.Vertical, Sprite.Height);
    }
}
