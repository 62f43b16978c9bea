using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// What each room of chapter one sounds like: the lights' hum where people worked, water in the
/// store, the drone hall's machinery, a draught down the long walk, and the kangaroo's room
/// rumbling under everything.
public static class ChapterOneSoundBeds
{
    public static void Build(Transform at)
    {
        (string name, Room room, RoomSound kind)[] rooms =
        [
            ("Lobby", Lobby, RoomSound.Hum),
            ("Corridor", Corridor, RoomSound.Wind),
            ("Storage", Storage, RoomSound.Drip),
            ("Drone Hall", DroneHall, RoomSound.Machinery),
            ("Nursery", ChapterOnePlan.Nursery, RoomSound.Hum),
            ("Lamp Room", LampRoom, RoomSound.Hum),
            ("Toy Lobby", ToyLobby, RoomSound.Drip),
            ("Long Walk", LongWalk, RoomSound.Wind),
            ("End Hall", EndHall, RoomSound.Wind),
        ];
        foreach (var (name, r, kind) in rooms) KitSoundBeds.Bed(at, name, kind, r.X0, r.Z0, r.X1, r.Z1, Height);
        KitSoundBeds.Bed(at, "Kangaroo Room", RoomSound.Machinery, KangarooOrigin.X - KangarooHalfWidth, KangarooOrigin.Z,
            KangarooOrigin.X + KangarooHalfWidth, KangarooExitZ, Height, volume: 0.45f);
    }
}
