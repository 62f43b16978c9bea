using System.Collections;
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Puzzles;
using static Hushfall.Content.Chapters.ChapterThreePlan;

namespace Hushfall.Content.Autoplay;

/// Chapter three as a player who knows the way plays it: hide in the booth, climb on the green
/// bird while it rests, put the eggs back, fly the drone along the number buttons, catch the
/// chick, hand it over on the deck, ride and run for the end.
public static class ChapterThreeRoute
{
    private const float Feet = 0.05f, DoorOpening = 2.5f;

    public static IReadOnlyList<RouteBeat> Beats { get; } = Build(birdCatch: false, chaseCatch: false);

    /// The same way, seen once by the green bird on the way to it, then on from the revive.
    public static IReadOnlyList<RouteBeat> CaughtByTheBird { get; } = Build(birdCatch: true, chaseCatch: false);

    /// The same way, caught once by the grumok at the end of the ride, then on from the revive.
    public static IReadOnlyList<RouteBeat> CaughtInTheChase { get; } = Build(birdCatch: false, chaseCatch: true);

    /// The other way out: from the landing straight along the fire bridge to the lookout, whose
    /// short scene ends the chapter.
    public static IReadOnlyList<RouteBeat> ByTheFireBridge { get; } =
    [
        new("the fire bridge", p => Seq(p.WalkLine(new Vector3(BridgeDoorX, Feet, Landing.Z0 + 2f), new Vector3(BridgeDoorX, Feet, Lookout.Z1 - 1f)),
            p.WalkUntil(180f, () => GC.InScene, "the lookout's viewpoint"))),
        new("the lookout", p => p.Until(() => UIManager.ins.winFullChapterUI.gameObject.activeSelf, "the lookout's scene to end", BoxCheckEndGame.SceneSeconds + 5)),
    ];

    private static RouteBeat[] Build(bool birdCatch, bool chaseCatch) =>
    [
        new("the landing", p => Seq(p.UseIfShowing("Remote Control"), p.UseIfShowing("Battery 0"), p.UseIfShowing("Battery 1"), p.Seconds(2f),
            p.Use("Landing Door Button"), p.Seconds(DoorOpening))),
        .. birdCatch ? [new RouteBeat("the green bird's catch", SeenByTheBird)] : Array.Empty<RouteBeat>(),
        new("the green bird", MountTheBird),
        new("the eggs", p => Seq(p.WalkLine(new Vector3(22f, Feet, -8f), new Vector3(22f, Feet, -13f)),
            p.Use("Egg 0"), p.Use("Egg 1"), p.Use("Egg 2"))),
        new("the nest", ThePlatform),
        new("the number buttons", NumberButtons),
        new("the chick", CatchTheChick),
        new("the deck", p => Seq(p.WalkTo(new Vector3(54f, Feet, 2f)), p.Use("Deck Door Reader"), p.Seconds(DoorOpening),
            p.WalkLine(new Vector3(58f, Feet, GardenDoorZ), new Vector3(HangarDoorX, Feet, GardenDoorZ)))),
        new("the hangar", TheHangar),
        new("the aviary", p => Seq(p.WalkLine(new Vector3(HangarDoorX, Feet, AviaryGateZ), new Vector3(AviaryX + 2f, Feet, AviaryGateZ), new Vector3(68f, Feet, 3f)),
            p.Use("Ride Perch"))),
        new("the ride", Carried),
        .. chaseCatch ? [new RouteBeat("the grumok's catch", CaughtAtTheEnd)] : Array.Empty<RouteBeat>(),
        new("the run for the end", p => p.WalkLine(new Vector3(62f, Feet, RunwayExitZ), new Vector3(48f, Feet, RunwayExitZ), new Vector3(36f, Feet, RunwayExitZ))),
        new("the ending", p => p.Until(() => UIManager.ins.winFullChapterUI.gameObject.activeSelf, "the closing scene to end",
            BoxEndGameMap3.ArriveSeconds + BoxEndGameMap3.SceneSeconds + BoxEndGameMap3.CoverSeconds + 5)),
    ];

    private static GameController GC => GameController.ins;
    private static BirdGreenController Bird => MapController.ins!.birdGreen!;

    // Through the door into the booth, wait out of its sight for the bird to come to rest in the
    // gap, then out onto its flank and up onto its back.
    private static IEnumerator MountTheBird(Autopilot p)
    {
        yield return p.WalkLine(new Vector3(Landing.X1 - 1.5f, Feet, LandingDoorZ), new Vector3(16f, Feet, LandingDoorZ));
        yield return p.Until(() => Bird.waitMove && Vector3.Distance(Bird.transform.position, BirdSpot) < 1.5f, "the green bird to rest at its spot", 30);
        yield return p.WalkLine(new Vector3(LaneX0, Feet, LandingDoorZ));
        yield return p.Until(() => GC.checkBirdPlayer, "the player to climb on the bird", 3);
        yield return p.Seconds(0.3f);
        // Out into the lane, to ride down its open end.
        yield return p.WalkLine(new Vector3(LaneX0 + 2f, Feet, LandingDoorZ));
    }

    // Straight into the lane in front of the bird as it comes up it; then the revive's way.
    private static IEnumerator SeenByTheBird(Autopilot p)
    {
        yield return p.WalkLine(new Vector3(Landing.X1 - 1.5f, Feet, LandingDoorZ), new Vector3(16f, Feet, LandingDoorZ), new Vector3(LaneX0 + 2f, Feet, LandingDoorZ));
        yield return p.Until(() => UIManager.ins.loseUI.gameObject.activeSelf, "the green bird's catch", 30);
        yield return Revive(p);
    }

    // Along the platform's south side into the nest's reach; the eggs go in one at a time; the
    // key slides out to the platform's east end.
    private static IEnumerator ThePlatform(Autopilot p)
    {
        yield return p.WalkTo(new Vector3(Nest.X, Feet, Nest.Z - 3.3f));
        var key = p.Item("Hand Key", evenHidden: true);
        yield return p.Until(() => key?.gameObject.activeInHierarchy == true, "the hand key", 10);
        yield return p.Seconds(1.5f);
        yield return p.Use("Hand Key");
    }

    // The drone called over, flown up to the buttons, and the right one of each group looked at.
    private static IEnumerator NumberButtons(Autopilot p)
    {
        yield return p.WalkTo(new Vector3(36f, Feet, 4f));
        yield return p.Tap(Key.R);
        yield return p.SwitchDrone();
        yield return p.FlyTo(new Vector3(36f, ButtonsHeight - 1f, 12f));
        var buttons = MapController.ins!.GetComponentsInChildren<MiniGameChooseNumber>();
        foreach (var button in buttons.Where(b => b.id == b.idcheck).OrderBy(b => b.transform.position.X).ToList())
        {
            int before = MapController.ins!.checkNumberMiniGame;
            yield return p.FlyUse(button.gameObject.name, () => MapController.ins!.checkNumberMiniGame > before);
        }
        yield return p.Until(() => MapController.ins!.checkNumberMiniGame >= MiniGameChooseNumber.RightPressesToOpen, "the eighth right button", 5);
        yield return p.SwitchDrone();
        yield return p.Seconds(3f);
    }

    // In through the opened gate, then up to the chick from a diagonal, where its straight looks
    // along the pen do not find the rider, until the crosshair is on it.
    private static IEnumerator CatchTheChick(Autopilot p)
    {
        yield return p.WalkLine(new Vector3((GateX0 + GateX1) / 2f, Feet, YardZ0 - 3f), new Vector3((GateX0 + GateX1) / 2f, Feet, YardZ0 + 1.2f));
        var chick = p.Item("Chick");
        bool caught = false;
        for (int tries = 0; tries < 12 && !caught && p.Failure == null && chick != null; tries++)
        {
            var at = chick.transform.position;
            var stand = Diagonal(at);
            yield return p.WalkLine(stand);
            yield return p.UseOnSight(chick, 90, used => caught = used);
        }
        yield return p.Until(() => GC.checkBirdBild, "the chick in the player's hands", 2);
        yield return p.Seconds(1f);
        yield return p.WalkLine(new Vector3((GateX0 + GateX1) / 2f, Feet, YardZ0 + 1.2f), new Vector3((GateX0 + GateX1) / 2f, Feet, YardZ0 - 3f));
    }

    // The diagonal stand point inside the pen nearest to where the player is.
    private static Vector3 Diagonal(Vector3 chick)
    {
        const float off = 4.6f;
        var player = GC.CurrentPlayer!.transform.position;
        Vector3[] corners = [new(off, 0f, off), new(-off, 0f, off), new(off, 0f, -off), new(-off, 0f, -off)];
        return corners.Select(c => chick + c with { Y = Feet - chick.Y })
            .Where(c => c.X > YardX0 + 1f && c.X < YardX1 - 1f && c.Z > YardZ0 + 1f && c.Z < YardZ1 - 1f)
            .DefaultIfEmpty(new Vector3((YardX0 + YardX1) / 2f, Feet, YardZ0 + 1.5f))
            .OrderBy(c => Vector3.DistanceSquared(c, player)).First();
    }

    // Round the keeper's beat by the south wall and the east aisle to the gate's lever, and back
    // the same way once it runs.
    private static IEnumerator TheHangar(Autopilot p)
    {
        Vector3[] round = [new(HangarDoorX, Feet, Deck.Z1 + 3f), new(EastAisleX, Feet, Deck.Z1 + 3f), new(EastAisleX, Feet, Hangar.Z1 - 3f), new(GateLever.X, Feet, Hangar.Z1 - 3f)];
        yield return p.WalkLine(round);
        yield return p.Use("Gate Lever");
        yield return p.Seconds(DoorOpening);
        yield return p.WalkLine([.. round.Reverse(), new Vector3(HangarDoorX, Feet, Deck.Z1 - 3f)]);
    }

    // The scene, then carried down the runway until the look comes back.
    private static IEnumerator Carried(Autopilot p)
    {
        yield return p.Until(() => GC.CurrentLook?.moveCamPath == true, "the ride to start", MovePathBirds.SceneSeconds + 10);
        yield return p.Until(() => GC.CurrentLook?.moveCamPath == false, "the end of the carried stretch", 20);
    }

    // Stands still at the end of the ride until the grumok has the player; revived at the ride's
    // checkpoint, carried again.
    private static IEnumerator CaughtAtTheEnd(Autopilot p)
    {
        yield return p.Until(() => UIManager.ins.loseUI.gameObject.activeSelf, "the grumok's catch", 20);
        yield return Revive(p);
        yield return p.Until(() => GC.CurrentLook?.moveCamPath == false, "the end of the carried stretch after the revive", 20);
    }

    private static IEnumerator Revive(Autopilot p)
    {
        yield return p.Press(UIManager.ins.loseUI.gameObject, "Button Revive");
        yield return p.Until(() => GC.inGame && GC.CurrentPlayer != null, "the revived player");
        yield return p.Seconds(0.5f);
    }

    private static IEnumerator Seq(params IEnumerator[] steps)
    {
        foreach (var step in steps) yield return step;
    }
}
