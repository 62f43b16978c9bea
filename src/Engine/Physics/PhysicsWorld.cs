using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// One Jitter2 world per runtime: keeps bodies in step with their transforms, runs the simulation
/// on the runtime's fixed step and reports trigger and collision contacts afterwards.
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<Collider> statics = new();
    private readonly List<CharacterController> controllers = new();
    private readonly List<Rigidbody> rigidbodies = new();
    // New, rebuilt or moved by their transforms since the last step: their trigger pairs may have changed.
    private readonly List<Collider> lookAgain = new();
    // Transforms carrying a body that moved since the last sync: only these are looked at.
    private readonly List<Transform> moved = new();
    private readonly List<Collider> regrouped = new();
    // What a step visits: the bodies Jitter has awake before or after it, and those the game moved,
    // steered or pushed since the last one. Every other body sleeps and costs the step nothing.
    private readonly List<Rigidbody> stirred = new();
    private readonly List<Rigidbody> stepping = new();
    private int stepCount;
    private readonly ContactReporter contacts;
    private bool shutDown;

    /// Steps a throwaway world with a box falling on a floor, on a worker: the run's first world,
    /// bodies and steps carry tens of milliseconds of one-off set-up, which would otherwise land in
    /// the frame the game scene wakes and in a chapter's first step. Separate worlds may run at once
    /// when stepped on one thread each, as this one is.
    public static Task WarmUp() => Task.Run(static () =>
    {
        var world = new World();
        try
        {
            var floor = world.CreateRigidBody();
            floor.AddShape(new BoxShape(10f, 1f, 10f));
            floor.MotionType = MotionType.Static;
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1f));
            box.Position = new JVector(0f, 2f, 0f);
            for (int i = 0; i < 30; i++) world.Step(1f / 60f, multiThread: false);
        }
        finally { world.Dispose(); }
    });

    public PhysicsWorld()
    {
        World = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            BroadPhaseFilter = new TriggerPairFilter(),
        };
        Queries = new PhysicsQueries(World.DynamicTree);
        contacts = new ContactReporter(World.DynamicTree);
    }

    /// The Jitter2 world, for joints and tuning; bodies and shapes belong to the components.
    public World World { get; }

    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// Steps on Jitter's worker threads. Off by default: with the few bodies a scene has the
    /// single-threaded step is as fast and leaves no threads spinning between steps.
    public bool MultiThreaded { get; set; }

    internal PhysicsQueries Queries { get; }

    internal static PhysicsWorld For(Component c) => c.gameObject.Runtime.GetSystem<PhysicsWorld>();

    // ---- colliders ----

    internal void Add(Collider c)
    {
        if (shutDown || c.world != null) return;
        c.world = this;
        c.tf = c.transform;
        Attach(c);
    }

    internal void Remove(Collider c)
    {
        if (c.world != this) return;
        Detach(c);
        contacts.Forget(c);
        c.world = null;
    }

    internal void Rebuild(Collider c)
    {
        if (c.world != this) return;
        Detach(c);
        Attach(c);
    }

    internal void TriggerFlagChanged(Collider c)
    {
        if (c.world != this) return;
        contacts.Forget(c);
        LookAgain(c);
    }

    // Once per collider between steps, however often the game moves it.
    private void LookAgain(Collider c)
    {
        if (c.lookQueued) return;
        c.lookQueued = true;
        lookAgain.Add(c);
    }

    private void Attach(Collider c)
    {
        var rb = NearestBody(c.tf);
        if (rb != null) AttachTo(c, rb);
        else CreateOwnBody(c);
        LookAgain(c);
    }

    private static void AttachTo(Collider c, Rigidbody rb)
    {
        c.attachedRigidbody = rb;
        c.shape = c.BuildShape(rb.tf);
        rb.body!.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        rb.colliders.Add(c);
        rb.ShapesChanged();
    }

    private void CreateOwnBody(Collider c)
    {
        var body = World.CreateRigidBody();
        body.Tag = c;
        body.Position = c.tf.position;
        body.Orientation = c.OwnBodyRotation;
        c.shape = c.BuildShape(c.tf);
        body.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = c.OwnBodyMotion;
        body.AffectedByGravity = false;
        c.ownBody = body;
        c.syncedVersion = c.tf.version;
        c.tf.movesReportedTo = this;
        c.builtScale = c.tf.lossyScale;
        if (c is CharacterController cc) controllers.Add(cc);
        else statics.Add(c);
    }

    private void Detach(Collider c)
    {
        if (c.attachedRigidbody is { } rb)
        {
            rb.body!.RemoveShape(c.shape!, MassInertiaUpdateMode.Preserve);
            rb.colliders.Remove(c);
            rb.ShapesChanged();
            c.attachedRigidbody = null;
        }
        else if (c.ownBody != null)
        {
            World.Remove(c.ownBody);
            c.ownBody = null;
            if (c is CharacterController cc) controllers.Remove(cc);
            else statics.Remove(c);
        }
        c.shape = null;
    }

    /// The nearest live Rigidbody at or above `t`.
    private static Rigidbody? NearestBody(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
        {
            var rb = p.gameObject.GetComponent<Rigidbody>();
            if (rb is { isActiveAndEnabled: true, body: not null }) return rb;
        }
        return null;
    }

    // ---- rigidbodies ----

    internal void Add(Rigidbody rb)
    {
        if (shutDown || rb.body != null) return;
        rb.CreateBody(World);
        rb.tf.movesReportedTo = this;
        rb.world = this;
        rigidbodies.Add(rb);
        Stir(rb);
        // Colliders that were enabled first are static until their body arrives.
        regrouped.Clear();
        rb.gameObject.CollectInChildren(regrouped, false);
        foreach (var c in regrouped)
            if (c.world == this && NearestBody(c.tf) == rb) Regroup(c);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.body == null) return;
        regrouped.Clear();
        regrouped.AddRange(rb.colliders);
        foreach (var c in regrouped) Detach(c);
        World.Remove(rb.body);
        rb.body = null;
        rb.world = null;
        rigidbodies.Remove(rb);
        foreach (var c in regrouped) Regroup(c);
    }

    // A collider changes body: its contacts are forgotten, not ended.
    private void Regroup(Collider c)
    {
        contacts.Forget(c);
        Detach(c);
        Attach(c);
    }

    // ---- stepping ----

    /// Brings every body to its transform's latest pose where the game moved it: static colliders
    /// and controllers at once, dynamic bodies by teleport. Kinematic bodies are left to the next
    /// step, which moves them there by velocity.
    internal void SyncTransforms()
    {
        // Syncing moves no transform, so the list does not grow while it is read.
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.moveReported = false;
            var comps = t.gameObject.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is Collider { ownBody: not null } c && c.world == this)
                {
                    if (c.tf.version != c.syncedVersion) FollowTransform(c);
                }
                else if (comps[k] is Rigidbody { body: not null } rb && rb.tf.version != rb.syncedVersion)
                {
                    if (rb.isKinematic)
                    {
                        Stir(rb);
                        continue;
                    }
                    rb.TeleportToTransform();
                    foreach (var carried in rb.colliders) LookAgain(carried);
                }
            }
        }
        moved.Clear();
    }

    /// The game moved, steered or pushed `rb`: the next step visits it even if it sleeps.
    internal void Stir(Rigidbody rb)
    {
        if (rb.stirred) return;
        rb.stirred = true;
        stirred.Add(rb);
    }

    internal void TransformMoved(Transform t)
    {
        if (!shutDown) moved.Add(t);
    }

    private void FollowTransform(Collider c)
    {
        if (c.tf.lossyScale != c.builtScale)
        {
            Rebuild(c);
            return;
        }
        var body = c.ownBody!;
        body.Position = c.tf.position;
        body.Orientation = c.OwnBodyRotation;
        c.syncedVersion = c.tf.version;
        LookAgain(c);
    }

    protected internal override void FixedStep(float fixedDeltaTime)
    {
        if (shutDown) return;
        SyncTransforms();
        int step = ++stepCount;
        stepping.Clear();
        TakeAwake(step);
        foreach (var rb in stirred)
        {
            rb.stirred = false;
            if (rb.body != null) Take(rb, step);
        }
        stirred.Clear();
        foreach (var rb in stepping) rb.BeforeStep(fixedDeltaTime);
        foreach (var cc in controllers) cc.BeforeStep(fixedDeltaTime);

        World.Step(fixedDeltaTime, MultiThreaded);

        // And those the step woke.
        TakeAwake(step);
        foreach (var rb in stepping) rb.AfterStep();
        // A controller's body moved with its velocity for the solver; it belongs at the controller.
        foreach (var cc in controllers)
        {
            if (cc.stepVelocity == Vector3.Zero) continue;
            cc.ownBody!.Velocity = JVector.Zero;
            FollowTransform(cc);
        }

        contacts.Report(stepping, controllers, lookAgain);
        foreach (var c in lookAgain) c.lookQueued = false;
        lookAgain.Clear();
    }

    private void TakeAwake(int step)
    {
        foreach (var body in World.RigidBodies.Active)
            if (body.Tag is Rigidbody rb) Take(rb, step);
    }

    private void Take(Rigidbody rb, int step)
    {
        if (rb.steppedIn == step) return;
        rb.steppedIn = step;
        stepping.Add(rb);
    }

    protected internal override void Shutdown()
    {
        shutDown = true;
        // Components disabled after this (the runtime destroys the scene last) find nothing to undo.
        foreach (var rb in rigidbodies)
        {
            foreach (var c in rb.colliders) Unlink(c);
            rb.colliders.Clear();
            rb.body = null;
            rb.world = null;
        }
        foreach (var c in statics) Unlink(c);
        foreach (var c in controllers) Unlink(c);
        statics.Clear();
        controllers.Clear();
        rigidbodies.Clear();
        stirred.Clear();
        stepping.Clear();
        lookAgain.Clear();
        moved.Clear();
        World.Dispose();
    }

    private static void Unlink(Collider c)
    {
        c.world = null;
        c.shape = null;
        c.ownBody = null;
        c.attachedRigidbody = null;
    }
}
