/*
 * Fills the bare test hall with the things a player can use, working from the spawn wall to the
 * far end while SandboxRooms.Build assembles the template. The helpers parent their pieces under
 * the hall's transform and keep no state; what ties a button to a door, plank or sign is an object
 * reference set here. Two results travel further: the toy counter goes to the map, and the drone
 * hand-over button goes on to the end hall, so it must exist before that is built. Places on the
 * cross walls follow the CrossWalls table, but many others are plain numbers and stay put if a
 * wall is moved.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Sandbox.SandboxRooms;

namespace Hushfall.Content.Sandbox;

/// The usable things of the test rooms, bay by bay. Keys 0 to 4 open, in turn: the second door,
/// the pit bridge, the two chapter-end readers and the crayon scanner.
public static class SandboxStations
{
    private const float ButtonHeight = 2.2f;
    /// <summary>
    /// Gap between a wall's centre line and the fittings on it, taken off towards the room: a
    /// button for the cross wall at z 20 sits at z 19.78, and one on the right wall at x 11.78.
    /// </summary>
    private const float WallFace = 0.22f;
    /// <summary>
    /// Also the tables' full height: their blocks are centred at half of it, 0.7, so they stand on
    /// the floor at 0.
    /// </summary>
    private const float TableTop = 1.4f;
    private static readonly Color KeyColour = new(0.95f, 0.78f, 0.25f);
    /// <summary>
    /// The length decides how many toys are laid out, and each index becomes a toy's id.
    /// Catalogue.ToyKinds, also 5, feeds the map's maximum and the counter sign, so the two must
    /// change together.
    /// </summary>
    private static readonly Color[] ToyColours =
        [new(0.95f, 0.3f, 0.3f), new(0.95f, 0.45f, 0.7f), new(0.3f, 0.6f, 0.95f), new(0.35f, 0.85f, 0.4f), new(0.65f, 0.45f, 0.3f)];

    /// <summary>
    /// SandboxRooms checks the root for unset fields soon after this returns, so links between the
    /// stations have to be in place by then.
    /// </summary>
    public static void Build(Transform at, MapController map)
    {
        PickUps(at);
        Turntable(at);
        var first = CrossWalls[0];
        KitButtons.Button(at, "Door 1 Button", OnCrossWall(first, 3.2f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(KitDoors.Leaves(at, "Door 1", new Vector3(0f, 0f, first), 0f, DoorWidth, DoorHeight, 2), MovePosition.MOVEX);
        PitBridge(at);
        var lockDoor = KitButtons.KeyCardReader(at, "Door 2 Lock", OnCrossWall(CrossWalls[1], -3.2f), 0f, TypeButton.ButtonKeyDoor, StatusItem.ANIM, 0)
            .Opens(KitDoors.Leaves(at, "Door 2", new Vector3(0f, 0f, CrossWalls[1]), 0f, DoorWidth, DoorHeight, 1), MovePosition.MOVEX);
        // One leaf closes the whole 4 m doorway here, where the other doors have two, so it is
        // given 4.2: the full width and a little over.
        lockDoor.distanceMove = DoorWidth + 0.2f;
        SlidingCrate(at);
        map.toys = ToyDoor(at);
        var handOver = DroneHandOver(at);
        KitReaders.CrayonScanner(at, new Vector3(HalfWidth - WallFace, 1.6f, 50f), 90f, 4, 5, 1.6f);
        CutIn(at);
        var lever = KitButtons.Button(at, "Door 4 Lever", OnCrossWall(CrossWalls[3], 3.2f), 0f, TypeButton.ButtonRotation, StatusItem.ANIM)
            .Opens(KitDoors.Leaves(at, "Door 4", new Vector3(0f, 0f, CrossWalls[3]), 0f, DoorWidth, DoorHeight, 2), MovePosition.ROTATIONY);
        // The same field that holds metres for a sliding door holds a quarter turn here, because
        // the leaves move by ROTATIONY.
        lever.distanceMove = 90f;
        EndHall(at, handOver);
        var note = Sign(at, "Shake Note", "DEBUG KEY T SHAKES THIS SIGN", new Vector3(0f, 4.6f, 0.3f), 0.18f);
        var shake = note.AddComponent<CameraShake>();
        // The shaker is pointed at the sign's own transform, so the sign moves and the player's
        // view does not.
        shake.shake = note.transform;
        shake.vibration = 8f;
    }

    // Bay 1: keys and the rocket on the left table; toys and the drone's parts on the right one.
    private static void PickUps(Transform at)
    {
        LevelKit.Block(at, "Left Table", new Vector3(-9f, TableTop / 2f, 10f), new Vector3(2f, TableTop, 12f), KitSurfaces.Wood());
        LevelKit.Block(at, "Right Table", new Vector3(9f, TableTop / 2f, 10f), new Vector3(2f, TableTop, 14f), KitSurfaces.Wood());
        // Ids 0 to 4 match the five rows of Catalogue.Keys, and land at z 5, 7, 9, 11 and 13. The
        // table runs from z 4 to 16, which leaves z 15 for the rocket.
        for (int id = 0; id < 5; id++) PickUp(at, $"Key {id}", new Vector3(-9f, TableTop + 0.2f, 5f + 2f * id), StatusItem.PICK, TypeItem.KEY, id, KeyColour);
        PickUp(at, "Rocket", new Vector3(-9f, TableTop + 0.3f, 15f), StatusItem.PICK, TypeItem.ROCKET, 0, new Color(0.8f, 0.2f, 0.15f), height: 0.6f);
        for (int kind = 0; kind < ToyColours.Length; kind++)
            PickUp(at, $"Toy {kind}", new Vector3(9f, TableTop + 0.2f, 4f + 1.5f * kind), StatusItem.ITEMFUTILE, TypeItem.NONE, kind, ToyColours[kind]);
        PickUp(at, "Remote Control", new Vector3(9f, TableTop + 0.15f, 12f), StatusItem.PICK, TypeItem.REMOTECONTROL, 0, new Color(0.2f, 0.2f, 0.22f));
        PickUp(at, "Battery 1", new Vector3(9f, TableTop + 0.15f, 13.5f), StatusItem.PICK, TypeItem.BATTERIES, 0, new Color(0.3f, 0.8f, 0.35f));
        PickUp(at, "Battery 2", new Vector3(9f, TableTop + 0.15f, 15f), StatusItem.PICK, TypeItem.BATTERIES, 0, new Color(0.3f, 0.8f, 0.35f));
    }

    private static void Turntable(Transform at)
    {
        LevelKit.Block(at, "Pedestal", new Vector3(-5f, 0.6f, 18f), new Vector3(0.8f, 1.2f, 0.8f), KitSurfaces.Concrete(Vector2.One));
        // Centred at 1.55 with a side of 0.7, the bust has its underside at 1.2, exactly the top
        // of the pedestal.
        KitMoving.Block(at, "Bust", new Vector3(-5f, 1.55f, 18f), new Vector3(0.7f), KitSurfaces.Paint(new Color(0.75f, 0.72f, 0.68f)))
            .AddComponent<RotateOnDragSmooth>();
        Sign(at, "Bust Note", "DRAG TO TURN", new Vector3(-5f, 2.3f, 17.5f), 0.15f);
    }

    // Bay 2: key 1 in the reader lays a plank over the pit.
    private static void PitBridge(Transform at)
    {
        // Fills the pit's opening: centred on x 9, z 26 and 6 m each way. At 0.3 thick and centred
        // at -0.15, its top is level with the floor at 0, so there is no lip to step over.
        var plank = KitMoving.Block(at, "Pit Plank", new Vector3((PitX0 + HalfWidth) / 2f, -0.15f, (PitZ0 + PitZ1) / 2f),
            new Vector3(HalfWidth - PitX0, 0.3f, PitZ1 - PitZ0), KitSurfaces.Wood());
        plank.SetActive(false);
        // Hung on the wall beyond the pit, at x 8.5; the floor left of x 6 leads round to it while
        // the plank is still hidden.
        var reader = KitButtons.KeyCardReader(at, "Bridge Reader", OnCrossWall(CrossWalls[1], 8.5f), 0f, TypeButton.ButtonKeyDoor, StatusItem.SETACTIVE, 1);
        reader.setActiveCondition = [plank];
    }

    // Bay 3: a lever slides the crate along the wall.
    private static void SlidingCrate(Transform at)
    {
        var crate = KitMoving.Block(at, "Sliding Crate", new Vector3(-9.5f, 1f, 39f), new Vector3(2f), KitSurfaces.Wood());
        // Kinematic, so gravity and knocks leave the crate alone and only its lever shifts it.
        crate.AddComponent<Rigidbody>().isKinematic = true;
        var lever = KitButtons.Button(at, "Crate Lever", new Vector3(-HalfWidth + WallFace, ButtonHeight, 36f), -90f, TypeButton.ButtonMoveObj, StatusItem.ANIM)
            .Opens([crate.transform], MovePosition.MOVEZ);
        // The crate covers z 38 to 40, so 3 m either way still keeps it between the cross walls at
        // 32 and 44.
        lever.distanceMove = 3f;
    }

    // Bay 3's door opens for five toys, or for a video once the player is short of them.
    private static GameObject ToyDoor(Transform at)
    {
        float z = CrossWalls[2];
        var leaves = KitDoors.Leaves(at, "Door 3", new Vector3(0f, 0f, z), 0f, DoorWidth, DoorHeight, 2);
        var price = Sign(at, "Toy Price", "5 TOYS OPEN THIS DOOR", new Vector3(3.2f, 3.1f, z - WallFace), 0.14f);
        // Made before the main button, which needs a reference to it. Both are given the same
        // leaves, so either one opens the same door.
        var video = KitButtons.Button(at, "Toy Door Video", OnCrossWall(z, -3.2f), 0f, TypeButton.ButtonDoorAds, StatusItem.ANIM).Opens(leaves, MovePosition.MOVEX);
        video.objToys = price;
        // A child of the video button, so it is hidden and shown along with it.
        Sign(video.transform, "Video Note", "VIDEO", new Vector3(0f, 1.6f, 0f), 0.5f);
        video.gameObject.SetActive(false);
        var button = KitButtons.Button(at, "Toy Door Button", OnCrossWall(z, 3.2f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM).Opens(leaves, MovePosition.MOVEX);
        button.objToys = price;
        button.adsObjToys = video.gameObject;
        return Sign(at, "Toys", $"0/{Catalogue.ToyKinds}Toys", new Vector3(0f, 5f, z - WallFace), 0.3f);
    }

    // Bay 4: the player's button hands the drone lift's button to the drone.
    private static ButtonDoor DroneHandOver(Transform at) =>
        KitButtons.Button(at, "Drone Hand-over", new Vector3(-HalfWidth + WallFace, ButtonHeight, 50f), -90f, TypeButton.SetActiveButton, StatusItem.SETACTIVE);

    private static void CutIn(Transform at)
    {
        // As wide as the hall and 4 m high from the floor, so a walking player cannot get past
        // without crossing it.
        var volume = LevelKit.Volume<BoxRotationCamera>(at, "Cut-in", new Vector3(0f, 2f, 47f), new Vector3(2f * HalfWidth, 4f, 1f));
        // Off the Default layer, the volume is also outside the mask of the player's ground probe.
        volume.gameObject.layer = Engine.LayerMask.IgnoreRaycast;
        volume.rotationCam = RotationCam.Cam2Map2;
        volume.boxCollider = volume.GetComponent<BoxCollider>();
        var cam = LevelKit.Point(at, "Cut-in Camera", new Vector3(-8f, 4.5f, 45.5f));
        // Aims at the crayon scanner's spot on the right wall. Both points are in the parent's
        // axes, so the aim holds wherever the hall is placed.
        cam.localRotation = Engine.Rotation.LookRotation(Vector3.Normalize(new Vector3(HalfWidth, 1.6f, 50f) - cam.localPosition));
        cam.gameObject.AddComponent<Camera>();
        cam.gameObject.SetActive(false);
        volume.cam = cam.gameObject;
    }

    // The end hall: the readers for keys 2 and 3 on either wall, the drone lift to a high ledge
    // with the drone's camera part, and the elevator down.
    private static void EndHall(Transform at, ButtonDoor handOver)
    {
        // The middle of the shaft, z 66.5: both readers are given it, and the elevator is centred
        // on its Z.
        var lookAt = new Vector3(0f, 1f, (ShaftZ0 + ShaftZ1) / 2f);
        KitReaders.ChapterEndReader(at, new Vector3(-HalfWidth + WallFace, 1.6f, 62f), -90f, TypeButton.KeyCardEndGameMap1, 2,
            new Vector3(-6f, 4f, 58f), new Vector3(6f, 4f, 58f), lookAt, null);
        KitReaders.ChapterEndReader(at, new Vector3(HalfWidth - WallFace, 1.6f, 62f), 90f, TypeButton.KeyCardEndGameMap2, 3,
            new Vector3(6f, 4f, 58f), new Vector3(-6f, 4f, 58f), lookAt, null);
        // The car is as wide as the shaft, 5 m, and is given 8 m, one less than the depth of the
        // shaft's floor.
        KitElevators.EndElevator(at, new Vector3(0f, 0f, lookAt.Z), 2f * ShaftX, ShaftDepth - 1f);

        var lift = KitElevators.DroneLift(at, new Vector3(HalfWidth - WallFace, 1f, 66f), 90f, 2.5f, new Vector3(9.5f, 0f, 66f), new Vector3(9.5f, 4f, 66f));
        // The drone may press it only once the player has handed it over.
        lift.tag = GameObject.Untagged;
        // This link is what the hand-over button acts on; without it the lift would stay untagged.
        handOver.setAciveObj = lift.gameObject;
        KitProps.Ledge(at, 8f, 69f, HalfWidth, End, 4f);
        PickUp(at, "Drone Camera Part", new Vector3(10f, 4.25f, 70.5f), StatusItem.PICK, TypeItem.UPDATEDRONE, 0, new Color(0.4f, 0.8f, 1f),
            tag: PreConsts.TAG_ITEMSDRONE);
    }

    // On the near face of a cross wall, `x` along it.
    private static Vector3 OnCrossWall(float z, float x) => new(x, ButtonHeight, z - WallFace);

    /// <summary>
    /// `centre` is the middle of the block, so a thing resting on a table needs the table top plus
    /// half its `height`: 1.7 for the 0.6 m rocket.
    /// </summary>
    private static Items PickUp(Transform at, string name, Vector3 centre, StatusItem status, TypeItem type, int id, Color colour,
        float height = 0.4f, string tag = PreConsts.TAG_ITEMS)
    {
        var go = KitMoving.Block(at, name, centre, new Vector3(0.4f, height, 0.4f), KitSurfaces.Paint(colour));
        go.tag = tag;
        var box = go.GetComponent<BoxCollider>()!;
        // A trigger still reports contact but does not block, so the player is not stopped by a
        // pick-up.
        box.isTrigger = true;
        var item = go.AddComponent<Items>();
        item.statusItem = status;
        item.typeItem = type;
        item.id = id;
        item.boxCollider = box;
        return item;
    }

    // Text read by a player walking along +z.
    private static GameObject Sign(Transform parent, string name, string text, Vector3 at, float size)
    {
        var sign = LevelKit.Point(parent, name, at).gameObject;
        var label = sign.AddComponent<TextLabel3D>();
        label.text = text;
        label.size = size;
        label.color = new Color(0.92f, 0.9f, 0.82f);
        return sign;
    }
}
