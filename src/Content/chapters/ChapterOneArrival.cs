using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The way in: the lobby with the footprint trail, the note and the first key; the corridor with
/// the key card; the storage room with the remote control and its two batteries.
public static class ChapterOneArrival
{
    private const int CorridorKey = 1;

    public static void Build(Transform at, MapController map)
    {
        map.elevatorMap1 = Lobby(at);
        Corridor(at);
        Storage(at);
        Trail(at);
    }

    // A segment per step of the way to the drone: each shows as the player gets to where it begins,
    // and the trail goes once the drone hall is reached. Segment 3, the rewarded door's, starts in the storage room.
    private static void Trail(Transform at)
    {
        var atKey = new Vector3(FirstKey.X, 0f, FirstKey.Z - 1.6f);
        var atRemote = new Vector3(RemoteControl.X + 1.5f, 0f, RemoteControl.Z);
        var trail = KitTutorial.Trail(at,
        [
            [Spawn, new Vector3(-2f, 0f, 7f), atKey],
            [atKey, new Vector3(2.5f, 0f, ChapterOnePlan.Lobby.Z1 - 1.5f)],
            [new Vector3(0f, 0f, ChapterOnePlan.Corridor.Z0 + 0.5f), new Vector3(FirstKeyCard.X, 0f, FirstKeyCard.Z - 1.5f)],
            [new Vector3(0f, 0f, ChapterOnePlan.Storage.Z0 + 0.5f), atRemote],
            [atRemote, new Vector3(4f, 0f, Batteries[0].Z - 1.5f), new Vector3(4.5f, 0f, Batteries[1].Z), new Vector3(1.5f, 0f, ChapterOnePlan.Storage.Z1 - 1.5f)],
        ]);
        var across = new Vector3(0f, 2f, 0f);
        KitTutorial.Step(at, 1, atKey + across, new Vector3(3f, 4f, 1.5f));
        KitTutorial.Step(at, 2, new Vector3(0f, 2f, ChapterOnePlan.Corridor.Z0 + 1.2f), new Vector3(2f * ChapterOnePlan.Corridor.HalfWidth, 4f, 1f));
        KitTutorial.Step(at, 3, new Vector3(0f, 2f, ChapterOnePlan.Storage.Z0 + 1.2f), new Vector3(2f * ChapterOnePlan.Storage.HalfWidth, 4f, 1f));
        KitTutorial.Step(at, 4, atRemote + across, new Vector3(2f, 4f, 3f));
        KitTutorial.Step(at, trail.footBloodPre.Count, new Vector3(0f, 2f, DroneHall.Z0 + 1.2f), new Vector3(2f * DroneHall.HalfWidth, 4f, 1f));
    }

    // Returns the elevator car stuck above the lobby floor.
    private static Transform Lobby(Transform at)
    {
        var room = ChapterOnePlan.Lobby;
        ChapterOneProps.Desk(at, new Vector3(Note.X, 0f, Note.Z), 2f, 1.2f);
        ChapterOneProps.Note(at, Note);
        // In front of the desk, so the note opens as the player steps up to read it.
        LevelKit.Volume<PaperNoteVolume>(at, "Paper Note Volume", new Vector3(Note.X, 2f, Note.Z - 1.6f), new Vector3(2.4f, 4f, 1.2f));
        KitPickups.Phone(at, Note + new Vector3(0.6f, 0f, 0.25f), 25f);
        DisplayCase(at, new Vector3(6.5f, 0f, 10.6f));
        ChapterOneProps.Desk(at, new Vector3(FirstKey.X, 0f, FirstKey.Z), 2.4f, 1.2f);
        var key = KitPickups.Key(at, FirstKey, 0);
        key.gameObject.name = "First Key";
        key.checkAnalytics = CheckAnalytics.KEYTUTORIALS;
        var door = ChapterOneDoors.KeyDoor(at, "Lobby Door", room, 0);
        door.checkAnalytics = CheckAnalytics.CLICKDOORCARD1MAP1;
        ChapterOneProps.Sign(at, "Lobby Sign", "STAFF ONLY", new Vector3(0f, DoorHeight + 0.6f, room.Z1 - WallFace), 0.3f);
        ChapterOneProps.Toy(at, Toys[0], 0);
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample,
            new Vector3(0f, 2f, 5.5f), new Vector3(2f * room.HalfWidth, 4f, 1.5f));
        LevelKit.Crate(at, new Vector3(-6.2f, 0f, 2f), 1.6f, 20f);
        LevelKit.Crate(at, new Vector3(6f, 0f, 13.5f), 1.3f, -12f);
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 4f), new Color(1f, 0.78f, 0.5f), 16f, 16f);
        LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 12f), new Color(1f, 0.8f, 0.55f), 14f, 15f);
        // A dimmer pool over the display case, so the glass catches it.
        LevelKit.CeilingLamp(at, new Vector3(5f, Height - 0.4f, 10f), new Color(0.95f, 0.85f, 0.7f), 8f, 11f);
        ChapterOneProps.Sign(at, "Elevator Sign", "OUT OF ORDER", new Vector3(room.X0 + WallFace, 4.5f, LobbyElevator.Z), 0.25f, -90f);
        return KitElevators.StuckCar(at, LobbyElevator, -90f, 2.5f, 0.9f);
    }

    // A bow tie on a plinth behind a pane, and a heavy ball in front that a bump sends through the glass.
    private static void DisplayCase(Transform at, Vector3 pane)
    {
        var display = LevelKit.Child(at, "Display Case", pane).transform;
        var plinth = new Vector3(0f, 0f, 0.7f);
        LevelKit.Block(display, "Plinth", plinth + new Vector3(0f, 0.3f, 0f), new Vector3(0.6f), KitSurfaces.Wood());
        KitPickups.BowTie(display, plinth + new Vector3(0f, 0.6f, 0f), 15f);
        KitPickups.GlassPane(display, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 0.06f), 0f);
        // Too tall to step over, so a walker bumps it.
        var ball = KitPickups.SensorBall(display, new Vector3(0f, 0.45f, -1.8f), 0.45f);
        ball.gameObject.AddComponent<AddForce>().player = true;
    }

    private static void Corridor(Transform at)
    {
        var room = ChapterOnePlan.Corridor;
        KitPickups.KeyCard(at, FirstKeyCard, CorridorKey).gameObject.name = "Corridor Key Card";
        var door = ChapterOneDoors.KeyDoor(at, "Corridor Door", room, CorridorKey);
        door.checkAnalytics = CheckAnalytics.CLICKDOORCARD2MAP1;
        // Without the card, a video opens it and jumps the trail on to the storage room.
        var video = ChapterOneDoors.VideoOffer(at, "Corridor Door", door, room.Z1, -ChapterOneDoors.ButtonX(room));
        video.tutorialMap1 = true;
        video.id = CorridorKey;
        video.setActiveCondition = [door.gameObject];
        // Dimmer than the rooms either side, so the corridor reads as the dark stretch between them.
        KitPuzzles.BlinkingLamp(at, "Corridor Lamp", new Vector3(0f, Height - 0.5f, 22f), new Color(0.9f, 0.85f, 0.7f), new Color(0.05f, 0.05f, 0.05f), 6f, 9f);
        KitEffects.BlinkingStrip(at, new Vector3(-room.HalfWidth + 0.3f, 0f, 22f), new Vector2(0.2f, room.Z1 - room.Z0 - 1f), new Color(0.9f, 0.2f, 0.15f));
    }

    private static void Storage(Transform at)
    {
        var room = ChapterOnePlan.Storage;
        ChapterOneProps.Desk(at, new Vector3(RemoteControl.X, 0f, RemoteControl.Z), 1.4f, 3f);
        ChapterOneProps.Desk(at, new Vector3(Batteries[0].X, 0f, Batteries[0].Z), 2f, 1.2f);
        var batteries = Batteries.Select((p, i) => ChapterOneProps.Battery(at, p, i).gameObject).ToArray();
        ChapterOneProps.RemoteControl(at, RemoteControl, batteries);
        LevelKit.Crate(at, Batteries[1] with { Y = 0f }, StorageCrate, 8f);
        // In the corner, clear of the way to the door's button.
        LevelKit.Crate(at, new Vector3(6.6f, 0f, 40.9f), 1.4f, -20f);
        KitEffects.KnockProp(at, new Vector3(-3f, 0f, 33f), 0.6f);
        KitEffects.KnockProp(at, new Vector3(-2.4f, 0f, 34f), 0.5f);
        ChapterOneProps.Toy(at, Toys[1], 1);
        var door = ChapterOneDoors.PlainDoor(at, "Storage Door", room);
        door.checkAnalytics = CheckAnalytics.CLICKDOORBUTTON1MAP1;
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THISPLACEISSOEMPTYTHEREMUSTBESOMETHINGUSEFUL,
            new Vector3(0f, 2f, room.Z0 + 2f), new Vector3(2f * room.HalfWidth, 4f, 1.5f));
        LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 35f), new Color(0.85f, 0.9f, 1f), 14f, 15f);
        LevelKit.CeilingLamp(at, new Vector3(4f, Height - 0.4f, 35f), new Color(0.85f, 0.9f, 1f), 10f, 13f);
    }
}
