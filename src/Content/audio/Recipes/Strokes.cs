using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The few gestures most effects are built from.
internal static class Strokes
{
    /// Something heavy landing: a falling low sine under a dull burst of noise.
    public static Signal Thud(float fromHz, float toHz, float seconds, int seed) =>
        Oscillator.Tone(Wave.Sine, new PitchSweep(fromHz, toHz), seconds)
            .Envelope(Envelope.Strike(seconds))
            .Mix(Oscillator.Noise(seconds * 0.5f, seed).LowPass(fromHz * 3f).Envelope(Envelope.Strike(seconds * 0.3f)), gain: 0.6f);

    /// A small hard click: a few milliseconds of bright noise.
    public static Signal Tick(float brightnessHz, int seed) =>
        Oscillator.Noise(0.012f, seed).BandPass(brightnessHz, 1.5f).Envelope(Envelope.Strike(0.012f)).Normalize();

    /// A struck bell or metal tone: a pure tone with a quieter, inharmonic overtone.
    public static Signal Ping(float hz, float decay, Wave wave = Wave.Sine) =>
        Oscillator.Tone(wave, hz, decay).Envelope(Envelope.Strike(decay))
            .Mix(Oscillator.Tone(Wave.Sine, hz * 2.76f, decay * 0.5f).Envelope(Envelope.Strike(decay * 0.5f)), gain: 0.3f);

    /// Air moving past: noise through a band that glides from one pitch to another.
    public static Signal Whoosh(float fromHz, float toHz, float seconds, int seed, float q = 1.2f) =>
        Oscillator.Noise(seconds, seed).BandPass(new PitchSweep(fromHz, toHz), q).Envelope(new Envelope(seconds * 0.4f, seconds * 0.6f, 0f, 0f));

    /// Notes one after another, each `step` seconds after the last.
    public static Signal Arpeggio(ReadOnlySpan<float> notesHz, float step, float decay, Wave wave)
    {
        var signal = Signal.Silence(step * notesHz.Length + decay);
        for (var i = 0; i < notesHz.Length; i++) signal.Mix(Ping(notesHz[i], decay, wave), i * step);
        return signal;
    }

    /// A creature's voice: a buzzing saw with a wandering pitch, shaped by a mouth-like band.
    public static Signal Growl(PitchSweep pitch, PitchSweep mouth, float seconds, int seed, float q = 2f) =>
        Oscillator.Tone(Wave.Saw, pitch, seconds, seed)
            .Mix(Oscillator.Tone(Wave.Noise, pitch.From * 0.5f, seconds, seed), gain: 0.5f)
            .BandPass(mouth, q)
            .Envelope(new Envelope(seconds * 0.1f, seconds * 0.3f, 0.6f, seconds * 0.4f));

    /// Syllable-like bursts of a growl, `rate` per second: gibberish talk.
    public static Signal Babble(float pitchHz, float seconds, float rate, int seed)
    {
        var voice = Growl(new PitchSweep(pitchHz, pitchHz * 0.8f), new PitchSweep(700f, 1400f), seconds, seed, 3f);
        var noise = new NoiseSource(seed);
        var syllable = 1f / rate;
        var levels = new float[(int)(seconds * rate) + 2];
        foreach (ref var level in levels.AsSpan()) level = 0.5f + 0.5f * MathF.Abs(noise.Next());
        return voice.Shape(t =>
        {
            var k = (int)(t / syllable);
            var within = t / syllable - k;
            return levels[k] * MathF.Sin(MathF.PI * within);
        });
    }
}
