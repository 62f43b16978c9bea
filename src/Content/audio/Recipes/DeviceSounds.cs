using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// Scanners, lamps and keypads.
internal static class DeviceSounds
{
    public static Signal ScanShort() =>
        Oscillator.Tone(Wave.Square, new PitchSweep(900f, 1500f), 0.18f).LowPass(3000f)
            .Envelope(new Envelope(0.005f, 0.05f, 0.6f, 0.05f));

    /// A scanning beam passing over: a rising warble, then the confirming beep.
    public static Signal ScanLong() =>
        Oscillator.Tone(Wave.Sine, new PitchSweep(500f, 1600f), 1.2f)
            .Shape(t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 12f * t))
            .Envelope(new Envelope(0.1f, 0.2f, 0.8f, 0.2f))
            .Mix(Beep(1800f, 0.15f), 1.25f);

    public static Signal Correct() => Strokes.Arpeggio([1318.5f, 1975.5f], 0.12f, 0.5f, Wave.Sine);

    public static Signal Wrong() =>
        Signal.Silence(0.6f)
            .Mix(Oscillator.Tone(Wave.Square, 330f, 0.2f).LowPass(1200f).Envelope(new Envelope(0.005f, 0.05f, 0.7f, 0.05f)))
            .Mix(Oscillator.Tone(Wave.Square, 220f, 0.3f).LowPass(1200f).Envelope(new Envelope(0.005f, 0.05f, 0.7f, 0.1f)), 0.22f);

    public static Signal KeypadBeep() => Beep(1000f, 0.09f);

    /// An old lamp catching: a switch click and a short electric buzz.
    public static Signal LampOn() =>
        Strokes.Tick(2500f, seed: 141)
            .Mix(Oscillator.Tone(Wave.Saw, 100f, 0.35f).BandPass(800f, 1.5f).Envelope(Envelope.Strike(0.35f)), 0.01f, 0.6f);

    /// A music box in the dark playing three wrong notes, with a breath of static.
    public static Signal MusicBoxGreeting() =>
        Strokes.Arpeggio([880f, 830.6f, 1108.7f], 0.35f, 0.9f, Wave.Triangle)
            .Mix(Oscillator.Noise(1.6f, seed: 151).BandPass(3000f, 0.8f).Envelope(new Envelope(0.5f, 1.1f, 0f, 0f)), gain: 0.15f)
            .Reverb(0.8f, 0.45f);

    private static Signal Beep(float hz, float seconds) =>
        Oscillator.Tone(Wave.Sine, hz, seconds).Envelope(new Envelope(0.003f, 0.02f, 0.8f, 0.03f));
}
