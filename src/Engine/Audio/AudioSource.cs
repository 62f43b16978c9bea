namespace Hushfall.Engine;

/// Plays a clip from an object. Disabling the source stops it.
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;
    private readonly List<IAudioVoice> oneShots = new();
    private float volumeValue = 1f;
    private bool muteValue, loopValue;
    private AudioChannel channelValue;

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

    /// Which of the player's volume sliders this source follows.
    public AudioChannel channel
    {
        get => channelValue;
        set { channelValue = value; Apply(); }
    }

    public bool isPlaying => voice?.IsPlaying ?? false;
    public float time => voice?.Time ?? 0f;

    /// Plays `clip` from the start, restarting it if it is already playing.
    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        if (voice == null)
        {
            voice = Runtime.Current.Backends.Audio.CreateVoice();
            Mixer.Join(this);
        }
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
        oneShots.Add(v);
        v.Volume = Effective(volumeValue * Mathf.Clamp01(volumeScale));
    }

    private static AudioMixer Mixer => Runtime.Current.GetSystem<AudioMixer>();

    private float Effective(float own) => muteValue ? 0f : own * Mixer.Gain(channelValue);

    private void Apply()
    {
        if (voice != null) voice.Volume = Effective(volumeValue);
    }

    /// The mixer's volumes changed: the voice follows at once (one-shots keep what they started with).
    internal void ApplyGain() => Apply();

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
        if (voice != null) Mixer.Leave(this);
        voice?.Dispose();
        voice = null;
        foreach (var v in oneShots) v.Dispose();
        oneShots.Clear();
    }
}
