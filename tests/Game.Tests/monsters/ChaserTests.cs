/*
 * Drives EnemyController through its states by moving the player about and reading the monster's
 * target, its isEndGame flag and the lose panel. Each test opens a MonsterStage, which parks the
 * player far down the corridor, then builds a monster with Chaser and steps the host before the
 * player is put near it, so nothing is spotted or caught too early. Several tests set the agent's
 * speed to zero, which keeps the distance they chose true until it is checked.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Game.Tests.monsters;

/// The chasing monster's state machine in a real chapter: patrol, spotting, pursuit, the catch
/// and its kind's timing, the segment switch, and what a revive and the ending elevator do to it.
public class ChaserTests
{
    /// <summary>
    /// The waypoints lie on one line along z, 7 apart. At the stage's speed of 4 a leg takes at
    /// least 1.75 seconds, so the patrol test's six legs fit well inside its 40 seconds.
    /// </summary>
    private static readonly Vector3 A = new(-7f, 0f, 3f), B = new(-7f, 0f, 10f), C = new(-7f, 0f, 17f);

    [Fact]
    public void APatrolWalksItsWaypointsBackAndForthTurningAtBothEnds()
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, MonsterName.MOVE2POINT, MonsterType.REDMONSTER, [A, B, C]);
        var visited = new List<int>();
        stage.StepUntil(() =>
        {
            // Only changes are kept: an index polled as 0, 0, 1, 1, 2 is stored as 0, 1, 2. A
            // patrol that wrapped round would give 0 after 2 instead of 1.
            if (visited.Count == 0 || visited[^1] != monster.indexMove) visited.Add(monster.indexMove);
            return visited.Count >= 7;
        }, 40, "seven waypoints");

        Assert.Equal([0, 1, 2, 1, 0, 1, 2], visited);
        Assert.False(stage.Lost);
    }

    [Fact]
    public void ASpottedPlayerWhoRunsPastTenIsStillPursued()
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, MonsterName.MOVE2POINT, MonsterType.REDMONSTER, [A, B]);
        // Slow enough not to catch the player: in the three seconds below it covers at most 1.5.
        monster.navAgent.maxSpeed = 0.5f;
        stage.Host.Step(2);
        stage.PutPlayer(A + new Vector3(8f, 0.05f, 0f));
        stage.StepUntil(() => monster.targetFollower.target == stage.Game.Player.transform, 1, "the spotting");

        // The new place is about 20.5 from A (15 across, 14 along), so the player is still well
        // past ten when the target is checked.
        stage.PutPlayer(A + new Vector3(15f, 0.05f, 14f));
        stage.Host.StepSeconds(3);

        Assert.Same(stage.Game.Player.transform, monster.targetFollower.target);
        Assert.False(stage.Lost);
    }

    /// <summary>
    /// The two open cases bracket the reach of its sight: a player at 8 is seen, one at 10.5 is
    /// not. The walled case keeps the distance of 8, so only the shelf can make the difference.
    /// </summary>
    [Theory]
    [InlineData(8f, false, true)]
    [InlineData(8f, true, false)] // shelving between hides the player, near as they are
    [InlineData(10.5f, false, false)]
    public void APatrolSpotsOnlyAPlayerInItsSight(float apart, bool wallBetween, bool spotted)
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, MonsterName.MOVE2POINT, MonsterType.REDMONSTER, [A, B]);
        monster.navAgent.maxSpeed = 0f;
        // The shelf goes up halfway, before the player arrives, so there is no moment of clear
        // sight in which the monster could spot them.
        if (wallBetween) Shelving(stage, A + new Vector3(apart / 2f, 0f, 0f));
        stage.Host.Step(2);
        stage.PutPlayer(A + new Vector3(apart, 0.05f, 0f));
        stage.Host.StepSeconds(1);

        Assert.Equal(spotted, monster.targetFollower.target == stage.Game.Player.transform);
    }

    [Fact]
    public void AHuntedPlayerWhoDucksBehindAWallIsStillHunted()
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, MonsterName.MOVE2POINT, MonsterType.REDMONSTER, [A, B]);
        monster.navAgent.maxSpeed = 0f;
        stage.Host.Step(2);
        stage.PutPlayer(A + new Vector3(8f, 0.05f, 0f));
        stage.StepUntil(() => monster.targetFollower.target == stage.Game.Player.transform, 1, "the spotting");

        // The same shelf at the same distance hides a player who has not been spotted yet. Here it
        // goes up only after the spotting, so the check is that losing sight does not clear the
        // target.
        Shelving(stage, A + new Vector3(4f, 0f, 0f));
        stage.Host.StepSeconds(1);

        Assert.Same(stage.Game.Player.transform, monster.targetFollower.target);
    }

    // A tall shelf standing across x at `at`, taller than the monster's eyes.
    private static void Shelving(MonsterStage stage, Vector3 at)
    {
        var shelf = Point(stage.Room, "Shelving", at).gameObject;
        var box = shelf.AddComponent<BoxCollider>();
        // Thin along x and 4 wide along z, so it blocks a view along x. With its centre at half
        // its height the box reaches from the floor to 3.2.
        box.size = new Vector3(0.5f, 3.2f, 4f);
        box.center = new Vector3(0f, 1.6f, 0f);
    }

    /// <summary>
    /// Seconds from the catch to the lose panel for each kind. Zero means that the panel is up in
    /// the same step as the catch.
    /// </summary>
    public static TheoryData<MonsterType, double> CatchTimes => new()
    {
        { MonsterType.REDMONSTER, 4.0 },
        { MonsterType.BIRDS, 3.5 },
        { MonsterType.BLUEMONSTER, 3.0 },
        { MonsterType.OGRUN, 3.0 },
        { MonsterType.SKRELL, 2.0 },
        { MonsterType.NONE, 0.0 },
    };

    [Theory]
    [MemberData(nameof(CatchTimes))]
    public void ACatchPlaysItsKindsSequenceBeforeTheLosePanel(MonsterType kind, double loseAfter)
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, MonsterName.STANDSTILL, kind);
        var voice = monster.gameObject.AddComponent<AudioSource>();
        stage.Host.Step();
        stage.PutPlayer(A + new Vector3(3f, 0.05f, 0f));
        stage.StepUntil(() => monster.isEndGame, 1, "the catch");
        double caught = stage.Now;

        Assert.True(monster.camEnemy.activeSelf);
        Assert.True(stage.Game.Controller.loseGame);
        Assert.False(monster.navAgent.enabled);
        // Of the kinds listed, only SKRELL has its voice switched off by the catch.
        Assert.Equal(kind != MonsterType.SKRELL, voice.enabled);
        // Stops a tenth of a second short to show the panel is not early, then allows 0.2 more.
        // For 4.0 it must be absent at 3.9 and up by about 4.1. For zero the wait is skipped and
        // the panel must be up already.
        if (loseAfter > 0) stage.Host.StepSeconds(loseAfter - 0.1);
        Assert.Equal(loseAfter == 0, stage.Lost);
        stage.StepUntil(() => stage.Lost, 0.2, "the lose panel");
        Assert.InRange(stage.Now - caught, loseAfter - 0.1, loseAfter + 0.1);
        Assert.False(stage.Map.gameObject.activeSelf);
    }

    /// <summary>
    /// With inGame false the attempt is over. A player standing 3 away is still caught by a chaser
    /// and by a monster standing still, but not by a patrol.
    /// </summary>
    [Theory]
    [InlineData(MonsterName.MOVE2POINT, false)]
    [InlineData(MonsterName.CHASE, true)]
    [InlineData(MonsterName.STANDSTILL, true)]
    public void OnlyAPatrolSparesAPlayerWhoseAttemptIsOver(MonsterName state, bool catches)
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(A, state, MonsterType.NONE, [A, B]);
        monster.navAgent.maxSpeed = 0f;
        stage.Host.Step();
        stage.Game.Controller.inGame = false;
        stage.PutPlayer(A + new Vector3(3f, 0.05f, 0f));
        stage.Host.StepSeconds(0.5);

        Assert.Equal(catches, monster.isEndGame);
    }

    [Fact]
    public void TheSegmentSwitchWaitsHalfASecondAtTheOldSegmentsStartThenWalksTheNewOne()
    {
        using var stage = new MonsterStage();
        var d = new Vector3(5f, 0f, 3f);
        var e = new Vector3(5f, 0f, 15f);
        // It starts at B, the end of the first segment, so being found at A afterwards shows that
        // the switch moved it there.
        var monster = stage.Chaser(B, MonsterName.CHASE, MonsterType.NONE, [A, B], [d, e]);
        stage.Map.enemyController = monster;
        var volume = Volume<ChangeTargetEnemy>(stage.Room, "Switch", new Vector3(0f, 2f, 36f), new Vector3(8f, 4f, 1f));
        stage.Host.Step();
        // The player stands in the middle of the volume, which spans z 35.5 to 36.5, far from both
        // segments.
        stage.PutPlayer(new Vector3(-2f, 0.05f, 36f));
        stage.StepUntil(() => monster.indexCountMove == 1, 1, "the switch volume");
        double switched = stage.Now;

        Assert.False(volume.gameObject.activeSelf);
        Assert.True(Vector3.Distance(A, monster.transform.position) < 0.2f, $"placed at {monster.transform.position}");
        Assert.False(monster.navAgent.enabled);
        stage.StepUntil(() => monster.navAgent.enabled, 1, "the end of the pause");
        // The agent is switched off for the pause, so its return marks the end of the half second,
        // give or take 0.05.
        Assert.InRange(stage.Now - switched, 0.45, 0.55);
        Assert.Equal(MonsterName.MOVE2POINT, monster.monsterName);
        stage.Host.StepSeconds(0.1);
        // The walk heads for the new segment's second waypoint, index 1, not its first.
        Assert.Equal(1, monster.indexMove);
        Assert.Same(monster.pointMoves[1].point[1], monster.targetFollower.target);
    }

    [Theory]
    [InlineData(0.05f, 12f, false)] // far along z, but the same x: it stands
    [InlineData(3f, 0f, true)]
    public void RunIsSetByTheXDistanceToTheTargetAlone(float dx, float dz, bool runs)
    {
        using var stage = new MonsterStage();
        var target = Point(stage.Room, "Target", A + new Vector3(dx, 0f, dz));
        // State NONE and no waypoints leave the target to the test, and zero speed keeps dx and dz
        // as given.
        var monster = stage.Chaser(A, MonsterName.NONE, MonsterType.NONE);
        monster.navAgent.maxSpeed = 0f;
        stage.Host.Step();
        monster.targetFollower.target = target;
        stage.Host.StepSeconds(0.2);

        Assert.Equal(runs, monster.anim.GetBool(PreConsts.ANIM_RUN));
    }

    [Fact]
    public void TheEndingElevatorDisarmsTheChaptersMonsterButNotASecondOne()
    {
        using var stage = new MonsterStage();
        var main = stage.Chaser(A, MonsterName.STANDSTILL, MonsterType.NONE);
        var skrell = stage.Chaser(C, MonsterName.STANDSTILL, MonsterType.NONE);
        // Asleep at first, so that finding it active later shows the wake volume did it.
        skrell.gameObject.SetActive(false);
        // Only the first monster is registered with the map, and it is the one the elevator
        // disarms.
        stage.Map.enemyController = main;
        var wake = Volume<BoxMoveEnemy>(stage.Room, "Skrell Wake", new Vector3(0f, 2f, 34f), new Vector3(8f, 4f, 1f));
        wake.skrell = skrell;
        var elevator = Content.Kit.KitElevators.EndElevator(stage.Room, new Vector3(6f, 0f, 16f), 3f, 6f);
        stage.Host.Step();
        stage.PutPlayer(new Vector3(-2f, 0.05f, 34f));
        stage.Host.Step(3);
        Assert.True(skrell.gameObject.activeSelf);
        Assert.False(wake.gameObject.activeSelf);

        elevator.MoveElevator();
        Assert.True(main.isEndGame);
        // The player stands 3 from A, a distance at which a live monster catches, and over 14 from
        // C, so the second monster cannot blur the result. The same distance from C then shows
        // that one still armed.
        stage.PutPlayer(A + new Vector3(3f, 0.05f, 0f));
        stage.Host.StepSeconds(0.5);
        Assert.False(stage.Game.Controller.loseGame);
        stage.PutPlayer(C + new Vector3(3f, 0.05f, 0f));
        stage.Host.StepSeconds(0.5);
        Assert.True(skrell.isEndGame);
    }

    [Fact]
    public void AMonsterWalkingIntoTheHomeVolumeIsSentBackToItsFirstWaypoint()
    {
        using var stage = new MonsterStage();
        var monster = stage.Chaser(new Vector3(5f, 0f, 10f), MonsterName.NONE, MonsterType.NONE, [A, B]);
        // Chaser gives the monster no collider, so a tagged child with a box and a kinematic body
        // is what the volume meets.
        var body = Point(monster.transform, "Body", Vector3.Zero).gameObject;
        body.tag = PreConsts.TAG_ENEMY;
        var box = body.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 2f, 1f);
        box.center = new Vector3(0f, 1f, 0f);
        body.AddComponent<Rigidbody>().isKinematic = true;
        // The volume is built around the spot where the monster already stands, so it needs no
        // walk to be inside.
        Volume<BoxMoveEnemy>(stage.Room, "Home", new Vector3(5f, 1f, 10f), new Vector3(3f, 2f, 3f)).skrell = monster;
        stage.Host.StepSeconds(0.2);

        Assert.Same(monster.pointMoves[0].point[0], monster.targetFollower.target);
    }

    [Theory]
    [InlineData(MonsterName.CHASE)]
    [InlineData(MonsterName.MOVE2POINT)]
    public void AfterARevivesAHunterTakesTheNewPlayerAndAPatrolResumes(MonsterName state)
    {
        using var stage = new MonsterStage();
        // Down the corridor, far from where the revive puts the player.
        var d = new Vector3(-3f, 0f, 25f);
        var monster = stage.Chaser(d, state, MonsterType.NONE, [d, d + new Vector3(0f, 0f, 10f)]);
        stage.Host.Step();
        // Under 3 from the monster, and kind NONE has no delay between catch and panel, so two
        // seconds are plenty.
        stage.PutPlayer(d + new Vector3(2f, 0.05f, 2f));
        stage.StepUntil(() => stage.Lost, 2, "the catch");
        stage.Revive();
        // Read only after the revive, so that it is the player now in play and not the one who was
        // caught.
        var player = stage.Game.Player.transform;
        stage.Host.StepSeconds(0.1);

        Assert.False(monster.isEndGame);
        Assert.False(monster.camEnemy.activeSelf);
        Assert.True(monster.navAgent.enabled);
        // A chaser must hold the new player. A patrol may be heading for either of its waypoints,
        // so both are accepted.
        if (state == MonsterName.CHASE) Assert.Same(player, monster.targetFollower.target);
        else Assert.Contains(monster.targetFollower.target, monster.pointMoves[0].point);
    }
}
