using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Surfaces of the usable pieces: painted door leaves, button plates and the indicator lenses
/// that the game swaps between black, green and red.
public static class ItemSurfaces
{
    private const int LensSize = 16;

    private static readonly Lazy<Texture2D> lensBlack = new(() => Lens("lamp black", new Color(0.08f, 0.08f, 0.08f)));
    private static readonly Lazy<Texture2D> lensGreen = new(() => Lens("lamp green", new Color(0.3f, 1f, 0.35f)));
    private static readonly Lazy<Texture2D> lensRed = new(() => Lens("lamp red", new Color(1f, 0.25f, 0.2f)));

    public static Texture2D LensBlack => lensBlack.Value;
    public static Texture2D LensGreen => lensGreen.Value;
    public static Texture2D LensRed => lensRed.Value;

    public static Material DoorLeaf() => new("Door Leaf") { color = new Color(0.42f, 0.4f, 0.36f) };
    public static Material ButtonPlate() => new("Button Plate") { color = new Color(0.55f, 0.56f, 0.58f) };
    public static Material Cabin() => new("Cabin") { color = new Color(0.5f, 0.47f, 0.4f) };

    /// Each lamp gets its own lens material, so recolouring one button leaves the others alone.
    public static Material Lens(Texture2D texture, Color glow) => new("Lamp") { mainTexture = texture, emissionColor = glow };

    // A lens: bright in the middle, darker to the rim, so the lamp reads as glass and not paint.
    private static Texture2D Lens(string name, Color colour)
    {
        var t = new Texture2D(name, LensSize, LensSize) { Repeat = false };
        for (int y = 0; y < LensSize; y++)
            for (int x = 0; x < LensSize; x++)
            {
                float dx = (x + 0.5f) / LensSize * 2f - 1f, dy = (y + 0.5f) / LensSize * 2f - 1f;
                float k = 1f - 0.6f * Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                t.SetPixel(x, y, new Color(colour.r * k, colour.g * k, colour.b * k));
            }
        t.Apply();
        return t;
    }
}
