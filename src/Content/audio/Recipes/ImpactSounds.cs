using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// Things falling, hitting, breaking and exploding.
internal static class ImpactSounds
{
    public static Signal Drop() => Strokes.Thud(180f, 60f, 0.35f, seed: 161).Reverb(0.3f, 0.2f);

    public static Signal Bump() =>
        Strokes.Thud(140f, 90f, 0.15f, seed: 171)
            .Mix(Oscillator.Noise(0.06f, seed: 172).BandPass(450f, 1.5f).Envelope(Envelope.Strike(0.06f)));

    /// A heavy prop knocked off a ledge: a crash with a low body and a rattle of debris.
    public static Signal Crash() =>
        Strokes.Thud(90f, 40f, 0.6f, seed: 181)
            .Mix(Oscillator.Noise(0.5f, seed: 182).LowPass(1200f).Envelope(Envelope.Strike(0.5f)), gain: 0.7f)
            .Mix(Strokes.Tick(2200f, seed: 183), 0.12f, 0.3f)
            .Mix(Strokes.Tick(1800f, seed: 184), 0.21f, 0.25f)
            .Reverb(0.5f, 0.3f);

    /// A metal trolley rolling away: rattling wheels and a squeak.
    public static Signal Trolley() =>
        Oscillator.Noise(1.4f, seed: 191).BandPass(900f, 1.5f)
            .Shape(t => 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 16f * t))
            .Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(2300f, 2100f), 0.3f).Envelope(new Envelope(0.05f, 0.1f, 0.5f, 0.1f)), 0.3f, 0.25f)
            .Envelope(new Envelope(0.05f, 0.3f, 0.7f, 0.6f));

    public static Signal Launch() =>
        Strokes.Whoosh(300f, 3500f, 1.2f, seed: 201, q: 0.9f)
            .Mix(Oscillator.Noise(1.2f, seed: 202).LowPass(500f).Envelope(new Envelope(0.02f, 1f, 0f, 0f)), gain: 0.5f);

    public static Signal Explosion() =>
        Oscillator.Noise(1.8f, seed: 211).LowPass(900f).Envelope(Envelope.Strike(1.8f))
            .Mix(Strokes.Thud(70f, 28f, 1.2f, seed: 212), gain: 1.2f)
            .Reverb(0.8f, 0.35f);

    /// A pane shattering: a sharp crack, then shards tinkling down.
    public static Signal Shatter() => Glass(shards: 14, seconds: 0.9f, seed: 221);

    /// Glass cracking under a hit: fewer, quicker shards.
    public static Signal Crack() => Glass(shards: 5, seconds: 0.4f, seed: 231);

    private static Signal Glass(int shards, float seconds, int seed)
    {
        var noise = new NoiseSource(seed);
        var signal = Oscillator.Noise(0.08f, seed).HighPass(2500f).Envelope(Envelope.Strike(0.08f));
        for (var i = 0; i < shards; i++)
        {
            var at = 0.02f + seconds * 0.8f * MathF.Abs(noise.Next());
            var hz = 3000f + 4000f * MathF.Abs(noise.Next());
            signal.Mix(Strokes.Ping(hz, 0.15f), at, 0.25f);
        }
        return signal.Reverb(0.4f, 0.2f);
    }
}
