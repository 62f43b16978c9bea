using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hushfall.Engine;

/// An upright capsule moved by Move: it slides along solid colliders, climbs steps up to
/// `stepOffset`, treats slopes steeper than `slopeLimit` as walls and rides what it stands on.
/// It is not simulated; a kinematic capsule follows it so that dynamic bodies bump into it.
/// The capsule ignores the object's rotation and scale; `center` is a world-axis offset.
public sealed class CharacterController : Collider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int movedVersion = -1;      // transform version our last Move left
    private Vector3 lastStepPosition;
    private Collider? ride;
    private Vector3 rideLocalPoint;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = Size(value);
            ShapeChanged();
        }
    }

    /// Total height, caps included.
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = Size(value);
            ShapeChanged();
        }
    }

    public float stepOffset { get; set; } = 0.3f;

    /// Degrees; steeper ground is a wall.
    public float slopeLimit { get; set; } = 45f;

    /// The gap kept between the capsule and what it touches.
    public float skinWidth { get; set; } = 0.02f;

    /// The layers the capsule collides with.
    public int collisionMask { get; set; } = Physics.AllLayers;

    /// What the last Move achieved, per second.
    public Vector3 velocity { get; private set; }

    /// Standing on walkable ground after the last Move.
    public bool isGrounded { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    /// What the capsule stands on (null in the air).
    public Collider? groundCollider { get; private set; }

    public Vector3 groundNormal { get; private set; }

    internal override bool IsMover => true;
    internal override Quaternion OwnBodyRotation => Quaternion.Identity;
    internal override MotionType OwnBodyMotion => MotionType.Kinematic;
    internal override Vector3 VelocityBeforeStep => stepVelocity;

    /// The capsule body's velocity in the current step.
    internal Vector3 stepVelocity;

    private float HalfLength => MathF.Max(0f, heightValue * 0.5f - radiusValue);

    // Where the capsule's centre stood when the trigger scan last looked, while Move alone has
    // moved it since: a long frame's move must not jump a thin trigger unseen.
    private Vector3 sweptFrom;
    private bool sweeping;

    /// The stretch Move carried the capsule's centre over since the last call, and its shape; false
    /// when nothing moved it or it was put somewhere since (a teleport passes through nothing).
    internal bool TakeSweep(out Vector3 from, out Vector3 to, out float radius, out float halfLength)
    {
        bool moved = sweeping && tf.version == movedVersion;
        sweeping = false;
        from = sweptFrom;
        to = tf.position + center;
        radius = radiusValue;
        halfLength = HalfLength;
        return moved;
    }

    /// Moves by `motion` (metres, this frame), sliding along what it meets. Does nothing while disabled.
    public CollisionFlags Move(Vector3 motion)
    {
        var physics = world;
        if (physics == null) return CollisionFlags.None;
        physics.SyncTransforms();
        Vector3 start = tf.position;
        if (!sweeping || tf.version != movedVersion)
        {
            sweptFrom = start + center;
            sweeping = true;
        }
        Vector3 centre = start + center + PlatformMotion();
        var mover = new CapsuleMover(physics.Queries, this, radiusValue, HalfLength, skinWidth, stepOffset, slopeLimit, collisionMask);
        var result = mover.Move(centre, motion, isGrounded);

        tf.position = result.Center - center;
        movedVersion = tf.version;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (tf.position - start) / dt : Vector3.Zero;
        collisionFlags = result.Flags;
        groundCollider = result.Ground;
        groundNormal = result.Ground != null ? result.GroundNormal : Vector3.Zero;
        isGrounded = result.Ground != null;
        RememberGround();
        ReportBump(result);
        return collisionFlags;
    }

    private Collider? bumping;

    // The capsule stops a skin short of what it meets, so the solver never sees it touch a loose
    // body: walking into one (a prop, a ball) is reported here, once per touch, to both sides.
    // Walls and floors are not collisions.
    private void ReportBump(in CapsuleMove result)
    {
        var now = result.Bumped is { attachedRigidbody: { isKinematic: false } } body ? body : null;
        if (now == bumping) return;
        var before = bumping;
        bumping = now;
        if (before != null && before.world != null)
        {
            PhysicsMessages.SendAround(this, ContactEvent.CollisionExit, before, new Collision(before));
            PhysicsMessages.SendAround(before, ContactEvent.CollisionExit, this, new Collision(this));
        }
        if (now == null) return;
        var relative = velocity - now.attachedRigidbody!.velocity;
        PhysicsMessages.SendAround(this, ContactEvent.CollisionEnter, now, new Collision(now, -relative, result.BumpPoint, result.BumpNormal));
        if (now.world != null && world != null)
            PhysicsMessages.SendAround(now, ContactEvent.CollisionEnter, this, new Collision(this, relative, result.BumpPoint, -result.BumpNormal));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new CapsuleShape(radiusValue, 2f * HalfLength);

    internal override RigidBodyShape BuildShape(Transform bodyTransform)
    {
        var capsule = CreateShape(Vector3.One);
        return center == Vector3.Zero ? capsule : new TransformedShape(capsule, center);
    }

    protected internal override void OnEnable()
    {
        // A fresh start from wherever the transform is now.
        ride = null;
        bumping = null;
        isGrounded = false;
        velocity = Vector3.Zero;
        stepVelocity = Vector3.Zero;
        lastStepPosition = transform.position;
        base.OnEnable();
    }

    /// The capsule body moves over the step by what the controller moved since the last one, so the
    /// solver pushes crates with the right speed; a teleport is not a push.
    internal void BeforeStep(float dt)
    {
        Vector3 now = tf.position;
        stepVelocity = tf.version == movedVersion ? (now - lastStepPosition) / dt : Vector3.Zero;
        ownBody!.Velocity = stepVelocity;
        lastStepPosition = now;
    }

    // How far the ground we stood on carried us since the last Move.
    private Vector3 PlatformMotion()
    {
        if (ride?.Body is not { } body || ride.world == null || tf.version != movedVersion) return Vector3.Zero;
        Vector3 carried = (Vector3)body.Position + Vector3.Transform(rideLocalPoint, body.Orientation);
        return carried - tf.position;
    }

    private void RememberGround()
    {
        ride = groundCollider;
        if (ride?.Body is not { } body) return;
        rideLocalPoint = Vector3.Transform(tf.position - (Vector3)body.Position, Quaternion.Inverse(body.Orientation));
    }
}
