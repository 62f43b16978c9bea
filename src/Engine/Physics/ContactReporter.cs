using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// After each step: finds trigger overlaps (exact shape tests, at least one side moving) and solid
/// contacts of awake dynamic bodies (from Jitter's arbiters), compares them with the last step and calls
/// the enter / stay / exit callbacks. Events are gathered first and sent after both scans, so a
/// callback that disables or destroys something cannot upset a scan; an event whose collider went
/// away meanwhile is dropped, like every pair of a collider that is disabled.
internal sealed class ContactReporter
{
    private struct Pending
    {
        public ContactEvent Kind;
        public Collider A, B;
        public Vector3 Point;
        public Vector3 Normal; // from B towards A
    }

    private readonly DynamicTree tree;
    private readonly PairTable triggerPairs = new(0);
    private readonly PairTable touchPairs = new(1);
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<Pending> pending = new();
    private readonly List<(Collider, Collider)> ended = new();
    // Controllers that touched a trigger only on the way: the next scan looks from where they
    // stand, even if they stand still, so that the touch ends.
    private readonly List<Collider> passedThrough = new();

    public ContactReporter(DynamicTree tree) => this.tree = tree;

    public void Forget(Collider c)
    {
        triggerPairs.Forget(c);
        touchPairs.Forget(c);
    }

    /// Looks for trigger overlaps only around what moved in the step (awake bodies and `alsoLook`:
    /// colliders that are new or were moved by their transform, controllers among them), and for
    /// solid contacts only on awake bodies; the pairs of everything else carry on as they were.
    public void Report(List<Rigidbody> bodies, List<CharacterController> controllers, List<Collider> alsoLook)
    {
        ScanTriggers(bodies, alsoLook);
        ScanSweeps(controllers);
        KeepUnlooked(triggerPairs, ContactEvent.TriggerStay);
        AddEnded(triggerPairs, ContactEvent.TriggerExit);
        ScanTouches(bodies);
        Dispatch();
    }

    private void ScanTriggers(List<Rigidbody> bodies, List<Collider> alsoLook)
    {
        triggerPairs.BeginScan();
        foreach (var rb in bodies)
        {
            if (!rb.MovedInStep) continue;
            foreach (var c in rb.colliders) LookAround(c);
        }
        foreach (var c in alsoLook)
            if (c.shape != null) LookAround(c);
        foreach (var c in passedThrough)
            if (c.shape != null) LookAround(c);
        passedThrough.Clear();
    }

    // A controller that moved further than its radius since the last scan is also tested at
    // points along the way, one radius apart, so a trigger it passed right through counts as
    // touched in this scan (and ends in the next).
    private void ScanSweeps(List<CharacterController> controllers)
    {
        foreach (var cc in controllers)
        {
            if (!cc.TakeSweep(out var from, out var to, out float radius, out float halfLength)) continue;
            float length = Vector3.Distance(from, to);
            if (length <= radius) continue;
            var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
            Vector3 reach = new(radius, radius + halfLength, radius);
            candidates.Clear();
            var sink = new CollectionSink<IDynamicTreeProxy>(candidates);
            tree.Query(ref sink, new JBoundingBox(Vector3.Min(from, to) - reach, Vector3.Max(from, to) + reach));
            int samples = (int)MathF.Ceiling(length / radius);
            foreach (var proxy in candidates)
            {
                if (Collider.Of(proxy) is not { isTrigger: true } trigger || trigger.Body == cc.Body) continue;
                var shape = (RigidBodyShape)proxy;
                if (!Passes(capsule, shape, from, to, samples)) continue;
                if (triggerPairs.Touch(trigger, cc) != PairState.Began) continue;
                Add(ContactEvent.TriggerEnter, trigger, cc);
                if (!passedThrough.Contains(cc)) passedThrough.Add(cc);
            }
        }
    }

    // Whether the capsule overlaps the shape at any of the points before the end (the ordinary scan
    // tests the end itself).
    private static bool Passes(in SupportPrimitives.Capsule capsule, RigidBodyShape shape, Vector3 from, Vector3 to, int samples)
    {
        var body = shape.RigidBody;
        JQuaternion upright = JQuaternion.Identity;
        for (int i = 0; i < samples; i++)
        {
            JVector at = Vector3.Lerp(from, to, i / (float)samples);
            if (NarrowPhase.Overlap(capsule, shape, upright, body.Orientation, at, body.Position)) return true;
        }
        return false;
    }

    /// The trigger pairs of `c`: a trigger side, a moving side, shapes that overlap exactly. The
    /// trigger is the pair's first side (of two triggers, the older).
    private void LookAround(Collider c)
    {
        if (triggerPairs.Looked(c)) return;
        triggerPairs.Look(c);
        var shape = c.shape!;
        candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(candidates);
        tree.Query(ref sink, shape.WorldBoundingBox);
        foreach (var proxy in candidates)
        {
            if (Collider.Of(proxy) is not { } other || other == c || other.Body == c.Body) continue;
            if (!c.isTrigger && !other.isTrigger) continue;
            if (!c.IsMover && !other.IsMover) continue;
            if (!Overlaps(shape, (RigidBodyShape)proxy)) continue;
            bool cFirst = c.isTrigger && (!other.isTrigger || c.id < other.id);
            var (trigger, with) = cFirst ? (c, other) : (other, c);
            var state = triggerPairs.Touch(trigger, with);
            if (state == PairState.AlreadySeen) continue;
            Add(state == PairState.Began ? ContactEvent.TriggerEnter : ContactEvent.TriggerStay, trigger, with);
        }
    }

    private void ScanTouches(List<Rigidbody> bodies)
    {
        touchPairs.BeginScan();
        foreach (var rb in bodies)
        {
            if (rb.isKinematic || !rb.body!.IsActive) continue;
            foreach (var c in rb.colliders) touchPairs.Look(c);
            foreach (var arbiter in rb.body!.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                uint touching = data.UsageMask & ContactData.MaskContactAll;
                if (touching == 0) continue;
                var a = Find(arbiter, data.Key.Key1);
                var b = Find(arbiter, data.Key.Key2);
                if (a == null || b == null || touchPairs.Touch(a, b) != PairState.Began) continue;
                ref ContactData.Contact contact = ref FirstTouching(ref data, touching);
                // Jitter's normal points from Body1 to Body2.
                bool aIsFirst = a.Body == arbiter.Body1;
                Vector3 normal = contact.Normal;
                pending.Add(new Pending
                {
                    Kind = ContactEvent.CollisionEnter,
                    A = a,
                    B = b,
                    Point = arbiter.Body1.Position + contact.RelativePosition1,
                    Normal = aIsFirst ? -normal : normal,
                });
            }
        }
        // A sleeping body keeps touching what it touched; solid contacts report no stay.
        ended.Clear();
        touchPairs.KeepUnlooked(ended);
        AddEnded(touchPairs, ContactEvent.CollisionExit);
    }

    private void Dispatch()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.A.world == null || p.B.world == null) continue;
            bool solid = p.Kind is ContactEvent.CollisionEnter or ContactEvent.CollisionExit;
            Collision? toA = solid ? new Collision(p.B, p.B.VelocityBeforeStep - p.A.VelocityBeforeStep, p.Point, p.Normal) : null;
            Collision? toB = solid ? new Collision(p.A, p.A.VelocityBeforeStep - p.B.VelocityBeforeStep, p.Point, -p.Normal) : null;
            PhysicsMessages.SendAround(p.A, p.Kind, p.B, toA);
            if (p.A.world == null || p.B.world == null) continue;
            PhysicsMessages.SendAround(p.B, p.Kind, p.A, toB);
        }
        pending.Clear();
    }

    private void Add(ContactEvent kind, Collider a, Collider b)
    {
        // Most pairs at rest (a card in its reader, a crate on a ledge) have no one on either side
        // who wants to hear that they still touch.
        if (kind == ContactEvent.TriggerStay && !HearsStay(a) && !HearsStay(b)) return;
        pending.Add(new Pending { Kind = kind, A = a, B = b });
    }

    private static bool HearsStay(Collider c) =>
        c.gameObject.stayListeners > 0 || c.attachedRigidbody is { } rb && rb.gameObject.stayListeners > 0;

    private void KeepUnlooked(PairTable table, ContactEvent stay)
    {
        ended.Clear();
        table.KeepUnlooked(ended);
        foreach (var (a, b) in ended) Add(stay, a, b);
    }

    private void AddEnded(PairTable table, ContactEvent kind)
    {
        ended.Clear();
        table.TakeEnded(ended);
        foreach (var (a, b) in ended) Add(kind, a, b);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        RigidBody ba = a.RigidBody, bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private static Collider? Find(Arbiter arbiter, ulong shapeId) => Find(arbiter.Body1, shapeId) ?? Find(arbiter.Body2, shapeId);

    private static Collider? Find(RigidBody body, ulong shapeId)
    {
        foreach (var s in body.Shapes)
            if (s.ShapeId == shapeId) return Collider.Of(s);
        return null;
    }

    private static ref ContactData.Contact FirstTouching(ref ContactData data, uint touching)
    {
        if ((touching & ContactData.MaskContact0) != 0) return ref data.Contact0;
        if ((touching & ContactData.MaskContact1) != 0) return ref data.Contact1;
        if ((touching & ContactData.MaskContact2) != 0) return ref data.Contact2;
        return ref data.Contact3;
    }
}
