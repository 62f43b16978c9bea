using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Props;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// The flooded plant room: the turtle on its island at the north end, three cannons along the
/// south side that fire the rockets lying about the room, the ground before the turtle where it
/// stomps, and beyond it the reader that its key card opens.
public static class ChapterTwoArena
{
    public const int ReaderKey = 2;
    /// The item offer's mission (the chapter's own item: rockets) and the list of the rockets laid out.
    public const int ChapterItemMission = 0, RocketCondition = 0;
    public const float HindStompBehind = 4.5f, HindStompRadius = 2.5f, IslandTop = 0.2f;
    private static readonly Color Water = new(0.05f, 0.16f, 0.2f);

    public static void Build(Transform at, MapController map)
    {
        var room = Arena;
        var cannons = Cannons.Select((p, i) => Cannon(at, p, i)).ToArray();
        var launchers = cannons.Select(c => c.Launcher).ToArray();
        var turtle = TurtleTemplate.Build(at, TurtleAt, 180f, [.. cannons.Select(c => c.Record)], [.. launchers.Select(l => l.gameObject)]);
        map.turtleController = turtle;

        var stomp = LevelKit.Volume<BoxDiePlayerTurtle>(at, "Stomp Zone", StompCentre, new Vector3(StompArea.X, 2f, StompArea.Y));
        stomp.enemyTurtle = turtle;
        stomp.cam = LevelKit.CutInCamera(at, "Stomp View", new Vector3(4f, 3f, 70f), TurtleAt + new Vector3(0f, 3f, 0f));
        stomp.gameObject.AddComponent<SavePosItem>().nameItem = Item.BOXKANGAROOMAP2;
        HindStomp(at, stomp);

        // Where the turtle stood, on the island's top: at its edge it lay half under the island.
        var keyCard = KitPickups.KeyCard(at, TurtleAt + new Vector3(2f, IslandTop, -4.5f), ReaderKey);
        keyCard.gameObject.name = "Turtle Key Card";
        keyCard.gameObject.SetActive(false);
        var broken = Broken(at);
        foreach (var launcher in launchers)
        {
            launcher.turtleController = turtle;
            launcher.turtleBreak = broken.Root;
            launcher.rbTurtle = broken.Pieces;
            launcher.boxdiePlayer = stomp.gameObject;
            launcher.keyCardTurtle = keyCard.gameObject;
        }
        // The offer's rocket is one of these, taken from the floor so it cannot be picked up twice.
        map.itemCondition[RocketCondition].itemObjects = [.. Rockets.Select((r, i) => RocketPickup(at, r, i))];

        // The first step in wakes it; then the doorway toggles the fight: out pauses it, in resumes it.
        var exit = LevelKit.Volume<BoxAttackTurtle>(at, "Arena Exit", new Vector3(0f, 2f, EdgeZ - 1.4f), new Vector3(DoorWidth + 1f, 4f, 1f));
        var entry = LevelKit.Volume<BoxAttackTurtle>(at, "Arena Entry", new Vector3(0f, 2f, EdgeZ + 0.4f), new Vector3(2f * room.HalfWidth, 4f, 1f));
        entry.checkAttack = true;
        foreach (var (box, partner) in new[] { (exit, entry), (entry, exit) })
        {
            box.turtleController = turtle;
            box.boxCheck = partner.gameObject;
            box.gameObject.SetActive(false);
        }
        var wake = LevelKit.Volume<BoxSetActiveTurtle>(at, "Turtle Wakes", new Vector3(0f, 2f, WakeZ), new Vector3(2f * room.HalfWidth, 4f, 1f));
        wake.turtle = turtle.gameObject;
        wake.boxAttack = exit.gameObject;
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_CANNONANDROCKET, new Vector3(0f, 2f, WakeZ + 1.5f), new Vector3(2f * room.HalfWidth, 4f, 1f));
        KitVolumes.ItemOffer(at, new Vector3(0f, 2f, WakeZ + 3f), new Vector3(2f * room.HalfWidth, 4f, 1f), ChapterItemMission, RocketCondition);

        End(at);
        Dressing(at);
        ChapterTwoArenaMarks.Build(at, stomp.gameObject);
        Watchers(at);
    }

    // Round behind the turtle its hind feet stomp too: a ring under the stomp zone, so that the
    // turtle's fall takes both away; a revive arms its sphere again.
    private static void HindStomp(Transform at, BoxDiePlayerTurtle front)
    {
        var behind = LevelKit.Child(front.transform, "Hind Stomp", Vector3.Zero);
        behind.transform.position = TurtleAt + new Vector3(0f, 1f, HindStompBehind);
        behind.layer = LayerMask.IgnoreRaycast;
        var sphere = behind.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = HindStompRadius;
        var hind = behind.AddComponent<BoxDiePlayerTurtle>();
        hind.enemyTurtle = front.enemyTurtle;
        hind.cam = LevelKit.CutInCamera(at, "Hind Stomp View", TurtleAt + new Vector3(-5f, 4f, 9f), TurtleAt + new Vector3(0f, 2f, 0f));
        behind.AddComponent<SavePosItem>().nameItem = Item.BOXKANGAROO2MAP2;
    }

    // Past the water: the old figure plods along the west wall, and a skrell rises from the flood
    // to look as the player steps in, then sinks again.
    private static void Watchers(Transform at)
    {
        var walker = FigureModel.Peering(at, new Vector3(-12f, 0f, 66f), 0f, out var gait);
        walker.name = "Grumok Walker";
        var mover = walker.AddComponent<SimpleNavMover>();
        mover.speed = 0.7f;
        gait.SetBool(PreConsts.ANIM_RUN, true);
        walker.AddComponent<MoveEnemy>().point = LevelKit.Point(at, "Grumok Walks To", new Vector3(-12f, 0f, 88f));
        LevelKit.Volume<BoxGrumokEnd>(at, "Grumok Walk End", new Vector3(-12f, 1.5f, 88f), new Vector3(2f, 3f, 2f));

        var rises = LevelKit.Child(at, "Skrell In The Water", new Vector3(10f, -2.6f, 80f));
        rises.transform.localRotation = Engine.Rotation.Euler(0f, -120f, 0f);
        BipedModel.Build(rises, ChaserTemplate.Skrell, out _);
        var scene = rises.AddComponent<SetSkrell>();
        scene.parentObj = rises;
        var rise = new AnimatorController("Skrell Rises");
        rise.AddState("Rise", 6f, loop: false, (_, t) => rises.transform.localPosition = new Vector3(10f, -2.6f + 2.6f * MathF.Sin(MathF.PI * t / 6f), 80f))
            .AddEvent(6f, _ => scene.HideObj());
        rise.SetDefault("Rise");
        var animator = rises.AddComponent<Animator>();
        animator.controller = rise;
        animator.enabled = false;
        LevelKit.Volume<BoxCheckSetActiveSkrell>(at, "Skrell Scene", new Vector3(0f, 2f, WakeZ + 4.5f), new Vector3(2f * Arena.HalfWidth, 4f, 1f)).animator = animator;
    }

    private sealed record CannonPiece(Rocket Launcher, ListCanon Record);

    // A cannon on its base aimed at the turtle; the launcher is the cannon itself, fired with a
    // rocket in hand; its broken twin waits hidden where it stands.
    private static CannonPiece Cannon(Transform at, Vector3 ground, int id)
    {
        var aim = TurtleAt + new Vector3(0f, 3f, 0f) - (ground + new Vector3(0f, 1.2f, 0f));
        float yaw = MathF.Atan2(aim.X, aim.Z) * Mathf.Rad2Deg;
        var steel = KitSurfaces.Paint(new Color(0.3f, 0.33f, 0.3f));
        var mount = LevelKit.Child(at, $"Cannon {id}", ground + new Vector3(0f, 1.2f, 0f));
        mount.tag = PreConsts.TAG_UNTAGGED;
        mount.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        // The breech: the part the use ray reads as the cannon.
        KitPickups.Renderer(mount, Primitives.Cube, steel);
        Piece(mount.transform, "Cannon Base", new Vector3(0f, -0.75f, 0f), new Vector3(1.8f, 0.9f, 1.8f), steel);
        Piece(mount.transform, "Cannon Barrel", new Vector3(0f, 0.2f, 0.4f), new Vector3(0.7f, 1.1f, 0.7f), KitSurfaces.Metal(), pitch: 80f);
        Piece(mount.transform, "Cannon Band", new Vector3(0f, 0.3f, 1.1f), new Vector3(0.85f, 0.15f, 0.85f), KitSurfaces.Paint(new Color(0.7f, 0.55f, 0.15f)), pitch: 80f);
        var box = mount.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2.6f, 2.6f);
        var launcher = mount.AddComponent<Rocket>();
        launcher.statusItem = StatusItem.RELEASE;
        launcher.typeItem = TypeItem.ROCKET;
        launcher.id = id;
        launcher.boxCollider = box;
        launcher.bullet = RocketModel(mount.transform, "Flying Rocket", new Vector3(0f, 0.4f, 1.2f));
        launcher.bullet.gameObject.SetActive(false);
        var impact = LevelKit.Child(mount.transform, "Rocket Impact", new Vector3(0f, 1.6f, aim.Length() - 3f));
        var flash = impact.AddComponent<ParticleEmitter>();
        flash.startColor = new Color(1f, 0.6f, 0.2f, 0.9f);
        flash.burstCount = 80;
        flash.ratePerSecond = 0f;
        flash.startSpeed = 9f;
        flash.startSize = 0.5f;
        flash.spread = 90f;
        var glare = impact.AddComponent<Light>();
        glare.color = new Color(1f, 0.6f, 0.25f);
        glare.intensity = 6f;
        glare.range = 14f;
        impact.SetActive(false);
        launcher.targetBullet = impact.transform;
        var smoke = LevelKit.Child(mount.transform, "Muzzle Smoke", new Vector3(0f, 0.5f, 1.6f));
        var puff = smoke.AddComponent<ParticleEmitter>();
        // A cloud out of the muzzle that spreads and rises as it thins.
        puff.startColor = new Color(0.62f, 0.62f, 0.6f, 0.45f);
        puff.burstCount = 70;
        puff.ratePerSecond = 0f;
        puff.startSize = 0.8f;
        puff.startSpeed = 2.6f;
        puff.spread = 55f;
        puff.gravity = -0.08f;
        puff.startLifetime = 2.6f;
        smoke.SetActive(false);
        launcher.vfxExplosion = smoke;

        var wreck = LevelKit.Child(at, $"Cannon {id} Broken", ground);
        var pieces = new Rigidbody[4];
        for (int i = 0; i < pieces.Length; i++)
        {
            var chunk = KitMoving.Block(wreck.transform, "Cannon Piece", new Vector3(0.5f * (i % 2) - 0.25f, 0.4f + 0.5f * (i / 2), 0f), new Vector3(0.7f, 0.4f, 0.7f), steel);
            pieces[i] = chunk.AddComponent<Rigidbody>();
            pieces[i].mass = 3f;
        }
        wreck.SetActive(false);
        return new CannonPiece(launcher, new ListCanon { canonOld = mount, canonNew = wreck, rbCanon = pieces });
    }

    private static Transform RocketModel(Transform parent, string name, Vector3 at)
    {
        var body = LevelKit.Child(parent, name, at);
        Piece(body.transform, "Rocket Body", Vector3.Zero, new Vector3(0.22f, 0.45f, 0.22f), KitSurfaces.Paint(new Color(0.85f, 0.85f, 0.8f)), pitch: 90f);
        Piece(body.transform, "Rocket Nose", new Vector3(0f, 0f, 0.55f), new Vector3(0.22f, 0.2f, 0.22f), KitSurfaces.Paint(new Color(0.8f, 0.15f, 0.1f)), pitch: 90f, mesh: Primitives.Cone);
        Piece(body.transform, "Rocket Flame", new Vector3(0f, 0f, -0.5f), new Vector3(0.15f, 0.2f, 0.15f), KitSurfaces.Bulb(new Color(1f, 0.6f, 0.2f)), pitch: -90f, mesh: Primitives.Cone);
        return body.transform;
    }

    // A rocket lying on a crate: picked up, it counts towards the mission's three.
    private static GameObject RocketPickup(Transform at, Vector3 ground, int i)
    {
        LevelKit.Crate(at, ground, 0.9f, 15f * i);
        var go = LevelKit.Child(at, $"Rocket {i}", ground + new Vector3(0f, 1.05f, 0f));
        go.transform.localScale = new Vector3(0.22f, 0.22f, 0.7f);
        KitPickups.Renderer(go, Primitives.Cylinder, KitSurfaces.Paint(new Color(0.85f, 0.85f, 0.8f))).gameObject.transform.localRotation = Engine.Rotation.Euler(90f, 0f, 0f);
        // Its tip glows faintly, so a rocket on its crate is seen across the dark room.
        Piece(go.transform, "Rocket Tip", new Vector3(0f, 1.2f, 0f), new Vector3(1f, 0.4f, 1f), KitSurfaces.Bulb(new Color(0.8f, 0.2f, 0.08f)), mesh: Primitives.Cone);
        KitPickups.Reachable(go.AddComponent<Items>(), StatusItem.PICK, TypeItem.ROCKET, 0.4f);
        return go;
    }

    // The turtle's shell in pieces, hidden until the last rocket.
    private static (GameObject Root, Rigidbody[] Pieces) Broken(Transform at)
    {
        var root = LevelKit.Child(at, "Turtle Broken", TurtleAt);
        var shell = KitSurfaces.Paint(new Color(0.2f, 0.26f, 0.16f));
        var pieces = new Rigidbody[8];
        for (int i = 0; i < pieces.Length; i++)
        {
            float a = i * MathF.PI / 4f;
            var chunk = KitMoving.Block(root.transform, "Shell Piece", new Vector3(2.5f * MathF.Sin(a), 1.5f + 0.3f * (i % 3), 2.5f * MathF.Cos(a)), new Vector3(1.8f, 0.8f, 1.6f), shell);
            chunk.transform.localRotation = Engine.Rotation.Euler(20f * (i % 3), a * Mathf.Rad2Deg, 15f);
            pieces[i] = chunk.AddComponent<Rigidbody>();
            pieces[i].mass = 4f;
        }
        root.SetActive(false);
        return (root, pieces);
    }

    // The reader by the north wall: a panel slides aside and the jellyfish rises behind the glass.
    private static void End(Transform at)
    {
        var jellyfish = ChapterOneProps.Jellyfish(at, Jellyfish);
        jellyfish.SetActive(false);
        var reader = KitReaders.ChapterEndReader(at, EndReader, 0f, TypeButton.KeyCardEndGameMap2, ReaderKey,
            new Vector3(0f, 4.5f, 80f), new Vector3(-2f, 3f, 84f), Jellyfish, jellyfish);
        var panel = KitMoving.Block(at, "Tank Panel", Jellyfish + new Vector3(0f, 0.5f, -1.8f), new Vector3(4f, 4f, 0.2f), KitSurfaces.Metal());
        reader.animMove = [panel.transform];
        // Into the west wall: slid east, it stood between the end cameras and the jellyfish.
        reader.distanceMove = -4.2f;
        LevelKit.Block(at, "Tank", Jellyfish + new Vector3(0f, -1f, 0.5f), new Vector3(5f, 0.4f, 4f), KitSurfaces.Metal());
        ChapterOneProps.Sign(at, "Exit Sign", "EXIT", new Vector3(EndReader.X, 4.2f, EndReader.Z), 0.5f);
    }

    private static void Dressing(Transform at)
    {
        var room = Arena;
        // Standing water round the island, a dim green light over it.
        LevelKit.Block(at, "Flood West", new Vector3(-9.5f, 0.02f, 78f), new Vector3(7f, 0.04f, 24f), KitSurfaces.Bulb(Water), solid: false);
        LevelKit.Block(at, "Flood East", new Vector3(9.5f, 0.02f, 78f), new Vector3(7f, 0.04f, 24f), KitSurfaces.Bulb(Water), solid: false);
        LevelKit.Block(at, "Island", TurtleAt + new Vector3(0f, IslandTop / 2f, 0f), new Vector3(11f, IslandTop, 12f), KitSurfaces.Concrete(new Vector2(11f, 12f)));
        LevelKit.CeilingLamp(at, TurtleAt + new Vector3(0f, ArenaHeight - 0.5f, -3f), new Color(0.45f, 0.9f, 0.6f), 18f, 18f);
        KitEffects.TurningSign(at, new Vector3(-12.6f, 5f, 62f), new Vector2(1.5f, 0.6f), new Color(1f, 0.3f, 0.2f));
        KitEffects.BlinkingStrip(at, new Vector3(0f, 0f, room.Z0 + 0.6f), new Vector2(2f * room.HalfWidth - 1f, 0.2f), new Color(0.9f, 0.75f, 0.2f));
    }

    private static void Piece(Transform parent, string name, Vector3 at, Vector3 scale, Material material, float pitch = 0f, Mesh? mesh = null)
    {
        var go = LevelKit.Child(parent, name, at);
        go.transform.localScale = scale;
        go.transform.localRotation = Engine.Rotation.Euler(pitch, 0f, 0f);
        KitPickups.Renderer(go, mesh ?? Primitives.Cylinder, material);
    }
}
