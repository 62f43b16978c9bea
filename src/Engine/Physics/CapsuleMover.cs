using System.Numerics;

namespace Hushfall.Engine;

/// Where a capsule move ended and what it touched.
internal struct CapsuleMove
{
    public Vector3 Center;
    public CollisionFlags Flags;
    public Collider? Ground;
    public Vector3 GroundNormal;

    /// The first thing met side-on or above, with where and facing which way.
    public Collider? Bumped;
    public Vector3 BumpPoint, BumpNormal;
}

/// Move-and-slide for an upright capsule made of sweeps: push out of overlaps, then move up, sideways
/// (climbing steps by going up, across and down again) and down, sliding along what each sweep hits.
/// Surfaces steeper than the slope limit are walls: sideways motion never climbs them.
internal readonly struct CapsuleMover
{
    private const int MaxSlides = 4;
    private const int MaxDepenetrations = 3;
    private const float GroundProbe = 0.02f; // how far below the skin still counts as standing
    private const float EdgeInset = 0.01f;   // how far past an edge its top is sampled
    private const float EdgeRise = 0.02f;

    private readonly PhysicsQueries queries;
    private readonly Collider self;
    private readonly float radius, halfLength, skin, stepOffset, minGroundY;
    private readonly int mask;

    public CapsuleMover(PhysicsQueries queries, Collider self, float radius, float halfLength, float skin, float stepOffset, float slopeLimitDegrees, int mask)
    {
        this.queries = queries;
        this.self = self;
        this.radius = radius;
        this.halfLength = halfLength;
        this.skin = skin;
        this.stepOffset = stepOffset;
        this.mask = mask;
        minGroundY = MathF.Cos(slopeLimitDegrees * Mathf.Deg2Rad) - 1e-4f;
    }

    private enum Pass { Vertical, Sideways }

    /// Moves from `center` by `motion`; `mayStep` lets sideways motion climb steps (on the ground).
    public CapsuleMove Move(Vector3 center, Vector3 motion, bool mayStep)
    {
        var result = new CapsuleMove();
        center = Depenetrate(center);
        if (motion.Y > 0f) center = Slide(center, new Vector3(0f, motion.Y, 0f), Pass.Vertical, ref result, out _);
        var sideways = new Vector3(motion.X, 0f, motion.Z);
        if (sideways.LengthSquared() > 0f) center = MoveSideways(center, sideways, mayStep, ref result);
        if (motion.Y < 0f) center = Slide(center, new Vector3(0f, motion.Y, 0f), Pass.Vertical, ref result, out _);
        if (result.Ground == null) ProbeGround(center, ref result);
        result.Center = center;
        return result;
    }

    /// Pushes the capsule out until nothing is nearer than half the skin (moves keep a whole skin,
    /// so a capsule that just moved is left alone).
    private Vector3 Depenetrate(Vector3 center)
    {
        for (int i = 0; i < MaxDepenetrations; i++)
        {
            Vector3 push = queries.Depenetration(radius + skin * 0.5f, halfLength, center, mask, self);
            if (push.LengthSquared() < 1e-12f) break;
            center += push;
        }
        return center;
    }

    private Vector3 MoveSideways(Vector3 center, Vector3 motion, bool mayStep, ref CapsuleMove result)
    {
        var before = result;
        Vector3 slid = Slide(center, motion, Pass.Sideways, ref result, out float wallContact);
        // Only something touched below the step height can be stepped onto.
        float bottom = center.Y - halfLength - radius;
        if (!mayStep || stepOffset <= skin || wallContact - bottom > stepOffset + skin) return slid;

        // Up by the step height, across, and down again onto walkable ground no higher than the step.
        var stepped = before;
        Vector3 raised = Slide(center, new Vector3(0f, stepOffset, 0f), Pass.Vertical, ref stepped, out _);
        float lifted = raised.Y - center.Y;
        if (lifted <= skin) return slid;
        Vector3 across = Slide(raised, motion, Pass.Sideways, ref stepped, out _);
        if (FlatDistance(across, raised) <= FlatDistance(slid, center) + 1e-4f) return slid;
        if (!Sweep(across, -Vector3.UnitY, lifted, out var landing, out float fall) || !IsGround(landing, out var ground))
            return slid;
        result = stepped;
        NoteGround(landing.collider, ground, ref result);
        return across - new Vector3(0f, fall, 0f);
    }

    /// Slides along what the sweeps hit; `wallContact` is the height of the lowest wall touched
    /// sideways (infinity when none).
    private Vector3 Slide(Vector3 center, Vector3 motion, Pass pass, ref CapsuleMove result, out float wallContact)
    {
        wallContact = float.PositiveInfinity;
        Vector3 intended = motion;
        for (int i = 0; i < MaxSlides && motion.LengthSquared() > 1e-12f; i++)
        {
            float length = motion.Length();
            Vector3 dir = motion / length;
            if (!Sweep(center, dir, length, out var hit, out float travel))
                return center + motion;
            center += dir * travel;
            bool walkable = Note(hit, center, pass == Pass.Vertical, ref result);
            // Landing or standing on walkable ground ends a vertical move: no sliding down ramps.
            if (walkable && pass == Pass.Vertical && dir.Y < 0f) break;
            Vector3 plane = hit.normal;
            if (!walkable && pass == Pass.Sideways)
            {
                var level = new Vector3(plane.X, 0f, plane.Z);
                if (level.LengthSquared() > 1e-8f)
                {
                    wallContact = MathF.Min(wallContact, hit.point.Y);
                    plane = Vector3.Normalize(level);
                }
            }
            Vector3 rest = dir * (length - travel);
            motion = rest - plane * Vector3.Dot(rest, plane);
            if (Vector3.Dot(motion, intended) <= 0f) break;
        }
        return center;
    }

    /// Sweeps `length` along `dir`, looking a skin further, and says how far the capsule may go
    /// while keeping a skin's gap to what it hits.
    private bool Sweep(Vector3 center, Vector3 dir, float length, out SweepHit hit, out float travel)
    {
        float reach = length + skin;
        if (!queries.SweepCapsule(radius, halfLength, center, dir * reach, mask, self, out hit))
        {
            travel = length;
            return false;
        }
        travel = Math.Clamp(hit.fraction * reach - skin, 0f, length);
        return true;
    }

    /// Records what a sweep touched; true for walkable ground. Moving sideways, an edge is a wall
    /// (to be stepped over); moving up or down, standing on an edge is standing.
    private bool Note(in SweepHit hit, Vector3 center, bool edgesAreGround, ref CapsuleMove result)
    {
        Vector3 ground = hit.normal;
        if (hit.normal.Y >= minGroundY || (edgesAreGround && IsGround(hit, out ground)))
        {
            NoteGround(hit.collider, ground, ref result);
            return true;
        }
        result.Flags |= hit.point.Y >= center.Y + halfLength - 1e-3f ? CollisionFlags.Above : CollisionFlags.Sides;
        if (result.Bumped == null)
        {
            result.Bumped = hit.collider;
            result.BumpPoint = hit.point;
            result.BumpNormal = hit.normal;
        }
        return false;
    }

    private static void NoteGround(Collider collider, Vector3 normal, ref CapsuleMove result)
    {
        result.Flags |= CollisionFlags.Below;
        if (result.Ground != null && normal.Y <= result.GroundNormal.Y) return;
        result.Ground = collider;
        result.GroundNormal = normal;
    }

    /// Whether the hit is walkable ground. The rounded bottom meets a step's edge at a steep angle,
    /// so an edge counts when the surface just past it is walkable.
    private bool IsGround(in SweepHit hit, out Vector3 normal)
    {
        normal = hit.normal;
        if (normal.Y >= minGroundY) return true;
        var into = new Vector3(-normal.X, 0f, -normal.Z);
        if (normal.Y <= 0f || into.LengthSquared() < 1e-8f) return false;
        Vector3 origin = hit.point + Vector3.Normalize(into) * EdgeInset + new Vector3(0f, EdgeRise, 0f);
        if (!queries.Raycast(origin, -Vector3.UnitY, out var top, 2f * EdgeRise, mask, QueryTriggers.Ignore, self) || top.normal.Y < minGroundY)
            return false;
        normal = top.normal;
        return true;
    }

    private void ProbeGround(Vector3 center, ref CapsuleMove result)
    {
        if (!Sweep(center, -Vector3.UnitY, GroundProbe, out var hit, out _) || !IsGround(hit, out var ground)) return;
        result.Ground = hit.collider;
        result.GroundNormal = ground;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
