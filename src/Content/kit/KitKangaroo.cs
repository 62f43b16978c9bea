using System.Numerics;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Kit;

/// What the kangaroo's room hands to the chapter: the pieces, and the respawn points for the
/// checkpoints its wake-up (`Awake`) and its end volume (`Past`) advance to.
public sealed record KangarooRoom(KangarooMovement Kangaroo, BoxActiveKangaroo Relay, BoxActiveKangaroo WakeUp,
    BoxDieKangaroo DeadlyZone, BoxEndKangaroo End, Transform[] RespawnAwake, Transform[] RespawnPast);

/// The kangaroo's room, entered from the south through a door at `origin` and left by a door in
/// the north-east corner. The kangaroo sleeps in the west nook; walking into the nook before it
/// wakes is death. A step into the room arms the wake-up line across it; crossing that shows the
/// kangaroo standing at the far end, mirroring from then on, so the way past is to walk wide to
/// the east (it goes west) and then on north. The end volume before the exit parks it.
public static class KitKangaroo
{
    // Floor plan, metres from the south doorway: x -8..8, z 0..30.
    private const float HalfWidth = 8f, Depth = 30f, Height = 6.5f;
    private const float DoorWidth = 4f, DoorHeight = 5f, ExitAt = 5f;
    public const float RelayZ = 2.5f, WakeUpZ = 11f, EndZ = 27.5f;
    public static readonly Vector3 SleepsAt = new(-6f, 0f, 6f);
    public static readonly Vector3 WakesAt = new(0f, 0f, 25f);
    private static readonly Vector3 NookCentre = new(-5.5f, 2f, 6f), NookSize = new(5f, 4f, 5f);
    private static readonly Vector3 ParkedAt = new(-5f, 0f, 23f);

    /// Lays the room out under the chapter root of `map` and registers the kangaroo with it.
    public static KangarooRoom Place(MapController map, Vector3 origin)
    {
        var at = Point(map.transform, "Kangaroo Room", origin);
        Shell(at);
        var kangaroo = KangarooTemplate.Build(at, SleepsAt);
        kangaroo.transform.localRotation = Engine.Rotation.Euler(0f, 90f, 0f);

        var deadly = Volume<BoxDieKangaroo>(at, "Kangaroo Nook", NookCentre, NookSize);
        deadly.kangarooMovement = kangaroo;
        deadly.cam = CutInCamera(at, "Nook View", new Vector3(-1f, 4f, 10f), SleepsAt + new Vector3(0f, 2f, 0f));
        // A revive re-arms the box the death switched off.
        deadly.gameObject.AddComponent<SavePosItem>().nameItem = Item.BOXKANGAROOMAP2;

        var wakeUp = Volume<BoxActiveKangaroo>(at, "Kangaroo Wake-up", new Vector3(0f, 2f, WakeUpZ), new Vector3(2f * HalfWidth, 4f, 1.5f));
        wakeUp.kangarooMovement = kangaroo;
        wakeUp.posKangaroo = Point(at, "Kangaroo Wakes", WakesAt);
        wakeUp.cam = CutInCamera(at, "Wake-up View", new Vector3(4f, 4f, 15f), WakesAt + new Vector3(0f, 2.5f, 0f));
        wakeUp.gameObject.SetActive(false);

        var relay = Volume<BoxActiveKangaroo>(at, "Kangaroo Relay", new Vector3(0f, 2f, RelayZ), new Vector3(2f * HalfWidth, 4f, 1f));
        relay.checkActive = true;
        relay.activeBoxKangaroo = wakeUp.gameObject;
        relay.kangarooMovement = kangaroo;
        relay.posKangaroo = wakeUp.posKangaroo;
        relay.cam = wakeUp.cam;

        var end = Volume<BoxEndKangaroo>(at, "Kangaroo End", new Vector3(0f, 2f, EndZ), new Vector3(2f * HalfWidth, 4f, 1.5f));
        end.kangarooMovement = kangaroo;
        end.posEndKangaroo = Point(at, "Kangaroo Parked", ParkedAt);
        end.cam = CutInCamera(at, "End View", new Vector3(2f, 4f, 17f), ParkedAt + new Vector3(0f, 2.5f, 0f));

        map.kangarooMovement = kangaroo;
        map.posKangaroo1 = Point(at, "Kangaroo Revive Awake", new Vector3(-3f, 0f, 25f));
        map.posKangaroo2 = Point(at, "Kangaroo Revive Past", new Vector3(-5f, 0f, 19f));
        // It lives at the top level once enabled: a revive before it wakes has to bring it back.
        map.setActiveTrueObj = [.. map.setActiveTrueObj, kangaroo.gameObject];

        var awake = new[] { Point(at, "Respawn Awake A", new Vector3(0f, 0.05f, 13f)), Point(at, "Respawn Awake B", new Vector3(2f, 0.05f, 13f)) };
        var past = new[] { Point(at, "Respawn Past A", new Vector3(4f, 0.05f, 29f)), Point(at, "Respawn Past B", new Vector3(6f, 0.05f, 29f)) };
        return new KangarooRoom(kangaroo, relay, wakeUp, deadly, end, awake, past);
    }

    private static void Shell(Transform at)
    {
        const float w = HalfWidth;
        DeclareRoom(at, "Kangaroo Room", -w, 0f, w, Depth, Height);
        Floor(at, -w, 0f, w, Depth);
        Ceiling(at, -w, 0f, w, Depth, Height);
        Wall(at, new Vector2(-w, 0f), new Vector2(-w, Depth), Height);
        Wall(at, new Vector2(w, 0f), new Vector2(w, Depth), Height);
        WallWithDoor(at, new Vector2(-w, 0f), new Vector2(w, 0f), 0f, DoorWidth, DoorHeight, Height);
        WallWithDoor(at, new Vector2(-w, Depth), new Vector2(w, Depth), ExitAt, DoorWidth, DoorHeight, Height);
        // The nook's two crates frame where it sleeps.
        Crate(at, new Vector3(-4.2f, 0f, 3f), 1.4f, 10f);
        Crate(at, new Vector3(-4.2f, 0f, 9.2f), 1.4f, -15f);
        // The red lamp hangs before where it sleeps, so its face and shoulders catch the light
        // and it stands at the edge of the pool; a torch someone dropped behind it lights the wall
        // at its back, so from the door it is a shape against the light.
        CeilingLamp(at, new Vector3(-3f, Height - 0.4f, 6f), new Color(0.9f, 0.25f, 0.15f), 16f, 10f);
        DroppedTorch(at, new Vector3(-7.5f, 0f, 7.6f), 200f);
        CeilingLamp(at, new Vector3(0f, Height - 0.4f, 15f), new Color(0.8f, 0.75f, 0.6f), 10f, 15f);
        CeilingLamp(at, new Vector3(ExitAt, Height - 0.4f, 27f), new Color(0.45f, 1f, 0.55f), 9f, 11f);
    }

    // Lying on its side, lens to the wall, still on.
    private static void DroppedTorch(Transform at, Vector3 floor, float yaw)
    {
        var torch = Child(at, "Dropped Torch", floor + new Vector3(0f, 0.06f, 0f)).transform;
        torch.localRotation = Engine.Rotation.Euler(0f, yaw, 90f);
        Shape(torch, "Torch Body", Primitives.Cylinder, Vector3.Zero, new Vector3(0.09f, 0.14f, 0.09f), KitSurfaces.Paint(new Color(0.12f, 0.12f, 0.13f)));
        Shape(torch, "Torch Lens", Primitives.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.11f, 0.01f, 0.11f), KitSurfaces.Bulb(TorchColour));
        var light = Child(at, "Torch Light", floor + new Vector3(0.5f, 1.4f, -0.4f)).AddComponent<Light>();
        (light.color, light.intensity, light.range, light.isStatic) = (TorchColour, 4f, 6f, true);
    }

    private static readonly Color TorchColour = new(0.6f, 0.7f, 1f);
}
