using Hushfall.Content.Audio;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// The sound manager: a row and a source for every effect and every spoken line, the two music
/// sources and the click. Clips are made once per run, off the main thread, and shared by every
/// scene that builds one.
public static class AudioTemplate
{
    private const float MusicVolume = 0.6f;

    private static readonly Lazy<MusicLibrary> music = new(() => new MusicLibrary());
    private static readonly Lazy<SoundLibrary> effects = new(() => new SoundLibrary(music.Value));
    private static readonly Lazy<VoiceLibrary> voices = new(() => new VoiceLibrary());

    /// Starts making every effect, line and loop on worker threads, so they are ready by the time
    /// the game scene is built; the loading screen calls it.
    public static void Warm()
    {
        foreach (var name in effects.Value.Names) effects.Value.Get(name);
        foreach (var line in voices.Value.Lines) voices.Value.Clip(line.Name);
    }

    public static AudioManager Build()
    {
        var go = new GameObject("AudioManager");
        var manager = go.AddComponent<AudioManager>();
        var fx = effects.Value;
        var voice = voices.Value;

        manager.sounds = [.. fx.Names.Where(n => n != SoundLibrary.Click).Select(n => new Sound(n, fx.Get(n), fx.IsLooped(n)))];
        manager.soundsSpeech = [.. voice.Lines.Select(l => new Sound(l.Name, voice.Clip(l.Name), false))];
        manager.audioSourceOncePlay = Sources(go, "Effects", manager.sounds.Length);
        var musicRows = manager.audioSourceOncePlay.Where((_, i) => fx.IsMusic(manager.sounds[i].name)).ToArray();
        foreach (var source in musicRows) source.channel = AudioChannel.Music;
        manager.audioSourceSpeech = Sources(go, "Speech", manager.soundsSpeech.Length);
        foreach (var line in manager.audioSourceSpeech) line.channel = AudioChannel.Voice;
        manager.sourceBackGround = Music(go, "Menu Music", MusicLibrary.Menu);
        manager.sourceBackGroundIngame = Music(go, "Level Music", MusicLibrary.InLevel);
        manager.sourceClick = Sources(go, "Click", 1)[0];
        manager.sourceClick.clip = fx.Get(SoundLibrary.Click);

        manager.settingsMusic = [manager.sourceBackGround, manager.sourceBackGroundIngame, .. musicRows];
        manager.settingsSound = [.. manager.audioSourceOncePlay.Except(musicRows), .. manager.audioSourceSpeech, manager.sourceClick];
        return manager;
    }

    /// The clip of the effect `name`, for a source of its own (a monster's).
    public static AudioClip Effect(string name) => effects.Value.Get(name);

    /// Starts making a sound that is made only when asked for (the closing music), so a chapter
    /// that will play it has it ready by then.
    public static void Prepare(string name) => effects.Value.Prepare(name);

    private static AudioSource[] Sources(GameObject manager, string group, int count)
    {
        var go = new GameObject(group);
        go.transform.SetParent(manager.transform, false);
        return [.. Enumerable.Range(0, count).Select(_ => go.AddComponent<AudioSource>())];
    }

    private static AudioSource Music(GameObject manager, string name, string clip)
    {
        var source = Sources(manager, name, 1)[0];
        source.clip = music.Value.Get(clip);
        source.loop = true;
        source.volume = MusicVolume;
        source.channel = AudioChannel.Music;
        return source;
    }
}
