using System.Numerics;

namespace Hushfall.Engine.UI;

/// A laid-out rectangle as the painter sees it, in reference-area coordinates (y down): its pivot
/// lands on `Origin`; `Size` is unscaled; `Pivot` is the fraction of the size from the top left;
/// the rectangle is scaled by `Scale` and turned `Rotation` degrees clockwise about the pivot.
public readonly record struct UIBox(Vector2 Origin, Vector2 Size, Vector2 Pivot, Vector2 Scale, float Rotation)
{
    /// A point given from the unscaled rectangle's top left, in reference coordinates.
    public Vector2 ToReference(Vector2 fromTopLeft)
    {
        var d = (fromTopLeft - Pivot * Size) * Scale;
        float rad = Rotation * Mathf.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return Origin + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
