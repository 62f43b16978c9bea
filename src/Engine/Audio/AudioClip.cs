namespace Hushfall.Engine;

/// PCM sound: interleaved float samples in -1..1.
public sealed class AudioClip
{
    public AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (data.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(data));
        this.name = name;
        Data = data;
        this.channels = channels;
        frequency = sampleRate;
    }

    public string name { get; }
    public float[] Data { get; }
    public int channels { get; }
    public int frequency { get; }

    /// Frames (one sample per channel).
    public int samples => Data.Length / channels;

    /// Seconds.
    public float length => (float)samples / frequency;

    public override string ToString() => $"{name} ({length:0.00} s)";
}
