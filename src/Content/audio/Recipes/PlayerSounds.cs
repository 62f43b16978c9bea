using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

internal static class PlayerSounds
{
    /// Two steps a second at walking pace, left and right slightly different; each dies away before the next,
    /// so the loop has no seam.
    public static Signal Steps()
    {
        var left = Footfall(seed: 11, pitch: 95f);
        var right = Footfall(seed: 12, pitch: 85f);
        return Signal.Silence(1f).Mix(left, 0f).Mix(right, 0.5f).Resize(1f);
    }

    /// A pair of steps on `floor` as a loop: a walk takes a second, a run 0.6 s.
    public static Signal StepsOn(Floor floor, bool run)
    {
        float loop = run ? 0.6f : 1f;
        float gain = run ? 1f : 0.8f;
        return Signal.Silence(loop).Mix(StepOn(floor, seed: 41, pitch: 95f), 0f, gain).Mix(StepOn(floor, seed: 42, pitch: 85f), loop / 2f, gain).Resize(loop);
    }

    private static Signal StepOn(Floor floor, int seed, float pitch) => floor switch
    {
        // Wood and carpet: only the dull part of the step.
        Floor.Soft => Strokes.Thud(pitch * 0.8f, pitch * 0.5f, 0.1f, seed).LowPass(700f),
        // A grating: the step, and the plate ringing under it.
        Floor.Metal => Footfall(seed, pitch).Mix(Strokes.Ping(430f + seed, 0.22f), 0.005f, 0.3f).Mix(Strokes.Ping(655f, 0.12f), 0.01f, 0.15f),
        Floor.Water => Oscillator.Noise(0.2f, seed).BandPass(new PitchSweep(1800f, 700f), 0.8f).Envelope(new Envelope(0.01f, 0.19f, 0f, 0f))
            .Mix(Strokes.Thud(pitch * 0.7f, pitch * 0.5f, 0.1f, seed), gain: 0.5f),
        _ => Footfall(seed, pitch),
    };

    public static Signal Jump() =>
        Strokes.Whoosh(300f, 1400f, 0.3f, seed: 21)
            .Mix(Oscillator.Tone(Wave.Triangle, new PitchSweep(160f, 260f), 0.15f).Envelope(Envelope.Strike(0.15f)), gain: 0.5f);

    /// Wind gusting through the fan shaft, as a loop.
    public static Signal Wind()
    {
        const float loop = 3f, fade = 1f;
        return Oscillator.Noise(loop + fade, seed: 31)
            .BandPass(new PitchSweep(450f, 900f), 0.8f)
            .Mix(Oscillator.Noise(loop + fade, seed: 32).LowPass(250f), gain: 0.6f)
            .Shape(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * t / loop))
            .Loop(fade);
    }

    private static Signal Footfall(int seed, float pitch) =>
        Strokes.Thud(pitch, pitch * 0.6f, 0.12f, seed)
            .Mix(Oscillator.Noise(0.06f, seed).BandPass(1800f, 1f).Envelope(Envelope.Strike(0.06f)), 0.01f, 0.35f)
            .LowPass(3000f);
}
