using System.Numerics;

namespace Hushfall.Content.Chapters;

/// Chapter one's floor plan, metres: a run of rooms north along +z, each doorway in the middle of
/// its cross wall unless said otherwise, then the kangaroo's room and the end hall off its
/// north-east door. Room after room teaches one thing and locks the way on behind it.
public static class ChapterOnePlan
{
    public const float Height = 6f;
    public const float DoorWidth = 4f, DoorHeight = 4.5f;
    public const float ButtonHeight = 2.2f, WallFace = 0.22f, DeskTop = 1.4f;

    /// A room over x centre ± halfWidth, z0..z1; its name is the one the room is declared under.
    public sealed record Room(string Name, float CentreX, float HalfWidth, float Z0, float Z1)
    {
        public float X0 => CentreX - HalfWidth;
        public float X1 => CentreX + HalfWidth;
    }

    public static readonly Room Lobby = new("Lobby", 0f, 8f, 0f, 16f);
    public static readonly Room Corridor = new("Corridor", 0f, 3f, 16f, 28f);
    public static readonly Room Storage = new("Storage", 0f, 8f, 28f, 42f);
    public static readonly Room DroneHall = new("Drone Hall", 0f, 10f, 42f, 62f);
    public static readonly Room Nursery = new("Nursery", 0f, 9f, 62f, 78f);
    public static readonly Room LampRoom = new("Lamp Room", 0f, 6f, 78f, 88f);
    public static readonly Room ToyLobby = new("Toy Lobby", 0f, 4f, 88f, 96f);
    public static readonly Room LongWalk = new("Long Walk", 0f, 4f, 96f, 128f);
    /// The kangaroo's room is the kit's; its south doorway is where the long walk ends.
    public static readonly Vector3 KangarooOrigin = new(0f, 0f, 128f);
    public const float KangarooHalfWidth = 8f, KangarooExitX = 5f, KangarooExitZ = 158f;
    public static readonly Room EndHall = new("End Hall", KangarooExitX, 8f, KangarooExitZ, 172f);

    /// The rooms built here, south to north (the kangaroo's room is left out: the kit builds it).
    public static readonly Room[] Rooms = [Lobby, Corridor, Storage, DroneHall, Nursery, LampRoom, ToyLobby, LongWalk];

    public static readonly Vector3 Spawn = new(0f, 0.05f, 2.5f);
    public static readonly Vector3 FirstKey = new(-5f, DeskTop, 12f);
    public static readonly Vector3 Note = new(3f, DeskTop, 5f);
    /// The stuck elevator against the lobby's west wall, its open side to the room.
    public static readonly Vector3 LobbyElevator = new(-6.5f, 0f, 5.5f);
    public static readonly Vector3 FirstKeyCard = new(2f, 0f, 24f);
    public static readonly Vector3 RemoteControl = new(-6f, DeskTop, 36f);
    /// The second battery is on top of the crate in the north-east corner.
    public static readonly Vector3[] Batteries = [new(6f, DeskTop, 31f), new(6.3f, StorageCrate, 38.5f)];
    public const float StorageCrate = 1.8f;
    public static readonly Vector3 HandOverButton = new(DroneHall.X1 - WallFace, ButtonHeight, 46f);
    public static readonly Vector3 LiftBottom = new(8.5f, 0f, 52f), LiftTop = new(8.5f, 4f, 52f);
    public const float LedgeX0 = 7f, LedgeZ0 = 54.5f, LedgeZ1 = 60f;
    /// The chair that rolls into the lift, clear of where the player stands at the hand-over.
    public static readonly Vector3 ChairStart = new(5f, 0f, 47.8f);
    /// The booth the glass closes, in the north-west corner of the drone hall.
    public const float BoothX = -6f, BoothZ0 = 55f;
    public static readonly Vector3 GlassKey = new(-8f, 0f, 58.5f);
    /// Under the ledge, in a cage the drone's button lifts.
    public static readonly Vector3 ToyUnderLedge = new(8.5f, 0f, 57.5f);
    public static readonly Vector3 LedgeButton = new(DroneHall.X1 - WallFace, 5f, 57f);
    public static readonly Vector3 CrayonBox = new(-5f, 0f, 64.5f);
    public static readonly Vector3[] Crayons = [new(6f, 0f, 65f), new(-7.5f, 0f, 71f), new(3f, 0f, 75f), new(7.5f, 0f, 73f), new(-2f, 0f, 68f)];
    public static readonly Vector3 Scanner = new(5f, ButtonHeight, Nursery.Z1 - WallFace);
    public static readonly Vector3 LampSwitches = new(LampRoom.X1 - WallFace, 1.5f, 83f);
    public const float ToyDoorZ = 96f;
    public static readonly Vector3[] Toys = [new(6.5f, 0f, 1.5f), new(-6.5f, 0f, 40f), ToyUnderLedge, new(8f, 0f, 76.5f), new(-5f, 0f, 86.5f)];
    public static readonly Vector3 SpeedPad = new(0f, 0f, 101f);
    public static readonly Vector3 SlowZone = new(0f, 0f, 107f);
    public const float PitX0 = 0f, PitZ0 = 113f, PitZ1 = 119f, PitDepth = 8f;
    /// On the east wall over the pit, blowing west across the way past it.
    public static readonly Vector3 PitFan = new(3.5f, 1.2f, (PitZ0 + PitZ1) / 2f);
    /// The way past the pit: its west half stays floor.
    public const float LedgeWalkX = -2f;
    public const float CheckpointZ = 123f;
    public static readonly Vector3 EndKeyCard = new(-2.5f, 0f, 125.5f);
    public static readonly Vector3 EndReader = new(5f, ButtonHeight, EndHall.Z1 - WallFace);
    public static readonly Vector3 Jellyfish = new(10f, 2.8f, 168f);
    public const float EndCheckpointZ = 160.5f;
}
