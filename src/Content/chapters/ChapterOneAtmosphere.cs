using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// What each room of chapter one sounds and looks like: the lights' hum where people worked,
/// water in the store, the drone hall's machinery, a draught and mist down the long walk, the
/// kangaroo's room rumbling red; the building's grime; and the chapter's cold, drained grade over it all.
public static class ChapterOneAtmosphere
{
    private static readonly Color NightFog = new(0.045f, 0.05f, 0.065f);

    public static void Build(Transform at)
    {
        (string name, Room room, RoomSound sound, float fog, float contrast)[] rooms =
        [
            ("Lobby", Lobby, RoomSound.Hum, 0.04f, 1.1f),
            ("Corridor", Corridor, RoomSound.Wind, 0.07f, 1.2f),
            ("Storage", Storage, RoomSound.Drip, 0.05f, 1.15f),
            ("Drone Hall", DroneHall, RoomSound.Machinery, 0.03f, 1.05f),
            ("Nursery", ChapterOnePlan.Nursery, RoomSound.Hum, 0.045f, 1.1f),
            ("Lamp Room", LampRoom, RoomSound.Hum, 0.06f, 1.25f),
            ("Toy Lobby", ToyLobby, RoomSound.Drip, 0.06f, 1.2f),
            ("Long Walk", LongWalk, RoomSound.Wind, 0.08f, 1.3f),
            ("End Hall", EndHall, RoomSound.Wind, 0.04f, 1.1f),
        ];
        foreach (var (name, r, sound, fog, contrast) in rooms)
        {
            KitSoundBeds.Bed(at, name, sound, r.X0, r.Z0, r.X1, r.Z1, Height);
            Look(at, name, r.X0, r.Z0, r.X1, r.Z1, NightFog, fog, contrast);
        }
        float x0 = KangarooOrigin.X - KangarooHalfWidth, x1 = KangarooOrigin.X + KangarooHalfWidth;
        KitSoundBeds.Bed(at, "Kangaroo Room", RoomSound.Machinery, x0, KangarooOrigin.Z, x1, KangarooExitZ, Height, volume: 0.45f);
        Look(at, "Kangaroo Room", x0, KangarooOrigin.Z, x1, KangarooExitZ, new Color(0.07f, 0.035f, 0.035f), 0.05f, 1.25f);

        at.gameObject.AddComponent<BuildingWear>().seed = 1;
        at.gameObject.AddComponent<ColourGrade>().grade = new Grade(new Color(0.92f, 1f, 1.05f), saturation: 0.8f, contrast: 1.1f, vignette: 0.45f, grain: 0.035f);
    }

    private static void Look(Transform at, string room, float x0, float z0, float x1, float z1, Color fogColour, float fog, float contrast)
    {
        var look = LevelKit.Child(at, $"Look {room}", new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f)).AddComponent<RoomLook>();
        look.area = Bounds.FromMinMax(new Vector3(x0, -10f, z0), new Vector3(x1, Height + 2f, z1));
        (look.fogColor, look.fogDensity, look.contrast) = (fogColour, fog, contrast);
        // It only acts with the view inside its room.
        FarSleep.Current.Keep(look, look.area.extents.Length());
    }
}
