using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// The kangaroo's body of primitives, facing +z, feet at its origin, and the animation that moves
/// it: a slow breath while it waits, a hop while "Run" is set, a two-fisted blow for "Attack".
/// Landings and the blow call the sound handlers of `SetKangaroo`.
public static class KangarooModel
{
    public const float Height = 4.2f;

    private const float HopLength = 0.55f, HopHeight = 0.9f;
    private const float BreathLength = 2.4f;
    private const float AttackLength = 1.2f, BlowAt = 0.55f;
    private static readonly Vector3 HipsAt = new(0f, 1.5f, -0.2f);
    private static readonly Color EyeColour = new(1f, 0.12f, 0.05f);

    /// The pivots the animation turns.
    private sealed record Rig(Transform Hips, Transform Head, Transform LegL, Transform LegR, Transform ArmL, Transform ArmR, Transform Tail);

    /// Builds the body under `parent` and returns its root, which carries the animator.
    public static GameObject Build(GameObject parent, out Animator animator)
    {
        var fur = KitSurfaces.Paint(new Color(0.42f, 0.29f, 0.2f));
        var belly = KitSurfaces.Paint(new Color(0.55f, 0.45f, 0.34f));
        var dark = KitSurfaces.Paint(new Color(0.08f, 0.06f, 0.05f));
        var eyes = KitSurfaces.Bulb(EyeColour);

        var model = PlayerTemplate.Child(parent, "Body", Vector3.Zero);
        var hips = PlayerTemplate.Child(model, "Hips", HipsAt);
        Part(hips, "Torso", Primitives.Sphere, new Vector3(0f, 0.9f, 0.15f), new Vector3(1.5f, 2.2f, 1.4f), fur, pitch: 15f);
        Part(hips, "Belly", Primitives.Sphere, new Vector3(0f, 0.8f, 0.6f), new Vector3(1.0f, 1.6f, 0.6f), belly, pitch: 15f);

        var head = PlayerTemplate.Child(hips, "Head", new Vector3(0f, 2.1f, 0.55f));
        Part(head, "Skull", Primitives.Sphere, Vector3.Zero, new Vector3(0.75f, 0.8f, 0.85f), fur);
        Part(head, "Snout", Primitives.Sphere, new Vector3(0f, -0.12f, 0.45f), new Vector3(0.45f, 0.4f, 0.7f), fur);
        Part(head, "Nose", Primitives.Sphere, new Vector3(0f, -0.05f, 0.78f), new Vector3(0.16f, 0.12f, 0.1f), dark);
        foreach (float side in Sides)
        {
            Part(head, "Eye", Primitives.Sphere, new Vector3(0.2f * side, 0.12f, 0.36f), new Vector3(0.13f), eyes);
            // A glint just before each eye, clear of the head: in the dark the eyes are what is seen first.
            var glint = PlayerTemplate.Child(head, "Eye Glint", new Vector3(0.2f * side, 0.12f, 0.5f)).AddComponent<SpriteBillboard>();
            (glint.sprite, glint.color, glint.size) = (KitSurfaces.Halo, EyeColour.WithAlpha(0.7f), 0.6f);
            Part(head, "Ear", Primitives.Cone, new Vector3(0.22f * side, 0.6f, -0.1f), new Vector3(0.18f, 0.55f, 0.1f), fur, roll: -12f * side);
        }

        var arms = new Transform[2];
        var legs = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float side = Sides[i];
            var arm = PlayerTemplate.Child(hips, "Arm", new Vector3(0.5f * side, 1.55f, 0.6f));
            Part(arm, "Forearm", Primitives.Cylinder, new Vector3(0f, -0.3f, 0.1f), new Vector3(0.16f, 0.35f, 0.16f), fur, pitch: 30f);
            Part(arm, "Fist", Primitives.Sphere, new Vector3(0f, -0.62f, 0.28f), new Vector3(0.24f), dark);
            arms[i] = arm.transform;

            var leg = PlayerTemplate.Child(hips, "Leg", new Vector3(0.55f * side, 0.1f, 0f));
            Part(leg, "Thigh", Primitives.Sphere, new Vector3(0f, -0.2f, 0.1f), new Vector3(0.6f, 1.1f, 0.9f), fur);
            Part(leg, "Shin", Primitives.Cylinder, new Vector3(0f, -0.95f, -0.2f), new Vector3(0.2f, 0.45f, 0.2f), fur, pitch: -35f);
            Part(leg, "Foot", Primitives.Cube, new Vector3(0f, -1.42f, 0.35f), new Vector3(0.28f, 0.16f, 1.1f), dark);
            legs[i] = leg.transform;
        }

        var tail = PlayerTemplate.Child(hips, "Tail", new Vector3(0f, 0.1f, -0.6f));
        // Thick at the hips, down and back to a point near the floor: the third leg it leans on.
        Part(tail, "Tail Root", Primitives.Cylinder, new Vector3(0f, -0.45f, -0.75f), new Vector3(0.32f, 1f, 0.32f), fur, pitch: 60f);
        Part(tail, "Tail Tip", Primitives.Cone, new Vector3(0f, -0.85f, -1.4f), new Vector3(0.24f, 0.6f, 0.24f), fur, pitch: -120f);

        var rig = new Rig(hips.transform, head.transform, legs[0], legs[1], arms[0], arms[1], tail.transform);
        var sounds = model.AddComponent<SetKangaroo>();
        animator = model.AddComponent<Animator>();
        animator.posesOnlyInSight = true;
        animator.controller = Controller(rig, sounds);
        return model;
    }

    private static readonly float[] Sides = CreatureParts.LeftRight;

    // One controller per kangaroo: its sampling functions pose this body's pivots.
    private static AnimatorController Controller(Rig rig, SetKangaroo sounds)
    {
        var c = new AnimatorController("Kangaroo");
        c.AddState(PreConsts.ANIM_IDLE, BreathLength, loop: true, (_, t) => Breathe(rig, t));
        c.AddState(PreConsts.ANIM_RUN, HopLength, loop: true, (_, t) => Hop(rig, t))
            .AddEvent(0f, _ => sounds.AudioStepKangaroo());
        c.AddState(PreConsts.ANIM_ATTACK, AttackLength, loop: false, (_, t) => Strike(rig, t))
            .AddEvent(BlowAt, _ => sounds.AudioAttackKangaroo());
        c.AddTransition(PreConsts.ANIM_IDLE, PreConsts.ANIM_RUN, static a => a.GetBool(PreConsts.ANIM_RUN));
        c.AddTransition(PreConsts.ANIM_RUN, PreConsts.ANIM_IDLE, static a => !a.GetBool(PreConsts.ANIM_RUN));
        return c;
    }

    private static void Breathe(Rig rig, float t)
    {
        float breath = MathF.Sin(t / BreathLength * 2f * MathF.PI);
        Pose(rig, lift: 0.04f * breath, lean: 2f * breath, legs: 0f, arms: 5f * breath, tail: 4f * breath, nod: -3f * breath);
    }

    // Airborne for the whole loop but its ends: the landing at 0 is the footfall.
    private static void Hop(Rig rig, float t)
    {
        float phase = t / HopLength;
        float arc = MathF.Sin(phase * MathF.PI);
        Pose(rig, lift: HopHeight * arc, lean: 20f, legs: -50f * arc, arms: 25f, tail: 25f * (arc - 0.5f), nod: -10f);
    }

    // Reared back on the tail until the blow, then both fists thrown forward and held.
    private static void Strike(Rig rig, float t)
    {
        float windUp = Mathf.SmoothStep(0f, 1f, t / BlowAt);
        float blow = Mathf.SmoothStep(0f, 1f, (t - BlowAt) / 0.15f);
        float lean = -20f * windUp * (1f - blow) + 30f * blow;
        Pose(rig, lift: 0.3f * windUp, lean: lean, legs: 20f * windUp * (1f - blow), arms: 40f * windUp * (1f - blow) - 85f * blow,
            tail: -30f * windUp, nod: 15f * blow);
    }

    private static void Pose(Rig rig, float lift, float lean, float legs, float arms, float tail, float nod)
    {
        rig.Hips.localPosition = HipsAt + new Vector3(0f, lift, 0f);
        rig.Hips.localRotation = Quaternion.Euler(lean, 0f, 0f);
        // The legs stay under the body as it leans, then kick back on the hop.
        var leg = Quaternion.Euler(legs - lean, 0f, 0f);
        rig.LegL.localRotation = leg;
        rig.LegR.localRotation = leg;
        var arm = Quaternion.Euler(arms, 0f, 0f);
        rig.ArmL.localRotation = arm;
        rig.ArmR.localRotation = arm;
        rig.Tail.localRotation = Quaternion.Euler(tail - lean, 0f, 0f);
        rig.Head.localRotation = Quaternion.Euler(nod - lean * 0.5f, 0f, 0f);
    }

    private static void Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material, float pitch = 0f, float roll = 0f) =>
        CreatureParts.Part(parent, name, mesh, at, scale, material, pitch, roll);
}
