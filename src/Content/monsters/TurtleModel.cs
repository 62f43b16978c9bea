using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.CreatureParts;

namespace Hushfall.Content.Monsters;

/// The turtle's body of primitives, facing +z, feet at its origin: a plated shell over a heavy
/// body, four stumps, a head on a long neck with a beak, glowing eyes and a tongue that shoots out.
/// Its animations call the handlers of `SetTurtle`: the intro rises and starts the fight once the
/// turtle has been seen, the throw rears back and spits, the lash shoots the tongue, the stomp
/// slams the front feet.
public static class TurtleModel
{
    public const float Height = 6.5f;
    /// How far ahead of the turtle's origin the lashing tongue reaches.
    public const float TongueReach = 11f;
    public const string Intro = "Intro";
    /// Sunk and still until the player has it in view; then the intro rises and starts the fight.
    public const string Asleep = "Asleep", Seen = "Seen";

    private const float IntroLength = 2.6f, IdleLength = 3f, ThrowLength = 2f, ThrowAt = 0.85f, LashLength = 2.2f;
    private const float CannonLength = 1.2f, StompLength = 1.5f, StompAt = 1f, BeatenLength = 1f;
    private static readonly Vector3 NeckAt = new(0f, 2.6f, 3.4f);
    private static readonly Vector3 ShellAt = new(0f, 2.9f, 0f);

    private sealed record Rig(Transform Shell, Transform Neck, Transform Head, Transform Jaw, Transform Tongue, Transform[] Legs);

    /// The mouth, where projectiles leave from; the tongue's hit box, off until a lash.
    public sealed record Body(GameObject Model, Animator Animator, GameObject Mouth);

    /// Builds the body under `parent`; `handlers` is what the animations call.
    public static Body Build(GameObject parent, SetTurtle handlers)
    {
        var shellSkin = KitSurfaces.Paint(new Color(0.2f, 0.26f, 0.16f));
        var plates = KitSurfaces.Paint(new Color(0.32f, 0.3f, 0.18f));
        var skin = KitSurfaces.Paint(new Color(0.36f, 0.42f, 0.3f));
        var belly = KitSurfaces.Paint(new Color(0.6f, 0.55f, 0.38f));
        var beak = KitSurfaces.Paint(new Color(0.15f, 0.13f, 0.1f));
        var eyes = KitSurfaces.Bulb(new Color(1f, 0.85f, 0.2f));
        var tongueSkin = KitSurfaces.Bulb(new Color(0.75f, 0.12f, 0.2f));

        var model = Player.PlayerTemplate.Child(parent, "Turtle Body", Vector3.Zero);
        var shell = Pivot(model, "Shell", ShellAt);
        Part(shell, "Dome", Primitives.Sphere, Vector3.Zero, new Vector3(7f, 3.6f, 8f), shellSkin);
        Part(shell, "Rim", Primitives.Cylinder, new Vector3(0f, -1.1f, 0f), new Vector3(7.4f, 0.25f, 8.4f), plates);
        Part(shell, "Underside", Primitives.Sphere, new Vector3(0f, -1.4f, 0f), new Vector3(6f, 1.4f, 7f), belly);
        // Ridged plates along the top and a ring round the sides: the silhouette of a shell, not a ball.
        for (int i = 0; i < 5; i++)
            Part(shell, "Ridge Plate", Primitives.Cube, new Vector3(0f, 1.75f - 0.05f * (i - 2) * (i - 2), -2.8f + 1.4f * i), new Vector3(1.3f, 0.5f, 1.1f), plates, pitch: 12f * (i - 2));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Part(shell, "Side Plate", Primitives.Cube, new Vector3(3.1f * MathF.Sin(a), 0.6f, 3.5f * MathF.Cos(a)), new Vector3(1.2f, 0.9f, 1.2f), plates, yaw: a * Mathf.Rad2Deg, roll: 20f);
        }

        var legs = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -2.6f : 2.6f, z = i < 2 ? 2.4f : -2.4f;
            var leg = Pivot(model, "Leg", new Vector3(x, 1.9f, z));
            Part(leg, "Stump", Primitives.Cylinder, new Vector3(0f, -0.9f, 0f), new Vector3(1.3f, 1f, 1.3f), skin);
            Part(leg, "Foot", Primitives.Sphere, new Vector3(0f, -1.8f, 0.3f), new Vector3(1.6f, 0.5f, 1.9f), skin);
            for (int c = -1; c <= 1; c++)
                Part(leg, "Claw", Primitives.Cone, new Vector3(0.4f * c, -1.85f, 1.2f), new Vector3(0.2f, 0.5f, 0.2f), beak, pitch: 90f);
            legs[i] = leg;
        }

        var neck = Pivot(model, "Neck", NeckAt);
        Part(neck, "Neck Skin", Primitives.Cylinder, new Vector3(0f, 0.3f, 0.9f), new Vector3(1.2f, 1.1f, 1.2f), skin, pitch: 65f);
        var head = Pivot(neck, "Head", new Vector3(0f, 0.8f, 2f));
        Part(head, "Skull", Primitives.Sphere, Vector3.Zero, new Vector3(1.8f, 1.4f, 2.1f), skin);
        Part(head, "Beak", Primitives.Cone, new Vector3(0f, -0.1f, 1.15f), new Vector3(0.9f, 0.9f, 0.6f), beak, pitch: 90f);
        foreach (float side in LeftRight)
        {
            Part(head, "Eye", Primitives.Sphere, new Vector3(0.62f * side, 0.32f, 0.62f), new Vector3(0.36f, 0.3f, 0.3f), eyes);
            Part(head, "Lid", Primitives.Cube, new Vector3(0.62f * side, 0.52f, 0.6f), new Vector3(0.5f, 0.12f, 0.4f), shellSkin, roll: 18f * side);
        }
        var jaw = Pivot(head, "Jaw", new Vector3(0f, -0.45f, 0.2f));
        Part(jaw, "Lower Beak", Primitives.Cube, new Vector3(0f, -0.1f, 0.5f), new Vector3(1.1f, 0.25f, 1.2f), beak);
        var mouth = Pivot(head, "Mouth", new Vector3(0f, -0.3f, 1.3f));
        var tongue = Pivot(mouth, "Tongue", Vector3.Zero);
        Part(tongue, "Tongue Flesh", Primitives.Cube, new Vector3(0f, 0f, 0.5f), new Vector3(0.45f, 0.18f, 1f), tongueSkin);
        tongue.localScale = new Vector3(0.001f);
        Glow(head, new Vector3(0f, 0.5f, 2f), new Color(1f, 0.8f, 0.3f), 2f, 7f);

        var rig = new Rig(shell, neck, head, jaw, tongue, legs);
        var animator = model.AddComponent<Animator>();
        animator.posesOnlyInSight = true;
        animator.controller = Controller(rig, handlers);
        Stand(rig, 0f, 0f);
        return new Body(model, animator, mouth.gameObject);
    }

    private static AnimatorController Controller(Rig rig, SetTurtle on)
    {
        var c = new AnimatorController("Turtle");
        c.AddState(Asleep, IdleLength, loop: true, (_, _) => Rise(rig, 0f));
        c.AddState(Intro, IntroLength, loop: false, (_, t) => Rise(rig, t))
            .AddEvent(0.8f, _ => on.AudioStep1())
            .AddEvent(1.6f, _ => on.AudioStep2())
            .AddEvent(IntroLength, _ =>
            {
                on.SetActiveCanon();
                on.TTLookAtPlayer();
            }).next = PreConsts.ANIM_IDLE;
        c.AddState(PreConsts.ANIM_IDLE, IdleLength, loop: true, (_, t) => Stand(rig, t, 0f))
            .AddEvent(0f, _ => on.IdleTurtle())
            .AddEvent(1.5f, _ => on.AudioStep1());
        Attack(c, on, PreConsts.ANIM_AttackNotTongue, ThrowLength, (_, t) => Throw(rig, t), _ => on.SetFalseAttackNotTongue())
            .AddEvent(0f, _ => on.MarkLanding())
            .AddEvent(ThrowAt, _ => on.AttackTongue());
        Attack(c, on, PreConsts.ANIM_AttackTongue, LashLength, (_, t) => Lash(rig, t), _ => on.SetFalseAttackTongue())
            .AddEvent(0.5f, _ =>
            {
                on.SetBoxTongueTrue();
                on.AudioTongue();
            })
            .AddEvent(1.5f, _ => on.SetBoxTongueFalse());
        Attack(c, on, PreConsts.ANIM_AttackCanon, CannonLength, (_, t) => Throw(rig, t * ThrowLength / CannonLength), _ => on.SetFalseAttackCanon());
        // No handler clears the stomp: its animation does, so a revive does not stomp again.
        Attack(c, on, PreConsts.ANIM_AttackFoot, StompLength, (_, t) => Stomp(rig, t), a => a.SetBool(PreConsts.ANIM_AttackFoot, false))
            .AddEvent(StompAt, _ => on.AudioStep2());
        Attack(c, on, PreConsts.ANIM_Beaten, BeatenLength, (_, t) => Flinch(rig, t), _ => on.SetFalseBeaten());
        c.AddTransition(Asleep, Intro, a => a.GetBool(Seen));
        c.SetDefault(Asleep);
        return c;
    }

    // An attack plays when its bool is set, from standing (only the stomp cuts in on anything), so
    // two bools set at once play one after the other; it clears its bool at its end and turns the
    // turtle back to the player.
    private static AnimState Attack(AnimatorController c, SetTurtle on, string name, float length, Action<Animator, float> sample, Action<Animator> clear)
    {
        var state = c.AddState(name, length, loop: false, sample);
        state.AddEvent(length, a =>
        {
            clear(a);
            on.SetLookPlayerTrue();
        });
        state.next = PreConsts.ANIM_IDLE;
        bool cutsIn = name == PreConsts.ANIM_AttackFoot;
        c.AddTransition(cutsIn ? null : PreConsts.ANIM_IDLE, name, a => a.GetBool(name) && !a.IsInState(Intro) && !a.IsInState(Asleep));
        return state;
    }

    private static void Rise(Rig rig, float t)
    {
        float up = Ease(0f, IntroLength * 0.8f, t);
        Pose(rig, sink: 1.6f * (1f - up), neck: 70f * (1f - up) - 10f * up, jaw: 25f * Ease(1.6f, 2.2f, t), tongue: 0f, stomp: 0f, shake: 0f);
    }

    private static void Stand(Rig rig, float t, float extra)
    {
        float breath = Swing(t / IdleLength);
        Pose(rig, sink: 0.08f * breath, neck: 5f * breath + extra, jaw: 6f + 4f * breath, tongue: 0f, stomp: 0f, shake: 0f, sway: 10f * Swing(t / IdleLength * 0.5f));
    }

    private static void Throw(Rig rig, float t)
    {
        float rear = Ease(0f, ThrowAt, t) * (1f - Ease(ThrowAt, ThrowAt + 0.15f, t));
        float snap = Ease(ThrowAt, ThrowAt + 0.15f, t) * (1f - Ease(1.4f, ThrowLength, t));
        Pose(rig, sink: 0.3f * rear, neck: -35f * rear + 25f * snap, jaw: 45f * snap + 10f * rear, tongue: 0f, stomp: 0f, shake: 0f);
    }

    private static void Lash(Rig rig, float t)
    {
        float open = Ease(0.2f, 0.5f, t) * (1f - Ease(1.6f, 2f, t));
        float shoot = Ease(0.45f, 0.6f, t) * (1f - Ease(1.4f, 1.8f, t));
        Pose(rig, sink: 0.4f * open, neck: 18f * open, jaw: 40f * open, tongue: shoot, stomp: 0f, shake: 0f);
    }

    private static void Stomp(Rig rig, float t)
    {
        float lift = Ease(0f, StompAt - 0.1f, t) * (1f - Ease(StompAt - 0.1f, StompAt, t));
        Pose(rig, sink: -0.6f * lift, neck: -15f * lift, jaw: 30f * lift, tongue: 0f, stomp: lift, shake: 0f);
    }

    private static void Flinch(Rig rig, float t)
    {
        float hit = 1f - Ease(0f, BeatenLength, t);
        Pose(rig, sink: 0.5f * hit, neck: 40f * hit, jaw: 35f * hit, tongue: 0f, stomp: 0f, shake: hit * Swing(t * 8f));
    }

    // sink lowers the shell, neck pitches the neck down (positive) or up, tongue is its reach 0..1,
    // stomp lifts the front legs, shake rocks the shell.
    private static void Pose(Rig rig, float sink, float neck, float jaw, float tongue, float stomp, float shake, float sway = 0f)
    {
        rig.Shell.localPosition = ShellAt - new Vector3(0f, sink, 0f);
        rig.Shell.localRotation = Quaternion.Euler(-8f * stomp, 0f, 6f * shake);
        rig.Neck.localPosition = NeckAt - new Vector3(0f, sink, 0f);
        rig.Neck.localRotation = Quaternion.Euler(neck, sway, 0f);
        rig.Head.localRotation = Quaternion.Euler(-neck * 0.6f, 0f, 0f);
        rig.Jaw.localRotation = Quaternion.Euler(jaw, 0f, 0f);
        // The tongue's length: from the mouth out to the reach, about 8 m beyond the head.
        // In the mouth it is not drawn at all.
        float thick = Math.Clamp(tongue * 10f, 0.001f, 1f);
        rig.Tongue.localScale = new Vector3(thick, thick, 0.01f + 8f * tongue);
        for (int i = 0; i < 4; i++)
            rig.Legs[i].localRotation = Quaternion.Euler(i < 2 ? -55f * stomp : 0f, 0f, 0f);
    }
}
