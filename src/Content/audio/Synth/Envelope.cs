namespace Hushfall.Content.Audio.Synth;

/// Attack, decay, sustain, release: the loudness of a note over time. The note is held until
/// `Release` seconds before the end of the signal it shapes.
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// A struck sound: a near-instant attack, then a fall to silence over `decay` seconds.
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0f);

    /// Level at `t` seconds into a note held for `held` seconds.
    public float LevelAt(float t, float held)
    {
        if (t >= held)
        {
            var releaseFrom = LevelAt(held, float.PositiveInfinity);
            return Release <= 0f ? 0f : releaseFrom * MathF.Max(0f, 1f - (t - held) / Release);
        }
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}

public static class EnvelopeShaping
{
    public static Signal Envelope(this Signal signal, Envelope envelope)
    {
        var held = MathF.Max(0f, signal.Seconds - envelope.Release);
        var samples = signal.Samples;
        var dt = 1f / signal.SampleRate;
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt(i * dt, held);
        return signal;
    }
}
