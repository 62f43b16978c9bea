using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterTwoPlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// Chapter two, a second night deeper in the building: the loading bay teaches the cube on the
/// rail and the drone's upgrade, and a figure knocks from the vent; the drone flies the air duct
/// from there over the service corridor, the chaser's; the keypad's code is painted where the drone can read it; the flooded plant room is
/// the turtle's, beaten with rockets from its own cannons; its key card ends the night.
/// Each beat builds its own room's pieces; the dressing comes last and is merged per room.
public static class ChapterTwo
{
    public const int CheckpointStart = 0, CheckpointPump = 1, CheckpointArena = 2;
    public const float PumpCheckpointZ = 52f, ArenaCheckpointZ = 59.6f;

    /// Built a room a step, so the home panel can build it ahead of Play.
    public static Template Create(string name = "Chapter 2") => Template.InSteps(name, () => Build(name));

    private static IEnumerable<GameObject?> Build(string name)
    {
        var root = new GameObject(name);
        var map = root.AddComponent<MapController>();
        ChapterRules.Two(map);
        map.itemCondition = [new ItemCondition(), new ItemCondition()];
        var at = root.transform;

        ChapterTwoShell.Build(at);
        yield return null;
        var figure = ChapterTwoCorridor.Build(at, map);
        yield return null;
        ChapterTwoBay.Build(at, map, figure);
        yield return null;
        ChapterTwoArena.Build(at, map);
        yield return null;
        ChapterTwoVents.Build(at);
        ChapterTwoLifts.Build(at, map, map.enemyRevive);
        yield return null;
        ChapterTwoDressing.Build(at);
        yield return null;
        ChapterTwoSoundBeds.Build(at);
        for (int i = 0; i < Toys.Length; i++) ChapterOneProps.Toy(at, Toys[i], i);
        yield return null;

        map.spawnPlayer = Point(at, "Spawn Player", Spawn);
        map.posDrone = Point(at, "Spawn Drone", Spawn + new Vector3(3f, 0f, 0f));
        map.pointSpawnDrone =
        [
            Point(at, "Drone Point Bay", new Vector3(0f, 3f, 8f)),
            Point(at, "Drone Point Corridor", new Vector3(-7f, 3f, 30f)),
            Point(at, "Drone Point Pump Room", new Vector3(0f, 3f, 54f)),
            Point(at, "Drone Point Plant Room", new Vector3(0f, 4f, 64f)),
        ];
        KitVolumes.DroneTeleports(at, 1, [.. new[] { Corridor, Pump, Arena }
            .Select(r => (new Vector3(r.CentreX, 2f, r.Z0 + 0.8f), new Vector3(2f * r.HalfWidth, 4f, 0.6f)))]);
        map.spawnAgains =
        [
            Group(at, CheckpointStart, Spawn, Spawn + new Vector3(-2f, 0f, 1f)),
            Group(at, CheckpointPump, new Vector3(-2f, 0.05f, 53.5f), new Vector3(2f, 0.05f, 53.5f)),
            Group(at, CheckpointArena, new Vector3(-3f, 0.05f, 60.2f), new Vector3(3f, 0.05f, 60.2f)),
        ];
        Checkpoint(at, CheckpointPump, new Vector3(0f, 2f, PumpCheckpointZ), 2f * Pump.HalfWidth);
        Checkpoint(at, CheckpointArena, new Vector3(0f, 2f, ArenaCheckpointZ), 2f * Pump.HalfWidth);
        map.endPlayer = Point(at, "End Player", EndReader with { Y = 0f, Z = EndReader.Z - 2f });
        map.parentMap = Point(at, "Spawned", Vector3.Zero);
        map.toysMax = Catalogue.ToyKinds;
        root.AddComponent<NavigationBake>().area = Bounds.FromMinMax(new Vector3(Arena.X0, -1f, 0f), new Vector3(Arena.X1, Height - 0.1f, Arena.Z1));
        yield return TemplateCheck.Verified(root);
    }

    private static void Checkpoint(Transform at, int group, Vector3 centre, float width) =>
        Volume<SpawnAgainPlayer>(at, $"Checkpoint {group}", centre, new Vector3(width, 4f, 1.2f)).vtSpawn = group;

    private static SpawnAgain Group(Transform at, int index, params Vector3[] points) =>
        new() { pointSpawn = points.Select((p, i) => Point(at, $"Respawn {index}.{i}", p)).ToArray() };
}
