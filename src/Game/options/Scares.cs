using Hushfall.Engine;

namespace Hushfall.Game;

/// How a jump scare plays. In gentle mode every beat still happens, softer: stingers quieter, no
/// full-screen flash. Scare code asks here rather than reading the option itself.
public static class Scares
{
    public static bool Gentle => GameOptions.GentleMode.On;

    /// A full-screen flash may show (never in gentle mode).
    public static bool FlashAllowed => !Gentle;

    /// How far and how long the music gives way to a stinger.
    public const float DuckDepth = 0.7f, DuckHold = 1.2f, DuckRecover = 2.5f;

    /// Plays a scare's stinger, quieter in gentle mode; from `from` when the scare has a place.
    /// The music ducks under it.
    public static void Stinger(string nameSound, Transform? from = null)
    {
        AudioManager.ins?.PlayOtherAt(nameSound, from, Gentle ? GameOptions.GentleStingerVolume : 1f);
        Runtime.Current.GetSystem<AudioMixer>().Duck(DuckDepth, DuckHold, DuckRecover);
    }
}
