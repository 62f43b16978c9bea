using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// A square of pixels to paint pictures on with strokes and shapes, in 0..1 coordinates from the
/// top-left corner; `ToTexture` hands it over once it is done.
public sealed class Canvas
{
    private readonly int size;
    private readonly Color[] pixels;
    private readonly int seed;

    public Canvas(int size, Color paper, int seed)
    {
        this.size = size;
        this.seed = seed;
        pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Paper is never quite even.
                float grain = 0.94f + 0.06f * Noise.Fractal(seed, x, y, size, 32, 32, 3);
                pixels[y * size + x] = new Color(paper.r * grain, paper.g * grain, paper.b * grain);
            }
    }

    /// A line from `a` to `b` `width` wide; with `waxy` set it leaves gaps like a crayon on rough paper.
    public void Stroke(Vector2 a, Vector2 b, float width, Color colour, bool waxy = false)
    {
        var (min, max) = (Vector2.Min(a, b) - new Vector2(width), Vector2.Max(a, b) + new Vector2(width));
        Cover(min, max, p => DistanceToSegment(p, a, b) <= width / 2f, colour, waxy);
    }

    /// Strokes through the points in turn, closing the loop when `closed`.
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color colour, bool waxy = false, bool closed = false)
    {
        for (int i = 0; i + 1 < points.Length; i++) Stroke(points[i], points[i + 1], width, colour, waxy);
        if (closed && points.Length > 2) Stroke(points[^1], points[0], width, colour, waxy);
    }

    /// A ring of `width` round `centre`, or a filled disc when `width` is 0.
    public void Circle(Vector2 centre, float radius, float width, Color colour, bool waxy = false)
    {
        var reach = new Vector2(radius + width);
        Cover(centre - reach, centre + reach, p =>
        {
            float d = Vector2.Distance(p, centre);
            return width <= 0f ? d <= radius : MathF.Abs(d - radius) <= width / 2f;
        }, colour, waxy);
    }

    /// A filled rectangle between two corners.
    public void Rect(Vector2 min, Vector2 max, Color colour, bool waxy = false) => Cover(min, max, _ => true, colour, waxy);

    /// Back and forth strokes filling a rectangle, the way a child colours a patch in.
    public void Scribble(Vector2 min, Vector2 max, float width, Color colour)
    {
        int rows = Math.Max(2, (int)((max.Y - min.Y) / (width * 0.8f)));
        for (int i = 0; i < rows; i++)
        {
            float y0 = min.Y + (max.Y - min.Y) * i / rows, y1 = min.Y + (max.Y - min.Y) * (i + 1) / rows;
            float wobble = (Noise.Hash01(seed, i, 91) - 0.5f) * width;
            Stroke(new Vector2(min.X, y0 + wobble), new Vector2(max.X, y1 - wobble), width, colour, waxy: true);
        }
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, pixels[y * size + x]);
        t.Apply();
        return t;
    }

    private void Cover(Vector2 min, Vector2 max, Func<Vector2, bool> inside, Color colour, bool waxy)
    {
        int x0 = Math.Max(0, (int)(min.X * size)), x1 = Math.Min(size - 1, (int)MathF.Ceiling(max.X * size));
        int y0 = Math.Max(0, (int)(min.Y * size)), y1 = Math.Min(size - 1, (int)MathF.Ceiling(max.Y * size));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                if (!inside(p)) continue;
                if (waxy && Noise.Hash01(seed, x, y) < 0.3f) continue;
                pixels[y * size + x] = colour;
            }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
