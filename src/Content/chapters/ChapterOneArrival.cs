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
    public static void Build(Transform at)
    {
        Lobby(at);
        Corridor(at);
        Storage(at);
        KitTutorial.Trail(at,
        [
            [Spawn, new Vector3(-2f, 0f, 7f), new Vector3(FirstKey.X, 0f, FirstKey.Z - 1.6f)],
            [new Vector3(FirstKey.X, 0f, FirstKey.Z - 1.6f), new Vector3(2.5f, 0f, ChapterOnePlan.Lobby.Z1 - 1.5f)],
            [new Vector3(0f, 0f, ChapterOnePlan.Corridor.Z0 + 0.5f), new Vector3(FirstKeyCard.X, 0f, FirstKeyCard.Z - 1.5f)],
            [new Vector3(0f, 0f, ChapterOnePlan.Storage.Z0 + 0.5f), new Vector3(RemoteControl.X + 1.5f, 0f, RemoteControl.Z)],
        ]);
    }

    private static void Lobby(Transform at)
    {
        var room = ChapterOnePlan.Lobby;
        ChapterOneProps.Desk(at, new Vector3(Note.X, 0f, Note.Z), 2f, 1.2f);
        ChapterOneProps.Note(at, Note);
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
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 4f), new Color(1f, 0.78f, 0.5f), 3.2f, 14f);
        LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 12f), new Color(1f, 0.8f, 0.55f), 3.2f, 12f);
    }

    private static void Corridor(Transform at)
    {
        var room = ChapterOnePlan.Corridor;
        KitPickups.KeyCard(at, FirstKeyCard, 1).gameObject.name = "Corridor Key Card";
        var door = ChapterOneDoors.KeyDoor(at, "Corridor Door", room, 1);
        door.checkAnalytics = CheckAnalytics.CLICKDOORCARD2MAP1;
        KitPuzzles.BlinkingLamp(at, "Corridor Lamp", new Vector3(0f, Height - 0.5f, 22f), new Color(0.9f, 0.85f, 0.7f), new Color(0.05f, 0.05f, 0.05f), 8f);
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
        LevelKit.Crate(at, new Vector3(3.8f, 0f, 40.6f), 1.4f, -20f);
        KitEffects.KnockProp(at, new Vector3(-3f, 0f, 33f), 0.6f);
        KitEffects.KnockProp(at, new Vector3(-2.4f, 0f, 34f), 0.5f);
        ChapterOneProps.Toy(at, Toys[1], 1);
        var door = ChapterOneDoors.PlainDoor(at, "Storage Door", room);
        door.checkAnalytics = CheckAnalytics.CLICKDOORBUTTON1MAP1;
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THISPLACEISSOEMPTYTHEREMUSTBESOMETHINGUSEFUL,
            new Vector3(0f, 2f, room.Z0 + 2f), new Vector3(2f * room.HalfWidth, 4f, 1.5f));
        LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 35f), new Color(0.85f, 0.9f, 1f), 3f, 12f);
        LevelKit.CeilingLamp(at, new Vector3(4f, Height - 0.4f, 35f), new Color(0.85f, 0.9f, 1f), 2f, 10f);
    }
}
