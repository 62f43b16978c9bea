using Hushfall.Content.Audio.Recipes;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Audio;

/// The floors footsteps tell apart.
public enum Floor { Tile, Soft, Metal, Water }

/// Footstep loops per floor and pace, and which materials are which floor.
public static class FootstepLibrary
{
    private static readonly ClipCache clips = new(Make);

    /// Material names (as the level kit names them) and the floor each is; the first is the default.
    private static readonly (string material, Floor floor)[] Floors =
    [
        ("Floor", Floor.Tile),
        ("Wood", Floor.Soft),
        ("Carpet", Floor.Soft),
        ("Metal", Floor.Metal),
        ("Water", Floor.Water),
    ];

    public static FootstepSurface[] Surfaces() =>
        [.. Floors.Select(f => new FootstepSurface { materialName = f.material, walk = Clip(f.floor, false), run = Clip(f.floor, true) })];

    private static AudioClip Clip(Floor floor, bool run) => clips.Get($"{floor} {(run ? "Run" : "Walk")}");

    private static AudioClip Make(string name)
    {
        var parts = name.Split(' ');
        return PlayerSounds.StepsOn(Enum.Parse<Floor>(parts[0]), parts[1] == "Run").Normalize().ToClip($"Steps {name}");
    }
}
