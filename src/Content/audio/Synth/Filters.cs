namespace Hushfall.Content.Audio.Synth;

/// Tone colour: gentle one-pole slopes for dulling or thinning, a resonant band pass for voices and whistles.
public static class Filters
{
    public static Signal LowPass(this Signal signal, float cutoffHz) => OnePole(signal, cutoffHz, highPass: false);

    public static Signal HighPass(this Signal signal, float cutoffHz) => OnePole(signal, cutoffHz, highPass: true);

    /// Passes a band around `centre` (which may glide) with unit gain at the peak; higher `q` is narrower and rings more.
    public static Signal BandPass(this Signal signal, PitchSweep centre, float q)
    {
        var samples = signal.Samples;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var w0 = 2f * MathF.PI * MathF.Min(centre.At((float)i / samples.Length), signal.SampleRate * 0.45f) / signal.SampleRate;
            var alpha = MathF.Sin(w0) / (2f * q);
            var a0 = 1f + alpha;
            var x = samples[i];
            var y = (alpha * x - alpha * x2 + 2f * MathF.Cos(w0) * y1 - (1f - alpha) * y2) / a0;
            x2 = x1; x1 = x;
            y2 = y1; y1 = y;
            samples[i] = y;
        }
        return signal;
    }

    /// A 6 dB per octave slope, matched at the cutoff by the bilinear transform: the low pass falls to
    /// nothing at the top of the band and the high pass keeps it at full level.
    private static Signal OnePole(Signal signal, float cutoffHz, bool highPass)
    {
        var k = MathF.Tan(MathF.PI * MathF.Min(cutoffHz, signal.SampleRate * 0.45f) / signal.SampleRate);
        var b = (highPass ? 1f : k) / (1f + k);
        var sign = highPass ? -1f : 1f;
        var a1 = (k - 1f) / (k + 1f);
        float x1 = 0, y1 = 0;
        foreach (ref var s in signal.Samples)
        {
            var y = b * s + sign * b * x1 - a1 * y1;
            x1 = s;
            y1 = y;
            s = y;
        }
        return signal;
    }
}
