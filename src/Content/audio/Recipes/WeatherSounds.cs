using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The storm over the roof.
internal static class WeatherSounds
{
    /// A strike close by: the crack overhead, then the rumble rolling away over the roofs in a few
    /// swells, each lower and later than the last.
    public static Signal Thunder()
    {
        const float seconds = 7f;
        var crack = Oscillator.Noise(0.5f, seed: 701).HighPass(500f).Envelope(Envelope.Strike(0.5f))
            .Mix(Oscillator.Noise(0.9f, seed: 702).BandPass(new PitchSweep(1400f, 300f), 0.8f).Envelope(Envelope.Strike(0.9f)), gain: 0.8f);
        var rumble = Oscillator.Noise(seconds, seed: 703).LowPass(160f).LowPass(160f)
            .Shape(Rolling)
            .Mix(Oscillator.Noise(seconds, seed: 704).BandPass(new PitchSweep(420f, 120f), 0.7f)
                .Shape(Rolling), gain: 0.15f);
        return rumble.Normalize().Mix(crack, 0f, 0.55f).Reverb(0.9f, 0.3f).HighPass(25f);
    }

    // The swells: when each starts, how loud it is and how long it takes to die away.
    private static readonly (float at, float level, float decay)[] Swells = [(0.05f, 1f, 0.9f), (0.7f, 0.8f, 1.2f), (1.6f, 0.6f, 1.6f), (3f, 0.35f, 2.2f)];

    // Each swell comes in over a tenth of a second and dies away over its own decay.
    private static float Rolling(float t)
    {
        var sum = 0f;
        foreach (var (at, level, decay) in Swells)
        {
            var since = t - at;
            if (since > 0f) sum += level * MathF.Min(1f, since / 0.1f) * MathF.Exp(-since / decay);
        }
        return sum;
    }

    /// Rain on the roof, as a loop: a steady hiss, its heavier gusts, and drops striking close by.
    public static Signal Rain()
    {
        const float loop = 6f, fade = 1.5f, seconds = loop + fade;
        var rain = Oscillator.Noise(seconds, seed: 711).BandPass(2600f, 0.6f)
            .Shape(t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / loop))
            .Mix(Oscillator.Noise(seconds, seed: 712).LowPass(400f)
                .Shape(t => 0.6f + 0.4f * MathF.Cos(2f * MathF.PI * 2f * t / loop)), gain: 0.6f);
        var noise = new NoiseSource(713);
        for (var i = 0; i < 40; i++)
        {
            float at = (noise.Next() * 0.5f + 0.5f) * (loop - 0.1f), pitch = 2500f + 1500f * noise.Next();
            rain.Mix(Oscillator.Noise(0.03f, seed: 720 + i).BandPass(pitch, 3f).Envelope(Envelope.Strike(0.03f)), at, 0.5f);
        }
        return rain.Resize(seconds).Loop(fade);
    }
}
