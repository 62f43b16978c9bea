/*
 * Steps a phase through 0..1 at the swept frequency and reads each wave's level from it; Noise
 * runs the same loop at one whole cycle per sample.
 */
namespace Hushfall.Content.Audio.Synth;

/// Makes raw tones; the recipes shape them with envelopes and filters afterwards.
public static class Oscillator
{
    public static Signal Tone(Wave wave, PitchSweep pitch, float seconds, int seed = 1, int sampleRate = Signal.DefaultRate)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        var noise = new NoiseSource(seed);
        var held = noise.Next();
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var p = (float)phase;
            samples[i] = wave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                Wave.Square => p < 0.5f ? 1f : -1f,
                Wave.Saw => 2f * p - 1f,
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => held,
            };
            // Adding up steps keeps the wave unbroken while the pitch glides: 441 Hz at 22050
            // samples a second moves the phase 0.02, a cycle of 50 samples.
            phase += pitch.At((float)i / samples.Length) / sampleRate;
            if (phase >= 1.0)
            {
                // Keeping the fraction past the wrap holds the pitch true; dropping it would
                // lengthen the cycle.
                phase -= Math.Floor(phase);
                held = noise.Next();
            }
        }
        return signal;
    }

    /// White noise: a fresh level every sample.
    public static Signal Noise(float seconds, int seed = 1, int sampleRate = Signal.DefaultRate) =>
        Tone(Wave.Noise, sampleRate, seconds, seed, sampleRate);
}
