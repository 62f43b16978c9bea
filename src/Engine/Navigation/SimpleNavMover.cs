using System.Numerics;

namespace Hushfall.Engine;

/// The simple way for a script to walk its object somewhere over the navigation grid: call
/// MoveTo every frame with where to go; the object moves only on frames it is asked to.
public sealed class SimpleNavMover : Behaviour
{
    private readonly NavPathWalker walker = new();

    public float speed { get; set; } = 2f;
    public float angularSpeed { get; set; } = 720f;
    public float stoppingDistance { get; set; } = 0.05f;

    /// Moves this frame towards `destination`; true once it is within the stopping distance
    /// (false while on the way, and when there is no way there).
    public bool MoveTo(Vector3 destination)
    {
        if (!isActiveAndEnabled) return false;
        var navigation = NavigationSystem.Current;
        var grid = navigation.Grid;
        if (grid == null) return false;
        walker.Aim(navigation, transform.position, destination, Time.time);
        if (walker.HasPath)
        {
            float dt = Time.deltaTime;
            Vector3 step = walker.Advance(transform.position, speed * dt, stoppingDistance);
            NavMotion.Apply(transform, grid, step, angularSpeed, dt);
        }
        Vector3 left = destination - transform.position;
        return MathF.Sqrt(left.X * left.X + left.Z * left.Z) <= stoppingDistance + 0.01f;
    }
}
