using System.Numerics;

namespace Hushfall.Engine;

/// Carries its object (and whatever is parented to it) along a waypoint path at `speed`, in game
/// time: a cart on rails, a ghost's patrol. The points are `points` in world space, or the
/// children of `path` in order (read each frame, so a moving path object carries its points).
public sealed class PathFollower : Behaviour
{
    private int target;        // the point being walked to
    private bool playing;

    public List<Vector3> points { get; } = new();

    /// When set, its children are the waypoints instead of `points`.
    public Transform? path { get; set; }

    /// Metres per second.
    public float speed { get; set; } = 2f;

    /// Goes round again from the last point to the first, never ending.
    public bool loop { get; set; }

    /// Turns the object to face along the path.
    public bool orientToPath { get; set; }

    public bool playOnStart { get; set; }

    public bool isPlaying => playing;

    /// Once, when the last point is reached (never while looping).
    public event Action? OnPathEnd;

    public int PointCount => path?.childCount ?? points.Count;

    public Vector3 GetPoint(int index) => path?.GetChild(index).position ?? points[index];

    /// Starts from the first point.
    public void Play()
    {
        if (PointCount == 0) return;
        transform.position = GetPoint(0);
        target = 1;
        playing = true;
    }

    /// Stops where it is.
    public void Stop() => playing = false;

    protected internal override void Start()
    {
        if (playOnStart) Play();
    }

    protected internal override void Update()
    {
        if (!playing) return;
        int count = PointCount;
        bool wraps = loop && count > 1;
        float travel = speed * Time.deltaTime;
        Vector3 at = transform.position, heading = Vector3.Zero;
        // A frame passes at most one lap's worth of points; a very fast loop catches up next frame.
        for (int hops = 0; travel > 0f && target < count && hops <= count; hops++)
        {
            Vector3 point = GetPoint(target);
            Vector3 toPoint = point - at;
            float distance = toPoint.Length();
            if (distance > 1e-6f) heading = toPoint / distance;
            if (distance > travel)
            {
                at += heading * travel;
                break;
            }
            at = point;
            travel -= distance;
            target = wraps && target == count - 1 ? 0 : target + 1;
        }
        Place(at, heading);
        if (target < count) return;
        playing = false;
        OnPathEnd?.Invoke();
    }

    private void Place(Vector3 at, Vector3 heading)
    {
        transform.position = at;
        if (orientToPath && heading != Vector3.Zero) transform.rotation = Rotation.LookRotation(heading);
    }
}
