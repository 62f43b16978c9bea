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
    private float duckDepth, duckHold, duckRecover, duck = 1f;
    private double duckStart = double.NegativeInfinity;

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

    /// The gain a source of `channel` is multiplied by (the music while ducked too).
    public float Gain(AudioChannel channel) => master * channelGain[(int)channel] * (channel == AudioChannel.Music ? duck : 1f);

    /// Pulls the music down by `depth` (0..1) at once, holds it `hold` seconds, and lets it come
    /// back over `recover` seconds of real time: a stinger cuts through.
    public void Duck(float depth, float hold, float recover)
    {
        (duckDepth, duckHold, duckRecover) = (Mathf.Clamp01(depth), MathF.Max(0f, hold), MathF.Max(1e-3f, recover));
        duckStart = Runtime.Current.Clock.RealTime;
        Follow();
    }

    /// 1 when the music is not ducked.
    public float MusicDuck => duck;

    protected internal override void LateFrame() => Follow();

    private void Follow()
    {
        double since = Runtime.Current.Clock.RealTime - duckStart;
        float back = Mathf.Clamp01((float)((since - duckHold) / duckRecover));
        float now = 1f - duckDepth * (1f - back);
        if (now == duck) return;
        duck = now;
        Reapply();
    }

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
