namespace Hushfall.Engine;

/// Baked light rides in a mesh's byte colours as sqrt(light / Range): light up to Range fits, and
/// the square root keeps fine steps in the dark, where the eye sees them. The GPU interpolates
/// these encoded values across a triangle, so the bake compares light in them too.
public static class BakedLightScale
{
    public const float Range = 4f;

    /// 0 to 1, as the colour byte holds it over 255.
    public static float Encode(float light) => MathF.Sqrt(Math.Clamp(light / Range, 0f, 1f));
}
