using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// A lit room and a corridor to walk a chapter start to win: the player starts in the room, a
/// checkpoint across the corridor moves the respawn to its far side, a pit fills the right half
/// of the corridor (the left half is a ledge past it), and the exit volume waits at the end.
/// Walking straight ahead from the spawn reaches the exit; stepping right past the checkpoint
/// falls into the pit.
public static class GreyboxChapter
{
    // Floor plan, metres: the room spans x -10..10, z 0..20; the corridor x -4..4, z 20..60.
    private const float RoomHalfWidth = 10f, RoomDepth = 20f, RoomHeight = 6f;
    private const float CorridorHalfWidth = 4f, CorridorEnd = 60f, CorridorHeight = 5f;
    private const float DoorAt = -2f, DoorWidth = 4f, DoorHeight = 4.5f;
    private const float PitStart = 40f, PitEnd = 46f, PitDepth = 8f;
    public const float CheckpointZ = 30f;
    public const float ExitZ = 56.5f;
    /// The straight line from the spawn through the door, along the ledge, to the exit.
    public const float WalkLineX = DoorAt;

    /// The greybox standing in for a chapter, with that chapter's `rules` (none: the defaults).
    public static Template Create(string name, Action<MapController>? rules = null) => new(name, () => Build(name, rules));

    private static GameObject Build(string name, Action<MapController>? rules)
    {
        var root = new GameObject(name);
        var map = root.AddComponent<MapController>();
        rules?.Invoke(map);
        var at = root.transform;

        Room(at);
        Corridor(at);
        Lights(at);
        Crate(at, new Vector3(6f, 0f, 14f), 2f, 15f);
        Crate(at, new Vector3(7.6f, 0f, 16.2f), 1.4f, -10f);

        map.spawnPlayer = Point(at, "Spawn Player", new Vector3(WalkLineX, 0.05f, 4f));
        map.posDrone = Point(at, "Spawn Drone", new Vector3(4f, 0.05f, 4f));
        map.pointSpawnDrone = [Point(at, "Drone Point Room", new Vector3(0f, 3f, 12f)), Point(at, "Drone Point Corridor", new Vector3(0f, 3f, 50f))];
        map.spawnAgains =
        [
            Group(at, 0, new Vector3(WalkLineX, 0.05f, 4f), new Vector3(-5f, 0.05f, 6f)),
            Group(at, 1, new Vector3(WalkLineX - 0.5f, 0.05f, 33f), new Vector3(WalkLineX + 0.5f, 0.05f, 35f)),
        ];
        Volume<SpawnAgainPlayer>(at, "Checkpoint", new Vector3(0f, 2f, CheckpointZ), new Vector3(2f * CorridorHalfWidth, 4f, 1.5f)).vtSpawn = 1;
        Volume<GreyboxExit>(at, "Exit", new Vector3(0f, 2f, ExitZ), new Vector3(2f * CorridorHalfWidth, 4f, 3f));
        map.endPlayer = Point(at, "End Player", new Vector3(WalkLineX, 0f, ExitZ));
        map.parentMap = Point(at, "Spawned", Vector3.Zero);
        map.itemCondition = [new ItemCondition(), new ItemCondition()];
        map.toysMax = Catalogue.ToyKinds;
        // From just under the floor to just under the lower (corridor) ceiling.
        root.AddComponent<NavigationBake>().area = Bounds.FromMinMax(
            new Vector3(-RoomHalfWidth, -1f, 0f), new Vector3(RoomHalfWidth, CorridorHeight - 0.1f, CorridorEnd));
        map.toys = Sign(at, "Toys", $"0/{map.toysMax}Toys", new Vector3(0f, 3.2f, CorridorEnd - 0.2f), 0.35f);
        Sign(at, "Exit Sign", "EXIT", new Vector3(0f, 4.2f, CorridorEnd - 0.2f), 0.5f);
        return TemplateCheck.Verified(root);
    }

    private static void Room(Transform at)
    {
        DeclareRoom(at, "Room", -RoomHalfWidth, 0f, RoomHalfWidth, RoomDepth, RoomHeight);
        Floor(at, -RoomHalfWidth, 0f, RoomHalfWidth, RoomDepth);
        Ceiling(at, -RoomHalfWidth, 0f, RoomHalfWidth, RoomDepth, RoomHeight);
        Wall(at, new Vector2(-RoomHalfWidth, 0f), new Vector2(RoomHalfWidth, 0f), RoomHeight);
        Wall(at, new Vector2(-RoomHalfWidth, 0f), new Vector2(-RoomHalfWidth, RoomDepth), RoomHeight);
        Wall(at, new Vector2(RoomHalfWidth, 0f), new Vector2(RoomHalfWidth, RoomDepth), RoomHeight);
        WallWithDoor(at, new Vector2(-RoomHalfWidth, RoomDepth), new Vector2(RoomHalfWidth, RoomDepth), DoorAt, DoorWidth, DoorHeight, RoomHeight);
    }

    private static void Corridor(Transform at)
    {
        const float w = CorridorHalfWidth;
        DeclareRoom(at, "Corridor", -w, RoomDepth, w, CorridorEnd, CorridorHeight + PitDepth, -PitDepth);
        Floor(at, -w, RoomDepth, w, PitStart);
        Floor(at, -w, PitStart, 0f, PitEnd);
        Floor(at, -w, PitEnd, w, CorridorEnd);
        Ceiling(at, -w, RoomDepth, w, CorridorEnd, CorridorHeight);
        Wall(at, new Vector2(-w, RoomDepth), new Vector2(-w, CorridorEnd), CorridorHeight);
        Wall(at, new Vector2(w, RoomDepth), new Vector2(w, CorridorEnd), CorridorHeight);
        Wall(at, new Vector2(-w, CorridorEnd), new Vector2(w, CorridorEnd), CorridorHeight);
        Pit(at, 0f, PitStart, w, PitEnd, PitDepth);
    }

    private static void Lights(Transform at)
    {
        CeilingLamp(at, new Vector3(0f, RoomHeight - 0.4f, RoomDepth / 2f), new Color(1f, 0.8f, 0.55f), 3.5f, 18f);
        CeilingLamp(at, new Vector3(0f, CorridorHeight - 0.4f, 28f), new Color(0.9f, 0.85f, 0.75f), 2.5f, 12f);
        CeilingLamp(at, new Vector3(0f, CorridorHeight - 0.4f, (PitStart + PitEnd) / 2f), new Color(1f, 0.3f, 0.2f), 2.5f, 12f);
        CeilingLamp(at, new Vector3(0f, CorridorHeight - 0.4f, ExitZ), new Color(0.45f, 1f, 0.55f), 2.5f, 12f);
    }

    private static SpawnAgain Group(Transform at, int index, params Vector3[] points) =>
        new() { pointSpawn = points.Select((p, i) => Point(at, $"Respawn {index}.{i}", p)).ToArray() };

    private static GameObject Sign(Transform at, string name, string text, Vector3 position, float size)
    {
        // Read looking along +z, as the player does walking down the corridor.
        var go = Point(at, name, position).gameObject;
        var label = go.AddComponent<TextLabel3D>();
        label.text = text;
        label.size = size;
        label.color = new Color(0.9f, 0.88f, 0.8f);
        return go;
    }
}
