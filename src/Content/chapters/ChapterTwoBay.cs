using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Props;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// The loading bay: the cube on the floor rail the player pushes, which uncovers the drone's camera
/// upgrade; the cube on the ledge rail the drone bumps, which uncovers the drone's door button; the
/// vent where the figure knocks; and, for a player who comes without them, the remote and batteries.
public static class ChapterTwoBay
{
    private const float CubeSize = 1.2f, RailTravel = 2.5f;

    public static void Build(Transform at, MapController map, GameObject grumokNew)
    {
        var room = Bay;
        ChapterOneProps.Desk(at, Workbench, 2.4f, 1.2f);
        var batteries = new[] { new Vector3(-5.6f, DeskTop, 3.6f), new Vector3(-5.2f, DeskTop, 3.3f) }
            .Select((p, i) => ChapterOneProps.Battery(at, p, i).gameObject).ToArray();
        ChapterOneProps.RemoteControl(at, new Vector3(-4.2f, DeskTop, 3.5f), batteries);

        var upgrade = Upgrade(at);
        Trolley(at, upgrade);
        DroneDoor(at);
        Figure(at, map, grumokNew);

        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_HIDEANDSEEKISITRELATEDOTHESOUNDJUSTNOWINTHEVENT,
            new Vector3(Vent.X, 2f, room.Z1 - 3f), new Vector3(5f, 4f, 2f));
        LevelKit.Crate(at, new Vector3(5.5f, 0f, 2f), 1.6f, 12f);
        LevelKit.Crate(at, new Vector3(6.6f, 0f, 3.6f), 1.1f, -25f);
        LevelKit.Crate(at, new Vector3(-6.5f, 0f, 14.5f), 1.3f, 8f);
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 4f), new Color(1f, 0.75f, 0.45f), 12f, 14f);
        LevelKit.CeilingLamp(at, new Vector3(5f, Height - 0.4f, 11f), new Color(0.8f, 0.85f, 1f), 9f, 11f);
        LevelKit.CeilingLamp(at, new Vector3(-5f, Height - 0.4f, 10f), new Color(1f, 0.7f, 0.45f), 7f, 9f);
        ChapterOneProps.Sign(at, "Bay Sign", "LOADING BAY 2", new Vector3(0f, DoorHeight + 0.7f, room.Z1 - WallFace), 0.3f);
    }

    // A cabinet against the west wall, behind where the trolley stands: the upgrade waits inside.
    private static GameObject Upgrade(Transform at)
    {
        var cabinet = Recess with { Y = 0f };
        LevelKit.Block(at, "Recess Back", cabinet + new Vector3(-0.2f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 1.6f), KitSurfaces.Paint(new Color(0.05f, 0.05f, 0.06f)));
        LevelKit.Block(at, "Recess Shelf", cabinet + new Vector3(0f, 0.95f, 0f), new Vector3(0.5f, 0.1f, 1.6f), KitSurfaces.Metal());
        var go = LevelKit.Child(at, "Drone Camera Part", Recess);
        go.transform.localScale = new Vector3(0.25f, 0.18f, 0.3f);
        KitPickups.Renderer(go, Primitives.Cylinder, KitSurfaces.Bulb(new Color(0.35f, 0.8f, 1f)));
        var item = KitPickups.Reachable(go.AddComponent<UpdateDrone>(), StatusItem.PICK, TypeItem.UPDATEDRONE, 0.3f);
        go.SetActive(false);
        return item.gameObject;
    }

    // The cube with wheels and a rail, pushed along the west wall; it rolls off the recess.
    private static void Trolley(Transform at, GameObject upgrade)
    {
        Rail(at, TrolleyStart with { Y = 0.02f }, TrolleyEnd with { Y = 0.02f }, new Vector3(0f, 0f, 1f));
        var cart = LevelKit.Child(at, "Trolley", TrolleyStart + new Vector3(0f, 0.9f, 0f));
        cart.tag = PreConsts.TAG_ITEMS;
        cart.transform.localScale = new Vector3(1.3f, 1.4f, 1.6f);
        KitPickups.Renderer(cart, Primitives.Cube, KitSurfaces.Paint(new Color(0.55f, 0.42f, 0.18f)));
        Wheels(cart.transform, 0.7f);
        var box = cart.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var follower = cart.AddComponent<PathFollower>();
        follower.points.Add(cart.transform.localPosition);
        follower.points.Add(TrolleyEnd + new Vector3(0f, 0.9f, 0f));
        follower.speed = 1.6f;
        var trolley = cart.AddComponent<Trolley>();
        trolley.statusItem = StatusItem.RELEASE;
        trolley.typeItem = TypeItem.TROLLEY;
        trolley.boxCollider = box;
        trolley.pathFollower = follower;
        trolley.checkText = true;
        trolley.updateDrone = upgrade;
    }

    // The ledge on the east wall, its rail, the cube on it and the button the cube hides.
    private static void DroneDoor(Transform at)
    {
        KitProps.Ledge(at, LedgeX0, LedgeZ0, Bay.X1, LedgeZ1, LedgeY);
        Rail(at, CubeStart + new Vector3(0f, 0.02f, 0f), CubeEnd + new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0f, 1f));
        var cube = LevelKit.Child(at, "Ledge Cube", CubeStart + new Vector3(0f, CubeSize / 2f + 0.05f, 0f));
        cube.transform.localScale = new Vector3(CubeSize, CubeSize, CubeSize);
        KitPickups.Renderer(cube, Primitives.Cube, KitSurfaces.Paint(new Color(0.6f, 0.2f, 0.15f)));
        Wheels(cube.transform, 0.6f);
        var box = cube.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var follower = cube.AddComponent<PathFollower>();
        follower.points.Add(cube.transform.localPosition);
        follower.points.Add(CubeEnd + new Vector3(0f, CubeSize / 2f + 0.05f, 0f));
        follower.speed = 2f;
        var bumper = cube.AddComponent<ColliderRocket>();
        bumper.pathFollower = follower;
        bumper.updateDrone = cube;

        var leaves = ChapterOneDoors.Leaves(at, "Bay Door", Bay.Z1);
        var button = KitButtons.Button(at, "Bay Door Drone Button", DroneButton, 90f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(leaves, MovePosition.MOVEX);
        button.tag = PreConsts.TAG_ITEMSDRONE;
        // This night's buttons show their state in the lamp, their second material.
        button.buttonMap2 = true;
        // Said at the shut door; once the drone has opened it there is nothing to say.
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING,
            new Vector3(2f, 2f, Bay.Z1 - 2.5f), new Vector3(6f, 4f, 1.5f), new Vector3(0f, 2.5f, 8f), DroneButton).askedFor = button;
    }

    // The figure in the duct's mouth high in the bay's north wall, revealed by the scare; the drone
    // finds it there.
    private static void Figure(Transform at, MapController map, GameObject grumokNew)
    {
        var duct = Vent + new Vector3(0f, 0f, -0.8f);
        var figure = FigureModel.Peering(at, new Vector3(VentX, VentFloor, duct.Z + 0.1f), 180f);
        figure.SetActive(false);
        map.grumokOld = figure;

        var found = LevelKit.Volume<BoxCheckGrumokDrone>(at, "Vent Drone Check", duct + new Vector3(0f, 0f, -1.5f), new Vector3(3f, 2.5f, 2f));
        found.grumokOld = figure;
        found.grumokNew = grumokNew;
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_GRUMOKDRONEINTOAIRENTTHATMEANSTHEDRONECANFLYINTO,
            duct + new Vector3(0f, 0f, -2.5f), new Vector3(3f, 2.5f, 1.5f));
    }

    private static void Rail(Transform at, Vector3 from, Vector3 to, Vector3 along)
    {
        var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY)) * 0.45f;
        foreach (float s in new[] { -1f, 1f })
            KitDecor.Rod(at, "Rail", from + side * s - along * 0.8f, to + side * s + along * 0.8f, 0.06f, KitSurfaces.Metal());
    }

    private static void Wheels(Transform body, float spread)
    {
        foreach (float x in new[] { -spread, spread })
            foreach (float z in new[] { -spread, spread })
            {
                var wheel = LevelKit.Child(body, "Wheel", new Vector3(x * 0.5f, -0.5f, z * 0.5f));
                wheel.transform.localScale = new Vector3(0.08f, 0.2f, 0.2f);
                wheel.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 90f);
                KitPickups.Renderer(wheel, Primitives.Cylinder, KitSurfaces.Paint(new Color(0.1f, 0.1f, 0.1f)));
            }
    }
}
