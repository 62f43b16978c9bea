using Hushfall.Engine;

namespace Hushfall.Game;

/// The one place that plays sound: effects and spoken lines by name, the music, the click, and the
/// two mute groups. Spoken lines interrupt one another; effects do not.
public class AudioManager : Behaviour
{
    public static AudioManager ins = null!;

    public AudioSource[] settingsMusic = Array.Empty<AudioSource>();
    public AudioSource[] settingsSound = Array.Empty<AudioSource>();
    public AudioClip[] audioClips = Array.Empty<AudioClip>();
    public AudioSource sourceBackGround = null!;
    public AudioSource sourceBackGroundIngame = null!;
    public AudioSource sourceClick = null!;
    public AudioSource[] audioSourceOncePlay = Array.Empty<AudioSource>();
    public AudioSource[] audioSourceSpeech = Array.Empty<AudioSource>();
    public Sound[] sounds = Array.Empty<Sound>();
    public Sound[] soundsSpeech = Array.Empty<Sound>();

    protected override void Awake()
    {
        if (ins != null && !ins.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        ins = this;
        GameObject.DontDestroyOnLoad(gameObject);
        if (audioSourceOncePlay.Length < sounds.Length || audioSourceSpeech.Length < soundsSpeech.Length)
            throw new InvalidOperationException($"'{gameObject.Path}': each sound row needs its own audio source " +
                $"({sounds.Length} effects for {audioSourceOncePlay.Length} sources, {soundsSpeech.Length} lines for {audioSourceSpeech.Length})");
        // Numbered at once so a sound asked for by another panel's first enable finds its source.
        for (int i = 0; i < sounds.Length; i++) sounds[i].number = i;
        for (int i = 0; i < soundsSpeech.Length; i++) soundsSpeech[i].number = i;
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

    protected override void Start()
    {
        if (MuteFlags.MusicMuted) SettingsMusic(true);
        if (MuteFlags.SoundMuted) SettingsSound(true);
    }

    public void PlayOther(string nameSound) => PlayOtherAt(nameSound, null);

    /// Plays an effect at a fraction of its row's volume (a softened scare).
    public void PlayOther(string nameSound, float volumeScale) => PlayOtherAt(nameSound, null, volumeScale);

    /// PlayOther heard from `from` (a door, a lift, a monster): fainter with distance and from its
    /// side of the listener, following it while it plays. Null plays it flat, as PlayOther does.
    public void PlayOtherAt(string nameSound, Transform? from, float volumeScale = 1f)
    {
        var row = Find(sounds, nameSound);
        if (row == null) return;
        var source = audioSourceOncePlay[row.number];
        source.emitter = from;
        source.spatialBlend = from == null ? 0f : 1f;
        PlayRow(row, source, volumeScale);
    }

    /// The source of the effect row named `nameSound`, or null.
    public AudioSource? SourceOf(string nameSound)
    {
        var row = Find(sounds, nameSound);
        return row == null ? null : audioSourceOncePlay[row.number];
    }

    public void StopOther(string nameSound)
    {
        var row = Find(sounds, nameSound);
        if (row != null) audioSourceOncePlay[row.number].Stop();
    }

    public void StopOtherJumpAndMove(string nameSound) => StopOther(nameSound);

    public void SetSound(string nameSound, float volume)
    {
        var row = Find(sounds, nameSound);
        if (row != null) audioSourceOncePlay[row.number].volume = volume;
    }

    public void PlayOtherSoundSpeech(string nameSound)
    {
        StopAllSoundSpeech();
        var row = Find(soundsSpeech, nameSound);
        if (row != null) PlayRow(row, audioSourceSpeech[row.number], 1f);
    }

    public void StopAllSoundSpeech()
    {
        foreach (var s in audioSourceSpeech) s.Stop();
    }

    public void StopAllSound()
    {
        foreach (var s in audioSourceOncePlay) s.Stop();
    }

    public void Click() => sourceClick.Play();
    public void PlayBackGround() => sourceBackGround.Play();
    public void StopBackGround() => sourceBackGround.Stop();
    public void PlayBackGroundIngame() => sourceBackGroundIngame.Play();
    public void StopBackGroundIngame() => sourceBackGroundIngame.Stop();

    public void SettingsMusic(bool stage)
    {
        foreach (var s in settingsMusic) s.mute = stage;
    }

    public void SettingsSound(bool stage)
    {
        foreach (var s in settingsSound) s.mute = stage;
    }

    /// A spoken line is playing.
    public bool IsSpeaking
    {
        get
        {
            foreach (var s in audioSourceSpeech)
                if (s.isPlaying) return true;
            return false;
        }
    }

    public bool IsPlaying(string nameSound)
    {
        var row = Find(sounds, nameSound);
        return row != null && audioSourceOncePlay[row.number].isPlaying;
    }

    private static void PlayRow(Sound row, AudioSource source, float volumeScale)
    {
        source.volume = row.volume * volumeScale;
        source.loop = row.loop;
        source.clip = row.clip;
        source.Play();
    }

    // Table order, first equal name wins (ordinal, case-sensitive).
    private static Sound? Find(Sound[] table, string name)
    {
        for (int i = 0; i < table.Length; i++)
            if (string.Equals(table[i].name, name, StringComparison.Ordinal)) return table[i];
        return null;
    }
}
