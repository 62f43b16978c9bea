/*
 * Builds two creature bodies from primitive parts and gives each an animator whose states pose it
 * in code. Humanoid makes the pivot hierarchy and returns the moving pivots as a Limbs record;
 * Grumok and Ogrun add an Animator to the body's root and hand StepAnimation a list of steps plus
 * an idle. Each step is a function that captures that one figure's limbs and ends in Pose,
 * directly or through Gallop or Walk. A controller therefore belongs to the figure it was built
 * with and can't drive another.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.ModelParts;

namespace Hushfall.Content.Monsters;

/// The two figures of the last chapter, of primitives, facing +z with their feet at their origin:
/// the grumok, a hunched purple thing with a wide mouth and long arms that hunts on all fours
/// when "Run" is set; and the ogrun, a stone-grey giant three times its height with a chest the
/// grumok can be held against. Each is driven through its scene steps (the "Anim…" bools).
public static class FigureModels
{
    /// <summary>
    /// Heights are divided by 4 to get the build scale, so the grumok is built at 1 and the ogrun
    /// at 2.75.
    /// </summary>
    public const float GrumokHeight = 4f, OgrunHeight = 11f;

    /// <summary>
    /// The pivots Pose writes to, with the build scale kept beside them because the torso's height
    /// has to be recomputed in the same units on each pose.
    /// </summary>
    public sealed record Limbs(Transform Body, Transform Head, Transform Jaw, Transform ArmL, Transform ArmR, Transform LegL, Transform LegR, float Scale);

    /// The grumok; its animator also runs when chasing ("Run").
    public static Limbs Grumok(Transform parent, out Animator animator)
    {
        var fur = KitSurfaces.Paint(new Color(0.32f, 0.14f, 0.4f));
        var dark = KitSurfaces.Paint(new Color(0.12f, 0.05f, 0.15f));
        var teeth = KitSurfaces.Paint(new Color(0.95f, 0.93f, 0.85f));
        var eyes = KitSurfaces.Bulb(new Color(1f, 0.85f, 0.1f));
        var limbs = Humanoid(parent, "Grumok Body", GrumokHeight / 4f, fur, dark, eyes, teeth, hunched: true);
        // Body is the torso pivot, so its parent is the root Humanoid made. Pose moves the torso
        // and never that root, which leaves the root free for placing the figure.
        animator = limbs.Body.parent!.gameObject.AddComponent<Animator>();
        string[] steps = [PreConsts.ANIM_Anim1Grumok, PreConsts.ANIM_Anim2Grumok, PreConsts.ANIM_Anim3Grumok, PreConsts.ANIM_Anim4Grumok,
            PreConsts.ANIM_Anim5Grumok, PreConsts.ANIM_Anim6Grumok, PreConsts.ANIM_Anim7Grumok];
        // Each entry gives the bool that selects it, its length, whether it loops, and its pose at
        // time t; the trailing function and 2.2 are the idle. The first step doesn't loop: halfway
        // through, at t = 0.5, Ease01 gives 0.5, so the lean is 15 degrees and the torso has sunk
        // by 0.2.
        var c = StepAnimation.Build("Grumok",
        [
            (PreConsts.ANIM_RUN, 0.5f, true, (_, t) => Gallop(limbs, t)),
            (steps[0], 1f, false, (_, t) => Pose(limbs, lean: 30f * Ease01(t), arms: 20f, spread: 10f, legs: 0f, jaw: 5f, look: 0f, bob: -0.4f * Ease01(t))),
            (steps[1], 1.6f, true, (_, t) => Pose(limbs, lean: -15f, arms: -110f, spread: 35f + 8f * Wave(t, 0.4f), legs: 0f, jaw: 40f, look: -20f, bob: 0f)),
            (steps[2], 0.35f, true, (_, t) => Pose(limbs, lean: 10f, arms: -60f + 50f * Wave(t, 0.35f), spread: 30f, legs: 25f * Wave(t, 0.35f), jaw: 30f, look: 15f * Wave(t, 0.7f), bob: 0f)),
            (steps[3], 0.25f, true, (_, t) => Pose(limbs, lean: 5f, arms: 10f * Wave(t, 0.25f), spread: 5f, legs: 0f, jaw: 10f, look: 5f, bob: 0f)),
            (steps[4], 0.5f, true, (_, t) => Pose(limbs, lean: 40f, arms: -50f, spread: 5f, legs: -60f, jaw: 25f, look: 0f, bob: 0f)),
            (steps[5], 2f, true, (_, t) => Pose(limbs, lean: 20f, arms: 60f + 8f * Wave(t, 2f), spread: 20f, legs: 10f, jaw: 15f, look: 0f, bob: 0f)),
            (steps[6], 3f, true, (_, t) => Pose(limbs, lean: 0f, arms: -80f, spread: 60f, legs: 15f, jaw: 35f, look: 30f, bob: 0f)),
        ], (_, t) => Pose(limbs, lean: 15f + 3f * Wave(t, 2.2f), arms: 10f, spread: 8f, legs: 0f, jaw: 8f + 6f * Wave(t, 2.2f), look: 20f * Wave(t, 4.4f), bob: 0f), 2.2f);
        // Leaving the run for idle needs both bools off, so this transition can't drop the figure
        // into idle while the first scene step is set.
        c.AddTransition(PreConsts.ANIM_RUN, PreConsts.ANIM_IDLE, static a => !a.GetBool(PreConsts.ANIM_RUN) && !a.GetBool(PreConsts.ANIM_Anim1Grumok));
        animator.controller = c;
        return limbs;
    }

    /// The ogrun; `chest` is the point in front of its chest where it holds what it carries.
    public static Limbs Ogrun(Transform parent, out Animator animator, out Transform chest)
    {
        var stone = KitSurfaces.Paint(new Color(0.36f, 0.42f, 0.36f));
        var dark = KitSurfaces.Paint(new Color(0.16f, 0.18f, 0.16f));
        var teeth = KitSurfaces.Paint(new Color(0.8f, 0.78f, 0.65f));
        var eyes = KitSurfaces.Bulb(new Color(1f, 0.2f, 0.08f));
        var limbs = Humanoid(parent, "Ogrun Body", OgrunHeight / 4f, stone, dark, eyes, teeth, hunched: false);
        // A child of the torso, so whatever is held here follows its lean and bob. At scale 2.75
        // it sits about 2.6 above the torso pivot and 2.1 in front of it.
        chest = Pivot(limbs.Body, "Ogrun Chest", new Vector3(0f, 0.95f * limbs.Scale, 0.75f * limbs.Scale));
        animator = limbs.Body.parent!.gameObject.AddComponent<Animator>();
        // The fourth entry listens for Anim4Grumok on the ogrun's own animator, so that bool must
        // be set here too to get the quicker walk, 0.8 a cycle against 1.6.
        animator.controller = StepAnimation.Build("Ogrun",
        [
            (PreConsts.ANIM_Anim2Ogrun, 1.6f, true, (_, t) => Walk(limbs, t, 1.6f)),
            (PreConsts.ANIM_Anim3Ogrun, 1f, false, (_, t) => Pose(limbs, lean: 25f * Ease01(t), arms: -70f * Ease01(t), spread: 5f, legs: 0f, jaw: 10f, look: 10f, bob: 0f)),
            (PreConsts.ANIM_Anim4Ogrun, 1.2f, true, (_, t) => Pose(limbs, lean: 5f, arms: -80f, spread: -8f, legs: 0f, jaw: 5f, look: 5f * Wave(t, 1.2f), bob: 0.05f * Wave(t, 1.2f))),
            (PreConsts.ANIM_Anim4Grumok, 0.8f, true, (_, t) => Walk(limbs, t, 0.8f)),
            (PreConsts.ANIM_Anim5Ogrun, 0.9f, false, (_, t) => Pose(limbs, lean: -15f + 45f * Ease01(t), arms: -150f + 110f * Ease01(t), spread: 10f, legs: 0f, jaw: 30f, look: 0f, bob: 0f)),
            (PreConsts.ANIM_Anim6Ogrun, 1.4f, true, (_, t) => Pose(limbs, lean: -10f, arms: -120f + 20f * Wave(t, 0.7f), spread: 40f, legs: 0f, jaw: 45f, look: 0f, bob: 0f)),
            (PreConsts.ANIM_Anim7Ogrun, 1.6f, true, (_, t) => Walk(limbs, t, 1.6f)),
        ], (_, t) => Pose(limbs, lean: 0f, arms: 5f * Wave(t, 3f), spread: 6f, legs: 0f, jaw: 3f, look: 12f * Wave(t, 6f), bob: 0.04f * Wave(t, 3f)), 3f);
        return limbs;
    }

    /// <summary>
    /// Every offset and size is multiplied by `s`, so both figures share their proportions.
    /// `hunched` changes just two things: the head sits further forward and the arms are longer.
    /// </summary>
    private static Limbs Humanoid(Transform parent, string name, float s, Material skin, Material dark, Material eyes, Material teeth, bool hunched)
    {
        var root = Pivot(parent, name, Vector3.Zero);
        var body = Pivot(root, "Torso", new Vector3(0f, 2f * s, 0f));
        Part(body, "Chest", Primitives.Sphere, new Vector3(0f, 0.6f * s, 0f), new Vector3(1.5f, 1.7f, 1.1f) * s, skin);
        Part(body, "Belly", Primitives.Sphere, new Vector3(0f, 0.1f * s, 0.15f * s), new Vector3(1.2f, 1.1f, 0.95f) * s, dark);
        var head = Pivot(body, "Head", new Vector3(0f, 1.55f * s, (hunched ? 0.45f : 0.1f) * s));
        Part(head, "Skull", Primitives.Sphere, Vector3.Zero, new Vector3(0.95f, 0.8f, 0.9f) * s, skin);
        foreach (float side in ModelParts.Sides)
        {
            Part(head, "Eye", Primitives.Sphere, new Vector3(0.24f * side * s, 0.12f * s, 0.38f * s), new Vector3(0.2f) * s, eyes);
            Part(head, "Horn", Primitives.Cone, new Vector3(0.35f * side * s, 0.42f * s, -0.05f * s), new Vector3(0.14f, 0.4f, 0.14f) * s, dark, roll: -25f * side);
        }
        var jaw = Pivot(head, "Jaw", new Vector3(0f, -0.2f * s, 0.15f * s));
        Part(jaw, "Mouth", Primitives.Sphere, new Vector3(0f, -0.12f * s, 0.2f * s), new Vector3(0.75f, 0.28f, 0.6f) * s, dark);
        // Five teeth from -0.26 to 0.26 times `s` across, hung on the jaw pivot so they drop with
        // it when the mouth opens.
        for (int i = -2; i <= 2; i++)
            Part(jaw, "Tooth", Primitives.Cone, new Vector3(0.13f * i * s, -0.02f * s, 0.45f * s), new Vector3(0.07f, 0.16f, 0.07f) * s, teeth);

        var arms = new Transform[2];
        var legs = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            // The first side becomes ArmL and LegL, the second ArmR and LegR. Pose rolls the two
            // arms in opposite directions, so swapping the order of Sides would turn a spread into
            // a fold across the body.
            float side = ModelParts.Sides[i];
            var arm = Pivot(body, "Arm", new Vector3(0.85f * side * s, 1.1f * s, 0f));
            // Stretches the upper arm and lowers the hand and claws by the same factor, keeping
            // them joined: the hand hangs 1.425 below the shoulder when hunched, 1.045 otherwise,
            // times `s`.
            float reach = hunched ? 1.5f : 1.1f;
            Part(arm, "Upper Arm", Primitives.Cylinder, new Vector3(0f, -0.45f * reach * s, 0f), new Vector3(0.32f, 0.45f * reach, 0.32f) * s, skin);
            Part(arm, "Hand", Primitives.Sphere, new Vector3(0f, -0.95f * reach * s, 0.05f * s), new Vector3(0.4f, 0.35f, 0.45f) * s, dark);
            for (int f = -1; f <= 1; f++)
                Part(arm, "Claw", Primitives.Cone, new Vector3(0.1f * f * s, -1.12f * reach * s, 0.15f * s), new Vector3(0.06f, 0.2f, 0.06f) * s, teeth, pitch: 160f);
            arms[i] = arm;
            var leg = Pivot(body, "Leg", new Vector3(0.45f * side * s, -0.35f * s, 0f));
            Part(leg, "Thigh", Primitives.Cylinder, new Vector3(0f, -0.5f * s, 0f), new Vector3(0.42f, 0.55f, 0.42f) * s, skin);
            Part(leg, "Foot", Primitives.Cube, new Vector3(0f, -1.08f * s, 0.2f * s), new Vector3(0.45f, 0.2f, 0.75f) * s, dark);
            legs[i] = leg;
        }
        return new Limbs(body, head, jaw, arms[0], arms[1], legs[0], legs[1], s);
    }

    // On all fours: the body pitched forward, arms and legs swinging against each other.
    private static void Gallop(Limbs l, float t)
    {
        // The 0.5 matches the run state's length in Grumok; change both together or the stride no
        // longer fits its loop. Taking the absolute swing lifts the body twice a cycle, between
        // 0.5 and 0.25 below its standing height.
        float swing = Wave(t, 0.5f);
        Pose(l, lean: 55f, arms: -75f + 45f * swing, spread: 10f, legs: -45f * swing, jaw: 25f, look: -35f, bob: 0.25f * MathF.Abs(swing) - 0.5f);
    }

    private static void Walk(Limbs l, float t, float length)
    {
        // `length` must be the length of the state that calls this, so one stride fills one loop.
        float swing = Wave(t, length);
        Pose(l, lean: 6f, arms: 25f * swing, spread: 8f, legs: 28f * swing, jaw: 5f, look: 0f, bob: 0.06f * MathF.Abs(swing));
    }

    /// <summary>
    /// The clamp holds the final pose once t passes 1. The curve is slow at both ends: 0.25 gives
    /// about 0.16.
    /// </summary>
    private static float Ease01(float t) => Mathf.SmoothStep(0f, 1f, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Sets each pivot outright from its arguments, angles in degrees and `bob` in units of Scale,
    /// so nothing lingers from the previous step. A negative `arms` raises them forward.
    /// </summary>
    private static void Pose(Limbs l, float lean, float arms, float spread, float legs, float jaw, float look, float bob)
    {
        // The 2 repeats the torso height used in Humanoid; the two must agree or the figure jumps
        // from its built height when first posed.
        l.Body.localPosition = new Vector3(0f, (2f + bob) * l.Scale, 0f);
        l.Body.localRotation = Quaternion.Euler(lean, 0f, 0f);
        // Takes back 60% of the lean so the face stays up: at the gallop's 55 degrees the head
        // still tips down by 22.
        l.Head.localRotation = Quaternion.Euler(-lean * 0.6f, look, 0f);
        l.Jaw.localRotation = Quaternion.Euler(jaw, 0f, 0f);
        l.ArmL.localRotation = Quaternion.Euler(arms, 0f, -spread);
        l.ArmR.localRotation = Quaternion.Euler(arms, 0f, spread);
        // The legs hang from the torso, so its lean is subtracted to keep their swing relative to
        // the root. With lean 40 and legs -60 they get -100 and 20, which come out as -60 and 60.
        l.LegL.localRotation = Quaternion.Euler(legs - lean, 0f, 0f);
        l.LegR.localRotation = Quaternion.Euler(-legs - lean, 0f, 0f);
    }
}
