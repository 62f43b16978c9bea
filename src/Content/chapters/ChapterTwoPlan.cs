using System.Numerics;
using Room = Hushfall.Content.Chapters.ChapterOnePlan.Room;

namespace Hushfall.Content.Chapters;

/// Chapter two's floor plan, metres: the loading bay, the long service corridor the chaser walks,
/// the pump room behind the keypad door and the flooded plant room where the turtle waits, north
/// along +z, each doorway in the middle of its cross wall.
public static class ChapterTwoPlan
{
    public const float Height = 6f, ArenaHeight = 9f;
    // The building's own measures, the same on every floor.
    public const float DoorWidth = ChapterOnePlan.DoorWidth, DoorHeight = ChapterOnePlan.DoorHeight;
    public const float ButtonHeight = ChapterOnePlan.ButtonHeight, WallFace = ChapterOnePlan.WallFace, DeskTop = ChapterOnePlan.DeskTop;

    public static readonly Room Bay = new("Loading Bay", 0f, 8f, 0f, 16f);
    public static readonly Room Corridor = new("Service Corridor", 0f, 10f, 16f, 50f);
    public static readonly Room Pump = new("Pump Room", 0f, 5f, 50f, 58f);
    public static readonly Room Arena = new("Plant Room", 0f, 13f, 58f, 92f);
    public static readonly Room[] Rooms = [Bay, Corridor, Pump, Arena];
    /// Off the way: the freight room west of the pump room, behind the toy door in the corridor's
    /// north wall; the service lift's lobby north of the plant room, behind a second card reader.
    public static readonly Room Freight = new("Freight Room", -7.5f, 2.5f, 50f, 58f);
    public static readonly Room LiftLobby = new("Service Lift Lobby", 3f, 2f, Arena.Z1, Arena.Z1 + 5f);
    public static readonly Room[] SideRooms = [Freight, LiftLobby];
    public const float SideDoorWidth = 3f;

    public static readonly Vector3 Spawn = new(0f, 0.05f, 2.5f);

    // The bay: the trolley on its rail along the west wall, the recess it hides, the ledge on the
    // east wall with the cube that hides the drone's door button.
    public static readonly Vector3 TrolleyStart = new(-6.6f, 0f, 8f), TrolleyEnd = new(-6.6f, 0f, 12.5f);
    public static readonly Vector3 Recess = new(-7.6f, 1.1f, 8f);
    public const float LedgeX0 = 6.4f, LedgeY = 3.6f, LedgeZ0 = 5f, LedgeZ1 = 14f;
    public static readonly Vector3 CubeStart = new(7.2f, LedgeY, 11.5f), CubeEnd = new(7.2f, LedgeY, 6.5f);
    public static readonly Vector3 DroneButton = new(Bay.X1 - WallFace, LedgeY + 0.7f, 11.5f);
    /// The air duct: its mouth high in the bay's north wall, where the figure peers out, then north
    /// over the corridor's west side under the ceiling, out through the pump room's south wall.
    /// Its floor stays above the doors, whose open leaves slide into the walls under it, and above
    /// the monsters' heads, so the walkable grid runs on under it.
    public const float VentX = -3.8f, VentFloor = DoorHeight + 0.1f, VentTop = 5.8f, VentWidth = 1.6f;
    public static readonly Vector3 Vent = new(VentX, (VentFloor + VentTop) / 2f, Bay.Z1);
    public const float VentMouthZ = 14.4f;
    /// Where the duct opens towards the painted numbers, and its grilles over the corridor.
    public const float VentSideZ0 = 42.5f, VentSideZ1 = 45.5f;
    public static readonly float[] VentGrilles = [23f, 30.5f, 37.5f];
    public static readonly Vector3 Workbench = new(-5f, 0f, 3.5f);

    // The corridor: the chaser patrols the east side; the west side behind the shelves is the way.
    // The shelving stands east of the bay door, so a player walking straight out is already behind it.
    public const float WayX = -7.5f, ShelfX = 2f, ShelfLength = 5f;
    public static readonly float[] ShelfStarts = [21f, 28f, 35f, 42f];
    public static readonly Vector3[] Patrol = [new(7.5f, 0f, 27f), new(7.5f, 0f, 36.5f), new(7.5f, 0f, 46f)];
    /// After the player passes the switch line the chaser walks the corridor's south end instead.
    public static readonly Vector3[] PatrolBehind = [new(7.5f, 0f, 24f), new(-7f, 0f, 21f)];
    public const float SwitchZ = 40f;
    public static readonly Vector3 SkrellNiche = new(8.2f, 0f, 48.2f);
    public static readonly Vector3 Keypad = new(-3.2f, 1.6f, Corridor.Z1 - WallFace);
    /// The coloured numbers painted high on the corridor's west wall.
    public static readonly Vector3 PaintedCode = new(Corridor.X0 + WallFace, 4.4f, 44f);

    // The plant room: the turtle at its north end facing south, the cannons along the south side.
    public static readonly Vector3 TurtleAt = new(0f, 0f, 82f);
    public static readonly Vector3[] Cannons = [new(-8f, 0f, 64f), new(0f, 0f, 63f), new(8f, 0f, 64f)];
    public static readonly Vector3[] Rockets = [new(-11f, 0f, 70f), new(11f, 0f, 70f), new(-4f, 0f, 60.8f)];
    public static readonly Vector3 StompCentre = new(0f, 1f, 74.5f);
    /// The ground before the turtle where its forefeet come down, across and along.
    public static readonly Vector2 StompArea = new(8f, 3f);
    public const float WakeZ = 60.5f, EdgeZ = 58.6f;
    public static readonly Vector3 EndReader = new(9f, ButtonHeight, Arena.Z1 - WallFace);
    public static readonly Vector3 Jellyfish = new(-8f, 2f, 89f);
    // The service lift's car stands far off under the building: its volume takes the player there.
    public static readonly Vector3 ServiceCar = new(10f, 0f, -173.5f);
    public const float CarSize = 3f;
    public static readonly Vector3[] Toys = [new(6.5f, 0f, 14.5f), new(-8.8f, 0f, 26f), new(-9f, 0f, 47.5f), new(4f, 0f, 56.5f), new(-12f, 0f, 90f)];
}
