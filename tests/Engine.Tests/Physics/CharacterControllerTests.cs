/*
 * Checks the CharacterController against floors, walls, doors, steps, lifts, ramps and falling
 * bodies. Most tests build a scene, wrap the controller in a Walker and pass Walker.Step to
 * PhysicsScene.Frames, which calls it just before each frame runs. The controller applies no
 * gravity in these tests: Walker adds its own from the isGrounded result of the move before.
 * Expected positions follow from box edges, the 0.5 m radius and a small gap bounded by skinWidth.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Gravity = 9.81f;
    /// <summary>
    /// Has to match the radius of the capsule that PhysicsScene.Controller builds, because the
    /// stopping distances below are computed from it.
    /// </summary>
    private const float Radius = 0.5f;

    /// Moves the controller like the player script does: horizontal speed plus its own gravity.
    private sealed class Walker
    {
        private readonly CharacterController cc;
        /// <summary>
        /// Downward speed in m/s, positive when falling, which is why Step subtracts it from Speed.
        /// </summary>
        private float fallSpeed;

        public Walker(CharacterController cc) => this.cc = cc;

        public Vector3 Speed;

        public void Step()
        {
            const float dt = PhysicsScene.FrameTime;
            // On the ground a steady 1 m/s downwards keeps pressing the capsule to the floor, so
            // the next Move can find it again. In the air the speed grows by about 0.16 m/s a
            // frame. Reading isGrounded before Move means it reports the previous step.
            fallSpeed = cc.isGrounded ? 1f : fallSpeed + Gravity * dt;
            cc.Move((Speed - new Vector3(0f, fallSpeed, 0f)) * dt);
        }
    }

    [Fact]
    public void FallsOntoTheFloorAndStandsThere()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var cc = scene.Controller(new Vector3(0f, 1.5f, 0f));
        var walker = new Walker(cc);

        // A 1.5 m drop takes about 0.55 s, or 33 frames, so after 90 the controller has long
        // landed. The next 60 show that it neither sinks nor creeps upwards.
        scene.Frames(90, walker.Step);
        float settled = cc.transform.position.Y;
        scene.Frames(60, walker.Step);

        Assert.True(cc.isGrounded);
        Assert.True(cc.collisionFlags.HasFlag(CollisionFlags.Below));
        Assert.InRange(settled, 0f, cc.skinWidth * 2f);
        Assert.Equal(settled, cc.transform.position.Y, 3);
        Assert.Equal("Floor", cc.groundCollider?.name);
    }

    [Fact]
    public void SlidesAlongAWallWithoutPassingIt()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 1f));
        var cc = scene.Controller(Vector3.Zero);
        var walker = new Walker(cc) { Speed = new Vector3(2f, 0f, 2f) };
        // The wall is 1 m thick and centred on z = 3, so its near face is at 2.5 and the capsule's
        // axis may get no further than z = 2.
        float wallFace = 2.5f;

        float deepest = 0f;
        scene.Frames(120, () =>
        {
            walker.Step();
            // The maximum over all frames is kept because a brief dip into the wall would not show
            // in the final position.
            deepest = MathF.Max(deepest, cc.transform.position.Z);
        });

        Assert.InRange(deepest, wallFace - Radius - 0.05f, wallFace - Radius);
        // 120 frames at 2 m/s are 4 m along x, so 3.5 allows only a little loss to the wall.
        Assert.True(cc.transform.position.X > 3.5f, $"slid only to x = {cc.transform.position.X}");
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void IsStoppedByAKinematicDoorAndPushedBackWhenItClosesOnIt()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var door = scene.Body("Door", new Vector3(0f, 1.5f, 3f), new Vector3(3f, 3f, 0.2f), kinematic: true);
        var cc = scene.Controller(Vector3.Zero);
        var walker = new Walker(cc) { Speed = new Vector3(0f, 0f, 2f) };
        // A local function, so each use reads where the door is now. The door is 0.2 m thick,
        // which puts the face 0.1 m in front of its centre.
        float doorFace() => door.transform.position.Z - 0.1f;

        scene.Frames(90, walker.Step);
        Assert.InRange(cc.transform.position.Z, doorFace() - Radius - 0.05f, doorFace() - Radius);

        // The door swings shut towards the player by a metre over a second; the player stands still.
        walker.Speed = Vector3.Zero;
        float worst = float.MaxValue;
        scene.Frames(60, () =>
        {
            // The door moves before the walker steps, so Step has to deal with a door that already
            // overlaps the capsule. Sixty such moves take its centre from z = 3 to z = 2.
            door.transform.position += new Vector3(0f, 0f, -1f / 60f);
            walker.Step();
            worst = MathF.Min(worst, doorFace() - cc.transform.position.Z);
        });
        // A few more frames with the door at rest let the controller finish backing out before its
        // final place is checked.
        scene.Frames(5, walker.Step);

        Assert.Equal(2f, door.transform.position.Z, 3);
        Assert.InRange(cc.transform.position.Z, doorFace() - Radius - 0.05f, doorFace() - Radius);
        // While the door is moving, an overlap of up to 0.1 m is accepted. Once it rests, the
        // stricter range above applies.
        Assert.True(worst > Radius - 0.1f, $"the door reached {worst} m from the capsule's axis");
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void ClimbsStepsNoHigherThanItsStepOffset(float stepHeight, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Centred at half its height, so the box stands on the floor. It is 4 m deep around z = 4,
        // which puts the front edge at z = 2.
        scene.Box("Step", new Vector3(0f, stepHeight / 2f, 4f), new Vector3(4f, stepHeight, 4f));
        var cc = scene.Controller(Vector3.Zero, stepOffset: 0.4f);
        var walker = new Walker(cc) { Speed = new Vector3(0f, 0f, 2f) };

        scene.Frames(120, walker.Step);

        var feet = cc.transform.position;
        if (climbs)
        {
            // The precision of 1 compares to one decimal place, which absorbs the small gap
            // between feet and surface.
            Assert.Equal(stepHeight, feet.Y, 1);
            Assert.True(feet.Z > 2.5f, $"stopped at z = {feet.Z}");
        }
        else
        {
            Assert.Equal(0f, feet.Y, 1);
            Assert.InRange(feet.Z, 2f - Radius - 0.05f, 2f - Radius);
        }
        Assert.True(cc.isGrounded);
    }

    public enum LiftDrive { Transform, MovePosition }

    /// <summary>
    /// Speeds in m/s for each way of driving: straight up, sideways and, for MovePosition,
    /// diagonally.
    /// </summary>
    public static TheoryData<LiftDrive, Vector3> Lifts => new()
    {
        { LiftDrive.Transform, new Vector3(0f, 1.5f, 0f) },
        { LiftDrive.Transform, new Vector3(1.5f, 0f, 0f) },
        { LiftDrive.MovePosition, new Vector3(0f, 1.5f, 0f) },
        { LiftDrive.MovePosition, new Vector3(1f, 1f, -1f) },
    };

    /// Drives a kinematic body at a constant speed, either by its transform (as a tween would)
    /// or by MovePosition in the fixed step.
    private sealed class LiftMotor : Behaviour
    {
        public LiftDrive Drive;
        public Vector3 Speed;

        protected internal override void Update()
        {
            // Runs once a frame, while the MovePosition branch runs once per fixed step. Each
            // scales by its own time step, so both cover the same distance in a second.
            if (Drive == LiftDrive.Transform) transform.position += Speed * Time.deltaTime;
        }

        protected internal override void FixedUpdate()
        {
            if (Drive != LiftDrive.MovePosition) return;
            var rb = GetComponent<Rigidbody>()!;
            rb.MovePosition(rb.position + Speed * Time.fixedDeltaTime);
        }
    }

    [Theory]
    [MemberData(nameof(Lifts))]
    public void RidesAMovingLift(LiftDrive drive, Vector3 speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var lift = scene.Body("Lift", new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 4f), kinematic: true);
        var cc = scene.Controller(new Vector3(0f, 0.2f, 0f));
        var walker = new Walker(cc);
        scene.Frames(20, walker.Step);
        // Taken after 20 frames of settling and before the motor exists, so any later change in
        // this offset is drift caused by the ride.
        Vector3 offset = cc.transform.position - lift.transform.position;

        var motor = lift.gameObject.AddComponent<LiftMotor>();
        motor.Drive = drive;
        motor.Speed = speed;
        scene.Frames(60, walker.Step);

        // 60 frames are one second, so the distance travelled equals the speed vector, and
        // subtracting speed and the start position leaves only the error. This first proves that
        // the lift itself moved.
        Assert.True((lift.transform.position - new Vector3(0f, 0.1f, 0f) - speed).Length() < 0.1f, $"lift at {lift.transform.position}");
        Vector3 drift = cc.transform.position - lift.transform.position - offset;
        // The walker's own Speed stays zero, so sideways travel can come only from being carried
        // by the lift.
        Assert.True(drift.Length() < 0.08f, $"the rider drifted {drift} from its place on the lift");
        Assert.True(cc.isGrounded);
        Assert.Same(lift.GetComponent<BoxCollider>(), cc.groundCollider);
    }

    [Fact]
    public void LandsFromA60MetrePerSecondFallOnAThinFloor()
    {
        using var scene = new PhysicsScene();
        scene.Floor(top: 0f, thickness: 0.2f);
        var cc = scene.Controller(new Vector3(0f, 40f, 0f));

        var lowest = float.MaxValue;
        scene.Frames(60, () =>
        {
            // Each move is 1 m, five times the floor's thickness, so a check of the end position
            // alone could skip the floor. From 40 m up the floor is reached after about 40 calls,
            // and the rest push against it.
            cc.Move(new Vector3(0f, -60f * PhysicsScene.FrameTime, 0f));
            lowest = MathF.Min(lowest, cc.transform.position.Y);
        });

        Assert.InRange(lowest, 0f, cc.skinWidth * 2f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void IsPushedOutOfAFloorItWasPlacedInto()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var cc = scene.Controller(new Vector3(0f, -0.3f, 0f));

        // A zero move, with no frame run before it, must be enough to resolve the 0.3 m overlap.
        cc.Move(Vector3.Zero);

        Assert.InRange(cc.transform.position.Y, 0f, cc.skinWidth * 2f);
        Assert.True(cc.isGrounded);
    }

    [Theory]
    [InlineData(60f, false)]
    [InlineData(25f, true)]
    public void WalksUpSlopesWithinItsLimitAndNotSteeperOnes(float degrees, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Ramp(scene, degrees);
        var cc = scene.Controller(Vector3.Zero);
        var walker = new Walker(cc) { Speed = new Vector3(0f, 0f, 2f) };

        // Three seconds at 2 m/s are 6 m, about 4 m of them past the ramp's foot at z = 2. Along a
        // 25 degree slope 4 m rise about 1.7 m, hence the 1.5 limit. The 0.35 limit for the steep
        // ramp is just above the 0.3 m step offset.
        scene.Frames(180, walker.Step);

        if (climbs) Assert.True(cc.transform.position.Y > 1.5f, $"only reached {cc.transform.position.Y} m up");
        else Assert.True(cc.transform.position.Y < 0.35f, $"climbed the steep slope to {cc.transform.position.Y} m");
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void WhileDisabledItNeitherMovesNorBlocksAndItRestartsFromItsTransform()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var cc = scene.Controller(new Vector3(0f, 0f, 0f));
        var walker = new Walker(cc);
        scene.Frames(10, walker.Step);

        cc.enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0f, 0f, 1f)));
        Assert.Equal(0f, cc.transform.position.Z);
        // At y = 1 the ray would cross the middle of the capsule if it still blocked.
        Assert.False(Engine.Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, out _, 10f));

        cc.transform.position = new Vector3(3f, 2f, 0f);
        scene.Frames(5);
        cc.enabled = true;
        // Cast straight after enabling, with no frame between, so the capsule must already be at
        // the new transform. Its feet are at y = 2, and the ray at 2.5 passes through its lower
        // part.
        Assert.True(Engine.Physics.Raycast(new Vector3(-5f, 2.5f, 0f), Vector3.UnitX, out var hit, 10f));
        Assert.Same(cc, hit.collider);
        scene.Frames(60, walker.Step);

        Assert.Equal(3f, cc.transform.position.X, 3);
        Assert.InRange(cc.transform.position.Y, 0f, cc.skinWidth * 2f);
    }

    [Fact]
    public void CanBeResizedAtRunTimeToCrouchUnderALowBeam()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The beam's underside is at y = 1.2 and its near face at z = 2.5, too low for the 2 m
        // capsule.
        scene.Box("Beam", new Vector3(0f, 1.6f, 3f), new Vector3(4f, 0.8f, 1f));
        var cc = scene.Controller(Vector3.Zero);
        var walker = new Walker(cc) { Speed = new Vector3(0f, 0f, 2f) };

        scene.Frames(60, walker.Step);
        Assert.True(cc.transform.position.Z < 2.5f - Radius + 0.01f, $"stood up through the beam to z = {cc.transform.position.Z}");

        cc.height = 1f;
        // The centre has to drop along with the height to keep the feet at the transform. With the
        // old centre at 1 m, a 1 m capsule would span 0.5 to 1.5 and still meet the beam.
        cc.center = new Vector3(0f, 0.5f, 0f);
        scene.Frames(90, walker.Step);

        Assert.True(cc.transform.position.Z > 4f, $"crouched capsule stuck at z = {cc.transform.position.Z}");
    }

    [Fact]
    public void AFallingCrateLandsOnItsHeadInsteadOfPassingThrough()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var cc = scene.Controller(Vector3.Zero);
        var walker = new Walker(cc);
        var crate = scene.Body("Crate", new Vector3(0f, 4f, 0f), new Vector3(0.4f, 0.4f, 0.4f));

        scene.Frames(120, walker.Step);

        // The capsule's top is at 2 m and the crate is 0.4 m high, so resting there puts its
        // centre near 2.2. On the floor it would be at 0.2.
        Assert.InRange(crate.transform.position.Y, 2f, 2.4f);
    }

    /// A long board tilted up towards +z, its lower edge buried in the floor at z = 2.
    private static void Ramp(PhysicsScene scene, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        var along = new Vector3(0f, MathF.Sin(rad), MathF.Cos(rad));
        // The centre lies 4 m, half the board's length, up the slope from the foot. At 25 degrees
        // that is about y = 1.69, z = 5.63. The pitch below is negative because that raises the +z
        // end to match this direction.
        var ramp = scene.Box("Ramp", new Vector3(0f, 0f, 2f) + along * 4f, new Vector3(3f, 0.2f, 8f));
        ramp.transform.rotation = Rotation.Euler(-degrees, 0f, 0f);
    }
}
