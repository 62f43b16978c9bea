using System.Numerics;

namespace Hushfall.Game.Tests.drone;

/// The volumes that answer the drone or the walking player: teleport points along the route and
/// obstacles that give way to the drone.
public class DroneVolumeTests
{
    // Across the room 4 m ahead of whoever moves: the player's walking line and the parked drone.
    private static Vector3 Ahead(DroneWorld world, bool drone) => drone
        ? DroneWorld.Open + new Vector3(0f, 0f, 4f)
        : world.Game.Player.transform.position + new Vector3(0f, 1.5f, 4f);

    private static readonly Vector3 Wall = new(6f, 3f, 1f);

    private static void Pass(DroneWorld world, bool drone)
    {
        if (drone) world.Controller.ChangeDrone();
        world.Forward(0.6);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the drone flying through does not move its own destination
    public void WalkingThroughATeleportVolumeMovesTheDestinationAndRevealsTheNext(bool drone, bool taken)
    {
        using var world = new DroneWorld();
        var volume = world.Volume<CheckTeleportDrone>("Teleport 1", Ahead(world, drone), Wall);
        volume.id = 1;
        var next = world.Volume<CheckTeleportDrone>("Teleport 2", new Vector3(0f, 1.5f, 40f), Wall).gameObject;
        next.SetActive(false);
        volume.locationNext = next;

        Pass(world, drone);
        if (drone) world.Controller.ChangeDrone();
        world.Game.TapButton(world.Hud.gameObject, "Call drone");

        Assert.Equal(taken ? 1 : 0, world.Chapter.locationTeleport);
        Assert.Equal(taken, next.activeSelf);
        Assert.Equal(!taken, volume.gameObject.activeSelf);
        Assert.Equal(world.Chapter.pointSpawnDrone[world.Chapter.locationTeleport].position, world.Drone.transform.position);
    }

    [Fact]
    public void CallingTheDroneBeforeAnyVolumeUsesTheChaptersFirstDestination()
    {
        using var world = new DroneWorld();
        world.Chapter.locationTeleport = 1; // as a chapter template may start

        world.Game.TapButton(world.Hud.gameObject, "Call drone");

        Assert.Equal(world.Chapter.pointSpawnDrone[1].position, world.Drone.transform.position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AGhostObstacleVanishesAtTheDronesTouchOnly(bool drone, bool stays)
    {
        using var world = new DroneWorld();
        var ghost = world.Volume<DroneColliderGhost>("Ghost", Ahead(world, drone), Wall);

        Pass(world, drone);

        Assert.Equal(stays, ghost.gameObject.activeSelf);
    }
}
