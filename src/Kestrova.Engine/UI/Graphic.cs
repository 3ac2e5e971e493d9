namespace Kestrova.Engine;

/// <summary>Something drawn in its object's rect. A raycast target also takes the pointer, hiding what lies behind it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}

/// <summary>Clips the drawing and the hit testing of its object's children to its rect.</summary>
public sealed class RectMask : Component
{
}
