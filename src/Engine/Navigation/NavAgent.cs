using System.Numerics;

namespace Hushfall.Engine;

/// Walks its object over the navigation grid to `destination` at up to `maxSpeed`, facing the way
/// it goes. Paths are worked out at once (never pending) and again as the destination moves.
public sealed class NavAgent : Behaviour
{
    private readonly NavPathWalker walker = new();
    private Vector3 destinationValue;
    private bool hasDestination;

    public float maxSpeed { get; set; } = 3.5f;

    /// Degrees per second the agent turns towards where it walks.
    public float angularSpeed { get; set; } = 720f;

    /// How close to the destination counts as there.
    public float stoppingDistance { get; set; } = 0.05f;

    /// How far the destination may move before the path is worked out again (at most five times a second).
    public float repathDistance
    {
        get => walker.RepathDistance;
        set => walker.RepathDistance = value;
    }

    /// False keeps the path up to date but the agent where it is.
    public bool canMove { get; set; } = true;

    /// Like canMove, for pausing (a stunned monster).
    public bool isStopped { get; set; }

    public Vector3 destination
    {
        get => destinationValue;
        set
        {
            destinationValue = value;
            hasDestination = true;
        }
    }

    public bool hasPath => walker.HasPath;
    public bool pathPending => false;

    /// The path still ahead, along the ground.
    public float remainingDistance => walker.RemainingDistance(transform.position);

    /// The corners still ahead (the last is the destination on the grid).
    public IReadOnlyList<Vector3> corners => walker.Corners;

    public Vector3 velocity { get; private set; }

    public bool SetDestination(Vector3 target)
    {
        destination = target;
        Repath();
        return walker.HasPath;
    }

    public void ResetPath()
    {
        hasDestination = false;
        walker.Clear();
    }

    /// Puts the agent somewhere else at once, keeping its destination.
    public void Warp(Vector3 position)
    {
        transform.position = position;
        walker.Clear();
    }

    protected internal override void Update()
    {
        velocity = Vector3.Zero;
        if (!hasDestination) return;
        Repath();
        var grid = NavigationSystem.Current.Grid;
        if (grid == null || !canMove || isStopped || !walker.HasPath) return;
        float dt = Time.deltaTime;
        Vector3 step = walker.Advance(transform.position, maxSpeed * dt, stoppingDistance);
        NavMotion.Apply(transform, grid, step, angularSpeed, dt);
        velocity = dt > 0f ? step / dt : Vector3.Zero;
    }

    private void Repath() => walker.Aim(NavigationSystem.Current, transform.position, destinationValue, Time.time);
}
