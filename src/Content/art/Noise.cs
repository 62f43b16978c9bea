namespace Hushfall.Content.Art;

/// Seeded value noise for the procedural textures.
public static class Noise
{
    /// A repeatable pseudo-random number in 0..1 for integer coordinates.
    public static float Hash01(int seed, int x, int y)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) * (1f / 16777216f);
        }
    }

    /// Smoothly interpolated lattice noise, 0..1, repeating every periodX by periodY lattice cells
    /// so textures tile without seams.
    public static float Value(int seed, float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        int xa = Wrap(x0, periodX), xb = Wrap(x0 + 1, periodX), ya = Wrap(y0, periodY), yb = Wrap(y0 + 1, periodY);
        float a = Hash01(seed, xa, ya), b = Hash01(seed, xb, ya);
        float c = Hash01(seed, xa, yb), d = Hash01(seed, xb, yb);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// Octaves of tiling value noise over a square of `size` pixels whose coarsest lattice cell is
    /// cellX by cellY pixels; each octave is twice as fine and half as strong. 0..1.
    public static float Fractal(int seed, int px, int py, int size, int cellX, int cellY, int octaves) =>
        Fractal(seed, px, py, size, size, cellX, cellY, octaves);

    /// The same over a `width` by `height` rectangle, for textures longer one way than the other.
    public static float Fractal(int seed, int px, int py, int width, int height, int cellX, int cellY, int octaves)
    {
        float sum = 0f, weight = 0f, amplitude = 1f;
        for (int o = 0; o < octaves; o++)
        {
            int cx = Math.Max(1, cellX >> o), cy = Math.Max(1, cellY >> o);
            sum += Value(seed + o * 131, (float)px / cx, (float)py / cy, width / cx, height / cy) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
        }
        return sum / weight;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
