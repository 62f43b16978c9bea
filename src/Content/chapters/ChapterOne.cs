using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// Chapter one, a deserted building at night: the lobby, the corridor and the storage room teach
/// keys, cards, buttons and the drone's remote; the drone hall needs the drone; the nursery is
/// the crayon mission; then the lamp puzzle, the toy door, the long walk past the pit, the
/// kangaroo's room and the end hall with the reader that ends it.
public static class ChapterOne
{
    /// Respawn groups in the order the chapter reaches them: the kangaroo's wake-up and its end
    /// volume each move the checkpoint on by one, so theirs are 2 and 3.
    public const int CheckpointStart = 0, CheckpointLongWalk = 1, CheckpointAwake = 2, CheckpointPast = 3, CheckpointEnd = 4;

    /// Built a part a step, so the home panel can build it ahead of Play.
    public static Template Create(string name = "Chapter 1") => Template.InSteps(name, () => Build(name));

    private static IEnumerable<GameObject?> Build(string name)
    {
        var root = new GameObject(name);
        var map = root.AddComponent<MapController>();
        ChapterRules.One(map);
        var at = root.transform;

        foreach (var step in ChapterOneShell.Build(at)) yield return step;
        ChapterOneArrival.Build(at, map);
        yield return null;
        ChapterOneDroneHall.Build(at);
        yield return null;
        var crayons = ChapterOneNursery.Build(at);
        yield return null;
        ChapterOneLampRoom.Build(at, map);
        yield return null;
        map.toys = ChapterOneLongWalk.Build(at);
        var kangaroo = KitKangaroo.Place(map, KangarooOrigin);
        yield return null;
        ChapterOneEnd.Build(at);
        yield return null;
        foreach (var step in ChapterOneDressing.Build(at)) yield return step;
        ChapterOneAtmosphere.Build(at);
        yield return null;

        map.spawnPlayer = Point(at, "Spawn Player", Spawn);
        map.posDrone = Point(at, "Spawn Drone", Spawn + new Vector3(3f, 0f, 0f));
        map.pointSpawnDrone =
        [
            Point(at, "Drone Point Lobby", new Vector3(0f, 3f, 8f)),
            Point(at, "Drone Point Hall", new Vector3(0f, 3f, DroneHall.Z0 + 3f)),
            Point(at, "Drone Point Nursery", new Vector3(0f, 3f, ChapterOnePlan.Nursery.Z0 + 3f)),
            Point(at, "Drone Point Lamp Room", new Vector3(0f, 3f, LampRoom.Z0 + 2f)),
            Point(at, "Drone Point Long Walk", new Vector3(LedgeWalkX, 3f, LongWalk.Z0 + 3f)),
        ];
        // Past each room's south door the drone's teleport point moves on to that room's.
        KitVolumes.DroneTeleports(at, 1, [.. new[] { DroneHall, ChapterOnePlan.Nursery, LampRoom, LongWalk }
            .Select(r => (new Vector3(r.CentreX, 2f, r.Z0 + 0.8f), new Vector3(2f * r.HalfWidth, 4f, 0.6f)))]);
        map.spawnAgains =
        [
            Group(at, CheckpointStart, Spawn, Spawn + new Vector3(-2f, 0f, 1f)),
            Group(at, CheckpointLongWalk, new Vector3(LedgeWalkX, 0.05f, CheckpointZ + 1.5f), new Vector3(LedgeWalkX + 1.5f, 0.05f, CheckpointZ + 1.5f)),
            new SpawnAgain { pointSpawn = kangaroo.RespawnAwake },
            new SpawnAgain { pointSpawn = kangaroo.RespawnPast },
            Group(at, CheckpointEnd, new Vector3(KangarooExitX, 0.05f, EndCheckpointZ + 2f), new Vector3(KangarooExitX + 1.5f, 0.05f, EndCheckpointZ + 2f)),
        ];
        Checkpoint(at, CheckpointLongWalk, new Vector3(0f, 2f, CheckpointZ), 2f * LongWalk.HalfWidth);
        Checkpoint(at, CheckpointEnd, new Vector3(KangarooExitX, 2f, EndCheckpointZ), DoorWidth + 2f);
        map.endPlayer = Point(at, "End Player", EndReader with { Y = 0f, Z = EndReader.Z - 2f });
        map.parentMap = Point(at, "Spawned", Vector3.Zero);
        map.itemCondition = [new ItemCondition { itemObjects = crayons }, new ItemCondition()];
        map.toysMax = Catalogue.ToyKinds;
        // From just under the floor to just under the ceilings, over every room.
        root.AddComponent<NavigationBake>().area = Bounds.FromMinMax(
            new Vector3(DroneHall.X0, -1f, 0f), new Vector3(EndHall.X1, Height - 0.1f, EndHall.Z1));
        yield return TemplateCheck.Verified(root);
    }

    private static void Checkpoint(Transform at, int group, Vector3 centre, float width) =>
        Volume<SpawnAgainPlayer>(at, $"Checkpoint {group}", centre, new Vector3(width, 4f, 1.5f)).vtSpawn = group;

    private static SpawnAgain Group(Transform at, int index, params Vector3[] points) =>
        new() { pointSpawn = points.Select((p, i) => Point(at, $"Respawn {index}.{i}", p)).ToArray() };
}
