using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Props;
using Key = Hushfall.Game.Props.Key;

namespace Hushfall.Content.Kit;

/// The things the player carries and puts somewhere, as small models of primitives. Each model's
/// root is its main part: it carries the renderer, the item behaviour and the trigger sphere the
/// interaction ray hits; the details are children sized in the root's own units.
public static class KitPickups
{
    /// What the player can aim at around a pick-up, in metres; the models themselves are small.
    private const float Reach = 0.18f;
    /// Placing a crayon scales it up tenfold, so the template of a placed crayon is a tenth of its size.
    private const float PlacedCrayonScale = 0.1f;
    private const float ChuteRoll = 6f;
    private const float ChuteDrop = 5f;
    private const float ShatterSeconds = 0.5f;

    private static readonly Vector3 CrayonSize = new(0.05f, 0.12f, 0.05f);
    private static readonly Vector3 KeySize = new(0.08f, 0.08f, 0.015f);
    private static readonly Vector3 KeyCardSize = new(0.09f, 0.055f, 0.006f);
    private static readonly Vector3 BatterySize = new(0.05f, 0.07f, 0.05f);
    private static readonly Vector3 PhoneSize = new(0.07f, 0.01f, 0.14f);
    private static readonly Vector3 BowTieSize = new(0.03f, 0.03f, 0.02f);
    private static readonly Vector3 CrayonBoxSize = new(0.5f, 0.4f, 0.5f);
    private static readonly Quaternion LyingAlongX = Engine.Rotation.Euler(0f, 0f, 90f);
    private static readonly Quaternion LyingFlat = Engine.Rotation.Euler(90f, 0f, 0f);

    /// One colour per key identifier, so a key and its door's sign match.
    public static readonly Color[] KeyColours =
    [
        new(0.85f, 0.7f, 0.25f), new(0.3f, 0.75f, 0.95f), new(0.9f, 0.3f, 0.3f), new(0.45f, 0.85f, 0.4f), new(0.75f, 0.45f, 0.9f),
    ];

    /// A key of identifier `keyId` lying flat on the surface at `at`.
    public static Key Key(Transform parent, Vector3 at, int keyId)
    {
        var key = Reachable(Model<Key>("Key", Primitives.Cube, KeySize, KitSurfaces.Metal()), StatusItem.PICK, TypeItem.KEY);
        var t = key.transform;
        var metal = key.changeColorElevator!.sharedMaterial;
        Part(t, "Key Shaft", Primitives.Cube, new Vector3(1.25f, 0f, 0f), new Vector3(1.5f, 0.25f, 1f), metal);
        Part(t, "Key Tooth 0", Primitives.Cube, new Vector3(1.3f, -0.25f, 0f), new Vector3(0.2f, 0.3f, 1f), metal);
        Part(t, "Key Tooth 1", Primitives.Cube, new Vector3(1.75f, -0.25f, 0f), new Vector3(0.2f, 0.3f, 1f), metal);
        key.gameObject.AddComponent<Glint>();
        return Identified(Put(key, parent, at + new Vector3(0f, KeySize.Z / 2f, 0f), LyingFlat), keyId);
    }

    /// A key card of identifier `keyId` lying flat at `at`: it counts as a key.
    public static Key KeyCard(Transform parent, Vector3 at, int keyId)
    {
        var card = Reachable(Model<Key>("Key Card", Primitives.Cube, KeyCardSize, KitSurfaces.Paint(Color.white)), StatusItem.PICK, TypeItem.KEY);
        Part(card.transform, "Key Card Stripe", Primitives.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.01f, 0.2f, 1.1f), KitSurfaces.Paint(Color.black));
        card.gameObject.AddComponent<Glint>();
        return Identified(Put(card, parent, at + new Vector3(0f, KeyCardSize.Z / 2f, 0f), LyingFlat), keyId);
    }

    /// A battery standing upright at `at`.
    public static Batteries Battery(Transform parent, Vector3 at)
    {
        var battery = Reachable(Model<Batteries>("Battery", Primitives.Cylinder, BatterySize, KitSurfaces.Paint(new Color(0.12f, 0.12f, 0.13f))),
            StatusItem.PICK, TypeItem.BATTERIES);
        var t = battery.transform;
        Part(t, "Battery Band", Primitives.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(1.02f, 0.3f, 1.02f), KitSurfaces.Paint(new Color(0.8f, 0.45f, 0.15f)));
        Part(t, "Battery Cap", Primitives.Cylinder, new Vector3(0f, 1.08f, 0f), new Vector3(0.4f, 0.08f, 0.4f), KitSurfaces.Metal());
        battery.gameObject.AddComponent<Glint>();
        return Put(battery, parent, at + new Vector3(0f, BatterySize.Y, 0f), Quaternion.Identity);
    }

    /// A crayon of colour variant `colourId` (tinted `colour`) lying on the floor at `at`.
    public static Pencils Crayon(Transform parent, Vector3 at, int colourId, Color colour)
    {
        var crayon = CrayonModel(colour, 1f);
        crayon.id = colourId;
        return Put(crayon, parent, at + new Vector3(0f, CrayonSize.X / 2f, 0f), LyingAlongX);
    }

    /// What the crayon slot spawns for each crayon placed in the box; set it as the slot's `itemTemplate`.
    public static Template PlacedCrayon(Color colour) => new("Placed Crayon", () =>
    {
        var crayon = CrayonModel(colour, PlacedCrayonScale).gameObject;
        crayon.name = "Placed Crayon";
        return crayon;
    });

    /// The crayon box at `at`: a hopper the player puts crayons into. Each crayon rolls 6 m along −z
    /// from its mouth and drops 5 m at the end, so the chute is built that way; give it room behind a wall.
    public static Pencils CrayonBox(Transform parent, Vector3 at)
    {
        var box = Model<Pencils>("Crayon Box", Primitives.Cube, CrayonBoxSize, KitSurfaces.Paint(new Color(0.85f, 0.75f, 0.3f)));
        box.tag = PreConsts.TAG_ITEMS;
        box.statusItem = StatusItem.RELEASE;
        box.typeItem = TypeItem.PENCILS;
        var trigger = box.gameObject.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        box.boxCollider = trigger;
        Part(box.transform, "Crayon Box Mouth", Primitives.Cube, new Vector3(0.1f, 0.5f, 0f), new Vector3(0.5f, 0.05f, 0.6f), KitSurfaces.Paint(Color.black));
        var mouth = at + new Vector3(0.25f, 0f, 0f);
        LevelKit.Block(parent, "Crayon Chute", mouth + new Vector3(0f, -0.08f, -ChuteRoll / 2f), new Vector3(0.2f, 0.04f, ChuteRoll), KitSurfaces.Metal(), solid: false);
        LevelKit.Block(parent, "Crayon Shaft", mouth + new Vector3(0f, -ChuteDrop / 2f, -ChuteRoll), new Vector3(0.3f, ChuteDrop, 0.3f), KitSurfaces.Paint(Color.black), solid: false);
        return Put(box, parent, at, Quaternion.Identity);
    }

    /// A phone left face up on a surface at `at`; nothing to do with it but look.
    public static Phone Phone(Transform parent, Vector3 at, float yaw)
    {
        var phone = Model<Phone>("Phone", Primitives.Cube, PhoneSize, KitSurfaces.Paint(new Color(0.05f, 0.05f, 0.06f)));
        Part(phone.transform, "Phone Screen", Primitives.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(0.85f, 0.2f, 0.85f), KitSurfaces.Bulb(new Color(0.1f, 0.2f, 0.35f)));
        return Put(phone, parent, at + new Vector3(0f, PhoneSize.Y / 2f, 0f), Engine.Rotation.Euler(0f, yaw, 0f));
    }

    /// A red bow tie lying at `at`; decoration.
    public static BowTie BowTie(Transform parent, Vector3 at, float yaw)
    {
        var red = KitSurfaces.Paint(new Color(0.7f, 0.08f, 0.1f));
        var tie = Model<BowTie>("Bow Tie", Primitives.Cube, BowTieSize, red);
        // Wings are cones pointing at the knot; the root is square in x and y, so turning them about z keeps their shape.
        Part(tie.transform, "Bow Tie Wing 0", Primitives.Cone, new Vector3(-1.3f, 0f, 0f), new Vector3(1.6f, 2f, 1f), red).transform.localRotation = Engine.Rotation.Euler(0f, 0f, -90f);
        Part(tie.transform, "Bow Tie Wing 1", Primitives.Cone, new Vector3(1.3f, 0f, 0f), new Vector3(1.6f, 2f, 1f), red).transform.localRotation = Engine.Rotation.Euler(0f, 0f, 90f);
        return Put(tie, parent, at + new Vector3(0f, BowTieSize.Z / 2f, 0f), Engine.Rotation.Euler(90f, yaw, 0f));
    }

    /// A heavy ball of `radius` at `at` that breaks the glass it hits; a push sets it rolling.
    public static Sensor SensorBall(Transform parent, Vector3 at, float radius)
    {
        var ball = LevelKit.Child(parent, "Sensor Ball", at);
        ball.transform.localScale = new Vector3(radius * 2f);
        Renderer(ball, Primitives.Sphere, KitSurfaces.Metal());
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>().mass = 5f;
        return ball.AddComponent<Sensor>();
    }

    /// A glass pane of `size` centred at `at`, facing `yaw`: solid until a sensor breaks it, then it
    /// shrinks away through its animator.
    public static GameObject GlassPane(Transform parent, Vector3 at, Vector3 size, float yaw)
    {
        var pane = LevelKit.Child(parent, "Glass Pane", at);
        pane.tag = PreConsts.TAG_GLASSES;
        pane.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        pane.transform.localScale = size;
        Renderer(pane, Primitives.Cube, new Material("Glass") { color = new Color(0.7f, 0.85f, 0.9f, 0.35f) });
        pane.AddComponent<BoxCollider>();
        var shatter = new AnimatorController("Glass Shatter");
        shatter.AddState("Shatter", ShatterSeconds, loop: false, (a, t) => a.transform.localScale = size * (1f - t / ShatterSeconds));
        shatter.SetDefault("Shatter");
        var animator = pane.AddComponent<Animator>();
        animator.controller = shatter;
        animator.enabled = false;
        return pane;
    }

    private static Pencils CrayonModel(Color colour, float scale)
    {
        var crayon = Reachable(Model<Pencils>("Crayon", Primitives.Cylinder, CrayonSize * scale, KitSurfaces.Paint(colour)), StatusItem.PICK, TypeItem.PENCILS);
        var t = crayon.transform;
        // The tip shares the body's material, so tinting a placed crayon tints all of it.
        Part(t, "Crayon Tip", Primitives.Cone, new Vector3(0f, 1.25f, 0f), new Vector3(0.8f, 0.5f, 0.8f), crayon.changeColorElevator!.sharedMaterial);
        Part(t, "Crayon Wrapper", Primitives.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(1.05f, 0.55f, 1.05f), KitSurfaces.Paint(new Color(0.92f, 0.9f, 0.84f)));
        return crayon;
    }

    // A loose model root: the main part sized `size`, its renderer doubling as the item's tinted part.
    internal static T Model<T>(string name, Mesh mesh, Vector3 size, Material material) where T : Items, new()
    {
        var go = new GameObject(name);
        go.transform.localScale = size;
        var item = go.AddComponent<T>();
        item.changeColorElevator = Renderer(go, mesh, material);
        return item;
    }

    /// A pick-up the ray finds: tagged for it, with a trigger sphere of `reach` metres.
    internal static T Reachable<T>(T item, StatusItem status, TypeItem type, float reach = Reach) where T : Items
    {
        item.tag = PreConsts.TAG_ITEMS;
        item.statusItem = status;
        item.typeItem = type;
        var s = item.transform.localScale;
        var sphere = item.gameObject.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = reach / MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return item;
    }

    // A key opens the doors of its identifier and wears that identifier's colour.
    private static Key Identified(Key key, int keyId)
    {
        key.id = keyId;
        key.colorKey = KeyColours;
        return key;
    }

    internal static T Put<T>(T item, Transform parent, Vector3 at, Quaternion rotation) where T : Items
    {
        var t = item.transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        t.localRotation = rotation;
        return item;
    }

    private static GameObject Part(Transform root, string name, Mesh mesh, Vector3 centre, Vector3 scale, Material material)
    {
        var go = LevelKit.Child(root, name, centre);
        go.transform.localScale = scale;
        Renderer(go, mesh, material);
        return go;
    }

    /// Pick-ups move (they hide, fly or roll), so none is merged into the static batch.
    internal static MeshRenderer Renderer(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }
}
