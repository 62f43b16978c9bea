using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// Baked light rides in a mesh's byte colours as sqrt(light / Range): light up to Range fits, and
/// the square root keeps fine steps in the dark, where the eye sees them.
public static class BakedLightEncoding
{
    public const float Range = 4f;

    public static Raylib_cs.Color Encode(Color light) => new(Byte(light.r), Byte(light.g), Byte(light.b), (byte)255);

    private static byte Byte(float light) => (byte)Math.Clamp((int)(MathF.Sqrt(MathF.Max(light, 0f) / Range) * 255f + 0.5f), 0, 255);
}
