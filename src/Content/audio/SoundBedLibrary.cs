using Hushfall.Content.Audio.Recipes;
using Hushfall.Content.Audio.Synth;
using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// The kinds of room sound a chapter can give a room.
public enum RoomSound { Hum, Drip, Wind, Machinery }

/// The room sound loops, synthesised the first time a chapter asks for each and kept.
public static class SoundBedLibrary
{
    private static readonly ClipCache clips = new(name => Make(Enum.Parse<RoomSound>(name)));

    public static AudioClip Get(RoomSound kind) => clips.Get(kind.ToString());

    private static AudioClip Make(RoomSound kind)
    {
        Signal recipe = kind switch
        {
            RoomSound.Hum => RoomBeds.Hum(),
            RoomSound.Drip => RoomBeds.Drip(),
            RoomSound.Wind => RoomBeds.Wind(),
            _ => RoomBeds.Machinery(),
        };
        return recipe.Normalize(0.8f).ToClip($"Room {kind}");
    }
}
