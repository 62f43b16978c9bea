using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// The night's two other ways out. Behind the toy door, the freight lift up to the dock: its
/// button stops the corridor's monsters where they stand as the car rises. Behind the second
/// reader the turtle's card opens, the service lift down: stepping in takes the player to its car
/// far under the building, which sinks while the figures gather at its door.
public static class ChapterTwoLifts
{
    public const string Shaft = "Service Lift Shaft";
    private const float FreightRise = 2.5f;

    public static void Build(Transform at, MapController map, EnemyController[] monsters)
    {
        map.toys = ToyDoor(at);
        var freight = KitElevators.EndElevator(at, new Vector3(Freight.CentreX, 0f, 55.5f), CarSize, -FreightRise);
        freight.controlEnemy = monsters;
        ChapterOneProps.Sign(at, "Freight Sign", "FREIGHT - UP TO DOCK", new Vector3(Freight.CentreX, 3.6f, Freight.Z1 - WallFace), 0.25f);
        LevelKit.Crate(at, new Vector3(-9.2f, 0f, 51.5f), 1.2f, 20f);
        LevelKit.CeilingLamp(at, new Vector3(Freight.CentreX, Height - 0.4f, 53f), new Color(1f, 0.8f, 0.5f), 6f, 8f);
        ServiceLift(at);
    }

    // In the corridor's north wall, west of the keypad: five toys open it; short of them, the
    // button shows the video offer that opens it instead.
    private static GameObject ToyDoor(Transform at)
    {
        float z = Corridor.Z1, x = Freight.CentreX;
        var leaves = KitDoors.Leaves(at, "Toy Door", new Vector3(x, 0f, z), 0f, SideDoorWidth, DoorHeight, 2);
        var face = ChapterOneDoors.OnSouthFace(z, x);
        var price = ChapterOneProps.Sign(at, "Toy Price", $"{Catalogue.ToyKinds} TOYS OPEN THIS DOOR", face + new Vector3(0f, 3.2f, 0f), 0.16f);
        var button = KitButtons.Button(at, "Toy Door Button", face with { X = x + 2.1f }, 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(leaves, MovePosition.MOVEX);
        button.objToys = price;
        button.distanceMove = SideDoorWidth / 2f;
        ChapterOneDoors.VideoOffer(at, "Toy Door", button, z, x - 2.1f).objToys = price;
        return ChapterOneProps.Sign(at, "Toys", $"0/{Catalogue.ToyKinds}Toys", face + new Vector3(0f, 3.8f, 0f), 0.25f);
    }

    // The lobby's door opens to the turtle's card; its car waits far off, open towards −x where
    // the figures come.
    private static void ServiceLift(Transform at)
    {
        float z = Arena.Z1, x = LiftLobby.CentreX;
        var leaves = KitDoors.Leaves(at, "Service Lift Door", new Vector3(x, 0f, z), 0f, SideDoorWidth, DoorHeight, 2);
        var reader = KitButtons.KeyCardReader(at, "Service Lift Reader", ChapterOneDoors.OnSouthFace(z, x + 2.3f), 0f,
            TypeButton.ButtonKeyDoor, StatusItem.ANIM, ChapterTwoArena.ReaderKey).Opens(leaves, MovePosition.MOVEX);
        reader.distanceMove = SideDoorWidth / 2f;
        ChapterOneProps.Sign(at, "Service Lift Sign", "SERVICE LIFT", new Vector3(x, DoorHeight + 0.6f, z - WallFace), 0.3f);
        LevelKit.CeilingLamp(at, new Vector3(x, Height - 0.4f, LiftLobby.Z1 - 2f), new Color(0.9f, 0.9f, 1f), 5f, 7f);

        var car = KitElevators.Car(at, "Service Lift Car", ServiceCar, 90f, CarSize);
        var shaft = ServiceCar with { Y = 0f };
        DeclareShaft(at, shaft);
        LevelKit.CeilingLamp(car, new Vector3(0f, 2.8f, 0f), new Color(1f, 0.85f, 0.6f), 4f, 6f);
        var figures = LevelKit.Child(at, "Figures At The Lift", shaft + new Vector3(-4f, 0f, 0f));
        foreach (var (dx, dz) in new[] { (0f, -1f), (-1.5f, 1.1f), (0.8f, 1.6f) })
            FigureModel.Peering(figures.transform, new Vector3(dx, 0f, dz), 90f);
        LevelKit.CeilingLamp(figures.transform, new Vector3(0f, 3.2f, 0f), new Color(0.4f, 1f, 0.35f), 5f, 8f);
        figures.SetActive(false);

        var volume = LevelKit.Volume<BoxCheckMoveEvelator>(at, "Service Lift Ride", new Vector3(x, 1.5f, LiftLobby.Z1 - 1.2f),
            new Vector3(2f * LiftLobby.HalfWidth, 3f, 1.2f));
        volume.evelator = car;
        volume.greenMonsters = figures;
    }

    // The landing west of the car and the shaft walls round it, a room of their own.
    private static void DeclareShaft(Transform at, Vector3 car)
    {
        float half = CarSize / 2f + 0.3f;
        LevelKit.DeclareRoom(at, Shaft, car.X - 7f, car.Z - 3f, car.X + half, car.Z + 3f, Height, -3f);
        LevelKit.Floor(at, car.X - 7f, car.Z - 3f, car.X - half, car.Z + 3f);
        LevelKit.Ceiling(at, car.X - 7f, car.Z - 3f, car.X + half, car.Z + 3f, 4f);
        LevelKit.Wall(at, new Vector2(car.X + half, car.Z - 3f), new Vector2(car.X + half, car.Z + 3f), 7f, -3f);
        LevelKit.Wall(at, new Vector2(car.X - 7f, car.Z - 3f), new Vector2(car.X + half, car.Z - 3f), 7f, -3f);
        LevelKit.Wall(at, new Vector2(car.X - 7f, car.Z + 3f), new Vector2(car.X + half, car.Z + 3f), 7f, -3f);
        LevelKit.Wall(at, new Vector2(car.X - 7f, car.Z - 3f), new Vector2(car.X - 7f, car.Z + 3f), 4f);
    }
}
