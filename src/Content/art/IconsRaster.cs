using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// A glyph as a distance field in unit space (x right, y up, -1..1): negative inside. Shapes are
/// combined with `|` (union), `&amp;` (overlap) and `-` (cut), then stamped onto a round badge or bare.
public readonly struct IconShape(Func<Vector2, float> distance)
{
    public float Distance(Vector2 p) => distance(p);

    public static IconShape operator |(IconShape a, IconShape b) => new(p => MathF.Min(a.Distance(p), b.Distance(p)));
    public static IconShape operator -(IconShape a, IconShape b) => new(p => MathF.Max(a.Distance(p), -b.Distance(p)));
    public static IconShape operator &(IconShape a, IconShape b) => new(p => MathF.Max(a.Distance(p), b.Distance(p)));

    /// The same shape turned about the origin, anticlockwise.
    public IconShape Rotated(float radians)
    {
        var self = this;
        var (s, c) = MathF.SinCos(-radians);
        return new(p => self.Distance(new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c)));
    }

    public static IconShape Disc(float x, float y, float r) => new(p => Vector2.Distance(p, new Vector2(x, y)) - r);

    public static IconShape Ring(float x, float y, float r, float width) =>
        new(p => MathF.Abs(Vector2.Distance(p, new Vector2(x, y)) - r) - width * 0.5f);

    /// A stroke from (x0, y0) to (x1, y1) with round ends.
    public static IconShape Line(float x0, float y0, float x1, float y1, float width)
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new(p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - width * 0.5f;
        });
    }

    /// An axis-aligned box centred on (x, y) with half sizes (hx, hy) and rounded corners.
    public static IconShape Box(float x, float y, float hx, float hy, float round = 0.04f) => new(p =>
    {
        var q = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(hx - round, hy - round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    });

    /// A filled triangle.
    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c) => new(p =>
    {
        float d = MathF.Min(Edge(p, a, b), MathF.Min(Edge(p, b, c), Edge(p, c, a)));
        // Inside when p is on the same side of all three edges, whichever way the corners wind.
        float s0 = Cross(b - a, p - a), s1 = Cross(c - b, p - b), s2 = Cross(a - c, p - c);
        bool inside = (s0 >= 0f && s1 >= 0f && s2 >= 0f) || (s0 <= 0f && s1 <= 0f && s2 <= 0f);
        return inside ? -d : d;
    });

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

/// Stamps glyphs onto the one badge every icon shares: a tinted disc with a pale rim, the glyph in
/// near-white on top, edges smoothed over about a pixel.
public static class IconsRaster
{
    public const int Size = 96;

    private static readonly Color Glyph = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.55f);

    public static Sprite Badge(string name, Color tint, IconShape glyph)
    {
        var t = new Texture2D(name, Size, Size) { Repeat = false };
        float pixel = 2f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Texture rows run top-down; the glyph space has y up.
                var p = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                float r = p.Length();
                var c = Over(Color.clear, tint, Coverage(r - 0.94f, pixel));
                c = Over(c, Rim, Coverage(MathF.Abs(r - 0.9f) - 0.035f, pixel));
                c = Over(c, Glyph, Coverage(glyph.Distance(p / 0.62f) * 0.62f, pixel));
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return new Sprite(t, name);
    }

    /// A bare glyph without the badge, for the crosshair and the stick.
    public static Sprite Bare(string name, Color colour, IconShape glyph, int size = Size)
    {
        var t = new Texture2D(name, size, size) { Repeat = false };
        float pixel = 2f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                t.SetPixel(x, y, colour.WithAlpha(colour.a * Coverage(glyph.Distance(p), pixel)));
            }
        t.Apply();
        return new Sprite(t, name);
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Color Over(Color under, Color over, float coverage)
    {
        float a = over.a * coverage;
        float outA = a + under.a * (1f - a);
        if (outA <= 0f) return Color.clear;
        return new Color(
            (over.r * a + under.r * under.a * (1f - a)) / outA,
            (over.g * a + under.g * under.a * (1f - a)) / outA,
            (over.b * a + under.b * under.a * (1f - a)) / outA,
            outA);
    }
}
