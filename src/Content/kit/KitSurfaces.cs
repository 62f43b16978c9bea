using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// The kit's surfaces. Textures are made once per run and shared; each piece gets its own
/// material so a texture keeps its size in metres whatever the piece's size, and each floor,
/// wall and ceiling starts at its own place in its texture so neighbouring rooms differ.
public static class KitSurfaces
{
    /// Metres the small textures (concrete) cover before they repeat.
    public const float TileSize = 4f;

    private static readonly Lazy<Texture2D> tiles = new(() => ProceduralTextures.FloorTiles(11));
    private static readonly Lazy<Texture2D> plaster = new(() => ProceduralTextures.Plaster(12));
    private static readonly Lazy<Texture2D> ceiling = new(() => ProceduralTextures.CeilingPlaster(13));
    private static readonly Lazy<Texture2D> wood = new(() => ProceduralTextures.Wood(21));
    private static readonly Lazy<Texture2D> concrete = new(() => ProceduralTextures.NoiseTexture(31));
    private static readonly Lazy<Sprite> halo = new(() => new Sprite(ProceduralTextures.SoftGlow(64)));

    /// Makes every texture now (a worker thread calls it while the loading bar fills).
    internal static void Warm()
    {
        Parallel.ForEach(new[] { tiles, plaster, ceiling, wood, concrete }, texture => _ = texture.Value);
        _ = halo.Value;
    }

    /// `at` is where the piece is (any point of it): it picks where in the texture the piece starts.
    public static Material Floor(Vector2 area, Vector2 at = default) => Large("Floor", tiles.Value, area, at, true);
    public static Material Wall(Vector2 area, Vector2 at = default) => Large("Wall", plaster.Value, area, at, false);
    // Dark enough that a lamp hung just under it lights a pool rather than burning it white.
    public static Material Ceiling(Vector2 area, Vector2 at = default) =>
        Large("Ceiling", ceiling.Value, area, at, true, new Color(0.38f, 0.38f, 0.4f));
    public static Material Wood() => new("Wood") { mainTexture = wood.Value };
    public static Material Concrete(Vector2 area) =>
        new("Concrete") { mainTexture = concrete.Value, mainTextureScale = area / TileSize, color = new Color(0.45f, 0.44f, 0.42f) };
    public static Material Metal() => new("Metal") { color = new Color(0.35f, 0.36f, 0.38f) };
    public static Material Paint(Color colour) => new("Paint") { color = colour };
    public static Material Bulb(Color colour) => new("Bulb") { color = Color.black, emissionColor = colour };
    public static Sprite Halo => halo.Value;

    /// Whole metres into the texture, so tiles stay square to the room's corner; a wall keeps its
    /// top at the texture's top edge, where the water marks run down from.
    private static Material Large(string name, Texture2D texture, Vector2 area, Vector2 at, bool bothWays, Color? tint = null)
    {
        // 64 pixels to the metre, whatever the texture's shape.
        var metres = new Vector2(texture.width, texture.height) * (ProceduralTextures.LargeMetres / ProceduralTextures.Large);
        int x = (int)MathF.Floor(at.X), y = (int)MathF.Floor(at.Y);
        var start = new Vector2(
            MathF.Floor(Noise.Hash01(x, y, 1) * metres.X),
            bothWays ? MathF.Floor(Noise.Hash01(x, y, 2) * metres.Y) : 0f) / metres;
        return new(name) { mainTexture = texture, mainTextureScale = area / metres, mainTextureOffset = start, color = tint ?? Color.white };
    }
}
