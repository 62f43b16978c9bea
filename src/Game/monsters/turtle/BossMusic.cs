namespace Hushfall.Game;

/// The boss fight's music over the muted level music, and back.
internal static class BossMusic
{
    public const string Name = "BGMBossMap2";

    public static void Start()
    {
        var audio = AudioManager.ins;
        if (audio == null) return;
        audio.PlayOther(Name);
        audio.sourceBackGroundIngame.mute = true;
    }

    public static void Stop()
    {
        var audio = AudioManager.ins;
        if (audio == null) return;
        audio.StopOther(Name);
        audio.sourceBackGroundIngame.mute = false;
    }
}
