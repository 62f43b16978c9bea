using Hushfall.Engine;

namespace Hushfall.Game;

/// A button's indicator lamp is the SECOND material of its renderer: a texture plus a glow.
public static class IndicatorLamp
{
    public const int MaterialIndex = 1;

    public static void Green(MeshRenderer? lamp, Texture2D? texture) => Set(lamp, texture, Color.green);
    public static void Red(MeshRenderer? lamp, Texture2D? texture) => Set(lamp, texture, Color.red);

    /// Red glow and a red base colour too, for a lamp handed over to the drone.
    public static void RedTinted(MeshRenderer? lamp, Texture2D? texture)
    {
        Set(lamp, texture, Color.red);
        if (lamp != null) lamp.materials[MaterialIndex].color = Color.red;
    }
    public static void Black(MeshRenderer? lamp, Texture2D? texture) => Set(lamp, texture, Color.black);

    private static void Set(MeshRenderer? lamp, Texture2D? texture, Color glow)
    {
        if (lamp == null) return;
        var m = lamp.materials[MaterialIndex];
        m.mainTexture = texture;
        m.SetColor(Material.EmissionColorProperty, glow);
    }
}
