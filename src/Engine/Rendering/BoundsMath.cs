/*
 * Stateless helpers for axis-aligned boxes: building one from points or two boxes, carrying one
 * through a matrix, and clipping a ray against one axis by axis.
 */
using System.Numerics;

namespace Hushfall.Engine;

/// The box operations drawing needs on top of Bounds.
public static class BoundsMath
{
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        // Starting from a real point, not zero, keeps the origin from stretching the box.
        Vector3 lo = points[0], hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return Bounds.FromMinMax(lo, hi);
    }

    public static Bounds Union(this in Bounds a, in Bounds b) => Bounds.FromMinMax(Vector3.Min(a.min, b.min), Vector3.Max(a.max, b.max));

    /// The box around `b` after `m` (row-vector convention, as Transform uses).
    public static Bounds Transformed(this in Bounds b, in Matrix4x4 m)
    {
        var e = b.extents;
        // Absolute values add up the half sizes whatever their signs, so all eight corners fit:
        // half extents of 1 turned 45° about Y reach 0.707 + 0.707 = 1.414 along X.
        var reach = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(Vector3.Transform(b.center, m), reach * 2f);
    }

    /// Where a ray from `origin` along `direction` first enters the box (0 from inside), if it does.
    public static bool IntersectRay(this in Bounds b, Vector3 origin, Vector3 direction, out float distance)
    {
        // Starting at 0 ignores whatever lies behind the origin.
        float near = 0f, far = float.PositiveInfinity;
        Vector3 lo = b.min, hi = b.max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            // A ray parallel to these faces never crosses them, and dividing by zero could give
            // NaN.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo[axis] || o > hi[axis]) { distance = 0f; return false; }
                continue;
            }
            float t0 = (lo[axis] - o) / d, t1 = (hi[axis] - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            // Spans 2..3 on X and 4..5 on Y leave near 4 past far 3: a miss.
            if (near > far) { distance = 0f; return false; }
        }
        // Measured in lengths of `direction`, so metres only when that is normalized.
        distance = near;
        return true;
    }
}
