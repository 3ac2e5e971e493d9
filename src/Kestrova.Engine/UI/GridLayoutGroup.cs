using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Places the active children in a grid of equal cells, row by row in sibling order, inside the
/// paddings; the block of cells is aligned in the rect by <see cref="ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutController
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Columns; 0 fits as many as the width holds.</summary>
    public int ConstraintCount { get; set; }

    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperCenter;

    /// <summary>The number of columns at the present width.</summary>
    public int Columns
    {
        get
        {
            if (ConstraintCount > 0) return ConstraintCount;
            float inner = Rect.Width - PaddingLeft - PaddingRight;
            float step = CellSize.X + Spacing.X;
            return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / step));
        }
    }

    public void ApplyLayout()
    {
        // the active children are walked in place, so a pass allocates nothing
        var children = SceneObject.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) count++;
        if (count == 0) return;
        int cols = Columns;
        int usedCols = Math.Min(cols, count);
        int rows = (count + cols - 1) / cols;
        var r = Rect.WorldRect;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var (ax, ay) = LayoutAlign.Fractions(ChildAlignment);
        float left0 = PaddingLeft + (r.Width - PaddingLeft - PaddingRight - blockW) * ax;
        float top0 = PaddingTop + (r.Height - PaddingTop - PaddingBottom - blockH) * ay;
        for (int c = 0, i = 0; c < children.Count; c++)
        {
            if (!children[c].ActiveSelf) continue;
            float left = left0 + (i % cols) * (CellSize.X + Spacing.X);
            float top = top0 + (i / cols) * (CellSize.Y + Spacing.Y);
            LayoutAlign.PlaceFromTopLeft(children[c].Rect, left, top, CellSize.X, CellSize.Y);
            i++;
        }
    }
}

/// <summary>Shared placement arithmetic of the layout groups.</summary>
internal static class LayoutAlign
{
    /// <summary>Horizontal fraction (0 left) and vertical fraction (0 top) of an alignment.</summary>
    public static (float X, float Y) Fractions(TextAlign a) => a switch
    {
        TextAlign.UpperLeft => (0f, 0f),
        TextAlign.UpperCenter => (0.5f, 0f),
        TextAlign.UpperRight => (1f, 0f),
        TextAlign.MiddleLeft => (0f, 0.5f),
        TextAlign.MiddleCenter => (0.5f, 0.5f),
        TextAlign.MiddleRight => (1f, 0.5f),
        TextAlign.LowerLeft => (0f, 1f),
        TextAlign.LowerCenter => (0.5f, 1f),
        TextAlign.LowerRight => (1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(a), a, "unknown alignment"),
    };

    /// <summary>Anchors the rect to the parent's top left and places it by its left and top edges, keeping its pivot.</summary>
    public static void PlaceFromTopLeft(RectTransform rect, float left, float top, float width, float height)
    {
        var p = rect.Pivot;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(left + p.X * width, -(top + (1 - p.Y) * height));
    }
}
