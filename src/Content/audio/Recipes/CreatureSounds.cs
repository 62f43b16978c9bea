using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The monsters and the birds.
internal static class CreatureSounds
{
    /// The jump scare: a screech that climbs over a burst of noise.
    public static Signal Screech() =>
        Strokes.Growl(new PitchSweep(600f, 950f), new PitchSweep(1800f, 3200f), 1.1f, seed: 241, q: 1.5f)
            .Mix(Strokes.Growl(new PitchSweep(640f, 1010f), 2500f, 1.1f, seed: 242, q: 1.5f), gain: 0.7f)
            .Mix(Oscillator.Noise(0.4f, seed: 243).HighPass(1500f).Envelope(Envelope.Strike(0.4f)), gain: 0.6f)
            .Reverb(0.6f, 0.3f);

    /// Something wet opening: a falling squelch.
    public static Signal EyesOpening() =>
        Oscillator.Tone(Wave.Sine, new PitchSweep(220f, 80f), 1f)
            .Shape(t => 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 28f * t))
            .Mix(Oscillator.Noise(1f, seed: 251).BandPass(new PitchSweep(900f, 300f), 4f), gain: 0.6f)
            .Envelope(new Envelope(0.1f, 0.4f, 0.5f, 0.4f))
            .Reverb(0.5f, 0.25f);

    /// The jellyfish speaking in a language of its own; `seed` and `pitch` make each speech different.
    public static Signal Gibberish(float pitch, float seconds, int seed) =>
        Strokes.Babble(pitch, seconds, 5.5f, seed).Reverb(0.5f, 0.3f);

    /// The big monster breathing and grumbling nearby, as a loop.
    public static Signal Grumble()
    {
        const float loop = 3f, fade = 1f;
        var seconds = loop + fade;
        return Oscillator.Tone(Wave.Saw, 55f, seconds, seed: 261)
            .Mix(Oscillator.Tone(Wave.Noise, 40f, seconds, seed: 262), gain: 0.6f)
            .BandPass(320f, 1.5f)
            .Shape(t => 0.45f + 0.55f * MathF.Pow(MathF.Sin(MathF.PI * t / 1.5f), 2f))
            .Loop(fade);
    }

    public static Signal Roar(float seconds, int seed) =>
        Strokes.Growl(new PitchSweep(95f, 55f), new PitchSweep(900f, 400f), seconds, seed, q: 1.2f)
            .Mix(Strokes.Growl(new PitchSweep(190f, 120f), 1500f, seconds * 0.7f, seed + 1, q: 2f), gain: 0.5f)
            .Mix(Oscillator.Noise(seconds, seed + 2).LowPass(700f).Envelope(new Envelope(0.05f, seconds, 0f, 0f)), gain: 0.5f)
            .Reverb(0.7f, 0.35f);

    public static Signal BossStep(float pitch, int seed) => Strokes.Thud(pitch, pitch * 0.45f, 0.7f, seed).LowPass(500f).Reverb(0.7f, 0.35f);

    /// The chaser's gait, as a loop: a heavy footfall and a dragged one, with its breath between.
    public static Signal ChaserSteps()
    {
        const float loop = 1.6f, fade = 0.4f;
        var fall = Strokes.Thud(72f, 34f, 0.35f, seed: 441).LowPass(650f);
        var drag = Oscillator.Noise(0.35f, seed: 442).BandPass(600f, 1.3f).Envelope(Envelope.Strike(0.35f));
        var breath = Oscillator.Noise(loop + fade, seed: 443).BandPass(new PitchSweep(350f, 500f), 2f)
            .Shape(t => 0.25f + 0.2f * MathF.Sin(2f * MathF.PI * t / loop));
        return breath.Mix(fall, 0.05f).Mix(drag, 0.2f, 0.5f).Mix(fall, 0.85f, 0.8f).Mix(drag, 1f, 0.5f).Loop(fade);
    }

    public static Signal KangarooStep() =>
        Strokes.Thud(130f, 55f, 0.2f, seed: 271)
            .Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(180f, 420f), 0.25f).Envelope(Envelope.Strike(0.25f)), 0.03f, 0.3f);

    /// A swipe through the air that lands hard.
    public static Signal Punch() =>
        Strokes.Whoosh(400f, 2200f, 0.25f, seed: 281)
            .Mix(Strokes.Thud(160f, 70f, 0.25f, seed: 282), 0.22f, 1.2f)
            .Reverb(0.4f, 0.2f);

    public static Signal BirdScreech() =>
        Oscillator.Tone(Wave.Saw, new PitchSweep(1700f, 2500f), 0.7f)
            .Shape(t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 30f * t))
            .BandPass(new PitchSweep(2200f, 3200f), 2f)
            .Envelope(new Envelope(0.02f, 0.2f, 0.7f, 0.3f))
            .Reverb(0.5f, 0.25f);

    /// Wings beating hard as a bird is grabbed or let go.
    public static Signal Flutter() => Wings(1.1f, 13f, seed: 291).Envelope(new Envelope(0.05f, 0.3f, 0.7f, 0.4f));

    /// A bird folding its wings to rest, with a low coo: soft, but heard round a hedge.
    public static Signal Settle() =>
        Wings(0.45f, 9f, seed: 311).Envelope(new Envelope(0.03f, 0.2f, 0.5f, 0.2f))
            .Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(420f, 300f), 0.4f).Envelope(new Envelope(0.05f, 0.1f, 0.7f, 0.25f)), 0.35f, 0.8f)
            .Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(380f, 280f), 0.45f).Envelope(new Envelope(0.05f, 0.1f, 0.7f, 0.3f)), 0.85f, 0.7f)
            .Reverb(0.4f, 0.25f);

    /// The flock flying off: wings and far chirps, as a loop.
    public static Signal FlockLeaving()
    {
        const float loop = 2f, fade = 0.5f;
        var chirp = Oscillator.Tone(Wave.Sine, new PitchSweep(3200f, 2600f), 0.09f).Envelope(Envelope.Strike(0.09f));
        return Wings(loop + fade, 11f, seed: 301)
            .Mix(chirp, 0.3f, 0.3f)
            .Mix(chirp, 1.25f, 0.25f)
            .Resize(loop + fade)
            .Loop(fade);
    }

    private static Signal Wings(float seconds, float beatsPerSecond, int seed) =>
        Oscillator.Noise(seconds, seed).BandPass(700f, 1f)
            .Shape(t => MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * beatsPerSecond * t), 3f));
}
