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

    protected internal override void Draw(DrawTarget target, PixelRect area)
    {
        var color = DrawnColor;
        if (color.A <= 0 || area.IsEmpty) return;
        if (Sprite != null)
        {
            target.Add(DrawItem.Image(SceneObject, area, Sprite, color, Slice));
            return;
        }
        float radius = Math.Min(CornerRadius * target.Scale, Math.Min(area.Width, area.Height) / 2);
        target.Add(DrawItem.Fill(SceneObject, area, color, radius < 0.5f ? 0f : radius));
    }
}
