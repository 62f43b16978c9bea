using System.Numerics;

namespace Hushfall.Content.UI;

/// Signed distances of simple shapes in icon units (0..1 across, y down); negative inside.
/// Icons are unions and cuts of these, so every icon shares one stroke weight and edge softness.
internal static class IconShapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// A stroke of width 2 × halfWidth from a to b with round ends.
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    /// A convex polygon given in either winding order.
    public static float Convex(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float winding = Cross(corners[1] - corners[0], corners[2] - corners[1]) > 0f ? 1f : -1f;
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var edge = corners[(i + 1) % corners.Length] - a;
            float outside = -winding * Cross(edge, p - a) / edge.Length();
            d = MathF.Max(d, outside);
        }
        return d;
    }

    public static Vector2 Rotate(Vector2 p, Vector2 centre, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        var d = p - centre;
        return centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
