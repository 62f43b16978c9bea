/*
 * Narrows and merges screen parts as VisibleSet floods through doorways; a rectangle with no area
 * counts as empty, whatever its edges.
 */
namespace Hushfall.Engine;

/// A rectangle of the screen in normalised device coordinates (−1..1 both ways, y up).
public readonly record struct ScreenRect(float XMin, float YMin, float XMax, float YMax)
{
    public static readonly ScreenRect Full = new(-1f, -1f, 1f, 1f);
    public static readonly ScreenRect Empty = new(1f, 1f, -1f, -1f);

    public bool IsEmpty => XMin >= XMax || YMin >= YMax;

    /// <summary>
    /// Rectangles that miss come out inverted, so IsEmpty holds: X 0..0.2 with 0.5..1 gives
    /// 0.5..0.2.
    /// </summary>
    public ScreenRect Intersect(in ScreenRect o) =>
        new(MathF.Max(XMin, o.XMin), MathF.Max(YMin, o.YMin), MathF.Min(XMax, o.XMax), MathF.Min(YMax, o.YMax));

    /// <summary>
    /// Empty sides are skipped, since their leftover edges could stretch the box.
    /// </summary>
    public ScreenRect Union(in ScreenRect o) => IsEmpty ? o : o.IsEmpty ? this :
        new(MathF.Min(XMin, o.XMin), MathF.Min(YMin, o.YMin), MathF.Max(XMax, o.XMax), MathF.Max(YMax, o.YMax));

    public bool Contains(in ScreenRect o) => o.IsEmpty || (!IsEmpty && o.XMin >= XMin && o.YMin >= YMin && o.XMax <= XMax && o.YMax <= YMax);
}
