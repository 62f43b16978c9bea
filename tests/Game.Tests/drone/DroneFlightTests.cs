/*
 * Flies the drone in a DroneWorld and compares its measured velocity or position with what the
 * camera's direction and the drone's speed predict. Most tests call ChangeDrone first, as input
 * goes to the walking player until then. Input is then held, the host is stepped, and
 * world.Velocity measures over a short stretch. The player's position is checked too, because both
 * read the same stick and keys.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.drone;

/// Flying in the greybox room: the stick along the drone camera's axes, the rise and sink keys,
/// hovering when let go.
public class DroneFlightTests
{
    /// <summary>
    /// Units per second at full stick. It has to agree with the drone's own speed, or every
    /// velocity check here fails.
    /// </summary>
    private const float Speed = 15f;
    /// <summary>
    /// Seconds over which a velocity is measured.
    /// </summary>
    private const double Held = 0.1;

    public enum Push { StickForward, StickRight }

    // (input, camera pitch in degrees with positive looking down, expected direction)
    public static TheoryData<Push, float, Vector3> Pushes => new()
    {
        { Push.StickForward, 0f, Vector3.UnitZ },
        { Push.StickRight, 0f, Vector3.UnitX },
        { Push.StickForward, -30f, new Vector3(0f, 0.5f, MathF.Sqrt(3f) / 2f) }, // looking up climbs
        { Push.StickForward, 30f, new Vector3(0f, -0.5f, MathF.Sqrt(3f) / 2f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void TheStickFliesAlongTheCameraAtFullSpeed(Push push, float pitch, Vector3 direction)
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        // X is the pitch and Y the yaw. At pitch -30 the forward direction is (0, 0.5, 0.87), so
        // the expected velocity is about (0, 7.5, 13).
        world.Drone.setCamControl.tempCamTarget = new Vector2(pitch, 0f);
        var walker = world.Game.Player.transform.position;

        Hold(world, push);
        var v = world.Velocity(world.Drone.transform, Held);

        AssertClose(direction * Speed, v);
        // move holds the direction alone, with length 1, and the speed is applied apart from it.
        AssertClose(direction, world.Drone.move);
        Assert.True(Vector3.Distance(walker, world.Game.Player.transform.position) < 0.05f, "the parked player walked along");
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.D, 1f, 0f)]
    public void AHeldWalkingKeyFliesAlongTheCameraAtTheKeysReachOnceItsRampIsUp(Key key, float x, float z)
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        world.Game.Input.Hold(key);
        // A walking key ramps up to its reach, so measuring sooner would give too low a speed.
        world.Host.StepSeconds(0.2);

        var v = world.Velocity(world.Drone.transform, Held);

        float reach = world.Game.Hud.floatingJoystick.keyReach;
        // The reach must lie strictly between 0 and 1, or the check below could not tell a key
        // from a fully pushed stick or from no input.
        Assert.True(reach is > 0f and < 1f, $"keys reach {reach} of the stick");
        AssertClose(new Vector3(x, 0f, z) * Speed * reach, v);
    }

    [Theory]
    [InlineData(Key.Space, 1f)]
    [InlineData(Key.LeftShift, -1f)]
    [InlineData(Key.C, -1f)]
    public void RiseAndSinkKeysFlyStraightUpOrDown(Key key, float sense)
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        // Pitched, to show height does not follow the camera.
        world.Drone.setCamControl.tempCamTarget = new Vector2(40f, 0f);

        world.Game.Input.Hold(key);
        // Measured with no wait beforehand, as these keys have no ramp to sit out.
        var v = world.Velocity(world.Drone.transform, Held);

        AssertClose(new Vector3(0f, sense * Speed, 0f), v);
    }

    [Fact]
    public void RisingWithSpaceLeavesTheParkedPlayerOnTheGround()
    {
        using var world = new DroneWorld();
        // Lets the player come to rest on the ground, so that the height noted below is a standing
        // one.
        world.Host.StepSeconds(0.5);
        world.Controller.ChangeDrone();
        var player = world.Controller.playerMovement!;
        float before = player.transform.position.Y;

        world.Game.Input.Hold(Key.Space);
        world.Host.StepSeconds(0.5);

        Assert.True(player.transform.position.Y < before + 0.05f, $"the player rose from {before} to {player.transform.position.Y}");
        // Space is also the jump key, so the silence shows that no jump was started.
        Assert.False(AudioManager.ins!.IsPlaying("Jump"));
    }

    [Fact]
    public void LetGoInMidAirTheDroneHoversWhereItIs()
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        world.Forward(0.2);
        var stopped = world.Drone.transform.position;

        world.Host.StepSeconds(2);

        // At 15 units a second, 0.2 seconds covers about 3 units, so asking for more than 2 leaves
        // some room. Without this check a drone that never moved would pass as hovering.
        Assert.True(stopped.Z > DroneWorld.Open.Z + 2f, $"did not fly: {stopped}");
        AssertClose(stopped, world.Drone.transform.position);
    }

    [Fact]
    public void OnFootTheStickWalksThePlayerAndLeavesTheDroneParked()
    {
        using var world = new DroneWorld();

        // There is no ChangeDrone here, so the stick and Space both belong to the player.
        world.Forward(0.3);
        world.Game.Input.Hold(Key.Space);
        world.Host.StepSeconds(0.2);

        AssertClose(DroneWorld.Open, world.Drone.transform.position);
        Assert.True(world.Game.Player.transform.position.Z > 6f, $"the player did not walk: {world.Game.Player.transform.position}");
    }

    private static void Hold(DroneWorld world, Push push)
    {
        switch (push)
        {
            case Push.StickForward: world.Game.HoldStick(Vector2.UnitY); break;
            case Push.StickRight: world.Game.HoldStick(Vector2.UnitX); break;
        }
        // One frame lets the stick position take effect before anything is measured.
        world.Host.Step();
    }

    /// <summary>
    /// The tolerance grows with the expected length but never drops below its base: 0.05 for a unit
    /// direction or zero, 0.75 for a velocity of 15.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
