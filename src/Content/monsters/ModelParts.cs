using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Engine;

namespace Hushfall.Content.Monsters;

/// The pieces the monsters' bodies are made of: pivots to turn and primitive shapes on them.
public static class ModelParts
{
    /// An empty pivot under `parent` at `at`.
    public static Transform Pivot(Transform parent, string name, Vector3 at) => PlayerTemplate.Child(parent.gameObject, name, at).transform;

    /// A primitive shape of `scale` at `at` under `parent`, turned by pitch, yaw and roll degrees.
    public static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material,
        float pitch = 0f, float yaw = 0f, float roll = 0f)
    {
        var go = PlayerTemplate.Child(parent.gameObject, name, at);
        go.transform.localScale = scale;
        go.transform.localRotation = Quaternion.Euler(pitch, yaw, roll);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }

    /// A soft shadow on the floor under `root`, `radius` wide, from its top `height` up.
    public static void CastsShadow(GameObject root, float radius, float height)
    {
        var shadow = root.AddComponent<BlobShadow>();
        (shadow.radius, shadow.height) = (radius, height);
    }

    public static readonly float[] Sides = [-1f, 1f];

    /// A 0..1..0 wave over a loop of `length` seconds at time `t`.
    public static float Wave(float t, float length) => MathF.Sin(t / length * 2f * MathF.PI);
}
