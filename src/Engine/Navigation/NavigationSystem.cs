using System.Collections;
using System.Diagnostics;

namespace Hushfall.Engine;

/// Holds the walkable grid the agents path on. A chapter bakes its grid when it spawns and bakes
/// again when its layout changes; agents repath when the grid is replaced.
public sealed class NavigationSystem : EngineSystem
{
    /// The current grid, or null before the first bake (agents then stand still).
    public NavGrid? Grid { get; private set; }

    /// Bumped every time the grid is replaced.
    public int Version { get; private set; }

    public static NavigationSystem Current => Runtime.Current.GetSystem<NavigationSystem>();

    /// Bakes a grid from the scene's colliders and makes it current.
    public NavGrid Bake(Bounds bounds, float cellSize = NavGrid.DefaultCellSize, float agentRadius = 0.4f, float agentHeight = 1.8f,
        float maxStep = 0.3f, int walkableMask = Physics.DefaultRaycastLayers)
    {
        var grid = NavGridBaker.Bake(Runtime.GetSystem<PhysicsWorld>(), bounds, cellSize, agentRadius, agentHeight, maxStep, walkableMask);
        Use(grid);
        return grid;
    }

    /// The most of a frame a bake spread over frames (BakeOverFrames) may take; unlimited unless a
    /// host sets it, so that by default the whole bake happens at once.
    public float bakeSliceMilliseconds { get; set; } = float.PositiveInfinity;

    /// Bakes as Bake does, a few rows a frame within `bakeSliceMilliseconds`, as a sequence for a
    /// behaviour to run; once it has to wait for a frame the agents have no grid (they stand
    /// still) until the new one is done.
    public IEnumerator BakeOverFrames(Bounds bounds, float cellSize, float agentRadius, float agentHeight, float maxStep, int walkableMask)
    {
        var rows = new NavGridBaker.Rows(Runtime.GetSystem<PhysicsWorld>(), bounds, cellSize, agentRadius, agentHeight, maxStep, walkableMask);
        var slice = Stopwatch.StartNew();
        while (rows.Next())
        {
            if (slice.Elapsed.TotalMilliseconds < bakeSliceMilliseconds) continue;
            if (Grid != null) Use(null);
            yield return null;
            slice.Restart();
        }
        Use(rows.Grid);
    }

    public void Use(NavGrid? grid)
    {
        Grid = grid;
        Version++;
    }
}
