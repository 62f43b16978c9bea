using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The second night's floors, ceilings and walls: each cross wall spans the wider of the two
/// rooms it parts and leaves a doorway in its middle; the plant room stands taller.
public static class ChapterTwoShell
{
    public static void Build(Transform at)
    {
        foreach (var room in Rooms)
        {
            float height = room == Arena ? ArenaHeight : Height;
            DeclareRoom(at, room.Name, room.X0, room.Z0, room.X1, room.Z1, height);
            Floor(at, room.X0, room.Z0, room.X1, room.Z1);
            Ceiling(at, room.X0, room.Z0, room.X1, room.Z1, height);
            Wall(at, new Vector2(room.X0, room.Z0), new Vector2(room.X0, room.Z1), height);
            Wall(at, new Vector2(room.X1, room.Z0), new Vector2(room.X1, room.Z1), height);
        }
        Wall(at, new Vector2(Bay.X0, 0f), new Vector2(Bay.X1, 0f), Height);
        Wall(at, new Vector2(Arena.X0, Arena.Z1), new Vector2(Arena.X1, Arena.Z1), ArenaHeight);
        for (int i = 0; i + 1 < Rooms.Length; i++)
        {
            var (south, north) = (Rooms[i], Rooms[i + 1]);
            float x0 = MathF.Min(south.X0, north.X0), x1 = MathF.Max(south.X1, north.X1);
            float height = north == Arena ? ArenaHeight : Height;
            WallWithDoor(at, new Vector2(x0, south.Z1), new Vector2(x1, south.Z1), 0f, DoorWidth, DoorHeight, height);
        }
    }
}
