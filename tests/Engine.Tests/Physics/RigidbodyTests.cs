/*
 * Checks how Rigidbody bodies fall, rest, answer forces and report contacts. Tests mostly advance
 * with Steps, where each frame is exactly one fixed step and 50 steps make a second, and use
 * Frames when a controller walks. Bodies can be moved through velocity, forces, MovePosition or
 * the transform, and the tests check that body and transform agree afterwards. Contacts are read
 * from a ContactLog attached to each object of interest.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void ADynamicBoxFallsAndComesToRestOnTheFloor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.Body("Crate", new Vector3(0f, 3f, 0f), Vector3.One);

        // Half a second of fall is about 1.2 m, so the box should be near y = 1.8: clearly moving,
        // not yet landed.
        scene.Steps(25);
        Assert.InRange(box.transform.position.Y, 0.6f, 2.5f);
        scene.Steps(125);

        // A unit box resting on a floor at 0 has its centre at half its height.
        Assert.Equal(0.5f, box.transform.position.Y, 1);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving at {box.velocity}");
        Assert.True(Rotation.Angle(Quaternion.Identity, box.transform.rotation) < 1f);
    }

    [Fact]
    public void AKinematicBodyHangsUntilItIsMadeDynamic()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.Body("Chandelier", new Vector3(0f, 3f, 0f), Vector3.One, kinematic: true);

        scene.Steps(50);
        Assert.Equal(3f, box.transform.position.Y, 4);

        box.isKinematic = false;
        // The 2.5 m drop takes about 0.7 s, well within these 2 s.
        scene.Steps(100);

        Assert.Equal(0.5f, box.transform.position.Y, 1);
    }

    public enum Stir { Velocity, Impulse, MovePosition, MovedTransform }

    // A step visits only what is awake or was touched since the last one: a body that has been
    // still for long must still answer each way the game can move it.
    [Theory]
    [InlineData(Stir.Velocity)]
    [InlineData(Stir.Impulse)]
    [InlineData(Stir.MovePosition)]
    [InlineData(Stir.MovedTransform)]
    public void ABodyLongAtRestMovesTheStepAfterTheGameStirsIt(Stir how)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // MovePosition and the moved transform are tried on a kinematic body, velocity and impulse
        // on a dynamic one. The dynamic crate starts at 0.5, already on the floor, and the
        // kinematic one hangs at 3.
        bool kinematic = how is Stir.MovePosition or Stir.MovedTransform;
        var box = scene.Body("Crate", new Vector3(0f, kinematic ? 3f : 0.5f, 0f), Vector3.One, kinematic: kinematic);
        scene.Steps(300);
        // Without this check a crate that stayed awake would pass without testing the wake-up. A
        // kinematic body is exempt.
        Assert.True(kinematic || box.IsSleeping(), "the crate never fell asleep");
        var from = box.position;
        var to = from + new Vector3(2f, 0f, 0f);

        switch (how)
        {
            case Stir.Velocity: box.velocity = new Vector3(4f, 0f, 0f); break;
            case Stir.Impulse: box.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse); break;
            case Stir.MovePosition: box.MovePosition(to); break;
            default: box.transform.position = to; break;
        }
        // A kinematic body must be at its target after a single step. The crate starts at 4 m/s,
        // since an impulse of 4 on 1 kg gives the same, and could cover 0.8 m in 10 steps.
        // Requiring 0.3 leaves room for friction.
        scene.Steps(kinematic ? 1 : 10);

        if (kinematic) Assert.True(Vector3.Distance(to, box.position) < 1e-3f, $"the body stands at {box.position}");
        else Assert.True(box.position.X - from.X > 0.3f, $"the body only got to {box.position}");
        // Covers both directions: a moved transform must reach the body, and a moved body must
        // reach the transform.
        Assert.True(Vector3.Distance(box.position, box.transform.position) < 1e-3f, $"the transform stands at {box.transform.position}");
    }

    /// <summary>
    /// Mode, mass, push and expected change. An impulse is divided by mass, so 10 on 2 kg gives 5
    /// m/s and 1 on 0.5 kg gives 2. VelocityChange leaves mass out, so 3 stays 3 at 4 kg.
    /// </summary>
    public static TheoryData<ForceMode, float, Vector3, Vector3> Pushes => new()
    {
        { ForceMode.Impulse, 2f, new Vector3(10f, 10f, 10f), new Vector3(5f, 5f, 5f) },
        { ForceMode.Impulse, 0.5f, new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { ForceMode.VelocityChange, 4f, new Vector3(0f, 3f, 0f), new Vector3(0f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void AnInstantPushChangesVelocityAtOnce(ForceMode mode, float mass, Vector3 push, Vector3 change)
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Ball", new Vector3(0f, 10f, 0f), Vector3.One, mass);
        body.useGravity = false;
        scene.Steps(1);
        var before = body.velocity;

        body.AddForce(push, mode);

        // Compared with no step in between, so the velocity has to change inside AddForce itself.
        Assert.True(Vector3.Distance(before + change, body.velocity) < 1e-4f, $"velocity {body.velocity}");
    }

    /// <summary>
    /// Force is divided by mass, 40 / 2 = 20 m/s², while Acceleration keeps its 40 whatever the
    /// mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 40f, 20f)]
    [InlineData(ForceMode.Acceleration, 2f, 40f, 40f)]
    public void ASteadyForceAcceleratesOverTheSteps(ForceMode mode, float mass, float push, float acceleration)
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Sled", new Vector3(0f, 10f, 0f), Vector3.One, mass);
        body.useGravity = false;
        var pusher = body.gameObject.AddComponent<Pusher>();
        pusher.Force = new Vector3(push, 0f, 0f);
        pusher.Mode = mode;

        scene.Steps(51);

        // After the first step, each of 50 steps adds a * dt: a second of pushing.
        Assert.Equal(acceleration, body.velocity.X, 0);
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 Force;
        public ForceMode Mode;

        /// <summary>
        /// Pushes again in each fixed step, because one call to a steady mode acts for only one
        /// step.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force, Mode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FrozenRotationKeepsATippedBoxAsItWas(bool frozen)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.Body("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        var tilt = Rotation.Euler(0f, 0f, 30f);
        box.transform.rotation = tilt;
        // Set after the tilt, so the rotation to be held is the tilted one.
        box.freezeRotation = frozen;

        scene.Steps(150);

        float turned = Rotation.Angle(tilt, box.transform.rotation);
        // A free box lands on its edge and tips flat, a turn of about 30 degrees, so 20 separates
        // it clearly from a frozen one.
        if (frozen) Assert.True(turned < 0.5f, $"turned {turned} degrees");
        else Assert.True(turned > 20f, $"only turned {turned} degrees");
    }

    [Fact]
    public void CollisionEnterAndExitNameTheOtherObjectOnBothSides()
    {
        using var scene = new PhysicsScene();
        var pane = scene.Floor();
        pane.tag = "Glass";
        var paneLog = pane.gameObject.AddComponent<ContactLog>();
        var prop = scene.Body("Prop", new Vector3(0f, 2.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var propLog = prop.gameObject.AddComponent<ContactLog>();

        scene.Steps(60);
        // Compares the whole list, so a second enter while the prop lies on the pane would fail.
        Assert.Equal(["CollisionEnter"], propLog.Events);
        Assert.Equal(["CollisionEnter"], paneLog.Events);
        // Each side's report names the other: the prop sees the tagged pane, and the pane sees the
        // prop and its body.
        Assert.True(propLog.LastCollision!.gameObject.CompareTag("Glass"));
        Assert.Same(prop.gameObject, paneLog.LastCollision!.gameObject);
        Assert.Same(prop, paneLog.LastCollision.rigidbody);
        // A 2 m drop lands at about 6.3 m/s; the report has the speed before the landing.
        Assert.InRange(propLog.LastCollision.relativeVelocity.Y, 5.5f, 7f);
        // The relative velocity and the normal both point up for the prop although it was falling,
        // so they are given as seen from the receiver.
        Assert.True(propLog.LastCollision.normal.Y > 0.99f, $"normal {propLog.LastCollision.normal}");
        Assert.Equal(0f, propLog.LastCollision.point.Y, 1);

        // Lifting the prop through its transform breaks the contact, which must raise one exit on
        // both sides.
        prop.transform.position = new Vector3(0f, 5f, 0f);
        scene.Steps(2);

        Assert.Equal(["CollisionEnter", "CollisionExit"], propLog.Events);
        Assert.Equal(["CollisionEnter", "CollisionExit"], paneLog.Events);
    }

    [Fact]
    public void WithoutItsRigidbodyAColliderIsStaticAgain()
    {
        using var scene = new PhysicsScene();
        var box = scene.Body("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var collider = box.GetComponent<BoxCollider>()!;
        scene.Steps(5);
        Assert.Same(box, collider.attachedRigidbody);

        box.enabled = false;
        // Read after disabling and compared exactly below. There is no floor here, so a body still
        // simulated would keep falling.
        float height = box.transform.position.Y;
        scene.Steps(20);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(height, box.transform.position.Y);
        // The collider must stay visible to queries after its body is gone.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.collider);
    }

    [Fact]
    public void WalkingIntoALooseBodyIsOneCollisionForBothAndAWallIsNone()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(-3f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
        var prop = scene.Body("Prop", new Vector3(2f, 0.5f, 0f), Vector3.One, mass: 50f);
        var walker = scene.Controller(new Vector3(0f, 0.01f, 0f));
        scene.Steps(30); // the prop settles on the floor before anyone listens
        var propLog = prop.gameObject.AddComponent<ContactLog>();
        var walkerLog = walker.gameObject.AddComponent<ContactLog>();

        // 40 moves of 0.1 m are 4 m of intended travel, while the prop's face at x = 1.5 is met
        // when the walker's axis is near 1. The walker then keeps pushing, and that must still
        // count as one enter.
        scene.Frames(40, () => walker.Move(new Vector3(0.1f, -0.05f, 0f)));
        Assert.Equal(["CollisionEnter"], propLog.Events.Where(e => e.StartsWith("Collision")));
        Assert.Equal(["CollisionEnter"], walkerLog.Events.Where(e => e.StartsWith("Collision")));
        Assert.Same(walker, propLog.Others[^1]);
        // The last collider logged is the prop's, although the walker also moves along the floor
        // all the while.
        Assert.Same(prop.GetComponent<BoxCollider>(), walkerLog.Others[^1]);

        // Back the other way and on into the wall.
        scene.Frames(80, () => walker.Move(new Vector3(-0.1f, -0.05f, 0f)));
        Assert.True(walker.transform.position.X < -2f, "reached the wall");
        Assert.Equal(["CollisionEnter", "CollisionExit"], walkerLog.Events.Where(e => e.StartsWith("Collision")));
    }
}
