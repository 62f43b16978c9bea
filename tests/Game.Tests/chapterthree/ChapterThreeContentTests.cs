/*
 * Plays chapter three in the booted game and checks its start, its rooms and sight lines, the ways
 * on foot, the bird and the revive. The constructor goes from the home panel into the chapter, and
 * since xUnit makes a new instance for each test case, each one starts from a fresh boot that
 * Dispose ends. Most tests then place the player or an eye point directly, set the view angles,
 * and step the host before they look at the result. The conditions panel is open at the start, so
 * the tests that steer the player close it first.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Chapters.ChapterThreePlan;

namespace Hushfall.Game.Tests.chapterthree;

/// Chapter three as it ships, opened from the chapter list: how it starts, its rooms and what its
/// revive gives back.
public sealed class ChapterThreeContentTests : IDisposable
{
    /// <summary>
    /// Chapters count from zero, so 2 is the third.
    /// </summary>
    private const int Chapter = 2;
    private readonly GameBoot game = new(() => Prefs.LEVEL = Chapter, Catalogue.ShippedChapters);

    public ChapterThreeContentTests()
    {
        // Home must be reached before the game panel is shown and the chapter played; the 0.3 s
        // afterwards lets its first frames run before a test looks at anything.
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(Chapter);
        game.Host.StepSeconds(0.3);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheChapterStartsInTheLandingLookingEastWithItsConditionsOpen()
    {
        // X is the pitch and Y the yaw in degrees: yaw 0 looks along +Z, 90 along +X and 180 along
        // -Z.
        Assert.Equal(new Vector2(0f, 90f), game.Player.setCamControl.tempCamTarget);
        var graph = game.Host.Runtime.GetSystem<RoomGraph>();
        // The player's position is at the feet, so the room is looked up 3 above it.
        Assert.Equal("Landing", graph.RoomAt(graph.IndexOfRoomAt(game.Player.transform.position + new Vector3(0f, 3f, 0f))).gameObject.name);
        Assert.True(game.Hud.conditionsMap3.activeSelf);
    }

    [Fact]
    public void EveryRoomOfThePlanIsDeclared()
    {
        var graph = game.Host.Runtime.GetSystem<RoomGraph>();
        var declared = Enumerable.Range(0, graph.RoomCount).Select(i => graph.RoomAt(i).gameObject.name).ToHashSet();

        // An exact match, unlike a superset check: a room added to the chapter has to be added
        // here too.
        Assert.Equal(new HashSet<string> { "Landing", "Roof Garden", "Deck", "Hangar", "Runway", "Dome Walk", "Stage", "Fire Bridge", "Lookout" }, declared);
    }

    [Fact]
    public void TheCitysTowersStandOutsideEveryRoomOfTheRoof()
    {
        var graph = game.Host.Runtime.GetSystem<RoomGraph>();
        var rooms = Enumerable.Range(0, graph.RoomCount).Select(i => graph.RoomAt(i)).ToArray();
        var towers = game.Controller.mapController!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.gameObject.name is "Tower Block" or "Lit Windows").ToArray();

        // Without this, renamed towers would leave an empty list and the check below would pass on
        // nothing.
        Assert.NotEmpty(towers);
        // Pairs each tower with each room and lists the overlaps, so a failure names the tower,
        // its place and the room it cuts into.
        Assert.Empty(from t in towers from r in rooms where t.bounds.Intersects(r.bounds) select $"{t.gameObject.name} at {t.transform.position} in {r.gameObject.name}");
    }

    /// <summary>
    /// Each row gives a label, the eye's X and Z, the direction looked in and the room that must be
    /// seen. The first stands at X 8 in line with the landing's door and looks along +X, expecting
    /// the Roof Garden.
    /// </summary>
    public static TheoryData<string, float, float, float, float, string> Doorways => new()
    {
        { "the landing's door", 8f, LandingDoorZ, 1f, 0f, "Roof Garden" },
        { "the deck's door", 56f, GardenDoorZ, 1f, 0f, "Deck" },
        { "the deck's south side", DeckExitX, 6f, 0f, -1f, "Runway" },
        { "the hangar's doorway", HangarDoorX, 6f, 0f, 1f, "Hangar" },
        { "the runway's west side", 66f, RunwayExitZ, -1f, 0f, "Dome Walk" },
        { "the arch", ArchX, -72f, 0f, -1f, "Stage" },
        { "the fire door", BridgeDoorX, -2f, 0f, -1f, "Fire Bridge" },
        { "the bridge's end", BridgeDoorX, -112f, 0f, -1f, "Lookout" },
    };

    [Theory]
    [MemberData(nameof(Doorways))]
    public void WithItsDoorOpenEachDoorwayShowsTheRoomBehindIt(string _, float x, float z, float dx, float dz, string behind)
    {
        // The leaves are put in a list before the loop, so switching them off cannot disturb the
        // search that finds them.
        foreach (var leaf in game.Controller.mapController!.GetComponentsInChildren<Rigidbody>().Where(b => b.gameObject.name.StartsWith("Leaf ")).ToList())
            leaf.gameObject.SetActive(false);
        // One frame lets the game take in the missing leaves before the visible set is collected.
        game.Host.Step();
        var eye = new Vector3(x, 3f, z);
        var view = new CameraView(eye, Engine.Rotation.LookRotation(new Vector3(dx, 0f, dz)), 60f, 0.05f, 120f);
        var seen = new VisibleSet();
        var graph = game.Host.Runtime.GetSystem<RoomGraph>();
        seen.Collect(game.Host.Runtime.GetSystem<RenderWorld>(), graph, view, 16f / 9f);

        // Other rooms may be seen as well; only the one behind the doorway is required.
        Assert.Contains(behind, seen.Rooms.Select(i => graph.RoomAt(i).gameObject.name));
    }

    // The landing's furniture stands clear of the fire bridge's doorway: walked straight at from
    // the middle of the landing, the bridge is reached, the other way out.
    [Fact]
    public void TheFireBridgeIsWalkedOntoStraightFromTheLanding()
    {
        game.Hud.HideConditionsMap3();
        // In line with the bridge's door in X, so holding forward at yaw 180 leads straight
        // through it with no steering.
        game.Player.transform.position = new Vector3(BridgeDoorX, 0.05f, Spawn.Z);
        // Passes the moved transform on to physics, so the next step starts from the new place and
        // not the old one.
        Physics.SyncTransforms();
        game.Player.setCamControl.tempCamTarget = new Vector2(0f, 180f);

        game.Input.Hold(Key.W);
        game.Host.StepSeconds(3);

        // Being 5 past the landing's edge means the player is through the doorway and not stuck in
        // it.
        Assert.True(game.Player.transform.position.Z < Landing.Z0 - 5f, $"stopped at {game.Player.transform.position}");
    }

    // Hidden in the booth, the player watches the bird come up the lane and stop in the gap, its
    // saddle lit, and walks straight out onto it within its rest.
    [Fact]
    public void FromTheBoothTheRestingBirdIsInSightAndWalkingOutThroughTheGapClimbsOn()
    {
        game.Hud.HideConditionsMap3();
        // As in play, the bird is awake and after the player before the player is in the booth.
        game.Host.StepSeconds(1);
        // Yaw 90 faces the gap from the booth, so the forward key alone has to carry the player
        // out to the bird later on.
        game.Player.transform.position = new Vector3(15f, 0.05f, LandingDoorZ);
        Physics.SyncTransforms();
        game.Player.setCamControl.tempCamTarget = new Vector2(0f, 90f);
        var bird = MapController.ins!.birdGreen!;
        // The bird comes in its own time, so the test waits for its rest, up to 30 s, instead of
        // stepping a fixed while.
        game.Host.StepUntil(() => bird.waitMove, 30, "the bird's rest");

        Assert.True(bird.restGlow!.activeSelf);
        var glow = bird.restGlow.transform.position;
        // Sight is tried from three places in the booth, because the player need not hide exactly
        // where this test stands.
        foreach (var hiding in new[] { new Vector3(13f, 0f, -1f), new Vector3(15f, 0f, LandingDoorZ), new Vector3(18f, 0f, 5f) })
        {
            var eye = hiding + new Vector3(0f, Content.Player.PlayerTemplate.EyeHeight, 0f);
            var toGlow = glow - eye;
            // The ray is just as long as the distance to the glow, so nothing behind the saddle
            // can count as hiding it, and trigger volumes are ignored because they do not block
            // the view.
            bool hidden = Physics.Raycast(eye, Vector3.Normalize(toGlow), out var hit, toGlow.Length(), Physics.DefaultRaycastLayers, QueryTriggers.Ignore);
            Assert.False(hidden, hidden ? $"from {hiding} the saddle is hidden by {hit.transform.name}" : "");
        }

        game.Input.Hold(Key.W);
        // One second is the whole allowance for walking out and climbing on; checkLose must still
        // be false after it, so reaching the bird did not count as being caught.
        game.Host.StepUntil(() => game.Controller.checkBirdPlayer, 1, "the player on the bird");
        Assert.False(bird.checkLose);
    }

    // The mouse that drags the keeper's figure round turns the figure, not the view; let go, it looks again.
    [Fact]
    public void DraggingTheBirdFigureTurnsItAndNotTheView()
    {
        game.Hud.HideConditionsMap3();
        var figure = GameObject.Find("Bird Figure")!.GetComponent<RotateOnDragSmooth>()!;
        // The player stands 3.8 short of the figure in Z, and a yaw of 0 with a pitch of 18 turns
        // the view down onto it.
        game.Player.transform.position = new Vector3(figure.transform.position.X, 0.05f, figure.transform.position.Z - 3.8f);
        Physics.SyncTransforms();
        game.Player.setCamControl.tempCamTarget = new Vector2(18f, 0f);
        game.Host.Runtime.Input.PointerLocked = true;
        game.Host.Step();
        float turnedFrom = figure._rotateAmount;

        // The press gets a frame of its own before the mouse moves, so the figure is already held
        // when the movement arrives.
        game.Input.PointerPress(new Vector2(100f, 100f));
        game.Host.Step();
        game.Input.Look(new Vector2(40f, 0f));
        game.Host.Step();
        Assert.NotEqual(turnedFrom, figure._rotateAmount);
        // The yaw was set to 0 and must still be exactly that: the 40 units of movement went to
        // the figure alone.
        Assert.Equal(0f, game.Player.setCamControl.tempCamTarget.Y);

        game.Input.PointerRelease();
        game.Host.Step();
        // The same movement as before, now with the button up, must turn the view, which shows
        // that letting go hands the mouse back.
        game.Input.Look(new Vector2(40f, 0f));
        game.Host.Step();
        Assert.True(game.Player.setCamControl.tempCamTarget.Y > 0f);
    }

    /// <summary>
    /// Each row holds the checkpoint, whether the chick was caught and whether the bird was
    /// mounted. The two riding rows differ only in the chick, so it cannot be given back merely
    /// because the ride is.
    /// </summary>
    public static TheoryData<int, bool, bool> Revivals => new()
    {
        { ChapterThree.CheckpointStart, false, false },
        { ChapterThree.CheckpointRiding, false, true },
        { ChapterThree.CheckpointRiding, true, true },
    };

    [Theory]
    [MemberData(nameof(Revivals))]
    public void ARevivalInTheChapterGivesBackOnlyWhatTheAttemptHadEarned(int checkpoint, bool caught, bool mounted)
    {
        var map = game.Controller.mapController!;
        // What was earned is written straight onto the map, together with the checkpoint, before
        // the attempt is lost; the revive then has these values to work from.
        map.earnedChick = caught;
        map.earnedRide = mounted;
        game.Controller.vtSpawnAgain = checkpoint;
        game.Controller.LoseAttempt();
        game.Host.Step();
        game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
        // Being in game is not enough, as the checks below read the player, so the wait also asks
        // for a current one.
        game.Host.StepUntil(() => game.Controller.inGame && game.Controller.CurrentPlayer != null, 5, "the revive");

        Assert.Equal(caught, game.Controller.checkBirdBild);
        Assert.Equal(mounted, game.Controller.checkBirdPlayer);
        Assert.Equal(mounted, game.Controller.birdPlayer.activeSelf);
        // Mounting changes the player's body and view as well as the flags. A rider must have the
        // riding height and pitch limit, and a player on foot the normal height and a limit of 35.
        Assert.Equal(mounted ? ControlBirds.RidingHeight : Content.Player.PlayerTemplate.Height, game.Player.controller.height);
        Assert.Equal(mounted ? ControlBirds.RidingMaxPitch : 35f, game.Player.setCamControl.maxCamAngle);
    }
}
