namespace Hushfall.Engine;

/// Which volume slider a source answers to besides the master.
public enum AudioChannel
{
    Effects,
    Music,
    Voice,
}

/// The player's volumes: a master gain and one gain per channel, folded into every source's voice
/// volume. A source's own volume and mute still apply on top (mute always wins).
public sealed class AudioMixer : EngineSystem
{
    private readonly float[] channelGain = { 1f, 1f, 1f };
    private readonly List<AudioSource> sounding = new();
    private float master = 1f;

    public float masterVolume
    {
        get => master;
        set { master = Mathf.Clamp01(value); Reapply(); }
    }

    public float GetVolume(AudioChannel channel) => channelGain[(int)channel];

    public void SetVolume(AudioChannel channel, float volume)
    {
        channelGain[(int)channel] = Mathf.Clamp01(volume);
        Reapply();
    }

    /// The gain a source of `channel` is multiplied by.
    public float Gain(AudioChannel channel) => master * channelGain[(int)channel];

    internal void Join(AudioSource source)
    {
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    internal void Leave(AudioSource source) => sounding.Remove(source);

    private void Reapply()
    {
        for (int i = 0; i < sounding.Count; i++) sounding[i].ApplyGain();
    }
}
