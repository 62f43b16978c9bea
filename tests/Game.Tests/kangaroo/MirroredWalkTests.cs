/*
 * Checks how the kangaroo moves in answer to the player: the opposite way and equally far when
 * awake, not at all when the player stands or while it sleeps. The awake tests call WakeUp first,
 * then drive the stick and compare ground positions, in which the vector's Y holds the world's Z.
 * The sleeping tests use a fresh stage, where no wake-up has happened, and the last one also
 * watches the transform's version to see that it is left untouched.
 */
using System.Numerics;

namespace Hushfall.Game.Tests.kangaroo;

public class MirroredWalkTests
{
    /// <summary>
    /// Seconds of walking. The player has to cover more than 2 m in them, so the test needs a speed
    /// above 10 m/s.
    /// </summary>
    private const double Walk = 0.2;

    public static TheoryData<float, float> Directions => new()
    {
        { 0f, 1f },
        { 0f, -1f },
        { 1f, 0f },
        { -1f, 0f },
        { 0.7f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void ItWalksTheOppositeWayAsFarAsThePlayerAndFacesWhereItGoes(float x, float z)
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        // Clear of the nook's crates whichever way it walks.
        stage.PutPlayer(KangarooStage.InRoom(0f, 14f));
        // One step runs with the player in the new place before the start positions are read, so
        // the jump is not counted as walking.
        stage.Game.Host.Step();
        var player = stage.Game.Player.transform;
        var kangaroo = stage.Kangaroo;
        var playerFrom = KangarooStage.Ground(player.position);
        var kangarooFrom = KangarooStage.Ground(kangaroo.transform.position);

        stage.Game.HoldStick(new Vector2(x, z));
        double start = stage.Now;
        bool footfall = false;
        while (stage.Now < start + Walk)
        {
            stage.Game.Host.Step();
            // Gathered on every step, because a footfall may begin and end before the walk is
            // over.
            footfall |= AudioManager.ins!.IsPlaying("KangarooStep");
        }

        var walked = KangarooStage.Ground(player.position) - playerFrom;
        var mirrored = KangarooStage.Ground(kangaroo.transform.position) - kangarooFrom;
        Assert.True(walked.Length() > 2f, $"the player only walked {walked}");
        // A player who walked (0, 2.2) expects about (0, -2.2) from the kangaroo; adding the
        // direction to the distance check catches a walk of the right length the wrong way.
        Assert.True(Vector2.Distance(mirrored, -walked) < 0.3f, $"the player walked {walked}, the kangaroo {mirrored}");
        Assert.True(kangaroo.anim.GetBool(PreConsts.ANIM_RUN));
        Assert.True(kangaroo.anim.IsInState(PreConsts.ANIM_RUN));
        Assert.True(footfall, "no footfall while it hopped");
        // X comes first so that the angle is measured like a yaw: 0° towards +Z and 90° towards
        // +X. A walk towards -Z gives 180° or -180°, which DeltaAngle treats as the same heading.
        float heading = MathF.Atan2(mirrored.X, mirrored.Y) * 180f / MathF.PI;
        Assert.True(MathF.Abs(Engine.Mathf.DeltaAngle(kangaroo.body.transform.eulerAngles.Y, heading)) < 10f,
            $"it faces {kangaroo.body.transform.eulerAngles.Y}° going towards {heading}°");
    }

    [Fact]
    public void StandingStillLeavesItStanding()
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        stage.Game.HoldStick(Vector2.UnitX);
        // It is set moving first, so the test covers stopping as well as standing; the three steps
        // after the release let it settle before its place is noted.
        stage.Game.Host.Step(10);
        stage.Game.ReleaseStick();
        stage.Game.Host.Step(3);
        var at = KangarooStage.Ground(stage.Kangaroo.transform.position);

        stage.Game.Host.StepSeconds(1);

        Assert.True(Vector2.Distance(at, KangarooStage.Ground(stage.Kangaroo.transform.position)) < 0.01f);
        Assert.False(stage.Kangaroo.anim.GetBool(PreConsts.ANIM_RUN));
        Assert.True(stage.Kangaroo.anim.IsInState(PreConsts.ANIM_IDLE));
        Assert.InRange(stage.Kangaroo.transform.position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void AsleepItIgnoresThePlayersWalk()
    {
        using var stage = new KangarooStage();
        var at = stage.Kangaroo.transform.position;
        stage.PutPlayer(KangarooStage.InRoom(3f, 5f));
        stage.Game.HoldStick(Vector2.UnitX);
        stage.Game.Host.StepSeconds(0.2);

        Assert.True(Vector2.Distance(KangarooStage.Ground(at), KangarooStage.Ground(stage.Kangaroo.transform.position)) < 0.01f);
        Assert.False(stage.Kangaroo.anim.GetBool(PreConsts.ANIM_RUN));
    }

    // Asleep it costs nothing: its capsule is not moved (no sweeps, no tree updates) until it is
    // put somewhere else, and then it still falls to the floor before lying still again.
    [Fact]
    public void AsleepItLiesStillUntilPutSomewhereElseWhereItFallsToTheFloor()
    {
        using var stage = new KangarooStage();
        var kangaroo = stage.Kangaroo.transform;
        stage.Game.Host.Step(3);
        // Read after a few steps, so that settling on the floor at the start is not taken for
        // later movement.
        int lying = kangaroo.version;
        stage.Game.Host.StepSeconds(0.5);
        Assert.Equal(lying, kangaroo.version);

        // InRoom already adds 0.05 m, so it starts 1.55 m up and has one second to land.
        kangaroo.position = KangarooStage.InRoom(0f, 15f) + new Vector3(0f, 1.5f, 0f);
        stage.Game.Host.StepSeconds(1);
        Assert.InRange(kangaroo.position.Y, -0.05f, 0.1f);
        // The fall has changed the version, so a new one is taken before checking that it lies
        // still again.
        lying = kangaroo.version;
        stage.Game.Host.Step(10);

        Assert.Equal(lying, kangaroo.version);
        Assert.False(stage.Kangaroo.anim.GetBool(PreConsts.ANIM_RUN));
    }
}
