using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.chapterone;

/// The wiring of each beat, room by room: the player is placed in front of each thing and uses it
/// through the interaction ray, the drone's uses on sight, walking by the stick only where the
/// way is the point. The route tests are the playthroughs, through the keyboard and mouse.
public class ChapterOneBeatWiringTests
{
    private const double Timeout = 30;

    [Fact]
    public void TheFirstRoomsOpenWithTheirKeyCardAndButtonAndLeaveAWorkingDrone()
    {
        using var world = new ChapterOneWorld();
        var battery = world.Find<Items>("Battery 0");
        Assert.False(battery.gameObject.activeInHierarchy);

        FirstRooms(world);

        Assert.All(["Lobby Door", "Corridor Door", "Storage Door"], door => AssertOpen(world, door));
        Assert.Equal(2, Prefs.SAVE_DRONECONTROL);
        Assert.True(UIManager.ins.gamePlay.panelDrone.activeSelf);
    }

    [Fact]
    public void InTheDroneHallOnlyTheDroneGetsTheCageOffTheToyAndTheKeyOutOfTheBooth()
    {
        using var world = new ChapterOneWorld();
        FirstRooms(world);
        var cage = world.Part("Toy Cage");
        float cageShut = cage.position.Y;
        Assert.False(world.StandBefore(world.Find<Items>("Toy 2")), "the caged toy can be aimed at on foot");
        Assert.False(world.StandBefore(world.Find<Items>("Glass Key")), "the key behind the glass can be aimed at on foot");

        DroneHall(world);

        Assert.True(cage.position.Y > cageShut + 1.5f, "the cage did not lift");
        Assert.Equal(1, GameManager.ins.dataItemFutile[2].number);
        Assert.Equal(1, world.Controller.numberKeys[2].number);
        AssertOpen(world, "Drone Hall Door");
    }

    [Fact]
    public void EveryBeatFromTheLobbyToTheWinPanelIsWired()
    {
        using var world = new ChapterOneWorld();
        PlayToTheKangaroo(world);
        WakeTheKangaroo(world);
        WalkPastTheKangaroo(world);
        Finish(world);
    }

    [Fact]
    public void CaughtByTheKangarooTheRevivedPlayerStartsAtItsWakeUpAndTheRestIsStillWired()
    {
        using var world = new ChapterOneWorld();
        PlayToTheKangaroo(world);
        WakeTheKangaroo(world);
        // Straight on into it, where it mirrors the walk.
        world.Walk(Vector2.UnitY, () => UIManager.ins.loseUI.gameObject.activeSelf, "the kangaroo's catch");
        world.Game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
        world.Wait(0.5);

        Assert.Equal(ChapterOne.CheckpointAwake, world.Controller.vtSpawnAgain);
        var respawn = world.Map.spawnAgains[ChapterOne.CheckpointAwake].pointSpawn;
        Assert.Contains(respawn, p => Vector2.Distance(Ground(p.position), Ground(world.Player.transform.position)) < 0.5f);
        var kangaroo = world.Map.kangarooMovement!;
        Assert.True(kangaroo.gameObject.activeSelf);
        Assert.True(Vector2.Distance(Ground(world.Map.posKangaroo1!.position), Ground(kangaroo.transform.position)) < 1f,
            $"the kangaroo is at {kangaroo.transform.position}");

        WalkPastTheKangaroo(world);
        Finish(world);
    }

    // Every beat before the kangaroo, checking each door as it opens.
    private static void PlayToTheKangaroo(ChapterOneWorld world)
    {
        FirstRooms(world);
        DroneHall(world);
        Nursery(world);
        AssertOpen(world, "Nursery Door");
        LampRoom(world);
        AssertOpen(world, "Lamp Door");
        world.Use("Toy 4");
        Assert.Equal(Catalogue.ToyKinds, Prefs.SAVE_TOYS);
        world.Use("Toy Door Button");
        world.Wait(3);
        AssertOpen(world, "Toy Door");
        Assert.Equal(0, Prefs.SAVE_TOYS);
        LongWalk(world);
        world.Use("End Key Card");
    }

    private static void Finish(ChapterOneWorld world)
    {
        world.Use("Chapter End Reader");
        world.Host.StepUntil(() => UIManager.ins.winUI.gameObject.activeSelf, Timeout, "the win panel");
    }

    private static void FirstRooms(ChapterOneWorld world)
    {
        world.Use("Toy 0");
        world.Use("First Key");
        world.Use("Lobby Door Reader");
        world.Use("Corridor Key Card");
        world.Use("Corridor Door Reader");
        world.Use("Storage Door Button");
        world.Use("Toy 1");
        world.Use("Remote Control");
        world.Use("Battery 0");
        world.Use("Battery 1");
        world.Wait(3);
    }

    // The player hands the lift to the drone; the drone rides it up, lifts the cage from the
    // ledge and flies through the booth's pane; the player takes the toy and the key.
    private static void DroneHall(ChapterOneWorld world)
    {
        world.Use("Drone Hand-over");
        // The hand-over's remark cuts to its camera for a moment.
        world.Wait(3);
        world.SwitchDrone();
        world.Wait(0.5);
        var lift = world.Find<Items>("Drone Lift Button");
        world.FlyBefore(lift);
        world.Host.StepUntil(() => lift.CompareTag(PreConsts.TAG_ITEMSDRONE), Timeout, "the lift's arrival");
        world.FlyBefore(world.Find<Items>("Cage Button"));
        world.Wait(3);

        // Through the pane from the hall side, nose first.
        world.Drone.transform.position = new Vector3(BoothX + 3f, 1.5f, GlassKey.Z);
        world.Drone.setCamControl.tempCamTarget = new Vector2(0f, -90f);
        world.Host.Step(2);
        world.Game.HoldStick(Vector2.UnitY);
        world.Wait(1.5);
        world.Game.ReleaseStick();
        world.SwitchDrone();
        world.Wait(3.5);

        world.Use("Toy 2");
        world.Use("Glass Key");
        world.Use("Drone Hall Door Reader");
        world.Wait(3);
    }

    // Every crayon into the box, one landing at a time; the scanner passes them and drops the card.
    private static void Nursery(ChapterOneWorld world)
    {
        for (int i = 0; i < Crayons.Length; i++) world.Use($"Crayon {i}");
        world.Use("Toy 3");
        for (int i = 0; i < Crayons.Length; i++)
        {
            world.Use("Crayon Box");
            world.Wait(1.5);
        }
        Assert.True(world.Controller.theNumberOfItems[(int)TypeItem.PENCILS].quantityToReach <= 0, "the box did not take every crayon");
        world.Use("Crayon Scanner");
        world.Wait(12);
        world.Use("Scanner Key Card");
        world.Use("Nursery Door Reader");
        world.Wait(3);
    }

    // Each switch pressed round to the colour the answer card asks for.
    private static void LampRoom(ChapterOneWorld world)
    {
        var puzzle = world.Map.miniGames[0];
        foreach (var lamp in puzzle.items.Cast<Game.Puzzles.MiniGameChangeColor>())
            for (int press = lamp.colorEnemy == 0 ? lamp.maxCount : lamp.colorEnemy; press > 0; press--) world.Use(lamp.gameObject.name);
        world.Wait(3);
    }

    // Through the toy door and down the west side of the walk, past the pit, to the checkpoint.
    private static void LongWalk(ChapterOneWorld world)
    {
        var lights = world.Map.GetComponentInChildren<BoxActiveLight>()!;
        Assert.False(lights.light1[0].activeSelf);
        var player = world.Player.transform;
        player.position = new Vector3(0f, 0.05f, ToyDoorZ - 2f);
        world.Player.setCamControl.tempCamTarget = Vector2.Zero;
        world.Host.Step(2);
        world.Walk(Vector2.UnitY, () => player.position.Z > SlowZone.Z + 2f, "past the speed pad and the puddle");
        world.Walk(-Vector2.UnitX, () => player.position.X <= LedgeWalkX, "the west side of the walk");
        world.Walk(Vector2.UnitY, () => world.Controller.vtSpawnAgain == ChapterOne.CheckpointLongWalk, "the checkpoint past the pit");
        Assert.True(lights.light1[0].activeSelf, "the walk's lights did not come on");
        Assert.True(world.Controller.inGame, "the walk past the pit was lost");
    }

    // In by the south door and over the wake-up line, until it stands mirroring at the far end.
    private static void WakeTheKangaroo(ChapterOneWorld world)
    {
        var player = world.Player;
        player.transform.position = KangarooOrigin + new Vector3(0f, 0.05f, -1f);
        player.setCamControl.tempCamTarget = Vector2.Zero;
        world.Host.Step(2);
        Assert.Equal(ChapterOne.CheckpointLongWalk, world.Controller.vtSpawnAgain);
        world.Walk(Vector2.UnitY, () => world.Controller.vtSpawnAgain == ChapterOne.CheckpointAwake, "the wake-up line");
        world.Host.StepUntil(() => world.Map.kangarooMovement!.canMove, Timeout, "the end of the wake-up cut-in");
    }

    // Wide to the east while it goes west, then north through the end volume and out of the
    // north-east door to the end hall's checkpoint.
    private static void WalkPastTheKangaroo(ChapterOneWorld world)
    {
        var player = world.Player.transform;
        world.Walk(Vector2.UnitX, () => player.position.X >= KangarooOrigin.X + KangarooExitX, "the east side of the room");
        world.Walk(Vector2.UnitY, () => world.Controller.vtSpawnAgain == ChapterOne.CheckpointEnd, "the end hall's checkpoint");
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    private static void AssertOpen(ChapterOneWorld world, string door) =>
        Assert.True(world.Part(door).GetChild(0).localPosition.X < -DoorWidth / 4f - 0.5f, $"{door} did not open");
}
