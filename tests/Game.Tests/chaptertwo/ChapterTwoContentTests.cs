/*
 * Checks that the second chapter holds the pieces its events need and that they work once the game
 * runs. The placement tests instantiate the chapter on a bare host and search its tree, by class
 * through one table and by configuration through another. The remaining tests boot the whole game
 * at level index 1, enter the chapter and step frames before they look at lamps, rooms, revives,
 * shadows and the turtle's animator. Each test builds and disposes its own host or game, so no
 * test depends on what another left behind.
 */
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Props;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

public class ChapterTwoContentTests
{
    /// What each beat of the second night needs placed: missing one means that beat cannot play.
    public static TheoryData<string, Type> Beats => new()
    {
        // The bay.
        { "the cube the player pushes", typeof(Trolley) },
        { "the cube the drone bumps", typeof(ColliderRocket) },
        { "the drone's camera upgrade", typeof(UpdateDrone) },
        { "the figure found by the drone", typeof(BoxCheckGrumokDrone) },
        // The chaser and the skrell.
        { "the chaser and the skrell", typeof(EnemyController) },
        { "their sound that carries", typeof(MonsterVoice) },
        { "the catch's shaken view", typeof(CameraShake) },
        { "the patrol's switch line", typeof(ChangeTargetEnemy) },
        { "the skrell's wake and the way home", typeof(BoxMoveEnemy) },
        { "the figure that only walks", typeof(MoveEnemy) },
        { "where the figures' walks end", typeof(BoxGrumokEnd) },
        { "the skrell's scene", typeof(BoxCheckSetActiveSkrell) },
        { "the skrell's scene ending", typeof(SetSkrell) },
        // Doors the player or a monster opens by coming.
        { "the door ahead", typeof(BoxMoveDoor) },
        { "the shutter that rolls up", typeof(BoxCloseDoor) },
        { "the hatch the chaser opens", typeof(BoxRotAndMoveDoor) },
        // Cut-ins and effects.
        { "the figure running past and the remark", typeof(BoxRotationCamera) },
        { "the fan", typeof(Fan) },
        { "the fan's gust", typeof(FanAddForce) },
        { "the blinking strip", typeof(RoadNN) },
        { "the turning sign", typeof(SetBonCau) },
        // The keypad.
        { "the keypad's keys", typeof(MiniGameChangeColor) },
        { "the remarks", typeof(BoxDisplaySpeech) },
        // The turtle.
        { "the turtle", typeof(TurtleController) },
        { "the turtle's animation handlers", typeof(SetTurtle) },
        { "the tongue", typeof(TongueTurtle) },
        { "the stomp zone", typeof(BoxDiePlayerTurtle) },
        { "the arena's edge", typeof(BoxAttackTurtle) },
        { "the turtle's wake", typeof(BoxSetActiveTurtle) },
        { "the cannons", typeof(Rocket) },
        { "the missing rocket's offer", typeof(BoxCheckRewards) },
        { "what a revive re-arms", typeof(SavePosItem) },
        { "the checkpoints", typeof(SpawnAgainPlayer) },
        // The other ways out.
        { "the service lift's ride", typeof(BoxCheckMoveEvelator) },
    };

    [Theory]
    [MemberData(nameof(Beats))]
    public void EveryBeatHasItsPiecesPlaced(string beat, Type piece)
    {
        // No menu is passed and no frame is stepped here, so this proves only that a piece is
        // placed, not that it behaves.
        using var host = new HeadlessHost();
        var map = ChapterTwo.Create().Instantiate().GetComponent<MapController>()!;
        // Inactive objects count too, since pieces may wait switched off until their moment;
        // without them such a piece would be reported missing.
        var placed = map.GetComponentsInChildren<Behaviour>(includeInactive: true);
        // A class derived from the wanted one also satisfies the beat.
        Assert.True(placed.Any(piece.IsInstanceOfType), $"no {piece.Name} for {beat}");
        // Being somewhere in the tree is not enough for these three: the map's own references to
        // them must be set as well, whichever beat is being tested.
        Assert.NotNull(map.enemyController);
        Assert.NotNull(map.turtleController);
        Assert.NotNull(map.grumokOld);
    }

    /// Pieces placed by kind, not only by class: a class that is there in the wrong kind leaves its beat unplayable.
    private static readonly Dictionary<string, Func<MapController, Behaviour[], bool>> Kinds = new()
    {
        ["the chaser patrols the corridor"] = (map, _) => map.enemyController is { monsterType: MonsterType.REDMONSTER, monsterName: MonsterName.MOVE2POINT },
        ["a skrell waits to be woken"] = (_, placed) => placed.OfType<EnemyController>().Any(e => e.monsterType == MonsterType.SKRELL),
        ["both are brought back by a revive"] = (map, _) => map.enemyRevive.Select(e => e.monsterType).Order().SequenceEqual(new[] { MonsterType.REDMONSTER, MonsterType.SKRELL }.Order()),
        ["the key card reader ends the night"] = (_, placed) => placed.OfType<Items>().Any(i => i.typeButton == TypeButton.KeyCardEndGameMap2),
        ["an elevator button freezes both monsters"] = (map, placed) => placed.OfType<Items>().Any(i => i.controlEnemy.Contains(map.enemyController) && i.controlEnemy.Length == 2),
        ["the buttons show their state in their lamp"] = (_, placed) => placed.OfType<ButtonDoor>().Any(b => b.buttonMap2),
        ["the figure runs past"] = (_, placed) => placed.OfType<BoxRotationCamera>().Any(b => b.rotationCam == RotationCam.Cam1Map2),
        ["the remark at the locked door"] = (_, placed) => placed.OfType<BoxRotationCamera>().Any(b => b.rotationCam == RotationCam.Cam2Map2),
        // Each re-arms a collider of its own shape: one on the wrong shape re-arms nothing.
        ["the stomp zone's box is re-armed"] = (_, placed) => placed.OfType<SavePosItem>().Any(s => s.nameItem == Item.BOXKANGAROOMAP2 && s.GetComponent<BoxCollider>() != null),
        ["the hind stomp's sphere is re-armed"] = (_, placed) => placed.OfType<SavePosItem>().Any(s => s.nameItem == Item.BOXKANGAROO2MAP2 && s.GetComponent<SphereCollider>() != null),
    };

    /// <summary>
    /// Only the names are handed to the theory, and the test looks its check up again by name. An
    /// entry added to the table therefore becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    [Theory]
    [MemberData(nameof(KindNames))]
    public void EveryKindTheNightNeedsIsPlaced(string what)
    {
        using var host = new HeadlessHost();
        var map = ChapterTwo.Create().Instantiate().GetComponent<MapController>()!;
        var placed = map.GetComponentsInChildren<Behaviour>(includeInactive: true);

        Assert.True(Kinds[what](map, placed), $"not placed: {what}");
    }

    // A lamp hung too high for its range lights nothing below it: the plant room's, under its tall
    // ceiling, once left its cannons and rockets in the dark.
    [Fact]
    public void EveryLampOfTheNightLightsTheFloorUnderIt()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(1);
        game.Host.Step();
        var lamps = game.Controller.mapController!.GetComponentsInChildren<Light>().Where(l => l.isStatic).ToArray();

        // Without this, a chapter with no static lamps would pass, as there would be nothing to
        // find dark.
        Assert.NotEmpty(lamps);
        var dark = lamps.Where(l =>
        {
            // The ray starts 0.3 below the lamp, and the same 0.3 is added back to the hit
            // distance to give the lamp's height over the floor. That height may be at most 0.8 of
            // the range: a lamp with range 10 passes at height 8, where the ray travels 7.7, and
            // fails at 8.5. A lamp with nothing within 50 under the ray's start counts as dark
            // too.
            var from = l.transform.position - new System.Numerics.Vector3(0f, 0.3f, 0f);
            return !Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var floor, 50f) || floor.distance + 0.3f > 0.8f * l.range;
        });
        // Comparing descriptions with an empty list makes a failure name each dark lamp and its
        // position.
        Assert.Equal([], dark.Select(l => $"{l.gameObject.name} at {l.transform.position}"));
    }

    [Fact]
    public void TheTurtlePlaysTwoAttacksAskedForAtOnceOneAfterTheOther()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        game.Host.Step();
        var turtle = game.Controller.mapController!.turtleController!;
        turtle.checkAttackPlayer = false;
        turtle.gameObject.SetActive(true);
        var anim = turtle.animator;
        // Set by hand, so the player does not have to be brought to look at the turtle first.
        anim.SetBool(Content.Monsters.TurtleModel.Seen, true);
        game.Host.StepSeconds(3); // the intro
        // Both requests are made with no step between them, so the animator meets them together.
        anim.SetBool(PreConsts.ANIM_AttackNotTongue, true);
        anim.SetBool(PreConsts.ANIM_AttackTongue, true);
        var played = new HashSet<string>();

        game.Host.StepUntil(() =>
        {
            // The state is noted before the flags are tested, so each evaluation of the condition
            // leaves a sample. The test never clears the flags itself: the wait ends only when the
            // game has lowered both.
            played.Add(anim.currentState);
            return !anim.GetBool(PreConsts.ANIM_AttackNotTongue) && !anim.GetBool(PreConsts.ANIM_AttackTongue);
        }, 8, "both attacks to play out");

        // Other states in between are allowed and either order passes. As the animator reports one
        // current state at a time, finding both names means they were seen at different samples.
        Assert.Superset(new HashSet<string> { PreConsts.ANIM_AttackNotTongue, PreConsts.ANIM_AttackTongue }, played);
    }

    [Fact]
    public void EveryRoomOfThePlanIsDeclaredAndTheSpawnIsInTheBay()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(1);
        game.Host.Step();
        var graph = game.Host.Runtime.GetSystem<RoomGraph>();

        var declared = Enumerable.Range(0, graph.RoomCount).Select(i => graph.RoomAt(i).gameObject.name).ToHashSet();

        // The sets must match both ways: a planned room that is not declared fails, and so does a
        // declared room the plan does not name. Two rooms sharing a name would count as one.
        Assert.Equal(ChapterTwoPlan.Rooms.Concat(ChapterTwoPlan.SideRooms).Select(r => r.Name).Append(ChapterTwoLifts.Shaft).ToHashSet(), declared);
        // The point looked up is one unit above the player's position, not at floor level.
        Assert.Equal(ChapterTwoPlan.Bay.Name, graph.RoomAt(graph.IndexOfRoomAt(game.Player.transform.position + new System.Numerics.Vector3(0f, 1f, 0f))).gameObject.name);
    }

    [Theory]
    [InlineData(ChapterTwo.CheckpointStart)]
    [InlineData(ChapterTwo.CheckpointPump)]
    [InlineData(ChapterTwo.CheckpointArena)]
    public void AReviveAtEachCheckpointSpawnsInItsGroupAndBringsTheChaserBack(int checkpoint)
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(1);
        game.Host.StepSeconds(0.5);
        var gc = game.Controller;
        var map = gc.mapController!;
        var chaser = map.enemyController!;
        // Chosen before the catch, so that it is already in place when PlayAgain runs.
        gc.vtSpawnAgain = checkpoint;
        // Two units away, near enough for a catch within the eight seconds allowed below.
        chaser.transform.position = game.Player.transform.position + new System.Numerics.Vector3(2f, 0f, 0f);
        game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, 8, "the chaser's catch");
        // Back in its corridor, away from every respawn.
        chaser.transform.position = ChapterTwoPlan.Patrol[1];

        UIManager.ins.ShowUI(MenuUI.GamePlay);
        gc.PlayAgain();
        game.Host.Step(2);

        Assert.True(map.gameObject.activeSelf);
        // Any spawn point of the checkpoint's group will do, as long as the player stands less
        // than one unit from it.
        Assert.Contains(map.spawnAgains[checkpoint].pointSpawn, p => System.Numerics.Vector3.Distance(p.position, game.Player.transform.position) < 1f);
        Assert.False(chaser.isEndGame);
        Assert.False(chaser.camEnemy.activeSelf);
        Assert.True(chaser.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void TheChaptersMonstersCastShadowsOnTheFloorTheyStandOn()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(1);
        var map = game.Controller.mapController!;
        // Switched on before the frames are stepped; left inactive, the turtle would be skipped by
        // the floor checks below.
        map.turtleController!.gameObject.SetActive(true);
        game.Host.Step(2);
        var monsters = map.GetComponentsInChildren<EnemyController>(includeInactive: true)
            .Select(m => (Behaviour)m).Append(map.turtleController!).ToArray();

        // Shows that the search reached the map's own chaser, so the loop is not passing on the
        // turtle alone.
        Assert.Contains(monsters, m => m == map.enemyController);
        foreach (var monster in monsters)
        {
            var shadow = monster.GetComponent<BlobShadow>();
            Assert.True(shadow != null, $"{monster.gameObject.name} casts no shadow");
            // An inactive monster must still have the shadow component, but its opacity and
            // position are checked only while it is active.
            if (!monster.gameObject.activeInHierarchy) continue;
            Assert.True(shadow.opacity > 0f, $"{monster.gameObject.name}'s shadow found no floor");
            // The shadow has to lie at the monster's own level: for one standing at height 2,
            // between 1.7 and 2.3. A shadow cast on a lower floor would fail.
            Assert.InRange(shadow.centre.Y, monster.transform.position.Y - 0.3f, monster.transform.position.Y + 0.3f);
        }
    }
}
