using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Places the active children in a grid of equal cells, row by row in sibling order, inside the
/// paddings; the block of cells is aligned in the rect by <see cref="ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _constraintCount;
    private TextAlign _childAlignment = TextAlign.UpperCenter;

    public Vector2 CellSize { get => _cellSize; set => SetLayoutField(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => SetLayoutField(ref _spacing, value); }

    /// <summary>Columns; 0 fits as many as the width holds.</summary>
    public int ConstraintCount { get => _constraintCount; set => SetLayoutField(ref _constraintCount, value); }

    public TextAlign ChildAlignment { get => _childAlignment; set => SetLayoutField(ref _childAlignment, value); }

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

    public override void ApplyLayout()
    {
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
        int placed = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;
            float left = left0 + (placed % cols) * (CellSize.X + Spacing.X);
            float top = top0 + (placed / cols) * (CellSize.Y + Spacing.Y);
            LayoutAlign.PlaceFromTopLeft(children[i].Rect, left, top, CellSize.X, CellSize.Y);
            placed++;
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
