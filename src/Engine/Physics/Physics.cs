using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// Scene queries for game code, against the current runtime's physics world. Every query first
/// brings static colliders to where their transforms are. Main thread only; nothing allocates.
public static class Physics
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    private static PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// The nearest collider along the ray within `maxDistance`. Triggers are skipped unless asked
    /// for, `ignore` (e.g. the caster's own capsule) always, and so is anything the ray starts inside.
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore, Collider? ignore = null)
    {
        var world = Synced();
        return world.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, ignore);
    }

    /// Like Raycast with a ball of `radius`; `hit.point` is where the ball touches.
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore, Collider? ignore = null)
    {
        var world = Synced();
        return world.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, ignore);
    }

    /// Whether any collider of the mask touches the sphere (a ground probe, a spawn check).
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        SphereOverlap(center, radius, null, layerMask, triggers) > 0;

    /// Writes the colliders touching the sphere into `results` (up to its length) and returns how many.
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        SphereOverlap(center, radius, results, layerMask, triggers);

    /// Whether any collider of the mask touches the capsule from sphere centre `point0` to `point1`.
    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var world = Synced();
        Vector3 axis = point1 - point0;
        float halfLength = axis.Length() * 0.5f;
        Quaternion orientation = halfLength > 1e-6f ? FromUp(axis / (2f * halfLength)) : Quaternion.Identity;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var box = Box(Vector3.Min(point0, point1) - new Vector3(radius), Vector3.Max(point0, point1) + new Vector3(radius));
        return world.Queries.Overlap(capsule, orientation, (point0 + point1) * 0.5f, box, layerMask, triggers, null, null) > 0;
    }

    /// Brings every body to its transform now (queries do this themselves).
    public static void SyncTransforms() => World.SyncTransforms();

    private static int SphereOverlap(Vector3 center, float radius, Collider[]? results, int layerMask, QueryTriggers triggers)
    {
        var world = Synced();
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = Box(center - new Vector3(radius), center + new Vector3(radius));
        return world.Queries.Overlap(sphere, Quaternion.Identity, center, box, layerMask, triggers, null, results);
    }

    private static PhysicsWorld Synced()
    {
        var world = World;
        world.SyncTransforms();
        return world;
    }

    private static JBoundingBox Box(Vector3 min, Vector3 max) => new(min, max);

    // The rotation taking +Y to `up` (a unit vector).
    private static Quaternion FromUp(Vector3 up)
    {
        float dot = up.Y;
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
