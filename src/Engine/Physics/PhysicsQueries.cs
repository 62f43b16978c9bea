using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// What a capsule sweep hit: the fraction of the motion travelled, the surface normal (towards
/// the capsule) and the contact point.
internal struct SweepHit
{
    public Collider collider;
    public float fraction;
    public Vector3 normal;
    public Vector3 point;
}

/// Ray, sweep and overlap queries against the collision tree. The filters live in fields and read
/// the current query's settings, so a query allocates nothing; queries run on the main thread only.
internal sealed class PhysicsQueries
{
    private const float EpaThreshold = 0.01f;

    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int mask;
    private bool withTriggers;
    private Collider? ignored;

    public PhysicsQueries(DynamicTree tree)
    {
        this.tree = tree;
        rayPre = Accepts;
        sweepPre = Accepts;
        // A cast that starts inside a shape reports it with a zero normal: casts ignore what they start in.
        rayPost = r => r.Normal != JVector.Zero;
        sweepPost = r => r.Normal != JVector.Zero;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out JVector dir)) return false;
        Use(layerMask, triggers, ignore);
        if (!tree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit { point = origin + (Vector3)dir * lambda, normal = normal, distance = lambda, collider = Collider.Of(proxy!)! };
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out JVector dir)) return false;
        Use(layerMask, triggers, ignore);
        JVector position = origin;
        if (!tree.SweepCastSphere(radius, position, dir, maxDistance, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit { point = pointB, normal = -(Vector3)normal, distance = lambda, collider = Collider.Of(proxy!)! };
        return true;
    }

    /// Sweeps an upright capsule by `motion` against solid colliders.
    public bool SweepCapsule(float radius, float halfLength, Vector3 center, Vector3 motion, int layerMask, Collider ignore, out SweepHit hit)
    {
        hit = default;
        Use(layerMask, QueryTriggers.Ignore, ignore);
        JQuaternion upright = JQuaternion.Identity;
        JVector position = center, displacement = motion;
        if (!tree.SweepCastCapsule(radius, halfLength, upright, position, displacement, 1f, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        hit = new SweepHit { collider = Collider.Of(proxy!)!, fraction = lambda, normal = -(Vector3)normal, point = pointB };
        return true;
    }

    /// The colliders touching a convex shape; stops at `results.Length` (at the first with no buffer).
    public int Overlap<T>(in T support, Quaternion orientation, Vector3 position, in JBoundingBox box, int layerMask, QueryTriggers triggers, Collider? ignore, Collider[]? results)
        where T : struct, ISupportMappable
    {
        Gather(box, layerMask, triggers, ignore);
        JQuaternion ori = orientation;
        JVector pos = position;
        int count = 0;
        foreach (var proxy in candidates)
        {
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(support, shape, ori, body.Orientation, pos, body.Position)) continue;
            if (results == null) return 1;
            results[count++] = Collider.Of(proxy)!;
            if (count == results.Length) break;
        }
        return count;
    }

    /// How far to move an upright capsule so it overlaps no solid collider (zero when it is clear):
    /// each overlap in turn pushes it out by its depth. Dynamic bodies are left out: the solver
    /// pushes them off the capsule's body instead.
    public Vector3 Depenetration(float radius, float halfLength, Vector3 center, int layerMask, Collider ignore)
    {
        const float clearance = 1e-4f; // lands just outside, not exactly touching
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        Vector3 reach = new(radius, radius + halfLength, radius);
        JBoundingBox box = new(center - reach, center + reach);
        Gather(box, layerMask, QueryTriggers.Ignore, ignore);
        JQuaternion upright = JQuaternion.Identity;
        Vector3 push = Vector3.Zero;
        foreach (var proxy in candidates)
        {
            if (Collider.Of(proxy)!.attachedRigidbody is { isKinematic: false }) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            JVector at = center + push;
            if (!NarrowPhase.MprEpa(capsule, shape, upright, body.Orientation, at, body.Position, out _, out _, out var normal, out float depth, EpaThreshold))
                continue;
            // The normal points from the obstacle into the capsule's deepest point: move against it.
            push -= (Vector3)normal * (depth + clearance);
        }
        return push;
    }

    private void Gather(in JBoundingBox box, int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        Use(layerMask, triggers, ignore);
        candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(candidates);
        tree.Query(ref sink, box);
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!Accepts(candidates[i])) candidates.RemoveAt(i);
    }

    private void Use(int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        mask = layerMask;
        withTriggers = triggers == QueryTriggers.Collide;
        ignored = ignore;
    }

    private bool Accepts(IDynamicTreeProxy proxy) => Collider.Of(proxy) is { } c && Accepts(c);

    private bool Accepts(Collider c) => c != ignored && (withTriggers || !c.isTrigger) && (mask & (1 << c.gameObject.layer)) != 0;

    private static bool Direction(Vector3 direction, float maxDistance, out JVector unit)
    {
        float length = direction.Length();
        unit = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f && maxDistance > 0f;
    }
}
