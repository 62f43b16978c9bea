using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The second night's floors, ceilings and walls: each cross wall spans the wider of the two
/// rooms it parts and leaves a doorway in its middle, and one beside it where a side room lies
/// behind; the plant room stands taller.
public static class ChapterTwoShell
{
    public static void Build(Transform at)
    {
        foreach (var room in Rooms.Concat(SideRooms))
        {
            float height = room == Arena ? ArenaHeight : Height;
            DeclareRoom(at, room.Name, room.X0, room.Z0, room.X1, room.Z1, height);
            Floor(at, room.X0, room.Z0, room.X1, room.Z1);
            Ceiling(at, room.X0, room.Z0, room.X1, room.Z1, height);
            foreach (float x in new[] { room.X0, room.X1 })
                if (!StandsAgainst(room, x)) Wall(at, new Vector2(x, room.Z0), new Vector2(x, room.Z1), height);
        }
        Wall(at, new Vector2(Bay.X0, 0f), new Vector2(Bay.X1, 0f), Height);
        CrossWall(at, Arena.Z1, Arena.X0, Arena.X1, ArenaHeight, LiftLobby.CentreX);
        Wall(at, new Vector2(LiftLobby.X0, LiftLobby.Z1), new Vector2(LiftLobby.X1, LiftLobby.Z1), Height);
        for (int i = 0; i + 1 < Rooms.Length; i++)
        {
            var (south, north) = (Rooms[i], Rooms[i + 1]);
            float x0 = MathF.Min(south.X0, north.X0), x1 = MathF.Max(south.X1, north.X1);
            float height = north == Arena ? ArenaHeight : Height;
            if (south == Corridor) CrossWall(at, south.Z1, x0, x1, height, Freight.CentreX, 0f);
            else CrossWall(at, south.Z1, x0, x1, height, 0f);
        }
    }

    // Whether a room of the way already has its side wall at `x` along `side`: a side room leans
    // on it rather than doubling it.
    private static bool StandsAgainst(ChapterOnePlan.Room side, float x) =>
        SideRooms.Contains(side) && Rooms.Any(r => (r.X0 == x || r.X1 == x) && r.Z0 < side.Z1 && r.Z1 > side.Z0);

    // A cross wall at `z` from `x0` to `x1` with a doorway centred at each of `doors` (west to
    // east): the middle one is the building's, a side one is narrower.
    private static void CrossWall(Transform at, float z, float x0, float x1, float height, params float[] doors)
    {
        if (!doors.SequenceEqual(doors.Order())) throw new ArgumentException("doorways go west to east", nameof(doors));
        for (int i = 0; i < doors.Length; i++)
        {
            float from = i == 0 ? x0 : (doors[i - 1] + doors[i]) / 2f;
            float to = i == doors.Length - 1 ? x1 : (doors[i] + doors[i + 1]) / 2f;
            float width = doors[i] == 0f ? DoorWidth : SideDoorWidth;
            WallWithDoor(at, new Vector2(from, z), new Vector2(to, z), doors[i], width, DoorHeight, height);
        }
    }
}
