using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// Line-of-sight against the level's fixed geometry only: solid colliders without a rigid body.
/// Doors, props, the player, monsters and triggers let light through. Main thread only, like every query.
public sealed class StaticOcclusion
{
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre fixedSolid = p => Collider.Of(p) is { isTrigger: false, IsMover: false };
    private readonly DynamicTree.RayCastFilterPost outsideOnly = r => r.Normal != JVector.Zero;
    private readonly DynamicTree.RayCastFilterPost any = _ => true;

    public StaticOcclusion(Runtime runtime)
    {
        var world = runtime.GetSystem<PhysicsWorld>();
        world.SyncTransforms();
        tree = world.World.DynamicTree;
    }

    /// Rays cast so far, for the bake's budget.
    public long Rays { get; private set; }

    /// True when fixed geometry lies on the segment from `from` to `to`; what the segment starts inside does not count.
    public bool Blocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-4f) return false;
        Rays++;
        JVector dir = d / length;
        return tree.RayCast(from, dir, length, fixedSolid, outsideOnly, out _, out _, out _);
    }

    /// The distance along the unit `direction` to fixed geometry, or `maxDistance` when nothing is nearer.
    public float Distance(Vector3 from, Vector3 direction, float maxDistance)
    {
        Rays++;
        JVector dir = direction;
        return tree.RayCast(from, dir, maxDistance, fixedSolid, outsideOnly, out _, out _, out float lambda) ? lambda : maxDistance;
    }

    /// True when `point` lies inside fixed geometry (a ray from inside reports its shape at once, with no normal).
    public bool Inside(Vector3 point)
    {
        Rays++;
        JVector up = Vector3.UnitY;
        return tree.RayCast(point, up, 1e-3f, fixedSolid, any, out _, out var normal, out float lambda) && normal == JVector.Zero && lambda == 0f;
    }
}
