namespace Hushfall.Engine;

/// PCM sound: interleaved float samples in -1..1. A clip made with `Later` has its samples made
/// on first use, or ahead of it on a worker thread once `Prepare` is called, so building a scene
/// that holds many sounds costs nothing until they are heard.
public sealed class AudioClip
{
    private readonly float[]? data;
    private readonly int channelCount, sampleRate;
    private readonly Lazy<AudioClip>? later;
    private int prepared;

    public AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (data.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(data));
        this.name = name;
        this.data = data;
        channelCount = channels;
        this.sampleRate = sampleRate;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        this.name = name;
        later = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// A clip named `name` whose samples `make` produces (once, on whichever thread first needs
    /// them); a failure surfaces where the clip is first used.
    public static AudioClip Later(string name, Func<AudioClip> make) => new(name, make);

    public string name { get; }
    public float[] Data => later?.Value.Data ?? data!;
    public int channels => later?.Value.channels ?? channelCount;
    public int frequency => later?.Value.frequency ?? sampleRate;

    /// Whether the samples are made (always, for a clip made from samples).
    public bool IsReady => later == null || later.IsValueCreated;

    /// Starts making the samples on a worker thread, if they are not made or being made.
    public void Prepare()
    {
        if (later == null || Interlocked.Exchange(ref prepared, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip =>
        {
            // A failure is kept by the lazy value and thrown again where the clip is used.
            try { _ = clip.later!.Value; } catch (Exception) { }
        }, this, preferLocal: false);
    }

    /// Frames (one sample per channel).
    public int samples => Data.Length / channels;

    /// Seconds.
    public float length => (float)samples / frequency;

    public override string ToString() => $"{name} ({length:0.00} s)";
}
