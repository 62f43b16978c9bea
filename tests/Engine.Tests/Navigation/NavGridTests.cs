/*
 * Bakes a navigation grid from a small physics level and checks its cells, heights, clear lines
 * and paths. Level puts up the colliders and Bake turns them into a grid, so the scene must be
 * complete first; what is moved or added later shows only after another bake. The finished grid is
 * also the current one of the NavigationSystem. NavAgentTests uses both helpers, so changing a
 * size here shifts the distances and heights expected there.
 */
using System.Numerics;
using Hushfall.Engine.Tests.Physics;

namespace Hushfall.Engine.Tests.Navigation;

public class NavGridTests
{
    /// A 20 m floor with a 10 m wall across it at z = 0, a 30-degree ramp up to a 1 m deck in the
    /// +x corner, and stairs of 0.2 m risers up to 1 m in the -x corner.
    internal static PhysicsScene Level()
    {
        var scene = new PhysicsScene();
        scene.Floor(size: 20f);
        scene.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 0.5f));
        scene.Box("Deck", new Vector3(8f, 0.5f, 8f), new Vector3(4f, 1f, 4f));
        // A 1 m rise at 30 degrees needs a slope of 1 / sin 30 = 2 m.
        float rad = 30f * Mathf.Deg2Rad, length = 1f / MathF.Sin(rad);
        // The centre lies half the slope's run, 0.87 m, before the deck's edge at z = 6, and half
        // the rise up. Taking off 0.1, half the thickness, brings the upper face rather than the
        // middle about level with the deck.
        var ramp = scene.Box("Ramp", new Vector3(8f, 0.5f - 0.1f, 6f - length * MathF.Cos(rad) / 2f), new Vector3(4f, 0.2f, length));
        // Negative pitch lifts the +Z end, the one at the deck.
        ramp.transform.rotation = Rotation.Euler(-30f, 0f, 0f);
        // Each stair is a block standing on the floor, so its centre is at half its height. The
        // extra 0.01 of depth makes neighbours overlap and leaves no gap between them.
        for (int i = 1; i <= 5; i++)
            scene.Box($"Stair{i}", new Vector3(-8f, i * 0.1f, 4f + i * 0.4f), new Vector3(2f, i * 0.2f, 0.4f + 0.01f));
        scene.Box("Landing", new Vector3(-8f, 0.5f, 7f), new Vector3(2f, 1f, 1.6f));
        return scene;
    }

    /// <summary>
    /// The bounds cover the whole floor and run from y = -1 to 5, above and below everything in the
    /// level. The bake spread over frames repeats these arguments, and the two must stay the same
    /// for its comparison to hold.
    /// </summary>
    internal static NavGrid Bake() =>
        NavigationSystem.Current.Bake(new Bounds(new Vector3(0f, 2f, 0f), new Vector3(20f, 6f, 20f)), 0.25f, 0.4f, 1.8f, 0.3f);

    /// <summary>
    /// Where the flag is false the height is not looked at. The wall's face is at z = 0.25, so 0.5
    /// is only 0.25 m away from it, while 0.8 is 0.55 m away.
    /// </summary>
    public static TheoryData<Vector3, bool, float> Cells => new()
    {
        { new Vector3(0f, 0f, -5f), true, 0f },        // open floor
        { new Vector3(0f, 0f, 0f), true, 2f },         // on top of the wall (a 2 m step from the floor)
        { new Vector3(0f, 0f, 0.5f), false, 0f },      // within the agent's radius of it
        { new Vector3(0f, 0f, 0.8f), true, 0f },       // clear of it
        { new Vector3(8f, 0f, 8f), true, 1f },         // on the deck
        { new Vector3(8f, 0f, 5.1f), true, 0.5f },     // half-way up the ramp
        { new Vector3(-8f, 0f, 4.8f), true, 0.4f },    // on the second stair
        { new Vector3(-8f, 0f, 7f), true, 1f },        // the landing at the top
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void BakingMarksFloorsWallsRampsAndStairs(Vector3 where, bool walkable, float height)
    {
        using var scene = Level();
        var grid = Bake();

        Assert.True(grid.TryGetCell(where, out int x, out int z));
        Assert.Equal(walkable, grid.IsWalkable(x, z));
        // To one decimal, since a cell's sample need not lie exactly under the point asked about.
        if (walkable) Assert.Equal(height, grid.HeightAt(x, z), 1);
    }

    private sealed class Baker : Behaviour { }

    [Fact]
    public void ABakeSpreadOverFramesGivesTheGridOfABakeAtOnceAndNoneWhileItRuns()
    {
        using var scene = Level();
        var whole = Bake();
        var navigation = NavigationSystem.Current;
        // With no time to spend, each frame does as little as it can, which spreads the bake
        // widely.
        navigation.bakeSliceMilliseconds = 0f;

        new GameObject("Baker").AddComponent<Baker>().StartCoroutine(
            navigation.BakeOverFrames(new Bounds(new Vector3(0f, 2f, 0f), new Vector3(20f, 6f, 20f)), 0.25f, 0.4f, 1.8f, 0.3f, Engine.Physics.DefaultRaycastLayers));
        // The grid of the bake above was current until now, so starting the coroutine must already
        // have withdrawn it.
        Assert.Null(navigation.Grid);
        // The cap of 1000 makes a bake that never finishes fail the test instead of hanging it.
        int frames = 0;
        while (navigation.Grid == null && frames++ < 1000) scene.Frames(1);

        var sliced = navigation.Grid!;
        Assert.True(frames > 10, $"done in {frames} frames");
        Assert.Equal((whole.Width, whole.Depth), (sliced.Width, sliced.Depth));
        for (int z = 0; z < whole.Depth; z++)
        for (int x = 0; x < whole.Width; x++)
        {
            Assert.Equal(whole.IsWalkable(x, z), sliced.IsWalkable(x, z));
            Assert.Equal(whole.HeightAt(x, z), sliced.HeightAt(x, z));
        }
        // Equal paths show that the search treats both grids alike, beyond the two values compared
        // for each cell.
        List<Vector3> wholePath = new(), slicedPath = new();
        Assert.True(whole.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(8f, 1f, 8f), wholePath));
        Assert.True(sliced.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(8f, 1f, 8f), slicedPath));
        Assert.Equal(wholePath, slicedPath);
    }

    [Fact]
    public void APathGoesRoundTheWallThroughClearStraightLegs()
    {
        using var scene = Level();
        var grid = Bake();
        var corners = new List<Vector3>();
        var from = new Vector3(0f, 0f, -4f);
        var to = new Vector3(0f, 0f, 4f);

        Assert.True(grid.FindPath(from, to, corners));

        Assert.True(Vector3.Distance(to, corners[^1]) < 0.01f);
        // At least one turn before the goal, and few enough to show that the path is not a string
        // of cells.
        Assert.InRange(corners.Count, 2, 4);
        var legStart = from;
        float length = 0f;
        // The first leg runs from the start itself, so each corner is checked against the one
        // before it.
        foreach (var corner in corners)
        {
            Assert.True(grid.IsClearLine(legStart, corner), $"leg {legStart} -> {corner} crosses blocked cells");
            length += Vector3.Distance(legStart, corner);
            legStart = corner;
        }
        // Round a wall end (x = +-5) with the agent's clearance: about 2 * sqrt(5.6^2 + 4^2) = 13.8 m.
        Assert.InRange(length, 13.5f, 14.5f);
    }

    [Fact]
    public void APathClimbsToTheDeckByTheRampAndNotUpItsSide()
    {
        using var scene = Level();
        var grid = Bake();
        var corners = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(8f, 0f, 1f), new Vector3(8f, 1f, 9f), corners));

        Assert.Equal(1f, corners[^1].Y, 1);
        // The ramp spans x = 6 to 10, and the agent's 0.4 m radius narrows that to 6.4 to 9.6. A
        // corner outside would mean a climb from the side.
        Assert.All(corners, c => Assert.InRange(c.X, 6.4f, 9.6f));
    }

    [Fact]
    public void AWarmPathSearchAllocatesNothing()
    {
        using var scene = Level();
        var grid = Bake();
        var corners = new List<Vector3>();
        // The first search may grow buffers and the corner list, so it is made before measuring.
        grid.FindPath(new Vector3(0f, 0f, -4f), new Vector3(-8f, 1f, 7f), corners);

        Assert.Equal(0, QuietAllocation.Of(() =>
        {
            for (int i = 0; i < 20; i++) grid.FindPath(new Vector3(0f, 0f, -4f), new Vector3(-8f, 1f, 7f), corners);
        }));
    }

    [Fact]
    public void ThereIsNoPathIntoAClosedRoom()
    {
        using var scene = Level();
        // The two longer walls run along z and the other two along x. The 2.4 m ones reach past
        // the 2 m between the side walls, which closes the corners.
        foreach (var (x, z, sx, sz) in new[] { (-4f, -6f, 0.4f, 4f), (-2f, -6f, 0.4f, 4f), (-3f, -8f, 2.4f, 0.4f), (-3f, -4f, 2.4f, 0.4f) })
            scene.Box("Cell", new Vector3(x, 1f, z), new Vector3(sx, 2f, sz));
        var grid = Bake();

        // The room is 1.6 m wide inside, so its middle is open to an agent; it is the closed walls
        // that must make the search fail.
        Assert.False(grid.FindPath(new Vector3(5f, 0f, -6f), new Vector3(-3f, 0f, -6f), new List<Vector3>()));
    }

    [Fact]
    public void AClearLineNeedsOpenCellsAllAlongIt()
    {
        using var scene = Level();
        var grid = Bake();

        // This line gets no nearer to the wall than z = -1, outside the agent's clearance.
        Assert.True(grid.IsClearLine(new Vector3(-6f, 0f, -3f), new Vector3(6f, 0f, -1f)));
        // This one meets the wall at x = 0.5, well within its length.
        Assert.False(grid.IsClearLine(new Vector3(0f, 0f, -3f), new Vector3(1f, 0f, 3f)));
        // From the floor straight onto the deck's side: a 1 m step.
        Assert.False(grid.IsClearLine(new Vector3(4f, 0f, 8f), new Vector3(8f, 0f, 8f)));
    }

    [Fact]
    public void ReBakingSeesWhatMoved()
    {
        using var scene = Level();
        var wall = GameObject.Find("Wall")!;
        var first = Bake();
        // The indices are used again on the second grid, which works because both bakes have the
        // same bounds and cell size.
        first.TryGetCell(new Vector3(0f, 0f, 0.5f), out int x, out int z);
        Assert.False(first.IsWalkable(x, z));

        wall.transform.position = new Vector3(0f, 1f, 6f);
        var second = Bake();

        Assert.True(second.IsWalkable(x, z));
        // Bake both returns the new grid and replaces the current one with it.
        Assert.Same(second, NavigationSystem.Current.Grid);
    }
}
