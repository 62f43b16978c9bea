using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The building's floors, ceilings and walls. Each cross wall spans the wider of the two rooms it
/// parts and leaves a doorway in the middle; the doors themselves belong to the rooms' beats.
public static class ChapterOneShell
{
    /// A few rooms a step (each yield), for a build spread over frames: nothing is built until it is walked.
    public static IEnumerable<GameObject?> Build(Transform at)
    {
        for (int i = 0; i < Rooms.Length; i++)
        {
            var room = Rooms[i];
            // The long walk's room reaches down to the bottom of its pit.
            float floor = room == LongWalk ? -PitDepth : 0f;
            DeclareRoom(at, room.Name, room.X0, room.Z0, room.X1, room.Z1, Height - floor, floor);
            if (room != LongWalk) Floor(at, room.X0, room.Z0, room.X1, room.Z1);
            Ceiling(at, room.X0, room.Z0, room.X1, room.Z1, Height);
            Wall(at, new Vector2(room.X0, room.Z0), new Vector2(room.X0, room.Z1), Height);
            Wall(at, new Vector2(room.X1, room.Z0), new Vector2(room.X1, room.Z1), Height);
            if (i % 3 == 2) yield return null;
        }
        Wall(at, new Vector2(Lobby.X0, 0f), new Vector2(Lobby.X1, 0f), Height);
        for (int i = 0; i + 1 < Rooms.Length; i++)
        {
            var (south, north) = (Rooms[i], Rooms[i + 1]);
            float x0 = MathF.Min(south.X0, north.X0), x1 = MathF.Max(south.X1, north.X1);
            WallWithDoor(at, new Vector2(x0, south.Z1), new Vector2(x1, south.Z1), 0f, DoorWidth, DoorHeight, Height);
        }
        LongWalkFloor(at);
        EndHallShell(at);
        yield return null;
    }

    // The pit takes the east half of the long walk; the west half is the way round it.
    private static void LongWalkFloor(Transform at)
    {
        var r = LongWalk;
        Floor(at, r.X0, r.Z0, r.X1, PitZ0);
        Floor(at, r.X0, PitZ0, PitX0, PitZ1);
        Floor(at, r.X0, PitZ1, r.X1, r.Z1);
        Pit(at, PitX0, PitZ0, r.X1, PitZ1, PitDepth);
    }

    // The kangaroo room's north wall closes the end hall's south side up to its corner.
    private static void EndHallShell(Transform at)
    {
        var r = EndHall;
        DeclareRoom(at, r.Name, r.X0, r.Z0, r.X1, r.Z1, Height);
        Floor(at, r.X0, r.Z0, r.X1, r.Z1);
        Ceiling(at, r.X0, r.Z0, r.X1, r.Z1, Height);
        Wall(at, new Vector2(r.X0, r.Z0), new Vector2(r.X0, r.Z1), Height);
        Wall(at, new Vector2(r.X1, r.Z0), new Vector2(r.X1, r.Z1), Height);
        Wall(at, new Vector2(r.X0, r.Z1), new Vector2(r.X1, r.Z1), Height);
        Wall(at, new Vector2(KangarooOrigin.X + KangarooHalfWidth, r.Z0), new Vector2(r.X1, r.Z0), Height);
    }
}
