using System.Numerics;
using Hushfall.Content.Audio;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// A room's sound bed: give each room of a floor plan one, and walking between them crossfades.
public static class KitSoundBeds
{
    /// The bed of `kind` over the ground rectangle (x0, z0)–(x1, z1), from the floor up to `height`.
    public static SoundBed Bed(Transform parent, string room, RoomSound kind, float x0, float z0, float x1, float z1, float height, float volume = 0.35f)
    {
        var go = LevelKit.Child(parent, $"Sound Bed {room}", new Vector3((x0 + x1) / 2f, height / 2f, (z0 + z1) / 2f));
        go.AddComponent<AudioSource>().clip = SoundBedLibrary.Get(kind);
        var bed = go.AddComponent<SoundBed>();
        bed.area = Bounds.FromMinMax(new Vector3(x0, 0f, z0), new Vector3(x1, height, z1));
        bed.volume = volume;
        return bed;
    }
}
