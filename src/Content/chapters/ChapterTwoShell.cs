using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The second night's floors, ceilings and walls: each cross wall spans the wider of the two
/// rooms it parts and leaves a doorway in its middle, and one beside it where a side room lies
/// behind, and the air duct goes through the corridor's two; the plant room stands taller.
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
        CrossWall(at, Arena.Z1, Arena.X0, Arena.X1, ArenaHeight, [LiftLobby.CentreX]);
        Wall(at, new Vector2(LiftLobby.X0, LiftLobby.Z1), new Vector2(LiftLobby.X1, LiftLobby.Z1), Height);
        for (int i = 0; i + 1 < Rooms.Length; i++)
        {
            var (south, north) = (Rooms[i], Rooms[i + 1]);
            float x0 = MathF.Min(south.X0, north.X0), x1 = MathF.Max(south.X1, north.X1);
            float height = north == Arena ? ArenaHeight : Height;
            float[] doors = south == Corridor ? [Freight.CentreX, 0f] : [0f];
            // The air duct runs through both walls of the corridor.
            Opening[] vents = south == Corridor || north == Corridor ? [new(VentX, VentWidth, VentFloor, VentTop)] : [];
            CrossWall(at, south.Z1, x0, x1, height, doors, vents);
        }
    }

    // Whether a room of the way already has its side wall at `x` along `side`: a side room leans
    // on it rather than doubling it.
    private static bool StandsAgainst(ChapterOnePlan.Room side, float x) =>
        SideRooms.Contains(side) && Rooms.Any(r => (r.X0 == x || r.X1 == x) && r.Z0 < side.Z1 && r.Z1 > side.Z0);

    // A cross wall at `z` from `x0` to `x1` with a doorway centred at each of `doors`: the middle
    // one is the building's, a side one is narrower; `vents` go through it higher up.
    private static void CrossWall(Transform at, float z, float x0, float x1, float height, float[] doors, Opening[]? vents = null)
    {
        var holes = doors.Select(d => new Opening(d, d == 0f ? DoorWidth : SideDoorWidth, 0f, DoorHeight)).Concat(vents ?? []);
        WallWithOpenings(at, new Vector2(x0, z), new Vector2(x1, z), height, [.. holes]);
    }
}
