using System.Numerics;

namespace Hushfall.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// How much of an image shows. Geometry is in unit coordinates of the rectangle: (0,0) top left,
/// (1,1) bottom right. `Origin` is where filling starts: horizontal 0 left / 1 right, vertical
/// 0 bottom / 1 top, radial 0 bottom / 1 right / 2 top / 3 left.
public readonly record struct ImageFill(FillMethod Method, float Amount, int Origin = 0, bool Clockwise = true)
{
    public static readonly ImageFill Whole = new(FillMethod.Horizontal, 1f);

    /// The most points RadialPolygon writes: the centre, the start, four corners and the end.
    public const int MaxRadialPoints = 7;

    private static readonly Vector2[] RadialStarts = { new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f) };
    private static readonly float[] CornerAngles = { MathF.PI / 4f, 3f * MathF.PI / 4f, -3f * MathF.PI / 4f, -MathF.PI / 4f };

    /// The visible part for horizontal and vertical fills.
    public Rect VisibleArea()
    {
        float t = Mathf.Clamp01(Amount);
        return Method switch
        {
            FillMethod.Horizontal => Origin == 1 ? new Rect(1f - t, 0f, t, 1f) : new Rect(0f, 0f, t, 1f),
            FillMethod.Vertical => Origin == 1 ? new Rect(0f, 0f, 1f, t) : new Rect(0f, 1f - t, 1f, t),
            _ => new Rect(0f, 0f, 1f, 1f),
        };
    }

    /// A triangle fan for a radial fill: the centre first, then the rim in sweep order. Returns how
    /// many points it wrote (0 when nothing shows).
    public int RadialPolygon(Span<Vector2> points)
    {
        float sweep = Mathf.Clamp01(Amount) * 2f * MathF.PI;
        if (sweep <= 0f) return 0;
        var start = RadialStarts[Math.Clamp(Origin, 0, 3)];
        float from = MathF.Atan2(start.Y, start.X);
        float sign = Clockwise ? 1f : -1f; // y points down, so a growing angle turns clockwise

        Span<float> passed = stackalloc float[4];
        int corners = 0;
        foreach (float corner in CornerAngles)
        {
            float r = Mathf.Repeat((corner - from) * sign, 2f * MathF.PI);
            if (r <= 0f || r >= sweep) continue;
            int i = corners++;
            while (i > 0 && passed[i - 1] > r) { passed[i] = passed[i - 1]; i--; }
            passed[i] = r;
        }

        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Rim(from);
        for (int i = 0; i < corners; i++) points[n++] = Rim(from + sign * passed[i]);
        points[n++] = Rim(from + sign * sweep);
        return n;
    }

    // Where a ray from the centre at `angle` meets the unit square's edge.
    private static Vector2 Rim(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Vector2(0.5f) + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
