using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Monsters.ModelParts;

namespace Hushfall.Content.Monsters;

/// The chapter's birds as a chapter places them: the green bird that hunts and can be ridden, the
/// chick, the pink bird that runs the ride, and the two the game shows with the player.
public static class BirdTemplates
{
    public const float GreenSize = 4.6f, PinkSize = 4.2f, ChickSize = 1.1f;
    public const float GreenSpeed = 8f, ChickSpeed = 6f;
    /// The mounting volume reaches well out from the bird's flanks and back from its tail, a little
    /// past its head: a player waiting beside or behind it is on within the three seconds of a rest.
    private static readonly Vector3 MountSize = new(7f, 5f, 8.5f);
    private const float MountReachAhead = 2.5f;
    private static readonly Color RestGlowColour = new(1f, 0.85f, 0.35f);
    private static readonly Vector3 CatchViewAt = new(0f, 4.2f, 6.5f);

    /// The green bird at `at`, with its fixed spots; it goes back to `at` whenever its chapter
    /// comes back after a loss.
    public static BirdGreenController Green(Transform parent, Vector3 at, GameObject[] spots)
    {
        var root = Body(parent, "Green Bird", at, PreConsts.TAG_ENEMY);
        // Wired while off: its behaviours read their fields as soon as they are enabled.
        root.SetActive(false);
        var strike = root.AddComponent<SetBirds>();
        var rig = BirdModel.Build(root.transform, GreenSize, BirdModel.Green, out var animator, strike);
        CastsShadow(root, 1.3f, GreenSize);
        Look(root, rig.Head);
        var agent = root.AddComponent<NavAgent>();
        agent.maxSpeed = GreenSpeed;
        agent.angularSpeed = 240f;
        var follower = root.AddComponent<TargetFollower>();
        var bird = root.AddComponent<BirdGreenController>();
        bird.navAgent = agent;
        bird.animator = animator;
        bird.targetFollower = follower;
        bird.targetNotFollow = spots;
        bird.cam = View(root, "Green Bird View", CatchViewAt, rig.Head.position - root.transform.position);
        bird.restGlow = RestGlow(rig, Saddle(rig));
        // Out of its own sight and of the interaction ray.
        bird.layerMask = Physics.DefaultRaycastLayers & ~(1 << LayerMask.IgnoreRaycast);

        var back = root.AddComponent<SavePosItem>();
        back.nameItem = Item.BirdGreenMap3;
        back.objTransform = root.transform;
        back.posSpawn = Kit.LevelKit.Point(parent, "Green Bird Spawn", at);

        var mount = PlayerTemplate.Child(root, "Mount", new Vector3(0f, MountSize.Y / 2f, MountReachAhead - MountSize.Z / 2f));
        mount.layer = LayerMask.IgnoreRaycast;
        var box = mount.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = MountSize;
        mount.AddComponent<ControlBirds>().birdGreen = bird;
        root.SetActive(true);
        return bird;
    }

    /// A saddle on the bird's back; returns where it sits on the body.
    private static Vector3 Saddle(BirdModel.Rig rig)
    {
        float s = rig.Size / 4.2f;
        var back = new Vector3(0f, 0.7f * s, -0.3f * s);
        Part(rig.Body, "Saddle", Primitives.Cube, back, new Vector3(0.9f, 0.16f, 0.8f) * s, KitSurfaces.Paint(new Color(0.35f, 0.2f, 0.1f)));
        return back;
    }

    /// A cloth and lamp on the saddle at `back` that light up while the bird rests; the lamp shows
    /// on the hedges round it, so the rest is seen from where the bird itself is not.
    private static GameObject RestGlow(BirdModel.Rig rig, Vector3 back)
    {
        float s = rig.Size / 4.2f;
        var glow = Pivot(rig.Body, "Saddle Glow", back + new Vector3(0f, 0.09f * s, 0f));
        Part(glow, "Saddle Cloth", Primitives.Cube, Vector3.Zero, new Vector3(1.2f, 0.05f, 1.1f) * s, KitSurfaces.Bulb(RestGlowColour));
        var lamp = PlayerTemplate.Child(glow.gameObject, "Saddle Lamp", new Vector3(0f, 0.3f * s, 0f));
        var light = lamp.AddComponent<Light>();
        light.color = RestGlowColour;
        light.intensity = 14f;
        light.range = 12f;
        var halo = lamp.AddComponent<SpriteBillboard>();
        halo.sprite = KitSurfaces.Halo;
        halo.color = RestGlowColour.WithAlpha(0.6f);
        halo.size = 3f;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    /// The chick at `at`, roaming the box of `area` once the number puzzle frees it.
    public static (BirdMapThreeController Chick, BirdPick Pick) Chick(Transform parent, Vector3 at, MeshRenderer area)
    {
        var root = PlayerTemplate.Child(parent.gameObject, "Chick", at);
        root.SetActive(false);
        root.tag = PreConsts.TAG_ITEMS;
        var rig = BirdModel.Build(root.transform, ChickSize, BirdModel.Chick, out var animator);
        CastsShadow(root, 0.4f, ChickSize);
        // The ray uses only things with a renderer of their own; the chick's body is its children.
        var marker = root.AddComponent<MeshRenderer>();
        marker.mesh = Primitives.Cube;
        marker.enabled = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = 0.7f;
        capsule.height = 1.6f;
        capsule.center = new Vector3(0f, 0.8f, 0f);
        Look(root, rig.Head);
        var agent = root.AddComponent<NavAgent>();
        agent.maxSpeed = ChickSpeed;
        var chick = root.AddComponent<BirdMapThreeController>();
        chick.navAgent = agent;
        chick.targetFollower = root.AddComponent<TargetFollower>();
        chick.targetBird = Kit.LevelKit.Point(parent, "Chick Goes To", at);
        chick.locationMove = area;
        chick.anim = animator;
        chick.layerMask = Physics.DefaultRaycastLayers & ~(1 << LayerMask.IgnoreRaycast);

        var pick = root.AddComponent<BirdPick>();
        pick.statusItem = StatusItem.PICK;
        pick.typeItem = TypeItem.BIRDS;
        // A close look at it as it is taken; the one on the ground goes when the look ends.
        pick.cam = View(root, "Chick View", new Vector3(0f, 2.4f, 3.4f), rig.Head.position - root.transform.position);
        pick.cam.AddComponent<HidesWhenClosed>().hides = animator.gameObject;
        root.SetActive(true);
        return (chick, pick);
    }

    /// The pink bird standing at `at`, to run along its path when the ride starts.
    public static BirdPinkRunController Pink(Transform parent, Vector3 at)
    {
        var root = Body(parent, "Pink Bird", at, PreConsts.TAG_UNTAGGED);
        BirdModel.Build(root.transform, PinkSize, BirdModel.Pink, out var animator);
        CastsShadow(root, 1.2f, PinkSize);
        var follower = root.AddComponent<PathFollower>();
        follower.speed = 9f;
        follower.orientToPath = true;
        var bird = root.AddComponent<BirdPinkRunController>();
        bird.pathFollower = follower;
        bird.anim = animator;
        return bird;
    }

    /// The chick the player carries, low in the right hand's corner of the view.
    public static GameObject HeldChick(Transform parent)
    {
        var go = PlayerTemplate.Child(parent.gameObject, "Bird Chick", Vector3.Zero);
        BirdModel.Build(go.transform, 0.55f, BirdModel.Chick, out _);
        var held = go.AddComponent<HeldInView>();
        held.offset = new Vector3(0.55f, -0.75f, 1.1f);
        held.turn = new Vector3(0f, 200f, 0f);
        go.SetActive(false);
        return go;
    }

    /// The green bird under a rider, running with the rider's heading.
    public static GameObject RiddenBird(Transform parent)
    {
        var go = PlayerTemplate.Child(parent.gameObject, "Bird Ride", Vector3.Zero);
        // Its saddle as the rider found it; it never rests again, so no glow.
        Saddle(BirdModel.Build(go.transform, GreenSize, BirdModel.Green, out var animator));
        CastsShadow(go, 1.3f, GreenSize);
        animator.SetBool(PreConsts.ANIM_RUN, true);
        var held = go.AddComponent<HeldInView>();
        held.underBody = true;
        // Low enough that its head rides under the rider's view, not in front of it.
        held.offset = new Vector3(0f, -1.4f, -0.8f);
        go.SetActive(false);
        return go;
    }

    private static GameObject Body(Transform parent, string name, Vector3 at, string tag)
    {
        var root = PlayerTemplate.Child(parent.gameObject, name, at);
        root.tag = tag;
        root.layer = LayerMask.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1.4f;
        sphere.center = new Vector3(0f, 2f, 0f);
        return root;
    }

    private static void Look(GameObject root, Transform head) => root.AddComponent<HeadTurn>().head = head;

    internal static GameObject View(GameObject root, string name, Vector3 at, Vector3 lookAt)
    {
        var view = PlayerTemplate.Child(root, name, at);
        view.transform.localRotation = Engine.Rotation.LookRotation(Vector3.Normalize(lookAt - at));
        view.AddComponent<Camera>().fieldOfView = 60f;
        view.SetActive(false);
        return view;
    }

    private static Transform LevelKit(Transform parent, string name, Vector3 at) => Kit.LevelKit.Point(parent, name, at);
}
