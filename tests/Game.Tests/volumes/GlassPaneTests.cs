/*
 * Tests the breakable pane with a visitor tagged as the drone. One test looks at the swap from
 * whole pane to flying pieces right after contact, the other at the clean-up about three seconds
 * later.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The glass pane that the drone breaks on its way through.
public class GlassPaneTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TheDroneShattersThePaneAndThePiecesFlyOnInItsDirection(float droneYaw)
    {
        using var world = new VolumeWorld();
        var glass = KitVolumes.BreakableGlass(world.Chapter, VolumeWorld.Aside + new Vector3(0f, 4f, 0f), 0f, 2f, 2f, 1f);
        // The drone is placed short of the pane and never moved by the test, so the pieces can
        // take their direction only from the way it faces.
        var drone = world.Visitor(glass.transform.position + new Vector3(0f, 0f, -0.8f), PreConsts.TAG_DRONE);
        drone.transform.rotation = Quaternion.Euler(0f, droneYaw, 0f);
        // A unit vector: +z for a yaw of 0 and +x for 90. The second case fails if the pieces
        // always fly through the pane along z.
        var ahead = drone.transform.forward;

        world.Host.StepSeconds(0.06);

        Assert.True(world.Playing("BreakGlass"));
        Assert.False(glass.glassFake!.activeSelf);
        Assert.True(glass.glassReal!.activeSelf);
        // The dot product is the speed along the drone's heading; sideways scatter is allowed as
        // long as each piece exceeds 50 that way.
        Assert.All(glass.fragmentsGlass, piece => Assert.True(Vector3.Dot(piece.velocity, ahead) > 50f, $"{piece.gameObject.name} moves at {piece.velocity}"));
        // With its collider off, the broken pane can no longer be entered.
        Assert.False(glass.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void ThePiecesAndTheVolumeAreGoneThreeSecondsAfterTheBreak()
    {
        using var world = new VolumeWorld();
        var glass = KitVolumes.BreakableGlass(world.Chapter, VolumeWorld.Aside + new Vector3(0f, 4f, 0f), 0f, 2f, 2f, 1f);
        float entered = Time.time;
        world.Pass(glass.transform.position, PreConsts.TAG_DRONE);

        var changes = world.Changes(entered, 3.5, () => (glass.gameObject.activeSelf, glass.glassReal!.activeSelf));

        // A single change means the volume and the pieces go off in the same frame; one after the
        // other would be recorded as two.
        var (at, state) = Assert.Single(changes);
        Assert.Equal((false, false), state);
        Assert.InRange(at, 2.8f, 3.1f);
    }
}
