using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

internal static class DoorSounds
{
    /// An old door: a slow creak of a hinge, then the leaf settles against its stop.
    public static Signal Creak() =>
        Oscillator.Tone(Wave.Saw, new PitchSweep(70f, 120f), 1.3f, seed: 61)
            .BandPass(new PitchSweep(900f, 1500f), 6f)
            .Shape(t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 7f * t))
            .Envelope(new Envelope(0.15f, 0.2f, 0.8f, 0.4f))
            .Mix(Strokes.Thud(110f, 60f, 0.3f, seed: 62), 1.2f, 0.4f)
            .Reverb(0.5f, 0.25f);

    /// A key turning in a lock: two clicks and a latch.
    public static Signal Unlock() =>
        Signal.Silence(0.5f)
            .Mix(Strokes.Tick(3500f, seed: 71), 0f)
            .Mix(Strokes.Tick(2800f, seed: 72), 0.12f)
            .Mix(Strokes.Thud(220f, 140f, 0.15f, seed: 73), 0.28f, 0.8f)
            .Reverb(0.3f, 0.2f);

    /// A powered door released by a button: a click, then a pneumatic hiss.
    public static Signal Release() =>
        Strokes.Tick(2000f, seed: 81)
            .Mix(Strokes.Whoosh(2500f, 500f, 0.8f, seed: 82, q: 0.7f), 0.03f, 0.8f)
            .Reverb(0.4f, 0.2f);

    /// Refused: the handle rattles against the lock and a low buzz says no.
    public static Signal Locked()
    {
        var buzz = Oscillator.Tone(Wave.Square, 110f, 0.12f).LowPass(900f).Envelope(new Envelope(0.005f, 0.02f, 0.8f, 0.03f));
        return Signal.Silence(0.45f)
            .Mix(Strokes.Tick(1500f, seed: 91), 0f, 0.7f)
            .Mix(Strokes.Tick(1300f, seed: 92), 0.05f, 0.7f)
            .Mix(buzz, 0.12f, 0.6f)
            .Mix(buzz, 0.28f, 0.6f);
    }

    /// Three knocks on a wooden door, heard from the other side.
    public static Signal Knock()
    {
        var knock = Strokes.Thud(200f, 120f, 0.15f, seed: 101).BandPass(260f, 1.2f);
        return Signal.Silence(1f).Repeat(knock, 3, 0.28f).Reverb(0.6f, 0.3f);
    }

    /// Something heavy grinding along a rail, as a loop.
    public static Signal Grind()
    {
        const float loop = 2f, fade = 0.5f;
        return Oscillator.Noise(loop + fade, seed: 111).LowPass(350f)
            .Mix(Oscillator.Tone(Wave.Saw, 60f, loop + fade).LowPass(300f), gain: 0.4f)
            .Mix(Oscillator.Tone(Wave.Noise, 45f, loop + fade, seed: 112).LowPass(600f), gain: 0.3f)
            .Loop(fade);
    }

    /// The elevator setting off: a clank, then the motor winds up.
    public static Signal LiftStart() =>
        Strokes.Thud(150f, 80f, 0.3f, seed: 121)
            .Mix(Motor(new PitchSweep(40f, 62f), 3f).Envelope(new Envelope(0.8f, 0.2f, 1f, 0.8f)), 0.1f, 0.7f)
            .Reverb(0.4f, 0.2f);

    /// The elevator cabin on its way: a steady motor hum, as a loop.
    public static Signal LiftHum()
    {
        const float loop = 2f, fade = 0.5f;
        return Motor(55f, loop + fade)
            .Mix(Oscillator.Noise(loop + fade, seed: 131).BandPass(300f, 1f), gain: 0.2f)
            .Loop(fade);
    }

    private static Signal Motor(PitchSweep pitch, float seconds) =>
        Oscillator.Tone(Wave.Saw, pitch, seconds).LowPass(400f)
            .Mix(Oscillator.Tone(Wave.Sine, new PitchSweep(pitch.From * 2f, pitch.To * 2f), seconds), gain: 0.3f);
}
