using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Lifts: a cabin floor the player or the drone stands on (a kinematic body, so riders ride), its
/// call button, and for the drone lift the stops it cycles through.
public static class KitElevators
{
    private const float CabinFloorThickness = 0.3f;
    private const float CabinWallHeight = 3f;
    private const float FrameHeight = 4f, JudderHeight = 0.12f, JudderSeconds = 0.9f;

    /// The end-of-chapter elevator: a cabin of `size` × `size` at the ground point `at` with the
    /// call button on its back wall. The ride goes down `depth` metres.
    public static ButtonDoor EndElevator(Transform parent, Vector3 at, float size, float depth)
    {
        var cabin = Cabin(parent, "End Elevator", at, size);
        var button = KitButtons.Button(cabin, "Elevator Button", new Vector3(0f, 1.3f, size / 2f - 0.1f), 0f,
            TypeButton.ButtonElevator, StatusItem.ANIM);
        button.animMove = [cabin];
        button.distanceMove = depth;
        return button;
    }

    /// A lift car `size` wide on the ground point `at`, open on the side `yaw` turns its −z to; a
    /// volume carries the player into it (`BoxCheckMoveEvelator`). Returns the car.
    public static Transform Car(Transform parent, string name, Vector3 at, float yaw, float size)
    {
        var car = Cabin(parent, name, at, size);
        car.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        return car;
    }

    /// The drone lift: a cabin at the first of `stops` and a button that the drone presses to carry
    /// it on to the next stop, so the first press leaves the stop the cabin waits at.
    public static ButtonDoor DroneLift(Transform parent, Vector3 buttonAt, float buttonYaw, float size, params Vector3[] stops)
    {
        var cabin = Cabin(parent, "Drone Lift", stops[0], size);
        var button = KitButtons.Button(parent, "Drone Lift Button", buttonAt, buttonYaw,
            TypeButton.MoveEvelatorChangeAreaMap1, StatusItem.SETACTIVE);
        button.tag = PreConsts.TAG_ITEMSDRONE;
        button.animMove = [cabin];
        button.posMoveEvelator = stops.Select((p, i) => LevelKit.Point(parent, $"Drone Lift Stop {i}", p)).ToArray();
        button.numberMove = 1 % stops.Length;
        button.timeMove = 3f;
        return button;
    }

    /// The first chapter's elevator: a cabin `size` wide in a frame standing on the ground point `at`,
    /// open towards the frame's −z after `yaw`, stuck and juddering `hover` metres up until the chapter
    /// lowers it (`MapController.MoveElevatorMap1`). Returns the car.
    public static Transform StuckCar(Transform parent, Vector3 at, float yaw, float size, float hover)
    {
        var frame = LevelKit.Child(parent, "Elevator Frame", at).transform;
        frame.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        float post = size / 2f + LevelKit.WallThickness;
        foreach (float x in new[] { -post, post })
            LevelKit.Block(frame, "Elevator Post", new Vector3(x, FrameHeight / 2f, 0f), new Vector3(0.2f, FrameHeight, 0.2f), KitSurfaces.Metal());
        LevelKit.Block(frame, "Elevator Lintel", new Vector3(0f, FrameHeight, 0f), new Vector3(2f * post + 0.2f, 0.2f, 0.2f), KitSurfaces.Metal());
        var car = Cabin(frame, "Elevator Car", MapController.ElevatorLowered + new Vector3(0f, hover, 0f), size);
        var judder = car.gameObject.AddComponent<LoopingTween>();
        judder.offset = new Vector3(0f, JudderHeight, 0f);
        judder.duration = JudderSeconds;
        car.gameObject.AddComponent<LoopingTweenVisibility>();
        return car;
    }

    // A floor plate and three low walls, open on its −z side.
    private static Transform Cabin(Transform parent, string name, Vector3 at, float size)
    {
        var cabin = LevelKit.Child(parent, name, at);
        cabin.AddComponent<Rigidbody>().isKinematic = true;
        var t = cabin.transform;
        Part(t, "Cabin Floor", new Vector3(0f, -CabinFloorThickness / 2f, 0f), new Vector3(size, CabinFloorThickness, size));
        Part(t, "Cabin Back", new Vector3(0f, CabinWallHeight / 2f, size / 2f), new Vector3(size, CabinWallHeight, LevelKit.WallThickness));
        Part(t, "Cabin Left", new Vector3(-size / 2f, CabinWallHeight / 2f, 0f), new Vector3(LevelKit.WallThickness, CabinWallHeight, size));
        Part(t, "Cabin Right", new Vector3(size / 2f, CabinWallHeight / 2f, 0f), new Vector3(LevelKit.WallThickness, CabinWallHeight, size));
        return t;
    }

    private static void Part(Transform cabin, string name, Vector3 centre, Vector3 size) =>
        KitMoving.Block(cabin, name, centre, size, ItemSurfaces.Cabin());
}
