/*
 * Checks the chapter's room graph and what is drawn from a given eye point. A CameraView is built
 * by hand, a fresh VisibleSet collects the rooms and renderers seen through it, and the room
 * indices it holds are turned back into names through the same RoomGraph. No player camera is
 * involved, so the results depend on the eye, the direction and which doors are open.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.chapterone;

/// The rooms the chapter declares and what its views see of them.
public class ChapterOneRoomsTests
{
    private const float Aspect = 16f / 9f;

    private static readonly Vector3 Eye = Spawn + new Vector3(0f, 3f, 0f);

    private static CameraView Looking(Vector3 from, Vector3 direction) =>
        new(from, Engine.Rotation.LookRotation(direction), 60f, 0.05f, 80f);

    /// <summary>
    /// The graph is returned with the set because the set holds room indices, which mean something
    /// only together with that graph.
    /// </summary>
    private static (VisibleSet Seen, RoomGraph Graph) SeenFrom(ChapterOneWorld world, in CameraView view)
    {
        var seen = new VisibleSet();
        var graph = world.Host.Runtime.GetSystem<RoomGraph>();
        seen.Collect(world.Host.Runtime.GetSystem<RenderWorld>(), graph, view, Aspect);
        return (seen, graph);
    }

    private static string[] Names(VisibleSet seen, RoomGraph graph) => [.. seen.Rooms.Select(i => graph.RoomAt(i).gameObject.name)];

    [Fact]
    public void EveryRoomOfThePlanIsDeclared()
    {
        using var world = new ChapterOneWorld();
        var graph = world.Host.Runtime.GetSystem<RoomGraph>();

        var declared = Enumerable.Range(0, graph.RoomCount).Select(i => graph.RoomAt(i).gameObject.name).ToHashSet();

        // Superset takes the required names first: each must be declared, but further rooms do not
        // fail the test.
        Assert.Superset(new HashSet<string>([.. Rooms.Select(r => r.Name), EndHall.Name, "Kangaroo Room"]), declared);
        Assert.Equal("Lobby", graph.RoomAt(graph.IndexOfRoomAt(Eye)).gameObject.name);
    }

    [Fact]
    public void FromTheLobbyWithItsDoorShutOnlyTheLobbyIsDrawn()
    {
        using var world = new ChapterOneWorld();
        var north = Looking(Eye, Vector3.UnitZ);

        var (seen, graph) = SeenFrom(world, north);

        Assert.Equal(["Lobby"], Names(seen, graph));
        var lobby = graph.RoomAt(graph.IndexOfRoomAt(Eye)).bounds;
        // The room list alone would not show a stray object, so each drawn renderer's bounds must
        // also touch the lobby's.
        Assert.All(seen.Renderers, r => Assert.True(r.bounds.Intersects(lobby), $"{r.gameObject.Path} is drawn from the lobby"));
    }

    [Fact]
    public void WithTheDoorsOpenTheLobbySeesDownTheRunOfRoomsEachThroughANarrowerPartOfTheScreen()
    {
        using var world = new ChapterOneWorld();
        world.OpenEverything();

        var (seen, graph) = SeenFrom(world, Looking(Eye, Vector3.UnitZ));

        Assert.Superset(new HashSet<string> { "Lobby", Corridor.Name, Storage.Name, DroneHall.Name }, Names(seen, graph).ToHashSet());
        // Rooms are looked up by a point inside them, here 2 past the near Z edge at height 1,
        // because RectOf wants an index and not a name.
        var corridor = seen.RectOf(graph.IndexOfRoomAt(new Vector3(0f, 1f, Corridor.Z0 + 2f)));
        var storage = seen.RectOf(graph.IndexOfRoomAt(new Vector3(0f, 1f, Storage.Z0 + 2f)));
        // Containing is not enough, since two equal rectangles would pass; the storage room's must
        // also be strictly narrower.
        Assert.True(corridor.Contains(storage) && storage.XMax - storage.XMin < corridor.XMax - corridor.XMin,
            $"the storage room is seen through {storage}, the corridor through {corridor}");
    }
}
