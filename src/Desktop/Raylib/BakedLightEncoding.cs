using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// Baked light in a mesh's byte colours, as `BakedLightScale` encodes it.
public static class BakedLightEncoding
{
    public static Raylib_cs.Color Encode(Color light) => new(Byte(light.r), Byte(light.g), Byte(light.b), (byte)255);

    private static byte Byte(float light) => (byte)Math.Clamp((int)(BakedLightScale.Encode(light) * 255f + 0.5f), 0, 255);
}
