/*
 * Follows the cues that lead a player through the first chapter by setting the player down at
 * points along the way and reading what has changed. Arrive moves the player and lets a tenth of a
 * second pass so that the place can react, Shown lists the active trail segments, and Inside tests
 * a point against a room's bounds. Progress carries over from stop to stop within a test, so the
 * stops are visited in the order of the route.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.chapterone;

/// What leads the player on: the footprint trail to the drone, the rewarded door that jumps it,
/// and the drone's teleport point following the player from room to room.
public class ChapterOneGuideTests
{
    /// Where a player walking to the drone passes, and the trail segment showing once they have.
    private static readonly (string Where, Vector3 At, int Shown)[] WayToTheDrone =
    [
        ("at the first key", new(FirstKey.X, 0.05f, FirstKey.Z - 1.6f), 1),
        ("into the corridor", new(0f, 0.05f, Corridor.Z0 + 1.2f), 2),
        ("into the storage room", new(0f, 0.05f, Storage.Z0 + 1.2f), 3),
        ("at the remote control", new(RemoteControl.X + 1.5f, 0.05f, RemoteControl.Z), 4),
    ];

    [Fact]
    public void TheTrailShowsOneSegmentPerStepOfTheWayAndGoesInTheDroneHall()
    {
        using var world = new ChapterOneWorld();
        var trail = world.Find<TutorialController>("Footprint Trail");
        Assert.Equal([0], Shown(trail));

        foreach (var (where, at, shown) in WayToTheDrone)
        {
            Arrive(world, at);
            Assert.True(Shown(trail).SequenceEqual([shown]), $"{where} the trail shows [{string.Join(' ', Shown(trail))}]");
        }
        Arrive(world, new Vector3(0f, 0.05f, DroneHall.Z0 + 1.2f));

        Assert.Empty(Shown(trail));
        // An empty list alone could also mean a segment hidden midway; the counter shows that the
        // trail has reached its last index.
        Assert.Equal(trail.footBloodPre.Count - 1, trail.vtTutorial);
    }

    [Fact]
    public void WithoutTheCardTheCorridorDoorOpensForAVideoAndTheTrailPicksUpInTheStorageRoom()
    {
        using var world = new ChapterOneWorld();
        var trail = world.Find<TutorialController>("Footprint Trail");
        var door = world.Part("Corridor Door");
        // Recorded while the door is still shut, because Opened judges the movement against this
        // position.
        var shut = door.GetChild(0).localPosition;
        var video = world.Find<Items>("Corridor Door Video");
        Assert.False(video.gameObject.activeSelf);

        world.Use("Corridor Door Reader");
        Assert.True(video.gameObject.activeSelf, "the shut door offers no video");
        world.Use("Corridor Door Video");
        world.Host.StepSeconds(2);

        Assert.True(ChapterOneWorld.Opened(door, shut), "the video did not open the corridor door");
        Assert.False(world.Find<Items>("Corridor Door Reader").gameObject.activeSelf);
        Assert.Equal(TutorialController.AdsSegment, trail.vtTutorial);
        // On the ordinary way this stop shows segment 3; after the video it shows AdsSegment
        // instead. At the next stop, the remote control, both ways meet again at segment 4.
        Arrive(world, WayToTheDrone[2].At);
        Assert.Equal([TutorialController.AdsSegment], Shown(trail));
        Arrive(world, WayToTheDrone[3].At);
        Assert.Equal([4], Shown(trail));
    }

    [Fact]
    public void TheDronesTeleportPointMovesOnIntoEachRoomThePlayerEntersAndNeverBack()
    {
        using var world = new ChapterOneWorld();
        var map = world.Map;
        Assert.True(Inside(Lobby, map.pointSpawnDrone[map.locationTeleport].position), "the drone's first point is not in the lobby");

        Room[] route = [DroneHall, Nursery, LampRoom, LongWalk];
        foreach (var room in route)
        {
            Arrive(world, new Vector3(room.CentreX, 0.05f, room.Z0 + 0.8f));
            Assert.True(Inside(room, map.pointSpawnDrone[map.locationTeleport].position), $"entering the room at z {room.Z0} leaves the point at {map.locationTeleport}");
        }
        int last = map.locationTeleport;
        // The drone hall was the first stop of the route, so a trigger that set the index
        // outright, rather than only moving it forward, would pull it back here.
        Arrive(world, new Vector3(0f, 0.05f, DroneHall.Z0 + 0.8f));
        Assert.Equal(last, map.locationTeleport);
    }

    private static void Arrive(ChapterOneWorld world, Vector3 at)
    {
        world.Player.transform.position = at;
        world.Host.StepSeconds(0.1);
    }

    /// <summary>
    /// The bounds are strict, so a point right on a wall line is outside; height is ignored.
    /// </summary>
    private static bool Inside(Room room, Vector3 p) => p.X > room.X0 && p.X < room.X1 && p.Z > room.Z0 && p.Z < room.Z1;

    /// <summary>
    /// Indices come out in ascending order, and a second segment left showing makes the comparison
    /// with a single index fail.
    /// </summary>
    private static int[] Shown(TutorialController trail) =>
        Enumerable.Range(0, trail.footBloodPre.Count).Where(i => trail.footBloodPre[i].activeSelf).ToArray();
}
