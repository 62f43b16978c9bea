using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// Surface textures made at start-up from a seed: the same seed always gives the same pixels.
public static class ProceduralTextures
{
    public const int Size = 256;

    /// Square ceramic tiles with dark grout and a little wear.
    public static Texture2D FloorTiles(int seed, int tilesAcross = 4) => Make("floor tiles", (x, y) =>
    {
        float cell = (float)Size / tilesAcross;
        float fx = x % cell, fy = y % cell;
        bool grout = fx < 3 || fy < 3;
        int tile = (int)(x / cell) + (int)(y / cell) * tilesAcross;
        float shade = 0.62f + 0.1f * Noise.Hash01(seed, tile, 7) + 0.08f * Tiled(seed, x, y, 32, 32, 3);
        if (grout) return new Color(0.16f, 0.15f, 0.14f);
        return new Color(shade * 0.93f, shade * 0.95f, shade);
    });

    /// Off-white plaster with soft blotches.
    public static Texture2D Plaster(int seed) => Make("plaster", (x, y) =>
    {
        float n = Tiled(seed, x, y, 64, 64, 4);
        float fine = Noise.Hash01(seed, x, y) * 0.05f;
        float v = 0.6f + 0.25f * n + fine;
        return new Color(v, v * 0.96f, v * 0.88f);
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
