using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterThreePlan;

namespace Hushfall.Content.Chapters;

/// What chapter three sounds like: the wind over the open roof everywhere but under the landing's
/// roof, where the lights hum, and in the hangar, where its fans turn over. The storm's rain is the
/// chapter's "Rain", played while the storm lasts.
public static class ChapterThreeSoundBeds
{
    public static void Build(Transform at)
    {
        (string name, Room room, RoomSound sound)[] rooms =
        [
            ("Landing", Landing, RoomSound.Hum),
            ("Garden", Garden, RoomSound.Wind),
            ("Deck", Deck, RoomSound.Wind),
            ("Hangar", Hangar, RoomSound.Machinery),
            ("Runway", Runway, RoomSound.Wind),
            ("Dome Walk", DomeWalk, RoomSound.Wind),
            ("Stage", Stage, RoomSound.Wind),
            ("Bridge", Bridge, RoomSound.Wind),
            ("Lookout", Lookout, RoomSound.Wind),
        ];
        foreach (var (name, r, sound) in rooms) KitSoundBeds.Bed(at, name, sound, r.X0, r.Z0, r.X1, r.Z1, r.Height);
    }
}
