using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// What each room of chapter two sounds like with nobody in it: the bay's machinery, the lights
/// humming down the service corridor, water in the pump room and the flooded plant room.
public static class ChapterTwoSoundBeds
{
    public static void Build(Transform at)
    {
        (ChapterOnePlan.Room room, RoomSound sound, float height)[] rooms =
        [
            (Bay, RoomSound.Machinery, Height),
            (Corridor, RoomSound.Hum, Height),
            (Pump, RoomSound.Drip, Height),
            (Arena, RoomSound.Drip, ArenaHeight),
        ];
        foreach (var (r, sound, height) in rooms) KitSoundBeds.Bed(at, r.Name, sound, r.X0, r.Z0, r.X1, r.Z1, height);
    }
}
