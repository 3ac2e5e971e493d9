namespace Kestrova.Engine;

/// <summary>
/// Rect placement along one axis, as a pure function: the parent's span, the anchors, the pivot,
/// the anchored position and the size delta give the child's span.
/// </summary>
public static class AxisLayout
{
    public static (float Min, float Size) Solve(float parentMin, float parentSize, float anchorMin, float anchorMax,
        float pivot, float anchoredPosition, float sizeDelta)
    {
        float a0 = parentMin + anchorMin * parentSize;
        float a1 = parentMin + anchorMax * parentSize;
        float size = a1 - a0 + sizeDelta;
        float pivotPos = a0 + (a1 - a0) * pivot + anchoredPosition;
        return (pivotPos - pivot * size, size);
    }

    /// <summary>The size delta that gives a child the wanted size with its present anchors.</summary>
    public static float SizeDeltaFor(float parentSize, float anchorMin, float anchorMax, float size) =>
        size - (anchorMax - anchorMin) * parentSize;
}
