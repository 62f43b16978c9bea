using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// Surface textures made at start-up from a seed: the same seed always gives the same pixels.
public static class ProceduralTextures
{
    public const int Size = 256;
    /// The building's big surfaces (floors, walls, ceilings) are this many pixels across, 64 to
    /// the metre over `LargeMetres`, so a room shows its pattern once or twice, not four times.
    public const int Large = 512;
    public const float LargeMetres = 8f;
    /// Walls run six times as far before their plaster repeats: as far as the longest wall.
    public const int WallWidth = 6 * Large;
    /// Floors and ceilings twice as far each way, so the same stains come round only in the largest halls.
    public const int FloorSize = 2 * Large;

    private const float GroutHalf = 1.5f, Bevel = 3f;

    /// Square ceramic tiles, one a metre, 16 m each way: each its own shade, a few cracked or
    /// chipped, bevelled edges in dark grout, grime in broad patches and smaller smudges, and
    /// dried water rings.
    public static Texture2D FloorTiles(int seed) => Relief("floor tiles", FloorSize, 1.4f, (x, y) =>
    {
        const int tilesAcross = FloorSize / 64;
        const float cell = 64f;
        int tx = (int)(x / cell), ty = (int)(y / cell), tile = tx + ty * tilesAcross;
        float fx = x - tx * cell, fy = y - ty * cell;
        float edge = MathF.Min(MathF.Min(fx, cell - fx), MathF.Min(fy, cell - fy));
        float grime = Dirt(seed, x, y, FloorSize, FloorSize), water = WaterRings(seed, x, y, FloorSize, 16);
        if (edge < GroutHalf || Chipped(seed, tile, fx, fy, cell))
        {
            float g = 0.17f * (1f - 0.5f * grime);
            return (new Color(g, g * 0.95f, g * 0.88f), 0f);
        }
        float tone = (0.58f + 0.14f * Noise.Hash01(seed, tile, 7)) * (1f - 0.42f * grime) * (1f - 0.3f * water)
            + 0.04f * (Noise.Hash01(seed, x, y) - 0.5f);
        float warm = 0.05f * (Noise.Hash01(seed, tile, 8) - 0.5f);
        float height = 0.7f * Math.Clamp((edge - GroutHalf) / Bevel, 0f, 1f);
        if (Cracked(seed, tile, fx, fy, cell))
        {
            tone *= 0.4f;
            height -= 0.5f;
        }
        return (new Color(tone * (0.95f + warm), tone * 0.95f, tone * (0.97f - warm - 0.1f * water)), height);
    });

    /// Painted plaster for walls, 48 m along by 8 m down: a bumpy finish,
    /// hairline cracks, grime, and water run down from the top edge (v = 0, the top of a wall)
    /// where the roof leaked, so one stretch of wall is clean and the next stained.
    public static Texture2D Plaster(int seed) => Relief("plaster", WallWidth, Large, 2.5f, (x, y) =>
    {
        float v = (0.6f + 0.22f * (AlongWall(seed + 1, x, y, 128, 4) - 0.5f)) * (1f - 0.35f * Dirt(seed, x, y, WallWidth, Large));
        var (streak, stain) = Leaks(seed, x, y);
        float crack = Crack(seed, x, y);
        v *= (1f - 0.45f * streak) * (1f - 0.4f * stain) * (1f - 0.4f * crack);
        float height = 0.6f * AlongWall(seed + 2, x, y, 8, 3) + 0.4f * AlongWall(seed + 3, x, y, 64, 3) - 0.6f * crack;
        float brown = 0.05f * streak + 0.06f * stain, yellow = 0.12f * streak + 0.14f * stain;
        return (new Color(v, v * (0.96f - brown), v * (0.88f - yellow)), height);
    });

    /// Ceiling plaster, 16 m each way like the floor: the wall's finish with the brown rings that
    /// leaks leave overhead.
    public static Texture2D CeilingPlaster(int seed) => Relief("ceiling", FloorSize, 2.5f, (x, y) =>
    {
        float water = WaterRings(seed, x, y, FloorSize, 12);
        float v = (0.6f + 0.2f * (Square(seed + 1, x, y, 128, 4) - 0.5f)) * (1f - 0.3f * Dirt(seed, x, y, FloorSize, FloorSize)) * (1f - 0.35f * water);
        float height = 0.6f * Square(seed + 2, x, y, 8, 3) + 0.4f * Square(seed + 3, x, y, 64, 3);
        return (new Color(v, v * (0.95f - 0.06f * water), v * (0.87f - 0.18f * water)), height);
    });

    /// Planks running along u with grain and seams.
    public static Texture2D Wood(int seed, int planks = 4) => Make("wood", (x, y) =>
    {
        float plankHeight = (float)Size / planks;
        int plank = (int)(y / plankHeight);
        bool seam = y % plankHeight < 2;
        float grain = 0.5f + 0.5f * MathF.Sin(x * MathF.Tau * 8f / Size + Tiled(seed + plank, x, y, 64, 8, 3) * 7f);
        float tone = 0.75f + 0.25f * Noise.Hash01(seed, plank, 3);
        float v = seam ? 0.25f : tone * (0.55f + 0.25f * grain);
        return new Color(v * 0.62f, v * 0.42f, v * 0.26f);
    });

    /// Dark stains and grime, transparent where the surface is clean (to lay over another texture).
    public static Texture2D Grime(int seed) => Make("grime", (x, y) =>
    {
        float n = Tiled(seed, x, y, 64, 64, 5);
        float a = Math.Clamp((n - 0.55f) * 3f, 0f, 1f);
        return new Color(0.12f, 0.1f, 0.07f, a);
    });

    /// Plain fractal noise, grey.
    public static Texture2D NoiseTexture(int seed) => Make("noise", (x, y) =>
    {
        float v = Tiled(seed, x, y, 32, 32, 4);
        return new Color(v, v, v);
    });

    /// A white disc fading to clear at its rim, for particles and light halos.
    public static Texture2D SoftGlow(int size = 32)
    {
        var t = new Texture2D("soft glow", size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        t.Apply();
        return t;
    }

    private static float Tiled(int seed, int x, int y, int cellX, int cellY, int octaves) =>
        Noise.Fractal(seed, x, y, Size, cellX, cellY, octaves);

    private static float Square(int seed, int x, int y, int cell, int octaves) =>
        Noise.Fractal(seed, x, y, FloorSize, cell, cell, octaves);

    private static float AlongWall(int seed, int x, int y, int cell, int octaves) =>
        Noise.Fractal(seed, x, y, WallWidth, Large, cell, cell, octaves);

    /// Dirt at three scales over a `width` by `height` texture: patches 4 m across, smudges of a
    /// tile, specks. 0..1.
    private static float Dirt(int seed, int x, int y, int width, int height)
    {
        float patches = Noise.Fractal(seed + 50, x, y, width, height, Large / 2, Large / 2, 3);
        float smudges = Noise.Fractal(seed + 60, x, y, width, height, 48, 48, 3);
        float specks = Noise.Hash01(seed + 70, x, y) < 0.01f ? 0.5f : 0f;
        return Math.Clamp((patches - 0.45f) * 2.2f, 0f, 1f) * 0.6f + Math.Clamp((smudges - 0.55f) * 3f, 0f, 1f) * 0.4f + specks;
    }

    /// Where `count` puddles dried over a `size` square: a faint stain inside a ring, and a darker
    /// tide mark on the ring, its edge wavering; a ring is 0.8-2.4 m across whatever the size. 0..1.
    private static float WaterRings(int seed, int x, int y, int size, int count)
    {
        float most = 0f;
        for (int i = 0; i < count; i++)
        {
            float cx = Noise.Hash01(seed + 80, i, 1) * size, cy = Noise.Hash01(seed + 80, i, 2) * size;
            float radius = Large * (0.05f + 0.1f * Noise.Hash01(seed + 80, i, 3));
            float dx = Wrapped(x - cx, size), dy = Wrapped(y - cy, size);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            if (d > radius * 1.25f + 8f) continue;
            float r = radius * (0.8f + 0.4f * Noise.Fractal(seed + 90 + i, x, y, size, 32, 32, 2));
            float rim = MathF.Exp(-(d - r) * (d - r) / 6f);
            most = MathF.Max(most, MathF.Max(d < r ? 0.3f : 0f, rim));
        }
        return most;
    }

    private static float Wrapped(float d, int size) => d - size * MathF.Round(d / size);

    /// Water run down from the top edge, at three scales along the wall: where the roof leaked
    /// (a few metres, with dry stretches between), clusters of runs under a leak, and each run its
    /// own length; and a broad brown wash behind them with a wavering lower edge. Each 0..1.
    private static (float Streak, float Stain) Leaks(int seed, int x, int y)
    {
        float leak = Math.Clamp((0.7f * Wall1D(seed + 22, x, 256) + 0.3f * Wall1D(seed + 23, x, 64) - 0.42f) * 2.4f, 0f, 1f);
        float washLength = (80f + 160f * Wall1D(seed + 24, x, 128) + 24f * (Wall1D(seed + 26, x, 16) - 0.5f)) * leak;
        float stain = 0f;
        if (y < washLength) stain = leak * MathF.Pow(1f - y / washLength, 1.5f);
        stain += 0.25f * leak * MathF.Exp(-(y - washLength) * (y - washLength) / 40f);

        // A few runs stray onto the dry stretches too.
        float clusters = Math.Clamp((Wall1D(seed + 25, x, 32) - 0.35f) * 2f, 0f, 1f) * (0.15f + 0.85f * leak);
        float wet = Math.Clamp((Wall1D(seed + 20, x, 4) - 0.5f) * 2.5f, 0f, 1f) * clusters;
        if (wet <= 0f) return (0f, Math.Min(1f, stain));
        // Neighbouring runs end at different heights, so their tide marks do not join up into arches.
        float length = (50f + 240f * Noise.Hash01(seed + 21, x / 4, 0)) * (0.5f + 0.7f * leak);
        float run = y < length ? wet * (1f - 0.7f * y / length) : 0f;
        float tide = 0.6f * wet * MathF.Exp(-(y - length) * (y - length) / 8f);
        return (MathF.Min(1f, run + tide), Math.Min(1f, stain));
    }

    /// Smooth noise along the wall only, on a lattice `cell` pixels apart. 0..1.
    private static float Wall1D(int seed, int x, int cell) => Noise.Value(seed, (float)x / cell, 0f, WallWidth / cell, 1);

    /// Hairline cracks where a noise crosses its middle, in some parts of the wall only. 0..1.
    private static float Crack(int seed, int x, int y)
    {
        if (AlongWall(seed + 31, x, y, 128, 2) < 0.67f) return 0f;
        float line = MathF.Abs(AlongWall(seed + 30, x, y, 96, 3) - 0.5f);
        return Math.Clamp(1f - line / 0.008f, 0f, 1f);
    }

    /// About one tile in five has lost a corner.
    private static bool Chipped(int seed, int tile, float fx, float fy, float cell)
    {
        if (Noise.Hash01(seed, tile, 5) > 0.2f) return false;
        int corner = (int)(Noise.Hash01(seed, tile, 6) * 4f);
        float cx = (corner & 1) == 0 ? 0f : cell, cy = (corner & 2) == 0 ? 0f : cell;
        float reach = 4f + 7f * Noise.Hash01(seed, tile, 4);
        return MathF.Abs(fx - cx) + MathF.Abs(fy - cy) < reach;
    }

    /// About one tile in eight has a crack running corner to corner, wandering as it goes.
    private static bool Cracked(int seed, int tile, float fx, float fy, float cell)
    {
        if (Noise.Hash01(seed, tile, 9) > 0.12f) return false;
        bool falling = Noise.Hash01(seed, tile, 10) < 0.5f;
        float along = (fx + (falling ? fy : cell - fy)) / 2f;
        float across = (fx - (falling ? fy : cell - fy)) / 1.414f;
        float wander = 4f * (Noise.Value(seed + tile, along / 6f, 0f, 4096, 1) - 0.5f);
        return MathF.Abs(across - wander) < 0.8f;
    }

    private static Texture2D Relief(string name, int size, float relief, Func<int, int, (Color colour, float height)> surface) =>
        Relief(name, size, size, relief, surface);

    /// Paints a `width` by `height` texture from each pixel's colour and height (rows side by
    /// side on the cores: a surface is the same whichever row comes first); the heights then shade
    /// it as if lit from the upper left, so bevels, grout and bumps stand out on a flat face.
    private static Texture2D Relief(string name, int width, int height, float relief, Func<int, int, (Color colour, float height)> surface)
    {
        var colour = new Color[width * height];
        var heights = new float[width * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                (colour[y * width + x], heights[y * width + x]) = surface(x, y);
        });
        var t = new Texture2D(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int before = ((y + height - 1) % height) * width + (x + width - 1) % width;
                int after = ((y + 1) % height) * width + (x + 1) % width;
                float shade = Math.Clamp(1f + relief * 0.1f * (heights[before] - heights[after]) * 2f, 0.5f, 1.5f);
                var c = colour[y * width + x];
                t.SetPixel(x, y, new Color(c.r * shade, c.g * shade, c.b * shade));
            }
        t.Apply();
        return t;
    }

    private static Texture2D Make(string name, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(name, Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, pixel(x, y));
        t.Apply();
        return t;
    }
}
