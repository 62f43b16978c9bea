using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// Makes its object (with the colliders on it and below it) a physics body. A dynamic body is moved
/// by the simulation and writes its pose to the transform after each fixed step; a kinematic body
/// follows its transform (or MovePosition/MoveRotation) by velocity, so what stands on it rides.
public sealed class Rigidbody : Behaviour
{
    private float massValue = 1f;
    private bool kinematic;
    private bool gravity = true;
    private bool rotationFrozen;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private Vector3 pendingVelocity, pendingAngularVelocity;
    private Vector3? movePosition;
    private Quaternion? moveRotation;

    internal RigidBody? body;
    internal PhysicsWorld? world;
    internal Transform tf = null!;
    // Queued for the next step's visit; the step that last visited it.
    internal bool stirred;
    internal int steppedIn;
    internal int syncedVersion;
    internal Vector3 velocityBeforeStep;
    internal readonly List<Collider> colliders = new();

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be above 0");
            massValue = value;
            body?.SetMassInertia(value);
        }
    }

    /// Kinematic bodies are moved by their transform or MovePosition, never by forces.
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body == null) return;
            Stir();
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (!value) body.SetMassInertia(massValue);
            syncedVersion = tf.version;
        }
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    /// Air resistance: about this fraction of the velocity is lost per second.
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// The same for spin.
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// Keeps the body upright: contacts and forces never turn it.
    public bool freezeRotation
    {
        get => rotationFrozen;
        set
        {
            rotationFrozen = value;
            if (body != null) body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    public Vector3 velocity
    {
        get => body?.Velocity ?? pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (body == null || kinematic) return;
            body.Velocity = value;
            Stir();
        }
    }

    /// Radians per second about each world axis.
    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (body == null || kinematic) return;
            body.AngularVelocity = value;
            Stir();
        }
    }

    /// The body's pose in the simulation (a kinematic body reaches its transform at the next step).
    public Vector3 position => body?.Position ?? transform.position;
    public Quaternion rotation => body?.Orientation ?? transform.rotation;

    public bool IsSleeping() => body is { IsActive: false };

    public void WakeUp()
    {
        body?.SetActivationState(true);
        Stir();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        Stir();
        JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(f); break;
            case ForceMode.Acceleration: f *= massValue; body.AddForce(f); break;
            case ForceMode.Impulse: body.ApplyImpulse(f); break;
            default: body.Velocity += f; body.SetActivationState(true); break;
        }
    }

    /// Moves a kinematic body to `target` over the next fixed step, carrying what stands on it.
    public void MovePosition(Vector3 target)
    {
        movePosition = target;
        Stir();
    }

    /// Turns a kinematic body to `target` over the next fixed step.
    public void MoveRotation(Quaternion target)
    {
        moveRotation = Quaternion.Normalize(target);
        Stir();
    }

    private void Stir() => world?.Stir(this);

    protected internal override void OnEnable() => PhysicsWorld.For(this).Add(this);

    protected internal override void OnDisable() => PhysicsWorld.For(this).Remove(this);

    internal Collider? ColliderOf(RigidBodyShape s)
    {
        foreach (var c in colliders)
            if (c.shape == s) return c;
        return null;
    }

    internal RigidBody CreateBody(Jitter2.World world)
    {
        tf = transform;
        var b = world.CreateRigidBody();
        b.Tag = this;
        b.Position = tf.position;
        b.Orientation = tf.rotation;
        b.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = gravity;
        if (rotationFrozen) b.AllowedMotion = MotionAxes.Linear;
        b.SetMassInertia(massValue);
        body = b;
        ApplyDamping();
        if (!kinematic)
        {
            b.Velocity = pendingVelocity;
            b.AngularVelocity = pendingAngularVelocity;
        }
        syncedVersion = tf.version;
        return b;
    }

    // Jitter damps per step; the game thinks per second.
    private void ApplyDamping()
    {
        if (body == null) return;
        float dt = gameObject.Runtime.Clock.FixedDelta;
        body.Damping = (PerStep(dragValue, dt), PerStep(angularDragValue, dt));
    }

    private static float PerStep(float perSecond, float dt) => perSecond * dt / (1f + perSecond * dt);

    /// A shape was added or removed: the mass stays what the game asked for.
    internal void ShapesChanged() => body?.SetMassInertia(massValue);

    /// The game moved a dynamic body's transform: put the body there.
    internal void TeleportToTransform()
    {
        body!.Position = tf.position;
        body.Orientation = tf.rotation;
        syncedVersion = tf.version;
    }

    /// Whether the last step moved the body: awake and, when kinematic, driven somewhere.
    internal bool MovedInStep => body is { IsActive: true } b && (!kinematic || b.Velocity != JVector.Zero || b.AngularVelocity != JVector.Zero);

    internal void BeforeStep(float dt)
    {
        var b = body!;
        if (kinematic) SteerKinematic(b, dt);
        velocityBeforeStep = b.Velocity;
    }

    internal void AfterStep()
    {
        var b = body!;
        if (kinematic)
        {
            if (movePosition.HasValue || moveRotation.HasValue)
                tf.SetPositionAndRotation(movePosition ?? tf.position, moveRotation ?? tf.rotation);
            movePosition = null;
            moveRotation = null;
        }
        else if (b.IsActive)
        {
            tf.SetPositionAndRotation(b.Position, b.Orientation);
        }
        // Asleep now, it is not visited again until it wakes or is stirred: what the next steps
        // would have read before stepping is already here.
        else velocityBeforeStep = b.Velocity;
        syncedVersion = tf.version;
    }

    // Velocities that take the body to its target in one step; zero when it has none, so a
    // kinematic body never drifts on its own.
    private void SteerKinematic(RigidBody b, float dt)
    {
        bool followTransform = tf.version != syncedVersion;
        Vector3 targetPosition = movePosition ?? (followTransform ? tf.position : b.Position);
        Quaternion targetRotation = moveRotation ?? (followTransform ? tf.rotation : b.Orientation);
        b.Velocity = (targetPosition - (Vector3)b.Position) / dt;
        b.AngularVelocity = AngularVelocity(b.Orientation, targetRotation, dt);
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
