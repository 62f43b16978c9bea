namespace Hushfall.Game;

/// The two stored mute flags as the sound manager reads them: muted only at exactly 1.0. Every
/// switch that shows or sets them goes through here, so what they show is what is heard.
public static class MuteFlags
{
    private const float Muted = 1f, Audible = 0f;

    public static bool MusicMuted => Prefs.SAVEVOLUMEMUSIC == Muted;
    public static bool SoundMuted => Prefs.SAVEVOLUMESOUND == Muted;

    public static void SetMusicMuted(bool muted)
    {
        Prefs.SAVEVOLUMEMUSIC = muted ? Muted : Audible;
        AudioManager.ins?.SettingsMusic(muted);
    }

    public static void SetSoundMuted(bool muted)
    {
        Prefs.SAVEVOLUMESOUND = muted ? Muted : Audible;
        AudioManager.ins?.SettingsSound(muted);
    }
}
