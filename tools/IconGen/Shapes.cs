/*
 * Builds distance functions that a canvas evaluates at each pixel: negative inside a shape,
 * positive outside, zero on the edge. Each method captures its geometry and returns a closure, so
 * shapes combine by taking the minimum for a union, as Star does with triangles and a pentagon
 * made by Polygon.
 */
namespace IconGen;

/// <summary>Signed distances (negative inside) of the shapes the icons are made of.</summary>
public static class Shapes
{
    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Func<float, float, float> RoundRect(float left, float top, float right, float bottom, float radius) => (x, y) =>
    {
        // Half extents of the box shrunk by the radius; subtracting the radius at the end grows it
        // back with round corners. For (0, 0, 192, 192, 40) the centre gives -56 - 40 = -96, its
        // distance to each side.
        float hx = (right - left) / 2 - radius, hy = (bottom - top) / 2 - radius;
        float dx = MathF.Abs(x - (left + right) / 2) - hx, dy = MathF.Abs(y - (top + bottom) / 2) - hy;
        float outside = MathF.Sqrt(MathF.Max(dx, 0) * MathF.Max(dx, 0) + MathF.Max(dy, 0) * MathF.Max(dy, 0));
        return outside + MathF.Min(MathF.Max(dx, dy), 0) - radius;
    };

    /// <summary>A convex polygon, corners in clockwise order on the screen (y down).</summary>
    public static Func<float, float, float> Polygon(params (float X, float Y)[] corners) => (x, y) =>
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            float ex = b.X - a.X, ey = b.Y - a.Y;
            float len = MathF.Sqrt(ex * ex + ey * ey);
            // Signed distance to the line through this edge. The largest one is negative only when
            // the point is inside all edges. Counter-clockwise corners would flip the signs.
            d = MathF.Max(d, ((x - a.X) * ey - (y - a.Y) * ex) / len);
        }
        return d;
    };

    /// <summary>A five-pointed star as the union of its five points' triangles and the inner pentagon.</summary>
    public static Func<float, float, float> Star(float cx, float cy, float outer, float inner)
    {
        var parts = new List<Func<float, float, float>>();
        var pentagon = new (float, float)[5];
        for (int k = 0; k < 5; k++)
        {
            // The first tip points straight up and the rest follow every 72 degrees. With y down,
            // growing angles run clockwise, as Polygon requires.
            float a = -MathF.PI / 2 + k * 2 * MathF.PI / 5;
            float l = a - MathF.PI / 5, r = a + MathF.PI / 5;
            (float, float) Tip(float ang, float rad) => (cx + rad * MathF.Cos(ang), cy + rad * MathF.Sin(ang));
            parts.Add(Polygon(Tip(l, inner), Tip(a, outer), Tip(r, inner)));
            // The right notch of one tip is the left notch of the next, so five of them close the
            // pentagon.
            pentagon[k] = Tip(r, inner);
        }
        parts.Add(Polygon(pentagon));
        return (x, y) => parts.Min(p => p(x, y));
    }
}
