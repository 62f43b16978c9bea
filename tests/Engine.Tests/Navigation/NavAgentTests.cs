/*
 * Walks agents over the level and grid that NavGridTests provides, and checks where they end up
 * and what they report on the way. A test opens the scene, bakes, creates its mover and then
 * advances frames, often with a callback that samples or steers in each one. The bake comes before
 * the walking because paths are searched on the baked grid. Frames count as sixtieths of a second,
 * so 30 of them at 3 m/s make 1.5 m.
 */
using System.Numerics;
using Hushfall.Engine.Tests.Physics;

namespace Hushfall.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The wall lies midway between the two, so the straight 8 m are barred and the way round is
    /// about 13.8 m.
    /// </summary>
    private static readonly Vector3 South = new(0f, 0f, -4f), North = new(0f, 0f, 4f);

    private static NavAgent Agent(Vector3 at, float speed = 3f)
    {
        var go = new GameObject("Monster");
        go.transform.position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.maxSpeed = speed;
        return agent;
    }

    /// <summary>
    /// Leaves height out, so small differences in how high an agent stands do not count as
    /// distance.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void ReachesADestinationBehindTheWallWithoutCrossingIt()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(South);
        agent.destination = North;

        bool crossed = false;
        // The wall reaches 0.25 m to either side of z = 0 and 5 m to either side of x = 0, so this
        // flags a walk through it but not one round its end. 360 frames at 3 m/s allow 18 m.
        scene.Frames(360, () => crossed |= MathF.Abs(agent.transform.position.Z) < 0.3f && MathF.Abs(agent.transform.position.X) < 5f);

        Assert.False(crossed);
        Assert.True(Flat(North, agent.transform.position) <= agent.stoppingDistance + 0.01f, $"ended at {agent.transform.position}");
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.pathPending);
    }

    [Fact]
    public void ReportsItsRemainingDistanceAndFacesTheWayItWalks()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(new Vector3(-6f, 0f, -6f));
        agent.destination = new Vector3(2f, 0f, -6f);

        scene.Frames(30);

        Assert.True(agent.hasPath);
        // Half a second at 3 m/s takes 1.5 m off the 8 m leg. Comparing to one decimal leaves
        // little room for a slow start.
        Assert.Equal(8f - 1.5f, agent.remainingDistance, 1);
        // Walking towards +X is a yaw of 90 degrees.
        Assert.Equal(90f, agent.transform.eulerAngles.Y, 0);
        Assert.Equal(3f, agent.velocity.Length(), 1);
    }

    [Fact]
    public void FollowsAMovingTarget()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(new Vector3(-6f, 0f, -8f));
        agent.stoppingDistance = 0.5f;
        var prey = new GameObject("Player");
        prey.transform.position = new Vector3(-6f, 0f, -3f);
        agent.gameObject.AddComponent<TargetFollower>().target = prey.transform;

        // The player strolls east at 1 m/s for four seconds.
        scene.Frames(240, () => prey.transform.position += new Vector3(1f / 60f, 0f, 0f));

        // The player ends at x = -2, so an agent within 1 m of it has come past x = -3 from its
        // start at -6.
        Assert.True(Flat(prey.transform.position, agent.transform.position) < 1f, $"agent {agent.transform.position}, player {prey.transform.position}");
        Assert.True(agent.transform.position.X > -3f);
    }

    [Fact]
    public void RepathsAtMostFiveTimesASecondHoweverFastTheDestinationMoves()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(new Vector3(-6f, 0f, -8f), speed: 1f);
        // Each new path ends at a different place because the destination keeps moving, so the
        // number of distinct ends counts the paths.
        var ends = new HashSet<Vector3>();

        // The destination runs 0.3 m a frame, past the repath distance every frame, for 50 frames
        // (0.83 s): paths at 0, 0.2, 0.4, 0.6 and 0.8 s.
        int frame = 0;
        scene.Frames(50, () =>
        {
            agent.destination = new Vector3(-8f + 0.3f * ++frame, 0f, -3f);
            // Without a path there may be no last corner to read.
            if (agent.hasPath) ends.Add(agent.corners[^1]);
        });

        // Five are expected; one either way allows for the frame on which a repath falls.
        Assert.InRange(ends.Count, 4, 6);
    }

    [Fact]
    public void StopsWhileDisabledAndCarriesOnWhenEnabled()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(South);
        agent.destination = North;
        scene.Frames(30);

        agent.enabled = false;
        var held = agent.transform.position;
        scene.Frames(60);
        // Exact equality: a disabled agent may not creep at all.
        Assert.Equal(held, agent.transform.position);

        agent.enabled = true;
        // The destination is not set again, so it has to survive the pause. About 12.3 m are left,
        // a little over four seconds at 3 m/s, and this gives five.
        scene.Frames(300);
        Assert.True(Flat(North, agent.transform.position) < 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IsHeldBackByLateObstaclesOnlyWhenItMovesWithAController(bool withController)
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        // A crate dropped in the corridor after the bake: the grid does not know it.
        scene.Box("Crate", new Vector3(0f, 1f, -6f), new Vector3(6f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -8f));
        if (withController)
        {
            var cc = agent.gameObject.AddComponent<CharacterController>();
            cc.radius = 0.4f;
            cc.height = 1.8f;
            // Half the height, which puts the capsule's foot at the object's origin on the floor.
            cc.center = new Vector3(0f, 0.9f, 0f);
        }
        agent.destination = new Vector3(0f, 0f, -4f);

        scene.Frames(120);

        // The crate's near face is at z = -6.5, and a radius of 0.4 should stop the centre near
        // -6.9. Without a controller nothing collides, and the agent walks through to its goal.
        if (withController) Assert.True(agent.transform.position.Z < -6.8f, $"went through the crate to {agent.transform.position}");
        else Assert.True(Flat(agent.destination, agent.transform.position) < 0.1f);
    }

    [Fact]
    public void WalksUpStairsKeepingToEachStepsHeight()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var agent = Agent(new Vector3(-8f, 0f, 2f), speed: 2f);
        agent.destination = new Vector3(-8f, 1f, 7.2f);

        float lowest = 0f;
        scene.Frames(240, () =>
        {
            var p = agent.transform.position;
            // Stair 1 starts at z = 4.2 and each is 0.4 deep and 0.2 higher than the last. At z =
            // 4.8 the floor of 1.5 is 1, so the agent is on the second stair, at 0.4. lowest keeps
            // the deepest dip below that height, and the check after the walk allows slightly more
            // than one riser.
            if (p.Z > 4.3f && p.Z < 5.7f) lowest = MathF.Min(lowest, p.Y - (MathF.Floor((p.Z - 4.2f) / 0.4f) + 1f) * 0.2f);
        });

        Assert.Equal(1f, agent.transform.position.Y, 1);
        Assert.True(lowest > -0.25f, $"sank {lowest} m below a step");
    }

    [Fact]
    public void ASimpleMoverGoesOnlyOnFramesItIsAskedToAndSaysWhenItIsThere()
    {
        using var scene = NavGridTests.Level();
        NavGridTests.Bake();
        var go = new GameObject("Drone");
        go.transform.position = South;
        var mover = go.AddComponent<SimpleNavMover>();
        mover.speed = 4f;
        scene.Frames(1);

        bool arrived = false;
        int frames = 0;
        var driver = go.AddComponent<Driver>();
        // MoveTo moves the object only in a frame that calls it and returns true on arrival, after
        // which this stops asking.
        driver.Tick = () =>
        {
            if (arrived) return;
            arrived = mover.MoveTo(North);
            frames++;
        };
        scene.Frames(300);
        var there = go.transform.position;
        driver.Tick = null;
        scene.Frames(30);

        Assert.True(arrived);
        Assert.True(Flat(North, there) <= mover.stoppingDistance + 0.01f);
        // 13.8 m at 4 m/s is 3.45 s, or about 207 frames.
        Assert.InRange(frames, 180, 240); // about 13.8 m at 4 m/s
        Assert.Equal(there, go.transform.position);
    }

    /// <summary>
    /// Runs a test's code inside the frame's Update, where game code would make such calls; a null
    /// Tick does nothing.
    /// </summary>
    private sealed class Driver : Behaviour
    {
        public Action? Tick;

        protected internal override void Update() => Tick?.Invoke();
    }
}
