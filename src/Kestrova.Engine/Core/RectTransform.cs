using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Placement of an object inside its parent's rect: anchors (fractions of the parent),
/// a pivot (fraction of its own rect), the pivot's position relative to the anchors, and a size delta.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Set by the root's host: the canvas rect the root object fills.</summary>
    internal Rect? RootRect { get; set; }

    public RectTransform? Parent => Owner.Parent?.Rect;

    /// <summary>The rect in canvas space.</summary>
    public Rect WorldRect
    {
        get
        {
            if (RootRect is { } r) return r;
            Rect p = Parent?.WorldRect ?? new Rect(0, 0, 0, 0);
            var (x, w) = AxisLayout.Solve(p.X, p.Width, AnchorMin.X, AnchorMax.X, Pivot.X, AnchoredPosition.X, SizeDelta.X);
            var (y, h) = AxisLayout.Solve(p.Y, p.Height, AnchorMin.Y, AnchorMax.Y, Pivot.Y, AnchoredPosition.Y, SizeDelta.Y);
            return new Rect(x, y, w, h);
        }
    }

    public float Width => WorldRect.Width;

    public float Height => WorldRect.Height;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Rect p = Parent?.WorldRect ?? new Rect(0, 0, 0, 0);
        var d = SizeDelta;
        if (axis == Axis.Horizontal) d.X = AxisLayout.SizeDeltaFor(p.Width, AnchorMin.X, AnchorMax.X, size);
        else d.Y = AxisLayout.SizeDeltaFor(p.Height, AnchorMin.Y, AnchorMax.Y, size);
        SizeDelta = d;
    }

    /// <summary>Anchors, pivot, position and size in one call; a common way to place a child.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f),
            new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(top + bottom)));
}
