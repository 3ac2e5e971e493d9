namespace Kestrova.Engine;

/// <summary>What a graphic does with the pointer over it.</summary>
public enum HitFilter
{
    /// <summary>Takes the pointer, hiding what lies behind it.</summary>
    Blocks,

    /// <summary>The pointer goes through as if it were not there.</summary>
    Ignores,

    /// <summary>Hears the pointer and lets it go on to what lies behind (an overlay that watches taps).</summary>
    PassesThrough,
}

/// <summary>Something drawn in its object's rect. By its <see cref="Hit"/> it takes the pointer, ignores it or watches it pass.</summary>
public abstract class Graphic : Component
{
    protected Graphic() => AsGraphic = this;

    public Color Color { get; set; } = Color.White;

    public HitFilter Hit { get; set; } = HitFilter.Blocks;

    /// <summary>True when the graphic blocks the pointer; false sets it to ignore the pointer.</summary>
    public bool RaycastTarget
    {
        get => Hit == HitFilter.Blocks;
        set => Hit = value ? HitFilter.Blocks : HitFilter.Ignores;
    }

    /// <summary>The colour the state of a control on the object asks for (a held or disabled button), white when none.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour drawn: the graphic's colour times its state tint.</summary>
    public Color DrawnColor => StateTint == Color.White ? Color : new Color(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A);

    /// <summary>Adds this graphic's drawing steps for its object's rect, in pixels (y down), to the frame's drawing.</summary>
    protected internal abstract void Draw(DrawTarget target, PixelRect area);
}

/// <summary>Clips the drawing and the hit testing of its object's children to its rect.</summary>
public sealed class RectMask : Component
{
}
