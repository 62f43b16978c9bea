using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The win and lose panels and the buttons.
internal static class ScreenSounds
{
    /// Relief, not triumph: a rising major arpeggio resolving on a held chord.
    public static Signal Win()
    {
        var chord = Signal.Silence(1.4f);
        foreach (var hz in (ReadOnlySpan<float>)[523.3f, 659.3f, 784f])
            chord.Mix(Oscillator.Tone(Wave.Triangle, hz, 1.4f).Envelope(new Envelope(0.05f, 0.3f, 0.5f, 0.8f)), gain: 0.4f);
        return Strokes.Arpeggio([523.3f, 659.3f, 784f, 1046.5f], 0.1f, 0.5f, Wave.Triangle)
            .Mix(chord, 0.4f)
            .LowPass(4000f)
            .Reverb(0.6f, 0.3f);
    }

    /// Caught: a dissonant cluster sinking into a low drone.
    public static Signal Lose()
    {
        var signal = Signal.Silence(2f);
        foreach (var hz in (ReadOnlySpan<float>)[220f, 233.1f, 311.1f])
            signal.Mix(Oscillator.Tone(Wave.Saw, new PitchSweep(hz, hz * 0.5f), 2f).LowPass(900f)
                .Envelope(new Envelope(0.02f, 0.5f, 0.6f, 1f)), gain: 0.35f);
        return signal.Mix(Strokes.Thud(80f, 35f, 1f, seed: 311)).Reverb(0.8f, 0.35f);
    }

    public static Signal Click() =>
        Strokes.Tick(3000f, seed: 321).Mix(Oscillator.Tone(Wave.Sine, 1800f, 0.02f).Envelope(Envelope.Strike(0.02f)), gain: 0.5f);
}
