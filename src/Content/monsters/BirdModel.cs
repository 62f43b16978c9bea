using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.ModelParts;

namespace Hushfall.Content.Monsters;

/// A bird of primitives, facing +z with its feet at its origin, `size` metres to the top of its
/// head: round body, long neck, a beaked head, two wings that fold along the flanks and beat when
/// it runs, a fanned tail and stilt legs. Its animation: a breath with wings folded while it
/// waits, a running stride with the wings beating for "Run", a lunge with the wings spread for
/// "Attack" (whose strike calls `SetBirds.AudioBirdsKill` when it has one). The wings' undersides
/// are light and their feathers' edges glow faintly, so they read against the dark; a hunter has
/// a heavy brow over eyes that glow.
public static class BirdModel
{
    /// `Glare`: the colour the pupils glow under a brow, for a bird that hunts; clear for none.
    public sealed record Colours(Color Body, Color Belly, Color Wing, Color Beak, Color Glare = default);

    public static readonly Colours Green = new(new(0.2f, 0.52f, 0.24f), new(0.62f, 0.78f, 0.42f), new(0.14f, 0.42f, 0.2f), new(0.95f, 0.62f, 0.12f),
        new(1f, 0.15f, 0.05f));
    public static readonly Colours Pink = new(new(0.9f, 0.45f, 0.62f), new(0.98f, 0.8f, 0.86f), new(0.72f, 0.28f, 0.48f), new(0.98f, 0.85f, 0.3f));
    public static readonly Colours Chick = new(new(0.98f, 0.84f, 0.28f), new(1f, 0.93f, 0.6f), new(0.93f, 0.7f, 0.18f), new(0.95f, 0.5f, 0.1f));

    private const float RunLength = 0.55f, IdleLength = 2.6f, AttackLength = 1.3f, StrikeAt = 0.55f;

    /// The pivots the animation turns, and the head for whoever makes it look at things.
    public sealed record Rig(float Size, Transform Body, Transform Neck, Transform Head, Transform WingL, Transform WingR,
        Transform LegL, Transform LegR, Transform Tail);

    /// Builds the body under `parent`; its root carries the animator.
    public static Rig Build(Transform parent, float size, Colours colours, out Animator animator, SetBirds? strike = null)
    {
        float s = size / 4.2f;
        var body = KitSurfaces.Paint(colours.Body);
        var belly = KitSurfaces.Paint(colours.Belly);
        var wing = KitSurfaces.Paint(colours.Wing);
        var feather = new Material("Feather") { color = colours.Wing, emissionColor = CreatureParts.Shade(colours.Belly, 0.35f) };
        var beak = KitSurfaces.Paint(colours.Beak);
        bool hunts = colours.Glare.a > 0f;
        var white = KitSurfaces.Paint(hunts ? new Color(0.95f, 0.85f, 0.35f) : new Color(0.95f, 0.95f, 0.92f));
        var pupil = hunts ? new Material("Glare") { color = Color.black, emissionColor = colours.Glare } : KitSurfaces.Paint(new Color(0.03f, 0.03f, 0.03f));

        var model = Pivot(parent, "Bird Body", Vector3.Zero);
        var torso = Pivot(model, "Torso", new Vector3(0f, 2f * s, 0f));
        Part(torso, "Chest", Primitives.Sphere, Vector3.Zero, new Vector3(1.6f, 1.45f, 2.4f) * s, body);
        Part(torso, "Belly", Primitives.Sphere, new Vector3(0f, -0.25f * s, 0.35f * s), new Vector3(1.25f, 1.05f, 1.6f) * s, belly);

        var neck = Pivot(torso, "Neck", new Vector3(0f, 0.45f * s, 0.9f * s));
        Part(neck, "Neck Shaft", Primitives.Cylinder, new Vector3(0f, 0.55f * s, 0.15f * s), new Vector3(0.42f, 0.65f, 0.42f) * s, body, pitch: 15f);
        var head = Pivot(neck, "Head", new Vector3(0f, 1.25f * s, 0.3f * s));
        Part(head, "Skull", Primitives.Sphere, Vector3.Zero, new Vector3(0.8f, 0.75f, 0.9f) * s, body);
        Part(head, "Beak", Primitives.Cone, new Vector3(0f, -0.08f * s, 0.7f * s), new Vector3(0.3f, 0.55f, 0.22f) * s, beak, pitch: 90f);
        Part(head, "Crest", Primitives.Cone, new Vector3(0f, 0.5f * s, -0.15f * s), new Vector3(0.16f, 0.45f, 0.3f) * s, wing, pitch: -25f);
        foreach (float side in ModelParts.Sides)
        {
            Part(head, "Eye", Primitives.Sphere, new Vector3(0.3f * side * s, 0.12f * s, 0.25f * s), new Vector3(0.24f) * s, white);
            Part(head, "Pupil", Primitives.Sphere, new Vector3(0.38f * side * s, 0.12f * s, 0.3f * s), new Vector3(0.12f) * s, pupil);
            if (hunts)
                Part(head, "Brow", Primitives.Cube, new Vector3(0.3f * side * s, 0.3f * s, 0.3f * s), new Vector3(0.34f, 0.08f, 0.2f) * s, wing, roll: -22f * side);
        }

        var wings = new Transform[2];
        var legs = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float side = ModelParts.Sides[i];
            var w = Pivot(torso, "Wing", new Vector3(0.72f * side * s, 0.35f * s, 0.35f * s));
            // Out from the shoulder and back along the flank; the tip feathers longest.
            Part(w, "Wing Blade", Primitives.Sphere, new Vector3(0.75f * side * s, 0f, -0.55f * s), new Vector3(1.6f, 0.16f, 1.5f) * s, wing);
            Part(w, "Wing Underside", Primitives.Sphere, new Vector3(0.75f * side * s, -0.05f * s, -0.55f * s), new Vector3(1.45f, 0.1f, 1.35f) * s, belly);
            for (int f = 0; f < 3; f++)
                Part(w, "Feather", Primitives.Cube, new Vector3((1.1f + 0.35f * f) * side * s, -0.02f * s, -1.05f * s - 0.1f * f * s),
                    new Vector3(0.28f, 0.05f, 0.9f + 0.2f * f) * s, feather, yaw: -12f * side * (f + 1));
            wings[i] = w;

            var leg = Pivot(torso, "Leg", new Vector3(0.42f * side * s, -0.7f * s, 0f));
            Part(leg, "Thigh", Primitives.Sphere, new Vector3(0f, -0.1f * s, 0f), new Vector3(0.45f, 0.6f, 0.5f) * s, body);
            Part(leg, "Shin", Primitives.Cylinder, new Vector3(0f, -0.75f * s, 0f), new Vector3(0.12f, 0.6f, 0.12f) * s, beak);
            for (int toe = -1; toe <= 1; toe++)
                Part(leg, "Toe", Primitives.Cube, new Vector3(0.12f * toe * s, -1.3f * s, 0.22f * s), new Vector3(0.08f, 0.06f, 0.5f) * s, beak, yaw: 25f * toe);
            legs[i] = leg;
        }

        var tail = Pivot(torso, "Tail", new Vector3(0f, 0.2f * s, -1.1f * s));
        for (int f = -1; f <= 1; f++)
            Part(tail, "Tail Feather", Primitives.Cube, new Vector3(0.25f * f * s, 0.1f * s, -0.55f * s), new Vector3(0.3f, 0.06f, 1.2f) * s, wing, pitch: -20f, yaw: 20f * f);

        var rig = new Rig(size, torso, neck, head, wings[0], wings[1], legs[0], legs[1], tail);
        animator = model.gameObject.AddComponent<Animator>();
        animator.posesOnlyInSight = true;
        animator.controller = Controller(rig, strike);
        return rig;
    }

    private static AnimatorController Controller(Rig rig, SetBirds? strike)
    {
        var c = new AnimatorController("Bird");
        c.AddState(PreConsts.ANIM_IDLE, IdleLength, loop: true, (_, t) => Idle(rig, t));
        c.AddState(PreConsts.ANIM_RUN, RunLength, loop: true, (_, t) => Run(rig, t));
        var attack = c.AddState(PreConsts.ANIM_ATTACK, AttackLength, loop: false, (_, t) => Attack(rig, t));
        if (strike != null) attack.AddEvent(StrikeAt, _ => strike.AudioBirdsKill());
        c.AddTransition(PreConsts.ANIM_IDLE, PreConsts.ANIM_RUN, static a => a.GetBool(PreConsts.ANIM_RUN));
        c.AddTransition(PreConsts.ANIM_RUN, PreConsts.ANIM_IDLE, static a => !a.GetBool(PreConsts.ANIM_RUN));
        return c;
    }

    // Wings folded along the flanks, a slow breath, the head bobbing as it looks about.
    private static void Idle(Rig rig, float t)
    {
        float breath = Wave(t, IdleLength);
        Pose(rig, bob: 0.03f * breath, lean: 0f, stride: 0f, wings: -8f + 3f * breath, spread: 0f, neck: 4f * breath, tail: 5f * breath);
    }

    // Long strides, the body bouncing twice a loop, the wings beating half open.
    private static void Run(Rig rig, float t)
    {
        float phase = t / RunLength;
        float swing = MathF.Sin(phase * 2f * MathF.PI);
        float bounce = MathF.Abs(MathF.Cos(phase * 2f * MathF.PI));
        Pose(rig, bob: 0.12f * bounce, lean: 14f, stride: 38f * swing, wings: 25f + 45f * MathF.Sin(phase * 4f * MathF.PI), spread: 20f,
            neck: 22f, tail: -10f * swing);
    }

    // Rears up with the wings spread wide, then the neck strikes down and forward.
    private static void Attack(Rig rig, float t)
    {
        float rear = Mathf.SmoothStep(0f, 1f, t / StrikeAt);
        float strike = Mathf.SmoothStep(0f, 1f, (t - StrikeAt) / 0.15f);
        Pose(rig, bob: 0.2f * rear, lean: -18f * rear * (1f - strike) + 20f * strike, stride: 0f, wings: 75f * rear, spread: 35f * rear,
            neck: -30f * rear * (1f - strike) + 70f * strike, tail: 25f * rear);
    }

    private static void Pose(Rig rig, float bob, float lean, float stride, float wings, float spread, float neck, float tail)
    {
        float s = rig.Size / 4.2f;
        rig.Body.localPosition = new Vector3(0f, (2f + bob) * s, 0f);
        rig.Body.localRotation = Quaternion.Euler(lean, 0f, 0f);
        rig.Neck.localRotation = Quaternion.Euler(neck, 0f, 0f);
        // Folded at 0: the blade lies along the flank; up to 90 it lifts and opens out.
        rig.WingL.localRotation = Quaternion.Euler(0f, -spread, -wings);
        rig.WingR.localRotation = Quaternion.Euler(0f, spread, wings);
        rig.LegL.localRotation = Quaternion.Euler(stride - lean, 0f, 0f);
        rig.LegR.localRotation = Quaternion.Euler(-stride - lean, 0f, 0f);
        rig.Tail.localRotation = Quaternion.Euler(tail, 0f, 0f);
    }
}
