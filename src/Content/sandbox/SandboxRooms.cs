using System.Numerics;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Sandbox;

/// The test rooms: one hall cut into bays by cross walls, each doorway shut by a different kind of
/// door. Bay 1 holds every pick-up; bay 2 a pit the key reader bridges; bay 3 the sliding crate and
/// the toy door; bay 4 the scanner, the drone hand-over button and a cut-in; the end hall the
/// key-card readers, the drone lift and the end elevator. Walking straight on from the spawn goes
/// through every doorway.
public static class SandboxRooms
{
    public const float HalfWidth = 12f, Height = 6f, End = 72f;
    public const float DoorWidth = 4f, DoorHeight = 4.5f;
    /// The cross walls, in the order the player meets them.
    public static readonly float[] CrossWalls = [20f, 32f, 44f, 56f];
    public const float PitX0 = 6f, PitZ0 = 23f, PitZ1 = 29f, PitDepth = 6f;
    public const float ShaftX = 2.5f, ShaftZ0 = 64f, ShaftZ1 = 69f, ShaftDepth = 9f;
    public static readonly Vector3 Spawn = new(0f, 0.05f, 3f);

    public static Template Create(string name) => new(name, () => Build(name));

    private static GameObject Build(string name)
    {
        var root = new GameObject(name);
        var map = root.AddComponent<MapController>();
        var at = root.transform;
        Floors(at);
        Walls(at);
        Lights(at);
        Checkpoints(at, map);

        map.spawnPlayer = Point(at, "Spawn Player", Spawn);
        map.posDrone = Point(at, "Spawn Drone", new Vector3(4f, 0.05f, 3f));
        map.pointSpawnDrone = [Point(at, "Drone Point Pick-ups", new Vector3(0f, 3f, 10f)), Point(at, "Drone Point End", new Vector3(6f, 3f, 64f))];
        map.endPlayer = Point(at, "End Player", new Vector3(0f, 0f, (ShaftZ0 + ShaftZ1) / 2f));
        map.parentMap = Point(at, "Spawned", Vector3.Zero);
        map.itemCondition = [new ItemCondition(), new ItemCondition()];
        map.toysMax = Catalogue.ToyKinds;
        SandboxStations.Build(at, map);
        return TemplateCheck.Verified(root);
    }

    private static void Floors(Transform at)
    {
        const float w = HalfWidth;
        Floor(at, -w, 0f, w, CrossWalls[0]);
        Floor(at, -w, CrossWalls[0], PitX0, CrossWalls[1]);
        Floor(at, PitX0, CrossWalls[0], w, PitZ0);
        Floor(at, PitX0, PitZ1, w, CrossWalls[1]);
        Pit(at, PitX0, PitZ0, w, PitZ1, PitDepth).gameObject.layer = Engine.LayerMask.IgnoreRaycast;
        Floor(at, -w, CrossWalls[1], w, 60f);
        // Round the elevator shaft.
        Floor(at, -w, 60f, -ShaftX, End);
        Floor(at, ShaftX, 60f, w, End);
        Floor(at, -ShaftX, 60f, ShaftX, ShaftZ0);
        Floor(at, -ShaftX, ShaftZ1, ShaftX, End);
        Floor(at, -ShaftX, ShaftZ0, ShaftX, ShaftZ1, -ShaftDepth);
        Wall(at, new Vector2(-ShaftX, ShaftZ0), new Vector2(ShaftX, ShaftZ0), ShaftDepth, -ShaftDepth);
        Wall(at, new Vector2(-ShaftX, ShaftZ1), new Vector2(ShaftX, ShaftZ1), ShaftDepth, -ShaftDepth);
        Wall(at, new Vector2(-ShaftX, ShaftZ0), new Vector2(-ShaftX, ShaftZ1), ShaftDepth, -ShaftDepth);
        Wall(at, new Vector2(ShaftX, ShaftZ0), new Vector2(ShaftX, ShaftZ1), ShaftDepth, -ShaftDepth);
        Ceiling(at, -w, 0f, w, End, Height);
    }

    private static void Walls(Transform at)
    {
        const float w = HalfWidth;
        Wall(at, new Vector2(-w, 0f), new Vector2(w, 0f), Height);
        Wall(at, new Vector2(-w, End), new Vector2(w, End), Height);
        Wall(at, new Vector2(-w, 0f), new Vector2(-w, End), Height);
        Wall(at, new Vector2(w, 0f), new Vector2(w, End), Height);
        foreach (float z in CrossWalls) WallWithDoor(at, new Vector2(-w, z), new Vector2(w, z), 0f, DoorWidth, DoorHeight, Height);
    }

    // Warm over the pick-ups, cold by the machines, red over the pit, green by the way out.
    private static void Lights(Transform at)
    {
        float y = Height - 0.4f;
        // Over the two tables of pick-ups.
        CeilingLamp(at, new Vector3(-7.5f, y, 7f), new Color(1f, 0.82f, 0.6f), 3f, 12f);
        CeilingLamp(at, new Vector3(-7.5f, y, 14f), new Color(1f, 0.8f, 0.55f), 3f, 12f);
        CeilingLamp(at, new Vector3(7.5f, y, 7f), new Color(1f, 0.82f, 0.6f), 3f, 12f);
        CeilingLamp(at, new Vector3(7.5f, y, 14f), new Color(1f, 0.8f, 0.55f), 3f, 12f);
        CeilingLamp(at, new Vector3(8f, y, 26f), new Color(1f, 0.3f, 0.2f), 2.5f, 12f);
        CeilingLamp(at, new Vector3(-4f, y, 26f), new Color(0.9f, 0.85f, 0.75f), 2.5f, 12f);
        CeilingLamp(at, new Vector3(0f, y, 38f), new Color(0.9f, 0.85f, 0.75f), 3f, 14f);
        CeilingLamp(at, new Vector3(0f, y, 50f), new Color(0.6f, 0.8f, 1f), 3f, 14f);
        CeilingLamp(at, new Vector3(0f, y, 64f), new Color(0.45f, 1f, 0.55f), 3f, 16f);
    }

    // One just past each doorway; a revive starts there.
    private static void Checkpoints(Transform at, MapController map)
    {
        var groups = new List<SpawnAgain> { Group(at, 0, Spawn) };
        for (int i = 0; i < CrossWalls.Length; i++)
        {
            float z = CrossWalls[i] + 1.5f;
            var checkpoint = Volume<SpawnAgainPlayer>(at, $"Checkpoint {i + 1}", new Vector3(0f, 2f, z), new Vector3(DoorWidth, 4f, 1f));
            checkpoint.vtSpawn = i + 1;
            checkpoint.gameObject.layer = Engine.LayerMask.IgnoreRaycast;
            groups.Add(Group(at, i + 1, new Vector3(-1f, 0.05f, z + 2f), new Vector3(1f, 0.05f, z + 2f)));
        }
        map.spawnAgains = [.. groups];
    }

    private static SpawnAgain Group(Transform at, int index, params Vector3[] points) =>
        new() { pointSpawn = points.Select((p, i) => Point(at, $"Respawn {index}.{i}", p)).ToArray() };
}
