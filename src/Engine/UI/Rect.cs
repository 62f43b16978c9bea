using System.Numerics;

namespace Hushfall.Engine.UI;

/// An axis-aligned rectangle given by its minimum corner and size.
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;

    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// The point at `normalized` (0..1 on each axis) across the rectangle.
    public Vector2 PointAt(Vector2 normalized) => min + normalized * size;
}
