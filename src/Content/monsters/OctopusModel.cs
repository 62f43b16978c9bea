/*
 * Builds an octopus from spheres and moves it through pivots alone. Build hangs all parts on one
 * Mantle pivot and hands StepAnimation three closures over it and the tentacle pivots: idle, rise
 * and talk. Each ends in Pose, which writes absolute local values, so no state depends on the pose
 * before it. The root stays where the caller put it.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.ModelParts;

namespace Hushfall.Content.Monsters;

/// The octopus of the water tower, of primitives: a great mantle with two lamp eyes and eight
/// tentacles that curl. It waits sunk low, rises for "Anim2Jellyfish" and waves and talks for
/// "Anim3Jellyfish".
public static class OctopusModel
{
    private const int Arms = 8;

    public static GameObject Build(Transform parent, Vector3 at, float size, out Animator animator)
    {
        var skin = new Material("Octopus") { color = new Color(0.85f, 0.3f, 0.35f), emissionColor = new Color(0.18f, 0.03f, 0.05f) };
        var eyes = KitSurfaces.Bulb(new Color(0.6f, 1f, 0.85f));
        var root = Pivot(parent, "Octopus", at);
        var body = Pivot(root, "Mantle", Vector3.Zero);
        Part(body, "Head", Primitives.Sphere, new Vector3(0f, 1.6f * size, 0f), new Vector3(2.2f, 2.6f, 2.2f) * size, skin);
        foreach (float side in ModelParts.Sides)
            Part(body, "Eye", Primitives.Sphere, new Vector3(0.6f * side * size, 1.1f * size, 0.95f * size), new Vector3(0.45f) * size, eyes);
        var arms = new Transform[Arms];
        for (int i = 0; i < Arms; i++)
        {
            float a = i * 360f / Arms;
            // Two pivots per tentacle: the outer keeps the fixed yaw, 45 degrees from its
            // neighbour, and the inner takes the pitch. Pose overwrites the inner rotation, so a
            // yaw stored there would be lost.
            var arm = Pivot(body, "Tentacle", new Vector3(0f, 0.3f * size, 0f));
            arm.localRotation = Quaternion.Euler(0f, a, 0f);
            var curl = Pivot(arm, "Tentacle Root", new Vector3(0f, 0f, 0.8f * size));
            for (int k = 0; k < 3; k++)
                Part(curl, "Tentacle Piece", Primitives.Sphere, new Vector3(0f, -0.1f * k * size, (0.5f + 0.7f * k) * size), new Vector3(0.45f - 0.1f * k, 0.35f - 0.07f * k, 0.9f) * size, skin);
            arms[i] = curl;
        }
        animator = root.gameObject.AddComponent<Animator>();
        animator.controller = StepAnimation.Build("Octopus",
        [
            (PreConsts.ANIM_Anim2Jellyfish, 3f, false, (_, t) => Pose(body, arms, size, rise: Mathf.SmoothStep(-3f, 0f, t / 3f), wave: 15f, t)),
            (PreConsts.ANIM_Anim3Jellyfish, 1.2f, true, (_, t) => Pose(body, arms, size, rise: 0.3f * Wave(t, 1.2f), wave: 45f, t)),
        ], (_, t) => Pose(body, arms, size, rise: -3f, wave: 8f, t), 3f);
        return root.gameObject;
    }

    /// <summary>
    /// `rise` is multiplied by size: at size 2, -3 sinks the mantle 6 units. Pitch swings `wave`
    /// degrees either side of -20, so 45 gives -65 to 25, and the 0.8 radian step per arm keeps
    /// neighbours out of time.
    /// </summary>
    private static void Pose(Transform body, Transform[] arms, float size, float rise, float wave, float t)
    {
        body.localPosition = new Vector3(0f, rise * size, 0f);
        for (int i = 0; i < arms.Length; i++)
            arms[i].localRotation = Quaternion.Euler(-20f + wave * MathF.Sin(t * 3f + i * 0.8f), 0f, 0f);
    }
}
