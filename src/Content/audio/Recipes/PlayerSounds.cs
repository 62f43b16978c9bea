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
