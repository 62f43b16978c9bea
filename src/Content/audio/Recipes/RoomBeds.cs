using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// What a room sounds like with nobody in it, as seamless loops: each is a few seconds of
/// material and a faded tail folded over its head.
internal static class RoomBeds
{
    private const float Length = 6f, Fade = 1.5f;

    /// Mains hum from the lights: 50 Hz and its odd harmonics over a faint hiss.
    public static Signal Hum() =>
        Oscillator.Tone(Wave.Sine, 50f, Length + Fade)
            .Mix(Oscillator.Tone(Wave.Sine, 150f, Length + Fade), gain: 0.35f)
            .Mix(Oscillator.Tone(Wave.Sine, 250f, Length + Fade), gain: 0.12f)
            .Mix(Oscillator.Noise(Length + Fade, seed: 501).BandPass(3000f, 0.7f), gain: 0.08f)
            .Shape(t => 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * t / Length))
            .Loop(Fade);

    /// A cold, damp room: a low room tone and water dripping somewhere, at uneven intervals.
    public static Signal Drip()
    {
        var bed = Oscillator.Noise(Length + Fade, seed: 511).LowPass(180f).Gain(0.5f);
        ReadOnlySpan<float> at = [0.4f, 1.9f, 2.6f, 4.1f, 5.3f];
        for (int i = 0; i < at.Length; i++)
        {
            float pitch = 900f + 260f * (i % 3);
            var drop = Oscillator.Tone(Wave.Sine, new PitchSweep(pitch * 1.6f, pitch), 0.09f).Envelope(Envelope.Strike(0.09f));
            bed.Mix(drop.Reverb(0.6f, 0.35f), at[i], 0.8f);
        }
        return bed.Resize(Length + Fade).Loop(Fade);
    }

    /// Wind finding its way in: two bands of noise that swell and fall against each other.
    public static Signal Wind() =>
        Oscillator.Noise(Length + Fade, seed: 521).BandPass(new PitchSweep(300f, 520f), 0.9f)
            .Shape(t => 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * t / Length))
            .Mix(Oscillator.Noise(Length + Fade, seed: 522).LowPass(120f)
                .Shape(t => 0.6f + 0.4f * MathF.Cos(2f * MathF.PI * t / Length)), gain: 0.7f)
            .Loop(Fade);

    /// Machinery a floor away: a slow rumble and a heavy part turning over twice a loop.
    public static Signal Machinery()
    {
        var bed = Oscillator.Tone(Wave.Triangle, 38f, Length + Fade)
            .Mix(Oscillator.Noise(Length + Fade, seed: 531).LowPass(90f), gain: 1.2f)
            .Shape(t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t * 2f / Length));
        var clunk = Strokes.Thud(70f, 45f, 0.35f, seed: 532).LowPass(400f);
        return bed.Mix(clunk, 1f, 0.9f).Mix(clunk, 1f + Length / 2f, 0.7f).Resize(Length + Fade).Loop(Fade);
    }
}
