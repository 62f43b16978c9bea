using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// An old building's wear for the light bake: broad patches of grime a few metres across, more of
/// it in corners and along seams, a brown cast where it is thick, and walls and floors that are
/// never quite flat. It never repeats within a chapter, so it breaks up the textures' repeats.
public sealed class BuildingWear : SurfaceWear
{
    // Lattice cells before the pattern comes round again: far more than any chapter's metres.
    private const int Period = 4096;
    private const float Patch = 4.5f, Smudge = 1.7f, Ripple = 2.3f;
    private const float MostGrime = 0.42f, CornerGrime = 0.3f, Unevenness = 0.28f;

    public int seed { get; set; } = 1;

    public override Color Tint(Vector3 position, Vector3 normal, float openness)
    {
        var (u, v, face) = Across(position, normal);
        float patches = 0.65f * Noise.Value(seed + face, u / Patch, v / Patch, Period, Period)
            + 0.35f * Noise.Value(seed + face + 7, u / Smudge, v / Smudge, Period, Period);
        float grime = Math.Clamp((patches - 0.4f) * 1.6f, 0f, 1f) * MostGrime + (1f - openness) * CornerGrime;
        return new Color(Clean(grime), Clean(grime * 1.1f), Clean(grime * 1.3f));
    }

    public override Vector3 Bend(Vector3 position, Vector3 normal)
    {
        var (u, v, face) = Across(position, normal);
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t = Vector3.Normalize(Vector3.Cross(helper, normal));
        var b = Vector3.Cross(normal, t);
        float du = Noise.Value(seed + face + 13, u / Ripple, v / Ripple, Period, Period) - 0.5f;
        float dv = Noise.Value(seed + face + 17, u / Ripple, v / Ripple, Period, Period) - 0.5f;
        return Vector3.Normalize(normal + (t * du + b * dv) * (2f * Unevenness));
    }

    private static float Clean(float grime) => Math.Clamp(1f - grime, 0.35f, 1f);

    /// Two coordinates along the surface (metres, kept positive for the lattice) and which way it faces.
    private static (float u, float v, int face) Across(Vector3 p, Vector3 n)
    {
        const float Shift = 1000f;
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return (p.X + Shift, p.Z + Shift, n.Y > 0f ? 0 : 100);
        if (a.X >= a.Z) return (p.Z + Shift, p.Y + Shift, 200);
        return (p.X + Shift, p.Y + Shift, 300);
    }
}
