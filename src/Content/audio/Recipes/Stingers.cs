using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The music's jolts at the scares: short, loud at once, and gone before the music comes back.
internal static class Stingers
{
    private static readonly Wavetable Brass = Wavetable.Saw(14);

    /// Something big stirs: a low brass cluster struck with a drum, strings sliding up over it.
    public static Signal Wake()
    {
        var s = Signal.Silence(2.8f);
        foreach (var note in (string[])["A1", "Bb1", "E2", "A2"])
            Brass.Play(s, 0f, Pitch.Hz(note), 2.4f, new Envelope(0.01f, 0.5f, 0.35f, 1.6f), 0.3f);
        s.Mix(Strokes.Thud(95f, 40f, 1.2f, seed: 801).LowPass(700f), gain: 1.1f);
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(659.3f, 698.5f), (698.5f, 740f)])
            s.Mix(Oscillator.Tone(Wave.Saw, new PitchSweep(from, to), 2.2f, seed: 802).BandPass(new PitchSweep(from * 2f, to * 3f), 1.2f)
                .Envelope(new Envelope(0.4f, 0.6f, 0.6f, 1.2f)), 0.15f, 0.35f);
        return s.Reverb(0.7f, 0.3f).HighPass(25f);
    }

    /// A figure where nothing was: a high string screech in clashing seconds, trembling, over a falling boom.
    public static Signal Figure()
    {
        var s = Signal.Silence(2.2f);
        foreach (var hz in (ReadOnlySpan<float>)[1244.5f, 1318.5f, 1396.9f])
            s.Mix(Oscillator.Tone(Wave.Saw, new PitchSweep(hz, hz * 0.97f), 2f, seed: 811).BandPass(hz * 2f, 1.5f)
                .Shape(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 14f * t))
                .Envelope(new Envelope(0.01f, 0.3f, 0.5f, 1.4f)), gain: 0.45f);
        s.Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(90f, 30f), 1.6f).Envelope(Envelope.Strike(1.6f)), gain: 0.9f);
        s.Mix(Oscillator.Noise(0.3f, seed: 812).HighPass(2000f).Envelope(Envelope.Strike(0.3f)), gain: 0.3f);
        return s.Reverb(0.85f, 0.35f).HighPass(25f);
    }

    /// Seen: one hard stab, then a quick low pulse running down like a pounding heart.
    public static Signal Spotted()
    {
        var s = Signal.Silence(2f);
        foreach (var note in (string[])["C2", "C3", "Db3", "G3"])
            Brass.Play(s, 0f, Pitch.Hz(note), 0.9f, new Envelope(0.005f, 0.25f, 0.3f, 0.5f), 0.3f);
        s.Mix(Strokes.Thud(120f, 45f, 0.6f, seed: 821).LowPass(900f), gain: 1.1f);
        for (var i = 1; i <= 5; i++)
            s.Mix(Strokes.Thud(80f, 45f, 0.25f, seed: 821 + i).LowPass(500f), i * 0.22f, 0.7f * (1f - i * 0.15f));
        return s.Reverb(0.6f, 0.25f).HighPass(25f);
    }
}
