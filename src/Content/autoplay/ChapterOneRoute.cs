using System.Collections;
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Puzzles;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Autoplay;

/// Chapter one as a first-time player who knows the way plays it: room by room, every door
/// opened by its own key, card or button, the drone flown for the drone's tasks.
public static class ChapterOneRoute
{
    private const float DoorOpening = 2.5f, Feet = 0.05f, FlightHeight = 2.5f;

    /// Doorways along the middle of the building, south to north.
    private static readonly float[] Doorways = [Lobby.Z1, Corridor.Z1, Storage.Z1, DroneHall.Z1, Nursery.Z1, LampRoom.Z1, ToyDoorZ];

    public static IReadOnlyList<RouteBeat> Beats { get; } = Build(caught: false);

    /// The same way, but straight into the kangaroo once, then on from the revive.
    public static IReadOnlyList<RouteBeat> CaughtOnce { get; } = Build(caught: true);

    private static RouteBeat[] Build(bool caught) =>
    [
        new("the lobby", p => Seq(p.WalkTo(new Vector3(Note.X, Feet, Note.Z - 1.6f)), p.Use("Toy 0"), p.Use("First Key"),
            p.Use("Lobby Door Reader"), Through(p, Lobby.Z1))),
        new("the corridor", p => Seq(p.Use("Corridor Key Card"), p.Use("Corridor Door Reader"), Through(p, Corridor.Z1))),
        new("the storage room", p => Seq(p.Use("Storage Door Button"), p.Use("Toy 1"), p.UseIfShowing("Remote Control"),
            p.UseIfShowing("Battery 0"), p.UseIfShowing("Battery 1"), p.Seconds(3f), Through(p, Storage.Z1))),
        new("the drone hall", DroneHallTasks),
        new("the drone hall's door", p => Seq(p.Use("Toy 2"), p.Use("Glass Key"), p.Use("Drone Hall Door Reader"), Through(p, DroneHall.Z1))),
        new("the nursery", CrayonMission),
        new("the lamp room", LampRoomPuzzle),
        new("the toy door", p => Seq(p.Use("Toy 4"), Through(p, LampRoom.Z1), p.Use("Toy Door Button"), Through(p, ToyDoorZ))),
        new("the long walk", LongWalk),
        new("the kangaroo's room", WakeTheKangaroo),
        .. caught ? [new RouteBeat("the kangaroo's catch", Caught)] : Array.Empty<RouteBeat>(),
        new("past the kangaroo", PastTheKangaroo),
        new("the end reader", p => p.Use("Chapter End Reader")),
    ];

    // The player hands the lift over; the drone is called up, rides the lift, lifts the cage from
    // the ledge and flies through the booth's pane; then the player takes the view back.
    private static IEnumerator DroneHallTasks(Autopilot p)
    {
        yield return p.Use("Drone Hand-over");
        yield return p.Tap(Key.R);
        yield return p.SwitchDrone();
        var lift = p.Item("Drone Lift Button");
        // Past the lamp that stutters when the drone comes near.
        yield return FlyAlongRooms(p, new Vector3(-4f, 3.5f, 52f));
        yield return p.FlyTo(new Vector3(LiftBottom.X - 1.5f, FlightHeight, LiftBottom.Z - 2.5f));
        yield return p.FlyUse("Drone Lift Button", () => lift?.CompareTag(PreConsts.TAG_ITEMSDRONE) == false);
        yield return p.Until(() => lift?.CompareTag(PreConsts.TAG_ITEMSDRONE) == true, "the lift's arrival");
        // Out of the cabin's open side and round it to the ledge.
        float up = LiftTop.Y + 0.6f;
        yield return p.FlyTo(new Vector3(LiftTop.X, up, LiftTop.Z - 2f));
        yield return p.FlyTo(new Vector3(LedgeX0 - 0.8f, up, LiftTop.Z - 2f));
        yield return p.FlyTo(new Vector3(LedgeX0 - 0.8f, up, LedgeZ0 + 1.5f));
        var cage = p.Item("Cage Button");
        yield return p.FlyUse("Cage Button", () => cage?.CompareTag(PreConsts.TAG_ITEMSDRONE) == false);
        // Through the pane from the hall side, nose first.
        yield return p.FlyTo(new Vector3(BoothX + 3f, 1.5f, GlassKey.Z));
        yield return p.FlyTo(new Vector3(BoothX - 1.5f, 1.5f, GlassKey.Z));
        yield return p.FlyTo(new Vector3(BoothX + 3f, 1.5f, GlassKey.Z));
        yield return p.SwitchDrone();
    }

    private static IEnumerator CrayonMission(Autopilot p)
    {
        for (int i = 0; i < Crayons.Length; i++) yield return p.Use($"Crayon {i}");
        yield return p.Use("Toy 3");
        // The box takes one crayon a landing.
        for (int i = 0; i < Crayons.Length; i++)
        {
            yield return p.Use("Crayon Box");
            yield return p.Seconds(1f);
        }
        yield return p.Use("Crayon Scanner");
        var card = p.Item("Scanner Key Card", evenHidden: true);
        yield return p.Until(() => card?.gameObject.activeInHierarchy == true, "the scanner's key card", 20);
        yield return p.Use("Scanner Key Card");
        yield return p.Use("Nursery Door Reader");
        yield return Through(p, ChapterOnePlan.Nursery.Z1);
    }

    // Each switch pressed round until its lamp shows the colour the answer card asks for.
    private static IEnumerator LampRoomPuzzle(Autopilot p)
    {
        var puzzle = MapController.ins!.miniGames[0];
        foreach (var lamp in puzzle.items.OfType<MiniGameChangeColor>().ToList())
            for (int press = 0; !lamp.checkMiniGame && press <= lamp.maxCount && p.Failure == null; press++)
                yield return p.Use(lamp.gameObject.name);
        yield return p.Until(() => puzzle.items.All(l => l.checkMiniGame), "the lamps to match the answer card", 1);
    }

    // Over the speed pad and the puddle, then down the west side past the pit to the checkpoint,
    // and back for the card by the far wall.
    private static IEnumerator LongWalk(Autopilot p)
    {
        yield return p.WalkLine(new Vector3(0f, Feet, SlowZone.Z + 2f), new Vector3(LedgeWalkX, Feet, PitZ0 - 2f),
            new Vector3(LedgeWalkX, Feet, CheckpointZ + 1f));
        yield return p.Until(() => GameController.ins.vtSpawnAgain == ChapterOne.CheckpointLongWalk, "the checkpoint past the pit", 2);
        yield return p.Use("End Key Card");
    }

    // In by the south door and over the wake-up line; it wakes, and the view comes back.
    private static IEnumerator WakeTheKangaroo(Autopilot p)
    {
        yield return p.WalkLine(new Vector3(0f, Feet, KangarooOrigin.Z - 1.5f), KangarooOrigin with { Y = Feet, Z = KangarooOrigin.Z + 1f });
        yield return p.WalkUntil(0f, () => GameController.ins.vtSpawnAgain == ChapterOne.CheckpointAwake, "the wake-up line");
        yield return p.Until(() => MapController.ins?.kangarooMovement?.canMove == true, "the end of the wake-up cut-in");
    }

    // Straight on into it, where it mirrors the walk; then the lose panel's revive.
    private static IEnumerator Caught(Autopilot p)
    {
        yield return p.WalkUntil(0f, () => UIManager.ins.loseUI.gameObject.activeSelf, "the kangaroo's catch");
        yield return p.Press(UIManager.ins.loseUI.gameObject, "Button Revive");
        yield return p.Until(() => GameController.ins.inGame && GameController.ins.CurrentPlayer != null, "the revived player");
        yield return p.Seconds(0.5f);
    }

    // Wide to the east while it goes west, in line with the north-east door (not past it, or the
    // walk north meets the door's frame), then north through its end volume and out of the door
    // to the end hall's checkpoint.
    private static IEnumerator PastTheKangaroo(Autopilot p)
    {
        float z = GameController.ins.CurrentPlayer?.transform.position.Z ?? KangarooOrigin.Z;
        yield return p.WalkLine(new Vector3(KangarooOrigin.X + KangarooExitX, Feet, z));
        yield return p.WalkUntil(0f, () => GameController.ins.vtSpawnAgain == ChapterOne.CheckpointEnd, "the end hall's checkpoint");
    }

    // Up to the doorway in the cross wall at `z` and straight through once it has opened.
    private static IEnumerator Through(Autopilot p, float z)
    {
        yield return p.Seconds(DoorOpening);
        yield return p.WalkTo(new Vector3(0f, Feet, z - 2f));
        yield return p.WalkLine(new Vector3(0f, Feet, z + 2f));
    }

    // The drone keeps to the middle of the building and goes room to room by the doorways.
    private static IEnumerator FlyAlongRooms(Autopilot p, Vector3 to)
    {
        float from = GameController.ins.droneMovement?.transform.position.Z ?? to.Z;
        foreach (float z in Doorways.Where(z => z > MathF.Min(from, to.Z) && z < MathF.Max(from, to.Z)).OrderBy(z => to.Z > from ? z : -z))
        {
            yield return p.FlyTo(new Vector3(0f, FlightHeight, z - 1.5f * MathF.Sign(to.Z - from)));
            yield return p.FlyTo(new Vector3(0f, FlightHeight, z + 1.5f * MathF.Sign(to.Z - from)));
        }
        yield return p.FlyTo(to);
    }

    private static IEnumerator Seq(params IEnumerator[] steps)
    {
        foreach (var step in steps) yield return step;
    }
}
