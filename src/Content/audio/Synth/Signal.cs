using Hushfall.Engine;

namespace Hushfall.Content.Audio.Synth;

/// A mono sound being shaped. Every operation changes it in place and returns it, so a recipe reads as one chain.
public sealed class Signal
{
    /// Effects are short and many; half the CD rate keeps them quick to make and light in memory.
    public const int DefaultRate = 22050;

    private float[] samples;

    public Signal(float[] samples, int sampleRate = DefaultRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public static Signal Silence(float seconds, int sampleRate = DefaultRate) =>
        new(new float[FrameCount(seconds, sampleRate)], sampleRate);

    public int SampleRate { get; }
    public int Length => samples.Length;
    public float Seconds => (float)samples.Length / SampleRate;
    public Span<float> Samples => samples;

    public static int FrameCount(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public Signal Gain(float gain)
    {
        foreach (ref var s in samples.AsSpan()) s *= gain;
        return this;
    }

    /// Adds `other` (scaled by `gain`) starting `at` seconds in, growing this signal if the other runs past its end.
    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("sample rates differ", nameof(other));
        var start = FrameCount(at, SampleRate);
        GrowTo(start + other.Length);
        var target = samples.AsSpan(start, other.Length);
        var source = other.samples;
        for (var i = 0; i < source.Length; i++) target[i] += source[i] * gain;
        return this;
    }

    /// Adds `other` every `period` seconds from `at`, `times` times over.
    public Signal Repeat(Signal other, int times, float period, float at = 0f, float gain = 1f)
    {
        for (var i = 0; i < times; i++) Mix(other, at + i * period, gain);
        return this;
    }

    /// Pads with silence (or cuts) to exactly `seconds`.
    public Signal Resize(float seconds)
    {
        Array.Resize(ref samples, FrameCount(seconds, SampleRate));
        return this;
    }

    /// Multiplies the signal by a gain that changes over time; `gainAt` takes seconds from the start.
    public Signal Shape(Func<float, float> gainAt)
    {
        var dt = 1f / SampleRate;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gainAt(i * dt);
        return this;
    }

    /// Turns a signal `fade` seconds longer than the loop into a loop: the extra tail is faded over the head,
    /// so the last sample leads back into the first without a click.
    public Signal Loop(float fade)
    {
        var n = FrameCount(fade, SampleRate);
        var loopLength = samples.Length - n;
        if (n <= 0 || loopLength < n) throw new InvalidOperationException("a loop needs a tail at least as long as its fade and a body longer than it");
        for (var i = 0; i < n; i++)
        {
            // Equal power: the faded material is uncorrelated, so a linear fade would dip.
            var x = (i + 0.5f) / n * MathF.PI / 2f;
            samples[i] = samples[i] * MathF.Sin(x) + samples[loopLength + i] * MathF.Cos(x);
        }
        Array.Resize(ref samples, loopLength);
        return this;
    }

    /// Takes out any steady offset, which only costs headroom and thumps where the sound starts or
    /// stops. A loop loses its average (so the wrap stays whole); anything else a gentle 20 Hz high pass
    /// (so its silent ends stay silent).
    public Signal Centre(bool loop)
    {
        if (!loop) return this.HighPass(20f);
        var mean = 0.0;
        foreach (var s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        foreach (ref var s in samples.AsSpan()) s -= (float)mean;
        return this;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// Scales so the loudest sample reaches `peak`; silence stays silent.
    public Signal Normalize(float peak = 0.9f)
    {
        var current = Peak();
        return current > 0f ? Gain(peak / current) : this;
    }

    public AudioClip ToClip(string name) => new(name, (float[])samples.Clone(), 1, SampleRate);

    private void GrowTo(int length)
    {
        if (length > samples.Length) Array.Resize(ref samples, length);
    }
}
