using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The tall hall where only the drone gets on: the player's button hands the lift over to the
/// drone, the lift takes it up to a ledge whose button lifts the cage off a toy, a lamp flickers
/// when the drone passes, and a glass booth in the far corner keeps the key to the next door
/// until the drone flies through the pane. A chair by the hand-over rolls into the lift once the
/// lift is handed over, and cobwebs the drone clears hang across the ledge.
public static class ChapterOneDroneHall
{
    private const float BoothHeight = DoorHeight;

    public static void Build(Transform at)
    {
        var room = DroneHall;
        var handOver = KitButtons.Button(at, "Drone Hand-over", HandOverButton, 90f, TypeButton.SetActiveButton, StatusItem.SETACTIVE);
        handOver.checkAnalytics = CheckAnalytics.CLICKHANDMAP1;
        var lift = KitElevators.DroneLift(at, new Vector3(room.X1 - WallFace, ButtonHeight, LiftBottom.Z - 2.2f), 90f, 2.5f, LiftBottom, LiftTop);
        // The drone may press it only once the player has handed it over.
        lift.tag = GameObject.Untagged;
        handOver.setAciveObj = lift.gameObject;
        handOver.setActiveConditionTrue = [ChairToTheLift(at)];
        KitProps.Ledge(at, LedgeX0, LedgeZ0, room.X1, LedgeZ1, LiftTop.Y);
        // Across the ledge's near edge, where the drone comes off the lift.
        KitVolumes.Cobwebs(at, new Vector3((LedgeX0 + room.X1) / 2f, LiftTop.Y + 1f, LedgeZ0 + 0.3f), new Vector3(room.X1 - LedgeX0, 2f, 0.05f), 0.6f);
        CagedToy(at);
        Booth(at);
        FlickeringLamp(at);
        ChapterOneDoors.KeyDoor(at, "Drone Hall Door", room, 2).checkAnalytics = CheckAnalytics.CLICKDOORCARD3MAP1;
        KitProps.Vent(at, new Vector3(room.X0 + 0.2f, 4.5f, 48f), 90f, 1.6f, 0.8f);

        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_ICANTFLYANDSOMETHINGMUSTBEHERE,
            new Vector3(0f, 2f, room.Z0 + 1.5f), new Vector3(2f * room.HalfWidth, 4f, 1.5f));
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING,
            new Vector3(room.X1 - 3f, 2f, HandOverButton.Z), new Vector3(4f, 4f, 3f),
            new Vector3(2f, 4.5f, HandOverButton.Z - 2f), HandOverButton);
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR,
            new Vector3(room.X1 - 4.5f, 2f, LiftBottom.Z), new Vector3(3f, 4f, 3f),
            new Vector3(2f, 5f, LiftBottom.Z - 3f), LiftBottom + new Vector3(0f, 1.5f, 0f));
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THERESSOMETHINGINSIDEANDTHISGLASSISFRAGILE,
            new Vector3(BoothX + 2.5f, 2f, GlassKey.Z), new Vector3(3f, 4f, 4f),
            new Vector3(BoothX + 5f, 4f, GlassKey.Z - 3f), GlassKey);
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 46f), new Color(0.7f, 0.8f, 1f), 16f, 17f);
        LevelKit.CeilingLamp(at, new Vector3(2f, Height - 0.4f, 57f), new Color(0.7f, 0.8f, 1f), 14f, 16f);
        LevelKit.CeilingLamp(at, new Vector3(6f, Height - 0.4f, 49f), new Color(0.7f, 0.8f, 1f), 10f, 14f);
        LevelKit.CeilingLamp(at, new Vector3(BoothX - 2f, Height - 0.4f, GlassKey.Z), new Color(0.6f, 1f, 0.7f), 6f, 8f);
    }

    // The chair by the hand-over rolls into the lift's cabin once the lift is handed over; a player
    // riding it learns the lift is the drone's. Returns the push, off until the hand-over.
    private static GameObject ChairToTheLift(Transform at)
    {
        var chair = KitProps.RollingChair(at, ChairStart, 180f);
        KitVolumes.Rideable(chair, new Vector3(0f, KitProps.SeatHeight + 1.2f, 0f), new Vector3(1.8f, 2.4f, 1.8f));
        var push = KitVolumes.ChairPush(at, ChairStart + new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), chair,
            new Vector3(LiftBottom.X, 0f, LiftBottom.Z - 3.7f), LiftBottom);
        push.gameObject.SetActive(false);
        return push.gameObject;
    }

    // The drone's button on the ledge wall lifts the cage off the toy under the ledge.
    private static void CagedToy(Transform at)
    {
        ChapterOneProps.Toy(at, ToyUnderLedge, 2);
        var cage = KitMoving.Block(at, "Toy Cage", ToyUnderLedge + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f), KitSurfaces.Metal());
        cage.AddComponent<Rigidbody>().isKinematic = true;
        var button = KitButtons.Button(at, "Cage Button", LedgeButton, 90f, TypeButton.ButtonMoveObj, StatusItem.ANIM)
            .Opens([cage.transform], MovePosition.MOVEY);
        button.tag = PreConsts.TAG_ITEMSDRONE;
        button.distanceMove = 2.2f;
    }

    // Walls round the north-west corner with the pane on the east side and a lintel above it.
    private static void Booth(Transform at)
    {
        var room = DroneHall;
        LevelKit.Wall(at, new Vector2(room.X0, BoothZ0), new Vector2(BoothX, BoothZ0), Height);
        float width = room.Z1 - BoothZ0;
        LevelKit.Wall(at, new Vector2(BoothX, BoothZ0), new Vector2(BoothX, room.Z1), Height - BoothHeight, BoothHeight);
        KitVolumes.BreakableGlass(at, new Vector3(BoothX, 0f, BoothZ0 + width / 2f), 90f, width, BoothHeight, 1f);
        KitPickups.Key(at, GlassKey, 2).gameObject.name = "Glass Key";
    }

    private static void FlickeringLamp(Transform at)
    {
        var lamp = LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 52f), new Color(1f, 0.9f, 0.6f), 8f, 10f);
        KitVolumes.FlickeringLamp(at, new Vector3(-4f, 4f, 52f), new Vector3(4f, 3f, 4f), lamp.gameObject);
    }
}
