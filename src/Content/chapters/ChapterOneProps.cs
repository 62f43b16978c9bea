using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Props;

namespace Hushfall.Content.Chapters;

/// The chapter's own small things the kit has no model for: desks, signs, the toys, the remote
/// control, the paper note and the jellyfish that wakes at the end.
public static class ChapterOneProps
{
    private const float Reach = 0.25f;
    private static readonly Color[] ToyColours =
        [new(0.95f, 0.3f, 0.3f), new(0.95f, 0.45f, 0.7f), new(0.3f, 0.6f, 0.95f), new(0.35f, 0.85f, 0.4f), new(0.65f, 0.45f, 0.3f)];
    private static readonly Mesh[] ToyShapes = [Primitives.Sphere, Primitives.Cube, Primitives.Cylinder, Primitives.Cone, Primitives.Sphere];

    /// A wooden desk whose top is at `ChapterOnePlan.DeskTop`, centred on the ground point `at`.
    public static void Desk(Transform parent, Vector3 at, float width, float depth) =>
        LevelKit.Block(parent, "Desk", at + new Vector3(0f, ChapterOnePlan.DeskTop / 2f, 0f),
            new Vector3(width, ChapterOnePlan.DeskTop, depth), KitSurfaces.Wood());

    private static readonly Color SignColour = new(0.92f, 0.9f, 0.82f);

    /// Text on a wall, read looking along +z unless turned by `yaw`, cream unless given a `colour`.
    public static GameObject Sign(Transform parent, string name, string text, Vector3 at, float size, float yaw = 0f, Color? colour = null)
    {
        var sign = LevelKit.Point(parent, name, at);
        sign.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var label = sign.gameObject.AddComponent<TextLabel3D>();
        label.text = text;
        label.size = size;
        label.color = colour ?? SignColour;
        return sign.gameObject;
    }

    /// Toy of kind `kind` (0..4) standing on the ground point `at`.
    public static Items Toy(Transform parent, Vector3 at, int kind) =>
        Usable<Items>(parent, $"Toy {kind}", ToyShapes[kind], at + new Vector3(0f, 0.2f, 0f), new Vector3(0.4f),
            KitSurfaces.Paint(ToyColours[kind]), StatusItem.ITEMFUTILE, TypeItem.NONE, kind);

    /// The drone's remote control lying on a surface at `at`; picking it shows `thenShown` (the batteries).
    /// It sits under a holder that keeps it away once stored progress says it was taken.
    public static Items RemoteControl(Transform parent, Vector3 at, GameObject[] thenShown)
    {
        var holder = LevelKit.Child(parent, "Remote Control Holder", Vector3.Zero);
        var remote = Usable<Items>(holder.transform, "Remote Control", Primitives.Cube, at + new Vector3(0f, 0.05f, 0f),
            new Vector3(0.22f, 0.1f, 0.4f), KitSurfaces.Paint(new Color(0.15f, 0.15f, 0.17f)), StatusItem.PICK, TypeItem.REMOTECONTROL, 0);
        remote.checkAnalytics = CheckAnalytics.CLICKREMOTECONTROLMAP1;
        remote.setActiveConditionTrue = thenShown;
        var aerial = LevelKit.Child(remote.transform, "Aerial", new Vector3(0.3f, 0.5f, 0.45f));
        aerial.transform.localScale = new Vector3(0.12f, 1.2f, 0.12f);
        Renderer(aerial, Primitives.Cylinder, KitSurfaces.Metal());
        Remembered(holder, remote.transform, Item.REMOTECONTROL);
        return remote;
    }

    /// A battery under a holder that hides it until the remote control is picked.
    public static Batteries Battery(Transform parent, Vector3 at, int index)
    {
        var holder = LevelKit.Child(parent, $"Battery {index} Holder", Vector3.Zero);
        var battery = KitPickups.Battery(holder.transform, at);
        battery.gameObject.name = $"Battery {index}";
        Remembered(holder, battery.transform, Item.BATTERIES);
        return battery;
    }

    /// A sheet of paper lying at `at`.
    public static ShowPaper Note(Transform parent, Vector3 at) =>
        Usable<ShowPaper>(parent, "Paper Note", Primitives.Cube, at + new Vector3(0f, 0.01f, 0f), new Vector3(0.42f, 0.02f, 0.3f),
            KitSurfaces.Paint(new Color(0.9f, 0.88f, 0.78f)), StatusItem.NONE, TypeItem.NONE, 0);

    /// A jellyfish floating at `at`: a dome, two eyes that open when the animator's bool says so,
    /// and tentacles swaying below. Its animator is what the end reader wakes.
    public static GameObject Jellyfish(Transform parent, Vector3 at)
    {
        var body = LevelKit.Child(parent, "Jellyfish", at);
        var skin = new Material("Jellyfish") { color = new Color(0.75f, 0.55f, 0.95f, 0.8f), emissionColor = new Color(0.25f, 0.1f, 0.4f) };
        var dome = LevelKit.Child(body.transform, "Jellyfish Dome", Vector3.Zero);
        dome.transform.localScale = new Vector3(1.6f, 1.1f, 1.6f);
        Renderer(dome, Primitives.Sphere, skin);
        var eyes = new Transform[2];
        for (int i = 0; i < eyes.Length; i++)
        {
            var eye = LevelKit.Child(body.transform, $"Jellyfish Eye {i}", new Vector3(i == 0 ? -0.3f : 0.3f, 0.1f, -0.75f));
            eye.transform.localScale = new Vector3(0.25f, 0.02f, 0.1f);
            Renderer(eye, Primitives.Sphere, KitSurfaces.Bulb(new Color(1f, 0.95f, 0.4f)));
            eyes[i] = eye.transform;
        }
        var tentacles = new Transform[5];
        for (int i = 0; i < tentacles.Length; i++)
        {
            var t = LevelKit.Child(body.transform, $"Jellyfish Tentacle {i}", new Vector3(-0.6f + 0.3f * i, -1.1f, 0f));
            t.transform.localScale = new Vector3(0.08f, 1.2f, 0.08f);
            Renderer(t, Primitives.Cylinder, skin);
            tentacles[i] = t.transform;
        }
        var animator = body.AddComponent<Animator>();
        animator.posesOnlyInSight = true;
        animator.controller = JellyfishMotion(body.transform, eyes, tentacles, at);
        return body;
    }

    // Bobbing and swaying always; the eyes grow from slits to open while the bool is set.
    private static AnimatorController JellyfishMotion(Transform body, Transform[] eyes, Transform[] tentacles, Vector3 rest)
    {
        const float Period = 4f;
        var motion = new AnimatorController("Jellyfish");
        void Sway(Animator a, float t, float eyeOpen)
        {
            float phase = t / Period * MathF.Tau;
            body.localPosition = rest + new Vector3(0f, 0.2f * MathF.Sin(phase), 0f);
            for (int i = 0; i < tentacles.Length; i++)
                tentacles[i].localRotation = Engine.Rotation.Euler(12f * MathF.Sin(phase + i), 0f, 0f);
            foreach (var eye in eyes) eye.localScale = new Vector3(0.25f, 0.02f + 0.2f * eyeOpen, 0.1f);
        }
        motion.AddState("Drift", Period, loop: true, (a, t) => Sway(a, t, 0f));
        motion.AddState("Awake", Period, loop: true, (a, t) => Sway(a, t, 1f));
        motion.SetDefault("Drift");
        motion.AddTransition("Drift", "Awake", a => a.GetBool(PreConsts.ANIM_OPENEYES));
        return motion;
    }

    // Keeps `item` in the state stored progress implies whenever its holder is enabled.
    private static void Remembered(GameObject holder, Transform item, Item rule)
    {
        var save = holder.AddComponent<SavePosItem>();
        save.nameItem = rule;
        save.objTransform = item;
    }

    // A thing the ray finds, placed at `centre`: a pick-up's renderer and trigger sphere.
    private static T Usable<T>(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material,
        StatusItem status, TypeItem type, int id) where T : Items, new()
    {
        var go = LevelKit.Child(parent, name, centre);
        go.transform.localScale = size;
        Renderer(go, mesh, material);
        var item = KitPickups.Reachable(go.AddComponent<T>(), status, type, Reach);
        item.id = id;
        return item;
    }

    private static void Renderer(GameObject go, Mesh mesh, Material material) => KitPickups.Renderer(go, mesh, material);
}
