using System.Numerics;

namespace Hushfall.Engine;

/// Plays a clip from an object. Disabling the source stops it. A spatial source (spatialBlend
/// above 0) is heard from where it is: fainter with distance, and from the listener's left or right.
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;
    private readonly List<IAudioVoice> oneShots = new();
    private float volumeValue = 1f;
    private bool muteValue, loopValue;
    private AudioChannel channelValue;
    private float spatialBlendValue;
    private float gain = 1f, pan, lowPass = AudioOcclusion.ClearHz;
    private Transform? emitterValue;
    private Vector3 lastEmitterPosition;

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

    /// 0 sounds the same wherever the listener is (music, the interface); 1 comes wholly from its place.
    public float spatialBlend
    {
        get => spatialBlendValue;
        set
        {
            spatialBlendValue = Mathf.Clamp01(value);
            if (isActiveAndEnabled) SpatialAudio.Current.Track(this, spatialBlendValue > 0f);
            if (spatialBlendValue == 0f) Place(1f, 0f);
        }
    }

    /// Metres within which a spatial source plays at full volume, and past which it is silent.
    public float minDistance { get; set; } = 1.5f;
    public float maxDistance { get; set; } = 30f;

    /// Where a spatial source sounds from when not from its own object (a shared source lent to a door).
    public Transform? emitter
    {
        get => emitterValue;
        set
        {
            emitterValue = value;
            if (value != null) lastEmitterPosition = value.position;
        }
    }

    /// The emitter's place, or where it last was once it is gone (a key picked up and destroyed).
    internal Vector3 SoundPosition
    {
        get
        {
            if (emitterValue == null) return transform.position;
            if (!emitterValue.gameObject.IsDestroyed) lastEmitterPosition = emitterValue.position;
            return lastEmitterPosition;
        }
    }

    /// Where its sound comes from, for what must not count as standing in its way.
    internal Transform Emitter => emitterValue != null && !emitterValue.gameObject.IsDestroyed ? emitterValue : transform;

    /// What the listener hears of it now: the distance gain (with what stands between), the stereo
    /// pan, and the low-pass cutoff a wall or door puts on it.
    public float spatialGain => gain;
    public float stereoPan => pan;
    public float lowPassHz => lowPass;

    /// How much stands between it and the listener, 0 clear … 1 a wall, as heard now and as the
    /// last ray found (the first glides to the second).
    public float occlusion { get; internal set; }
    internal float occlusionTarget;

    /// The volume the sound card is given now: the source's own, the distance, the mixer's sliders
    /// and duck, and the mute, all folded in.
    public float outputVolume => Effective(volumeValue);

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
        if (spatialBlendValue > 0f) SpatialAudio.Current.PlaceNow(this);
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
        v.Pan = pan;
        v.LowPassHz = lowPass;
    }

    private static AudioMixer Mixer => Runtime.Current.GetSystem<AudioMixer>();

    private float Effective(float own) => muteValue ? 0f : own * gain * Mixer.Gain(channelValue);

    private void Apply()
    {
        if (voice == null) return;
        voice.Volume = Effective(volumeValue);
        voice.Pan = pan;
        voice.LowPassHz = lowPass;
    }

    /// Set by the listener each frame for a spatial source.
    internal void Place(float distanceGain, float stereo, float lowPassHz = AudioOcclusion.ClearHz)
    {
        gain = distanceGain;
        pan = stereo;
        lowPass = lowPassHz;
        Apply();
        foreach (var v in oneShots)
        {
            v.Pan = stereo;
            v.LowPassHz = lowPassHz;
        }
    }

    /// The mixer's volumes changed: the voice follows at once (one-shots keep what they started with).
    internal void ApplyGain() => Apply();

    protected internal override void OnEnable()
    {
        if (spatialBlendValue > 0f) SpatialAudio.Current.Track(this, true);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        SpatialAudio.Current.Track(this, false);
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
