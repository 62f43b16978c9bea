using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// The kit's surfaces. Textures are made once per run and shared; each piece gets its own
/// material so the texture repeats once every `TileSize` metres whatever the piece's size.
public static class KitSurfaces
{
    public const float TileSize = 4f;

    private static readonly Lazy<Texture2D> tiles = new(() => ProceduralTextures.FloorTiles(11));
    private static readonly Lazy<Texture2D> plaster = new(() => ProceduralTextures.Plaster(12));
    private static readonly Lazy<Texture2D> ceiling = new(() => ProceduralTextures.Plaster(13));
    private static readonly Lazy<Texture2D> wood = new(() => ProceduralTextures.Wood(21));
    private static readonly Lazy<Texture2D> concrete = new(() => ProceduralTextures.NoiseTexture(31));
    private static readonly Lazy<Sprite> halo = new(() => new Sprite(ProceduralTextures.SoftGlow(64)));

    /// Makes every texture now (a worker thread calls it while the loading bar fills).
    internal static void Warm()
    {
        foreach (var texture in new[] { tiles, plaster, ceiling, wood, concrete }) _ = texture.Value;
        _ = halo.Value;
    }

    public static Material Floor(Vector2 area) => Tiled("Floor", tiles.Value, area);
    public static Material Wall(Vector2 area) => Tiled("Wall", plaster.Value, area);
    // Dark enough that a lamp hung just under it lights a pool rather than burning it white.
    public static Material Ceiling(Vector2 area) => Tiled("Ceiling", ceiling.Value, area, new Color(0.38f, 0.38f, 0.4f));
    public static Material Wood() => new("Wood") { mainTexture = wood.Value };
    public static Material Concrete(Vector2 area) => Tiled("Concrete", concrete.Value, area, new Color(0.45f, 0.44f, 0.42f));
    public static Material Metal() => new("Metal") { color = new Color(0.35f, 0.36f, 0.38f) };
    public static Material Paint(Color colour) => new("Paint") { color = colour };
    public static Material Bulb(Color colour) => new("Bulb") { color = Color.black, emissionColor = colour };
    public static Sprite Halo => halo.Value;

    private static Material Tiled(string name, Texture2D texture, Vector2 area, Color? tint = null) =>
        new(name) { mainTexture = texture, mainTextureScale = area / TileSize, color = tint ?? Color.white };
}
