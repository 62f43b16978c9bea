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

    public void Use(NavGrid? grid)
    {
        Grid = grid;
        Version++;
    }
}
