using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.CreatureParts;

namespace Hushfall.Content.Monsters;

/// How one two-legged creature looks: its height, its skin, its eyes, how long its arms are, how
/// far it stoops, how big its head is, whether its head is a block, and whether it is gaunt: a bare
/// spine and ribs over a shrunken gut, a long skull and long claws, a dimmer glow of its own.
public sealed record BipedLook(string Name, float Height, Color Skin, Color Eyes, float ArmLength, float Hunch, float HeadSize,
    bool BlockHead = false, float Bulk = 1f, bool Gaunt = false);

/// A two-legged creature of primitives, facing +z, feet at its origin, and its animation: a slow
/// breath while it waits, a loping run while "Run" is set, claws raised and brought down for
/// "Attack", a lunge with the jaw wide for "Kill". Its eyes glow, and a faint light of its own
/// keeps its shape in the dark.
public static class BipedModel
{
    private const float BreathLength = 2.6f, RunLength = 0.7f, AttackLength = 1.2f, KillLength = 1f;

    private sealed record Rig(BipedLook Look, Transform Hips, Transform Chest, Transform Head, Transform Jaw,
        Transform[] Arms, Transform[] Forearms, Transform[] Legs, Transform[] Shins, Vector3 HipsAt);

    /// Builds the body under `parent` and returns its root, which carries the animator.
    public static GameObject Build(GameObject parent, BipedLook look, out Animator animator)
    {
        float h = look.Height, b = look.Bulk;
        var skin = KitSurfaces.Paint(look.Skin);
        var dark = KitSurfaces.Paint(Shade(look.Skin, 0.35f));
        var bone = KitSurfaces.Paint(new Color(0.82f, 0.78f, 0.66f));
        var eyes = KitSurfaces.Bulb(look.Eyes);
        var mouth = KitSurfaces.Bulb(new Color(0.35f, 0.02f, 0.02f));

        var model = PlayerTemplate(parent, look.Name);
        var hipsAt = new Vector3(0f, 0.48f * h, 0f);
        var hips = Pivot(model, "Hips", hipsAt);
        var pelvis = look.Gaunt ? new Vector3(0.24f * b, 0.12f, 0.16f) : new Vector3(0.34f * b, 0.2f, 0.24f);
        Part(hips, "Pelvis", Primitives.Sphere, Vector3.Zero, pelvis * h, look.Gaunt ? bone : skin);
        var chest = Pivot(hips, "Chest", new Vector3(0f, 0.06f * h, 0f));
        if (look.Gaunt) GauntTorso(chest, h, b, skin, dark, bone);
        else
        {
            Part(chest, "Belly", Primitives.Sphere, new Vector3(0f, 0.1f * h, 0f), new Vector3(0.28f * b, 0.24f, 0.22f) * h, skin);
            Part(chest, "Ribs", Primitives.Sphere, new Vector3(0f, 0.24f * h, 0.02f * h), new Vector3(0.4f * b, 0.26f, 0.26f) * h, skin);
        }
        // A ridge of spines down the back reads even as a silhouette.
        for (int i = 0; i < 4; i++)
            Part(chest, $"Spine {i}", Primitives.Cone, new Vector3(0f, (0.36f - 0.08f * i) * h, -0.12f * h), new Vector3(0.05f, 0.1f, 0.05f) * h, bone, pitch: -60f);

        var head = Pivot(chest, "Head", new Vector3(0f, 0.4f * h, 0.05f * h));
        float s = look.HeadSize * h;
        var skull = look.Gaunt ? new Vector3(0.8f, 0.9f, 1.5f) : new Vector3(1f, 0.95f, 1.05f);
        Part(head, "Skull", look.BlockHead ? Primitives.Cube : Primitives.Sphere, new Vector3(0f, 0.06f * h, 0.03f * h), skull * s, skin);
        Part(head, "Brow", Primitives.Cube, new Vector3(0f, 0.1f * h, 0.03f * h + 0.5f * s), new Vector3(0.9f, 0.14f, 0.18f) * s, dark);
        foreach (float side in LeftRight)
        {
            Part(head, "Eye", Primitives.Sphere, new Vector3(0.22f * s * side, 0.06f * h, 0.03f * h + 0.48f * s), new Vector3(0.26f, 0.18f, 0.12f) * s, eyes);
            Part(head, "Horn", Primitives.Cone, new Vector3(0.35f * s * side, 0.06f * h + 0.5f * s, 0f), new Vector3(0.12f, 0.45f, 0.12f) * s, bone, roll: -25f * side);
        }
        var jaw = Pivot(head, "Jaw", new Vector3(0f, 0.06f * h - 0.35f * s, 0.03f * h + 0.1f * s));
        Part(jaw, "Jaw Bone", Primitives.Cube, new Vector3(0f, -0.05f * s, 0.3f * s), new Vector3(0.75f, 0.18f, 0.7f) * s, skin);
        Part(jaw, "Maw", Primitives.Cube, new Vector3(0f, 0.06f * s, 0.3f * s), new Vector3(0.6f, 0.05f, 0.6f) * s, mouth);
        for (int i = -2; i <= 2; i++)
            Part(jaw, "Tooth", Primitives.Cone, new Vector3(0.12f * s * i, 0.12f * s, 0.6f * s), new Vector3(0.07f, 0.16f, 0.07f) * s, bone);

        var arms = new Transform[2];
        var forearms = new Transform[2];
        var legs = new Transform[2];
        var shins = new Transform[2];
        float upper = 0.5f * look.ArmLength * h;
        for (int i = 0; i < 2; i++)
        {
            float side = LeftRight[i];
            var arm = Pivot(chest, "Shoulder", new Vector3(0.24f * b * h * side, 0.3f * h, 0f));
            Part(arm, "Upper Arm", Primitives.Cylinder, new Vector3(0f, -0.5f * upper, 0f), new Vector3(0.07f * b * h, 0.5f * upper, 0.07f * b * h), skin);
            var fore = Pivot(arm, "Elbow", new Vector3(0f, -upper, 0f));
            Part(fore, "Forearm", Primitives.Cylinder, new Vector3(0f, -0.5f * upper, 0f), new Vector3(0.06f * b * h, 0.5f * upper, 0.06f * b * h), skin);
            Part(fore, "Hand", Primitives.Sphere, new Vector3(0f, -upper, 0.02f * h), new Vector3(0.1f * b, 0.08f, 0.1f) * h, dark);
            float claw = look.Gaunt ? 0.2f : 0.09f;
            for (int c = -1; c <= 1; c++)
                Part(fore, "Claw", Primitives.Cone, new Vector3(0.03f * h * c, -upper - (claw - 0.02f) * h, 0.05f * h), new Vector3(0.02f, claw, 0.02f) * h, bone, pitch: 160f);
            arms[i] = arm;
            forearms[i] = fore;

            float thigh = 0.25f * h;
            var leg = Pivot(hips, "Hip", new Vector3(0.14f * b * h * side, -0.04f * h, 0f));
            Part(leg, "Thigh", Primitives.Cylinder, new Vector3(0f, -0.5f * thigh, 0f), new Vector3(0.1f * b * h, 0.5f * thigh, 0.1f * b * h), skin);
            var shin = Pivot(leg, "Knee", new Vector3(0f, -thigh, 0f));
            Part(shin, "Shin", Primitives.Cylinder, new Vector3(0f, -0.5f * thigh, 0f), new Vector3(0.075f * b * h, 0.5f * thigh, 0.075f * b * h), skin);
            Part(shin, "Foot", Primitives.Cube, new Vector3(0f, -thigh + 0.01f * h, 0.05f * h), new Vector3(0.11f * b, 0.04f, 0.22f) * h, dark);
            legs[i] = leg;
            shins[i] = shin;
        }
        // Before its face, so the light falls on its own front and the floor it walks on: the
        // shape shows from down a dark corridor, the eyes first.
        // A gaunt one's is dimmer, so its bones stand out of the dark instead of a lit shape.
        Glow(chest, new Vector3(0f, 0.35f * h, 0.5f * h), look.Eyes, look.Gaunt ? 1.6f : 3.5f, 1.5f * h + 3f);
        // A gaunt one carries a cold light at its back too: the wall behind it lights up and its
        // frame stands against it, dark and spindly, so the shape reads from far down a corridor.
        if (look.Gaunt) Glow(chest, new Vector3(0f, 0.2f * h, -0.45f * h), look.Eyes, 4f, 2.2f * h + 2f);

        var rig = new Rig(look, hips, chest, head, jaw, arms, forearms, legs, shins, hipsAt);
        animator = model.AddComponent<Animator>();
        animator.posesOnlyInSight = true;
        animator.controller = Controller(rig);
        Breathe(rig, 0f);
        return model;
    }

    // A bare spine from the hips to the neck, ribs curving out and down from it round a narrow
    // breastbone, a shrunken gut under them: a body starved to its frame.
    private static void GauntTorso(Transform chest, float h, float b, Material skin, Material dark, Material bone)
    {
        Part(chest, "Spine Column", Primitives.Cylinder, new Vector3(0f, 0.2f * h, -0.07f * h), new Vector3(0.045f, 0.2f, 0.045f) * h, dark, pitch: -8f);
        Part(chest, "Breastbone", Primitives.Sphere, new Vector3(0f, 0.27f * h, 0.05f * h), new Vector3(0.12f * b, 0.2f, 0.08f) * h, skin);
        Part(chest, "Gut", Primitives.Sphere, new Vector3(0f, 0.08f * h, -0.01f * h), new Vector3(0.15f * b, 0.13f, 0.12f) * h, dark);
        for (int i = 0; i < 4; i++)
        {
            float y = (0.17f + 0.06f * i) * h, length = (0.1f + 0.015f * i) * b * h;
            foreach (float side in LeftRight)
                Part(chest, "Rib", Primitives.Cylinder, new Vector3(side * 0.9f * length, y, 0f), new Vector3(0.016f * h, length, 0.016f * h), bone,
                    roll: side * 60f, yaw: side * -20f);
        }
    }

    private static GameObject PlayerTemplate(GameObject parent, string name) => Player.PlayerTemplate.Child(parent, $"{name} Body", Vector3.Zero);

    private static AnimatorController Controller(Rig rig)
    {
        var c = new AnimatorController(rig.Look.Name);
        c.AddState(PreConsts.ANIM_IDLE, BreathLength, loop: true, (_, t) => Breathe(rig, t));
        c.AddState(PreConsts.ANIM_RUN, RunLength, loop: true, (_, t) => Run(rig, t));
        c.AddState(PreConsts.ANIM_ATTACK, AttackLength, loop: true, (_, t) => Attack(rig, t));
        c.AddState(PreConsts.ANIM_KILL, KillLength, loop: false, (_, t) => Kill(rig, t));
        c.AddTransition(PreConsts.ANIM_IDLE, PreConsts.ANIM_RUN, static a => a.GetBool(PreConsts.ANIM_RUN));
        c.AddTransition(PreConsts.ANIM_RUN, PreConsts.ANIM_IDLE, static a => !a.GetBool(PreConsts.ANIM_RUN));
        return c;
    }

    private static void Breathe(Rig rig, float t)
    {
        float breath = Swing(t / BreathLength);
        Pose(rig, lift: 0.01f * breath, lean: rig.Look.Hunch + 3f * breath, stride: 0f, armsUp: 8f + 4f * breath, elbows: 25f, jaw: 4f + 4f * breath,
            nod: -rig.Look.Hunch * 0.6f, turn: 12f * Swing(t / BreathLength * 0.5f));
    }

    private static void Run(Rig rig, float t)
    {
        float phase = Swing(t / RunLength);
        float bob = MathF.Abs(MathF.Cos(t / RunLength * 2f * MathF.PI));
        Pose(rig, lift: 0.05f * bob, lean: rig.Look.Hunch + 18f, stride: 38f * phase, armsUp: 20f, elbows: 50f, jaw: 18f,
            nod: -rig.Look.Hunch * 0.6f - 8f, turn: 0f, armSwing: -45f * phase);
    }

    // Both arms up over the head, then brought down hard, the jaw opening with the blow.
    private static void Attack(Rig rig, float t)
    {
        float raise = Ease(0f, 0.5f, t);
        float strike = Ease(0.55f, 0.75f, t);
        float up = 150f * raise * (1f - strike) + 40f * strike;
        Pose(rig, lift: 0.03f * raise, lean: rig.Look.Hunch - 10f * raise + 30f * strike, stride: 10f, armsUp: up, elbows: 30f - 25f * strike,
            jaw: 10f + 35f * strike, nod: -10f * raise + 10f * strike, turn: 0f);
    }

    private static void Kill(Rig rig, float t)
    {
        float lunge = Ease(0f, 0.4f, t);
        Pose(rig, lift: -0.04f * lunge, lean: rig.Look.Hunch + 35f * lunge, stride: 25f * lunge, armsUp: 90f * lunge, elbows: 10f,
            jaw: 50f * lunge, nod: 15f * lunge, turn: 0f);
    }

    // Angles in degrees; lean tips the chest forward, stride swings the legs in opposition.
    private static void Pose(Rig rig, float lift, float lean, float stride, float armsUp, float elbows, float jaw, float nod, float turn, float armSwing = 0f)
    {
        rig.Hips.localPosition = rig.HipsAt + new Vector3(0f, lift * rig.Look.Height, 0f);
        rig.Chest.localRotation = Quaternion.Euler(lean, 0f, 0f);
        rig.Head.localRotation = Quaternion.Euler(nod - lean * 0.5f, turn, 0f);
        rig.Jaw.localRotation = Quaternion.Euler(jaw, 0f, 0f);
        for (int i = 0; i < 2; i++)
        {
            float side = LeftRight[i];
            float swing = side * stride;
            rig.Legs[i].localRotation = Quaternion.Euler(-swing, 0f, 0f);
            rig.Shins[i].localRotation = Quaternion.Euler(MathF.Max(0f, swing) * 1.2f + 8f, 0f, 0f);
            rig.Arms[i].localRotation = Quaternion.Euler(-armsUp + side * armSwing, 0f, side * 12f);
            rig.Forearms[i].localRotation = Quaternion.Euler(-elbows, 0f, 0f);
        }
    }
}
