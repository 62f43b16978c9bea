namespace Hushfall.Engine;

/// Plays a clip from an object. Disabling the source stops it.
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;
    private readonly List<IAudioVoice> oneShots = new();
    private float volumeValue = 1f;
    private bool muteValue, loopValue;

    public AudioClip? clip { get; set; }
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => volumeValue;
        set { volumeValue = Mathf.Clamp01(value); Apply(); }
    }

    public bool mute
    {
        get => muteValue;
        set { muteValue = value; Apply(); }
    }

    public bool loop
    {
        get => loopValue;
        set { loopValue = value; if (voice != null) voice.Loop = value; }
    }

    public bool isPlaying => voice?.IsPlaying ?? false;
    public float time => voice?.Time ?? 0f;

    /// Plays `clip` from the start, restarting it if it is already playing.
    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        voice ??= Runtime.Current.Backends.Audio.CreateVoice();
        voice.Play(clip, loopValue);
        Apply();
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void UnPause() => voice?.Resume();

    /// Plays a clip over whatever the source is playing, once.
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) return;
        oneShots.RemoveAll(static v => { if (v.IsPlaying) return false; v.Dispose(); return true; });
        var v = Runtime.Current.Backends.Audio.CreateVoice();
        v.Play(shot, false);
        v.Volume = muteValue ? 0f : volumeValue * Mathf.Clamp01(volumeScale);
        oneShots.Add(v);
    }

    private void Apply()
    {
        if (voice != null) voice.Volume = muteValue ? 0f : volumeValue;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        voice?.Stop();
        foreach (var v in oneShots) v.Stop();
    }

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
        foreach (var v in oneShots) v.Dispose();
        oneShots.Clear();
    }
}
