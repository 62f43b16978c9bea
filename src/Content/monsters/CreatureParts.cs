using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Engine;

namespace Hushfall.Content.Monsters;

/// The bricks every creature's body is made of: a pivot to turn, a primitive part on it.
internal static class CreatureParts
{
    public static readonly float[] LeftRight = [-1f, 1f];

    /// `colour` darkened to `share` of itself.
    public static Color Shade(Color colour, float share) => new(colour.r * share, colour.g * share, colour.b * share);

    public static Transform Pivot(GameObject parent, string name, Vector3 at) => ModelParts.Pivot(parent.transform, name, at);

    public static Transform Pivot(Transform parent, string name, Vector3 at) => ModelParts.Pivot(parent, name, at);

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material,
        float pitch = 0f, float roll = 0f, float yaw = 0f) =>
        ModelParts.Part(parent.transform, name, mesh, at, scale, material, pitch, yaw, roll);

    public static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material,
        float pitch = 0f, float roll = 0f, float yaw = 0f) =>
        ModelParts.Part(parent, name, mesh, at, scale, material, pitch, yaw, roll);

    /// A faint glow of the creature's own, so its shape stands out of the dark before the eyes do.
    public static void Glow(Transform parent, Vector3 at, Color colour, float intensity, float range)
    {
        var light = Pivot(parent, "Glow", at).gameObject.AddComponent<Light>();
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
    }

    /// 0 → 1 → 0 over a loop of `t` in 0..1.
    public static float Swing(float t) => MathF.Sin(t * 2f * MathF.PI);

    public static float Ease(float from, float to, float t) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(from, to, t));
}
