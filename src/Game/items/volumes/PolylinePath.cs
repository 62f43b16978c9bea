/*
 * Turns a fraction into a point on a polyline by measuring distance, so long and short segments
 * are crossed at the same speed.
 */
using System.Numerics;

namespace Hushfall.Game;

/// Straight segments from a start through points, walked at an even speed by a fraction 0–1.
internal readonly struct PolylinePath
{
    private readonly Vector3 start;
    private readonly Vector3[] points;
    /// <summary>
    /// Summed once at construction; changing the points array afterwards would leave it out of
    /// step.
    /// </summary>
    private readonly float length;

    public PolylinePath(Vector3 start, Vector3[] points)
    {
        this.start = start;
        this.points = points;
        var from = start;
        foreach (var p in points)
        {
            length += Vector3.Distance(from, p);
            from = p;
        }
    }

    public Vector3 At(float fraction)
    {
        float left = Math.Clamp(fraction, 0f, 1f) * length;
        var from = start;
        foreach (var p in points)
        {
            float segment = Vector3.Distance(from, p);
            // Segments of 3 and 1 at fraction 0.875 leave 3.5, then 0.5, halfway along the second.
            // Zero-length segments are skipped to avoid dividing by zero.
            if (left <= segment && segment > 0f) return Vector3.Lerp(from, p, left / segment);
            left -= segment;
            from = p;
        }
        // Gives the start when there are no points, or the last point if rounding leaves a
        // remainder.
        return from;
    }
}
