using Kestrova.Engine;

namespace Kestrova.App;

public static partial class CommonData
{
    /// <summary>The line through (x1, y1) and (x2, y2) at x.</summary>
    public static float LinearFunc(float x1, float x2, float y1, float y2, float x) => (y2 - y1) * ((x - x1) / (x2 - x1)) + y1;

    /// <summary>The parabola worth yCrossover at x1 and x2 and yVertex at their midpoint, at x.</summary>
    public static float ParabolaFunc(float x1, float x2, float yCrossover, float yVertex, float x)
    {
        float c = (x1 + x2) * 0.5f;
        float k = (yVertex - yCrossover) / ((c - x1) * (c - x2));
        return (x - x2) * ((x - x1) * k) + yCrossover;
    }

    /// <summary>Whether two rectangles overlap; touching along an edge is no overlap.</summary>
    public static bool IsCollisionWIthRect(Rect rect1, Rect rect2)
    {
        float x1 = rect1.X, y1 = rect1.Y, w1 = rect1.Width, h1 = rect1.Height;
        float x2 = rect2.X, y2 = rect2.Y, w2 = rect2.Width, h2 = rect2.Height;
        bool apart = (x1 >= x2 && w2 <= x1 - x2)
            || (x1 <= x2 && w1 <= x2 - x1)
            || (y1 >= y2 && h2 <= y1 - y2)
            || (y1 <= y2 && h1 <= y2 - y1);
        return !apart;
    }
}
