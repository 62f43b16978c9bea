using System.Numerics;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.FrameProbe;

/// Fixed places to stand in each room of chapter one, so pictures and timings taken on different
/// days show the same view: eye height, in a south corner, looking at the far opposite one.
public static class RoomSpots
{
    public readonly record struct Spot(string Room, Vector3 Eye, Vector3 LookAt);

    private const float Eye = 1.6f;

    public static readonly Spot[] ChapterOne =
    [
        Across("lobby", Lobby),
        Across("corridor", Corridor),
        Across("storage", Storage),
        Across("drone hall", DroneHall),
        Across("nursery", Nursery),
        Across("lamp room", LampRoom),
        Across("toy lobby", ToyLobby),
        new("long walk", new Vector3(LedgeWalkX, Eye, LongWalk.Z0 + 1.5f), new Vector3(2f, 0.5f, PitZ1)),
        new("kangaroo room", new Vector3(KangarooOrigin.X - 4f, Eye, KangarooOrigin.Z + 2f), new Vector3(KangarooOrigin.X + 4f, 1f, KangarooOrigin.Z + 22f)),
        Across("end hall", EndHall),
    ];

    private static Spot Across(string name, Room r) => new(name,
        new Vector3(r.X1 - MathF.Min(1.5f, r.HalfWidth * 0.4f), Eye, r.Z0 + 1.5f),
        new Vector3(r.X0 + 1f, 0.8f, r.Z1 - 1f));
}
