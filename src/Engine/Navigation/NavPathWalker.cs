using System.Numerics;

namespace Hushfall.Engine;

/// Walks a grid path for an agent: repaths when the destination has moved more than a little or
/// the grid was re-baked, no more than five times a second, and advances along the corners.
internal sealed class NavPathWalker
{
    public const float RepathInterval = 0.2f;

    private readonly List<Vector3> corners = new();
    private int next;
    private Vector3 pathDestination;
    private float lastRepath = float.NegativeInfinity;
    private int gridVersion = -1;
    private bool hasTarget;

    /// How far the destination may move before the path is worked out again.
    public float RepathDistance { get; set; } = 0.25f;

    public bool HasPath => next < corners.Count;

    public IReadOnlyList<Vector3> Corners => corners;

    public void Clear()
    {
        corners.Clear();
        next = 0;
        hasTarget = false;
    }

    /// Keeps the path leading to `destination`, working it out again when it is due.
    public void Aim(NavigationSystem navigation, Vector3 from, Vector3 destination, float now)
    {
        var grid = navigation.Grid;
        if (grid == null) return;
        bool stale = !hasTarget || gridVersion != navigation.Version || Vector3.Distance(destination, pathDestination) > RepathDistance;
        if (!stale || now - lastRepath < RepathInterval) return;
        lastRepath = now;
        hasTarget = true;
        pathDestination = destination;
        gridVersion = navigation.Version;
        next = 0;
        grid.FindPath(from, destination, corners);
    }

    /// The path length still to walk from `position`.
    public float RemainingDistance(Vector3 position)
    {
        if (!HasPath) return 0f;
        float total = Flat(corners[next] - position);
        for (int i = next + 1; i < corners.Count; i++) total += Flat(corners[i] - corners[i - 1]);
        return total;
    }

    /// The ground-plane step of up to `maxDistance` towards the next corners, stopping
    /// `stoppingDistance` short of the end (the path is then done).
    public Vector3 Advance(Vector3 position, float maxDistance, float stoppingDistance)
    {
        Vector3 moved = Vector3.Zero;
        Vector3 at = position;
        while (HasPath && maxDistance > 0f)
        {
            bool last = next == corners.Count - 1;
            Vector3 toCorner = corners[next] - at;
            toCorner.Y = 0f;
            float distance = toCorner.Length();
            float stopShort = last ? stoppingDistance : 0f;
            if (distance <= stopShort + 1e-4f)
            {
                next++;
                continue;
            }
            float step = MathF.Min(maxDistance, distance - stopShort);
            Vector3 delta = toCorner / distance * step;
            moved += delta;
            at += delta;
            maxDistance -= step;
            if (step >= distance - stopShort - 1e-4f) next++;
        }
        return moved;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
