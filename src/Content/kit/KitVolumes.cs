using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Trigger volumes that change the room around whoever walks or flies in: lights, a lamp that
/// greets the drone, a pane only the drone breaks, cobwebs it clears, the drone's teleport points,
/// a fan's cut-in, a chair to ride, speed pads and slow zones,
/// doors that open ahead, and the item offers.
public static class KitVolumes
{
    private const float PaneThickness = 0.06f;
    private const int ShardsAcross = 3, ShardsUp = 3;
    private static readonly Color GlassTint = new(0.7f, 0.85f, 0.9f, 0.35f);

    /// The lights of a room, off until the player steps into the box, then on in three waves.
    public static BoxActiveLight Lights(Transform parent, Vector3 centre, Vector3 size, GameObject[] first, GameObject[] second, GameObject[] third)
    {
        var volume = LevelKit.Volume<BoxActiveLight>(parent, "Lights On", centre, size);
        volume.light1 = Off(first);
        volume.light2 = Off(second);
        volume.light3 = Off(third);
        return volume;
    }

    /// A box the drone flies into to set `lamp` flickering (the lamp starts off).
    public static BoxCheckSoundWendo FlickeringLamp(Transform parent, Vector3 centre, Vector3 size, GameObject lamp)
    {
        var volume = LevelKit.Volume<BoxCheckSoundWendo>(parent, "Flickering Lamp", centre, size);
        lamp.SetActive(false);
        volume.lamp = lamp;
        return volume;
    }

    /// A solid glass pane of `width` × `height` standing on the ground point `at`, turned by `yaw`,
    /// that breaks when the drone flies at it. The volume reaches `reach` either side of the pane so
    /// the drone is inside it before it touches the glass.
    public static BoxColliderglass BreakableGlass(Transform parent, Vector3 at, float yaw, float width, float height, float reach)
    {
        var centre = at + new Vector3(0f, height / 2f, 0f);
        var volume = LevelKit.Volume<BoxColliderglass>(parent, "Breakable Glass", centre, new Vector3(width, height, 2f * reach));
        volume.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var glass = new Material("Glass") { color = GlassTint };
        var pane = LevelKit.Child(parent, "Glass Pane", centre);
        pane.transform.localRotation = volume.transform.localRotation;
        volume.glassFake = KitMoving.Block(pane.transform, "Glass Whole", Vector3.Zero, new Vector3(width, height, PaneThickness), glass);
        var pieces = LevelKit.Child(pane.transform, "Glass Pieces", Vector3.Zero);
        volume.fragmentsGlass = Shards(pieces.transform, width, height, glass);
        pieces.SetActive(false);
        volume.glassReal = pieces;
        return volume;
    }

    /// Makes `chair` rideable: a box on its seat carries the player along while they stand in it.
    public static BoxAddParentPlayer Rideable(Transform chair, Vector3 seatCentre, Vector3 seatSize)
    {
        var volume = LevelKit.Volume<BoxAddParentPlayer>(chair, "Chair Seat", seatCentre, seatSize);
        volume.parentChair = chair;
        return volume;
    }

    /// A box that sends a chair tagged "Chair" rolling along `path` (points local to the chair's
    /// parent) once it arrives in it.
    public static BoxMoveChair ChairPush(Transform parent, Vector3 centre, Vector3 size, Transform chair, params Vector3[] path)
    {
        var volume = LevelKit.Volume<BoxMoveChair>(parent, "Chair Push", centre, size);
        chair.gameObject.tag = PreConsts.TAG_CHAIR;
        volume.chair = chair;
        volume.posMoveChair = path;
        return volume;
    }

    /// A box that offers the mission item `mission`/`condition` for a video when the player (or,
    /// with `monsterOnly`, a monster) comes by.
    public static BoxCheckRewards ItemOffer(Transform parent, Vector3 centre, Vector3 size, int mission, int condition, bool monsterOnly = false)
    {
        var volume = LevelKit.Volume<BoxCheckRewards>(parent, "Item Offer", centre, size);
        volume.numMissions = mission;
        volume.numberConditions = condition;
        volume.checkNoColli = monsterOnly;
        return volume;
    }

    /// A glowing pad on the floor over `size` at `centre` that makes the player faster; `keepLevelSpeed`
    /// resets to the level's speed instead of adding a fifth. A trail lights up behind it once used.
    public static BoxSpeedPlayer SpeedPad(Transform parent, Vector3 centre, Vector2 size, bool keepLevelSpeed = false)
    {
        SpeedArrows(parent, centre, size);
        var volume = LevelKit.Volume<BoxSpeedPlayer>(parent, "Speed Pad", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 2f, size.Y));
        volume.speedFlash = keepLevelSpeed ? 1 : 0;
        var trail = FloorMark(parent, "Speed Trail", centre + new Vector3(0f, 0.01f, size.Y), new Vector2(size.X * 0.5f, size.Y), new Color(0.4f, 1f, 1f));
        // Shown later, so it cannot be merged into the static batch.
        trail.GetComponent<MeshRenderer>()!.isStatic = false;
        trail.SetActive(false);
        volume.objSpeed = trail;
        return volume;
    }

    // A dim pad with bright chevrons pointing on along +z: one flat glowing slab read as a hole
    // in the picture, not as something to run over.
    private static void SpeedArrows(Transform parent, Vector3 centre, Vector2 size)
    {
        var glow = new Color(0.2f, 0.8f, 1f);
        FloorMark(parent, "Speed Pad Mark", centre, size, glow * 0.18f);
        int across = Math.Max(1, (int)(size.X / 1.2f));
        float pitch = size.X / across, arm = MathF.Min(pitch, size.Y) * 0.42f;
        var stripe = KitSurfaces.Bulb(glow);
        for (int i = 0; i < across; i++)
            foreach (float side in new[] { -1f, 1f })
            {
                var at = centre + new Vector3(-size.X / 2f + (i + 0.5f) * pitch + side * arm * 0.35f, 0.012f, 0f);
                var stroke = LevelKit.Block(parent, "Speed Pad Arrow", at, new Vector3(0.14f, 0.01f, arm), stripe, solid: false);
                stroke.transform.localRotation = Engine.Rotation.Euler(0f, -side * 40f, 0f);
            }
    }

    /// A sticky puddle over `size` at `centre` that slows the player for a few seconds.
    public static BoxReducePlayer SlowZone(Transform parent, Vector3 centre, Vector2 size)
    {
        FloorMark(parent, "Slow Zone Mark", centre, size, new Color(0.25f, 0.3f, 0.1f));
        return LevelKit.Volume<BoxReducePlayer>(parent, "Slow Zone", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 2f, size.Y));
    }

    /// A box that opens `leaves` (leaf 0 towards local −z, leaf 1 towards +z) for the player or a monster.
    public static BoxMoveDoor DoorAhead(Transform parent, Vector3 centre, Vector3 size, Transform[] leaves, float distance)
    {
        var volume = LevelKit.Volume<BoxMoveDoor>(parent, "Door Ahead", centre, size);
        volume.door = leaves;
        volume.distanceMove = distance;
        return volume;
    }

    /// Volumes along the player's route, in order, each making drone point `firstPoint + i` the
    /// teleport destination as the player walks through; only the first is live at the start and
    /// each one passed brings in the next.
    public static CheckTeleportDrone[] DroneTeleports(Transform parent, int firstPoint, params (Vector3 Centre, Vector3 Size)[] boxes)
    {
        var volumes = boxes.Select((b, i) => LevelKit.Volume<CheckTeleportDrone>(parent, $"Drone Teleport {firstPoint + i}", b.Centre, b.Size)).ToArray();
        for (int i = 0; i < volumes.Length; i++)
        {
            volumes[i].id = firstPoint + i;
            if (i + 1 < volumes.Length) volumes[i].locationNext = volumes[i + 1].gameObject;
            if (i > 0) volumes[i].gameObject.SetActive(false);
        }
        return volumes;
    }

    /// Cobwebs over `size` at `centre`: solid to the player, gone as soon as the drone flies into
    /// them (their volume reaches `reach` beyond them, so the drone is in it before it touches them).
    public static DroneColliderGhost Cobwebs(Transform parent, Vector3 centre, Vector3 size, float reach)
    {
        var volume = LevelKit.Volume<DroneColliderGhost>(parent, "Cobwebs", centre, size + new Vector3(2f * reach));
        LevelKit.Block(volume.transform, "Cobweb Sheet", Vector3.Zero, size, new Material("Cobweb") { color = new Color(0.8f, 0.8f, 0.78f, 0.3f) });
        return volume;
    }

    /// A box that cuts to a camera at `camAt` looking at `fan` as the player first walks in and
    /// starts the fan; `moment` may add the second chapter's remark on the way ahead.
    public static BoxRotationCamera FanReveal(Transform parent, Vector3 centre, Vector3 size, Fan fan, Vector3 camAt, RotationCam moment = RotationCam.CamOnly)
    {
        var volume = LevelKit.Volume<BoxRotationCamera>(parent, "Fan Reveal", centre, size);
        volume.rotationCam = moment;
        volume.boxCollider = volume.GetComponent<BoxCollider>();
        volume.fan = fan;
        volume.cam = LevelKit.CutInCamera(parent, "Fan Camera", camAt, fan.transform.localPosition);
        return volume;
    }

    private static GameObject[] Off(GameObject[] lights)
    {
        foreach (var l in lights) l.SetActive(false);
        return lights;
    }

    private static GameObject FloorMark(Transform parent, string name, Vector3 centre, Vector2 size, Color glow) =>
        LevelKit.Block(parent, name, centre + new Vector3(0f, 0.005f, 0f), new Vector3(size.X, 0.01f, size.Y), KitSurfaces.Bulb(glow), solid: false);

    // The pane cut into a grid of loose pieces, each a light body that the drone's push sends flying.
    private static Rigidbody[] Shards(Transform pieces, float width, float height, Material glass)
    {
        var shards = new Rigidbody[ShardsAcross * ShardsUp];
        var size = new Vector3(width / ShardsAcross, height / ShardsUp, PaneThickness);
        for (int i = 0; i < shards.Length; i++)
        {
            int col = i % ShardsAcross, row = i / ShardsAcross;
            var at = new Vector3((col + 0.5f) * size.X - width / 2f, (row + 0.5f) * size.Y - height / 2f, 0f);
            var shard = KitMoving.Block(pieces, $"Glass Piece {i}", at, size * 0.95f, glass);
            var body = shard.AddComponent<Rigidbody>();
            body.mass = 1f;
            shards[i] = body;
        }
        return shards;
    }
}
