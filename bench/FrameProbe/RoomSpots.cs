using System.Numerics;
using Hushfall.Content.Chapters;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.FrameProbe;

/// Fixed places to stand in the rooms of the chapters, so pictures and timings taken on
/// different days show the same view: in chapter one at eye height, in a south corner, looking at
/// the far opposite one; in chapter three where the player goes, at a rider's height once riding.
public static class RoomSpots
{
    public readonly record struct Spot(string Room, Vector3 Eye, Vector3 LookAt);

    private const float Eye = 1.6f, Rider = 5f;

    /// The chapter's fixed spots (counted from 0), none for a chapter without.
    public static Spot[] Of(int chapter) => chapter switch
    {
        0 => ChapterOne,
        1 => ChapterTwo,
        2 => ChapterThree,
        _ => [],
    };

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

    // Chapter two's corridor and plant room as the player first sees them, from the doorway in;
    // its other rooms from the corner.
    public static readonly Spot[] ChapterTwo =
    [
        new(ChapterTwoPlan.Corridor.Name, new Vector3(ChapterTwoPlan.WayX, Eye, ChapterTwoPlan.Corridor.Z0 + 1.5f), new Vector3(-3f, 1.5f, ChapterTwoPlan.Corridor.Z1)),
        // Beside the middle cannon, which would fill the view from the doorway.
        new(ChapterTwoPlan.Arena.Name, new Vector3(-5f, Eye, ChapterTwoPlan.Arena.Z0 + 1.5f), ChapterTwoPlan.TurtleAt + new Vector3(0f, 1.5f, -4f)),
    ];

    public static readonly Spot[] ChapterThree =
    [
        new("landing", new Vector3(ChapterThreePlan.Spawn.X, Eye, ChapterThreePlan.Spawn.Z), new Vector3(ChapterThreePlan.Landing.X1, 2f, ChapterThreePlan.LandingDoorZ)),
        // Out of the bird's lane, over the garden to the pen and the number buttons.
        new("roof garden", new Vector3(22f, Rider, -9f), new Vector3(50f, 2f, 15f)),
        new("deck", new Vector3(62f, Rider, 0f), ChapterThreePlan.PinkBird + new Vector3(0f, 2f, 0f)),
        new("runway", new Vector3(ChapterThreePlan.PlayerRide[1].X, Rider, ChapterThreePlan.PlayerRide[1].Z), new Vector3(68f, 2f, ChapterThreePlan.RunwayExitZ)),
        new("dome walk", new Vector3(62f, Rider, ChapterThreePlan.RunwayExitZ), new Vector3(ChapterThreePlan.ArchX, 2f, ChapterThreePlan.RunwayExitZ)),
        // Where the closing scene's wide view stands.
        new("stage", new Vector3(ChapterThreePlan.ArchX + 9f, 7f, -80.5f), new Vector3(ChapterThreePlan.ArchX - 2f, 3f, -100f)),
        new("fire bridge", new Vector3(ChapterThreePlan.BridgeDoorX, Eye, -8f), new Vector3(ChapterThreePlan.BridgeDoorX, 1f, ChapterThreePlan.Bridge.Z0)),
        new("lookout", ChapterThreePlan.ViewpointVolume with { Y = Eye }, new Vector3(40f, 2f, -127f)),
    ];

    private static Spot Across(string name, Room r) => new(name,
        new Vector3(r.X1 - MathF.Min(1.5f, r.HalfWidth * 0.4f), Eye, r.Z0 + 1.5f),
        new Vector3(r.X0 + 1f, 0.8f, r.Z1 - 1f));
}
