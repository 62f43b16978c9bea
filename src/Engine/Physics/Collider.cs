using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// Base of the box, sphere and capsule colliders (and of the character controller). A collider on
/// an object with a Rigidbody, or below one, becomes part of that body; any other collider is
/// static and follows its transform.
public abstract class Collider : Behaviour
{
    internal const float MinimumSize = 1e-3f;

    private static int nextId;
    private bool triggerFlag;
    private Vector3 centerValue;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal PhysicsWorld? world;       // set while registered
    internal Transform tf = null!;      // cached while registered
    internal RigidBodyShape? shape;
    internal RigidBody? ownBody;        // when not part of a Rigidbody
    internal int syncedVersion;
    internal Vector3 builtScale;
    /// The scan of each pair table (triggers, touches) that last looked around this collider.
    internal readonly int[] lookedInScan = new int[2];
    internal bool lookQueued;

    /// Triggers report overlaps instead of blocking.
    public bool isTrigger
    {
        get => triggerFlag;
        set
        {
            if (triggerFlag == value) return;
            triggerFlag = value;
            world?.TriggerFlagChanged(this);
        }
    }

    /// The shape's centre in the object's local space.
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// The body this collider is part of, or null for a static collider.
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// The world-space box around the shape (empty at the transform while not registered).
    public Bounds bounds
    {
        get
        {
            if (shape == null) return new Bounds(transform.position, Vector3.Zero);
            var box = shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// Whether this collider can start trigger contacts (it moves by physics or by a controller).
    internal virtual bool IsMover => attachedRigidbody != null;

    /// The Jitter body carrying the shape.
    internal RigidBody? Body => ownBody ?? attachedRigidbody?.body;

    /// The primitive at the given (absolute) world scale, centred on the shape's own origin.
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// The shape as it sits on a body whose origin is `bodyTransform` (this collider's own
    /// transform or its Rigidbody's); the collider's pose relative to the body is taken now.
    internal virtual RigidBodyShape BuildShape(Transform bodyTransform)
    {
        var t = transform;
        var primitive = CreateShape(Vector3.Abs(t.lossyScale));
        Quaternion inverse = Quaternion.Inverse(bodyTransform.rotation);
        Vector3 offset = Vector3.Transform(t.TransformPoint(center) - bodyTransform.position, inverse);
        Quaternion turn = inverse * t.rotation;
        if (offset.LengthSquared() < 1e-10f && MathF.Abs(turn.W) > 0.99999f) return primitive;
        JVector translation = offset;
        JMatrix rotation = JMatrix.CreateFromQuaternion(turn);
        return new TransformedShape(primitive, translation, rotation);
    }

    /// The orientation of this collider's own body.
    internal virtual Quaternion OwnBodyRotation => tf.rotation;

    internal virtual MotionType OwnBodyMotion => MotionType.Static;

    /// The velocity the contact solver saw for this collider in the last step.
    internal virtual Vector3 VelocityBeforeStep => attachedRigidbody?.velocityBeforeStep ?? Vector3.Zero;

    protected internal override void OnEnable() => PhysicsWorld.For(this).Add(this);

    protected internal override void OnDisable() => world?.Remove(this);

    /// Size or centre changed: rebuild the shape in place.
    protected void ShapeChanged() => world?.Rebuild(this);

    internal static float Size(float value) => MathF.Max(value, MinimumSize);

    internal static Collider? Of(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody: { } body } s ? body.Tag as Collider ?? (body.Tag as Rigidbody)?.ColliderOf(s) : null;
}
