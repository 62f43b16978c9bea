using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

/// The last chapter's closing scene, scored to its beats (seconds from the scene's start): dread
/// under the grumok's roar, strings climbing while the ogrun lifts it, one great blow at the throw
/// (24 s), the home screen's music box alone in the quiet after, and from 36 s the storm breaking
/// into sunrise in A major, the melody over full strings, the last chord ringing out by 54 s.
internal static class ClosingScore
{
    public const float Seconds = 54f;
    private const float Beat = 0.75f, Bar = 4 * Beat;
    public const float ThrowAt = 8 * Bar, SunriseAt = 12 * Bar;

    private static readonly Wavetable Dark = Wavetable.Saw(5), Strings = Wavetable.Saw(8), Brass = Wavetable.Saw(14);
    private static readonly Wavetable Flute = new([1f, 0.3f, 0.12f, 0.04f]), Bass = new([1f, 0.25f, 0.08f]), Sine = new([1f]);

    public static Signal Score()
    {
        var music = Signal.Silence(Seconds);
        Dread(music);
        Lift(music);
        Blow(music);
        Alone(music);
        Sunrise(music);
        return music.Reverb(0.85f, 0.28f)
            .Resize(Seconds)
            .Shape(t => MathF.Min(1f, MathF.Min(t / 0.05f, (Seconds - t) / 2f)))
            .HighPass(20f);
    }

    // Bars 0-3: a low drone, dark chords, a slow heartbeat.
    private static void Dread(Signal m)
    {
        Bass.Play(m, 0f, Pitch.Hz("A1"), ThrowAt, new Envelope(4f, 0f, 1f, 3f), 0.25f);
        Chords(m, Dark, 0, 0.16f, new Envelope(1.2f, 0f, 1f, 1.5f), ["A2", "E3", "C4"], ["A2", "E3", "B3"], ["F2", "C3", "A3"], ["E2", "B2", "G#3"]);
        for (var bar = 0; bar < 4; bar++) Heartbeat(m, bar * Bar, 0.3f + 0.05f * bar);
    }

    // Bars 4-7: trembling strings over a falling bass, the heart doubling, a line climbing to the blow.
    private static void Lift(Signal m)
    {
        var strings = Signal.Silence(ThrowAt);
        Chords(strings, Strings, 4, 0.2f, new Envelope(0.6f, 0f, 1f, 1f),
            ["A2", "A3", "C4", "E4"], ["G2", "G3", "B3", "D4"], ["F2", "F3", "A3", "C4"], ["E2", "E3", "G#3", "B3", "D4"]);
        m.Mix(strings.Shape(t => t < 4 * Bar ? 0f : (0.55f + 0.45f * (t - 4 * Bar) / (4 * Bar)) * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 7f * t))));
        for (var bar = 4; bar < 7; bar++)
        {
            Heartbeat(m, bar * Bar, 0.35f + 0.08f * (bar - 4));
            Heartbeat(m, bar * Bar + 2 * Beat, 0.3f + 0.08f * (bar - 4));
        }
        for (var i = 0; i < 8; i++) Drum(m, 7 * Bar + i * Beat / 2f, 0.3f + 0.06f * i, seed: 620 + i);
        Melody(m, 6 * Bar, 0.28f, ("A4", 2), ("B4", 1), ("C5", 1), ("E4", 1), ("F4", 1), ("G#4", 1), ("B4", 1));
        Swell(m, 7 * Bar, Bar, 0.25f, seed: 631);
    }

    // The throw: drums, a crash and a low brass chord, then only the drone under what it leaves.
    private static void Blow(Signal m)
    {
        Drum(m, ThrowAt, 1.2f, seed: 641);
        Drum(m, ThrowAt + 0.02f, 0.8f, seed: 642);
        m.Mix(Oscillator.Noise(2.5f, seed: 643).HighPass(3500f).Envelope(Envelope.Strike(2.5f)), ThrowAt, 0.35f);
        foreach (var note in (string[])["A1", "A2", "E3", "A3", "C4"])
            Brass.Play(m, ThrowAt, Pitch.Hz(note), 3f, new Envelope(0.01f, 0.6f, 0.4f, 2f), 0.22f);
        Bass.Play(m, ThrowAt, Pitch.Hz("A1"), SunriseAt - ThrowAt + 1f, new Envelope(3f, 0f, 1f, 2f), 0.15f);
    }

    // Bars 9-11: the music box from the home screen, alone; strings creep back in under its second phrase.
    private static void Alone(Signal m)
    {
        MusicBox(m, 9 * Bar, Beat, 0.3f, "A5", "E5", "C6", "B5", "E5", "D5", "C5", "B4", "A5", "E5", "C6", "B5");
        Chords(m, Strings, 11, 0.16f, new Envelope(2.5f, 0f, 1f, 1f), ["F2", "F3", "A3", "C4"]);
        Swell(m, 11 * Bar, Bar, 0.3f, seed: 651);
    }

    // Bars 12-17: sunrise. Full strings, the melody, the music box glittering, bells on the big bars.
    private static void Sunrise(Signal m)
    {
        var rise = new Envelope(0.25f, 0f, 1f, 1.2f);
        Chords(m, Strings, 12, 0.3f, rise,
            ["A2", "A3", "C#4", "E4"], ["F#2", "F#3", "A3", "C#4"], ["D2", "D3", "F#3", "A3", "D4"], ["E2", "E3", "G#3", "B3"]);
        foreach (var note in (string[])["A2", "A3", "C#4", "E4", "A4"])
            Strings.Play(m, 16 * Bar, Pitch.Hz(note), Seconds - 16 * Bar, new Envelope(0.25f, 0f, 1f, 4f), 0.26f);
        var roots = (string[])["A1", "F#1", "D1", "E1"];
        for (var i = 0; i < roots.Length; i++) Bass.Play(m, (12 + i) * Bar, Pitch.Hz(roots[i]), Bar + 0.5f, rise, 0.4f);
        Bass.Play(m, 16 * Bar, Pitch.Hz("A1"), Seconds - 16 * Bar, new Envelope(0.25f, 0f, 1f, 4f), 0.4f);

        Melody(m, SunriseAt, 0.55f, ("E5", 2), ("A5", 1), ("B5", 1), ("C#6", 3), ("B5", 1),
            ("A5", 2), ("F#5", 1), ("A5", 1), ("B5", 2), ("G#5", 1), ("E5", 1), ("A5", 6));

        string[][] glitter = [["A5", "C#6", "E6", "C#6"], ["F#5", "A5", "C#6", "A5"], ["D5", "F#5", "A5", "F#5"], ["E5", "G#5", "B5", "G#5"]];
        for (var bar = 0; bar < glitter.Length; bar++)
            MusicBox(m, (12 + bar) * Bar, Beat / 2f, 0.1f, [.. glitter[bar], .. glitter[bar]]);
        MusicBox(m, 17 * Bar, Beat, 0.22f, "C#6", "B5", "A5");
        MusicBox(m, 17 * Bar + 3 * Beat, Beat, 0.26f, "A4");
        MusicBox(m, 17 * Bar + 3 * Beat, Beat, 0.2f, "A5");

        foreach (var at in (float[])[SunriseAt, 16 * Bar]) Bell(m, at, "A5", 0.2f);
        for (var bar = 12; bar < 16; bar++)
        {
            Drum(m, bar * Bar, 0.4f, seed: 660 + bar);
            Drum(m, bar * Bar + 2 * Beat, 0.25f, seed: 680 + bar);
        }
        Swell(m, 15 * Bar, Bar, 0.2f, seed: 671);
        Drum(m, 16 * Bar, 0.6f, seed: 672);
        m.Mix(Oscillator.Noise(3f, seed: 673).HighPass(4000f).Envelope(Envelope.Strike(3f)), 16 * Bar, 0.2f);
    }

    // One chord a bar from bar `first`, each ringing a second into the next.
    private static void Chords(Signal m, Wavetable timbre, int first, float gain, Envelope envelope, params string[][] chords)
    {
        for (var i = 0; i < chords.Length; i++)
            foreach (var note in chords[i])
            {
                var hz = Pitch.Hz(note);
                // Two players a hair apart: a section, not one oscillator.
                timbre.Play(m, (first + i) * Bar, hz * 0.998f, Bar + envelope.Release, envelope, gain * 0.5f);
                timbre.Play(m, (first + i) * Bar, hz * 1.002f, Bar + envelope.Release, envelope, gain * 0.5f);
            }
    }

    private static void Melody(Signal m, float at, float gain, params (string note, int beats)[] line)
    {
        foreach (var (note, beats) in line)
        {
            Flute.Play(m, at, Pitch.Hz(note), beats * Beat + 0.3f, new Envelope(0.08f, 0.2f, 0.8f, 0.3f), gain, vibrato: 0.004f);
            at += beats * Beat;
        }
    }

    // A music box tine: the note, and two quick bright partials of the struck comb.
    private static void MusicBox(Signal m, float at, float step, float gain, params string[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.Hz(notes[i]);
            var t = at + i * step;
            Sine.Play(m, t, hz, 2.4f, Envelope.Strike(2.4f), gain);
            Sine.Play(m, t, hz * 3f, 0.6f, Envelope.Strike(0.6f), gain * 0.15f);
            Sine.Play(m, t, hz * 5.4f, 0.2f, Envelope.Strike(0.2f), gain * 0.06f);
        }
    }

    private static void Bell(Signal m, float at, string note, float gain)
    {
        var hz = Pitch.Hz(note);
        ReadOnlySpan<float> partials = [1f, 2f, 2.76f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.5f, 0.35f, 0.15f];
        for (var k = 0; k < partials.Length; k++)
            Sine.Play(m, at, hz * partials[k], 4f / (1f + k), Envelope.Strike(4f / (1f + k)), gain * levels[k]);
    }

    private static void Heartbeat(Signal m, float at, float gain)
    {
        Drum(m, at, gain, seed: 601);
        Drum(m, at + 0.28f, gain * 0.7f, seed: 602);
    }

    private static void Drum(Signal m, float at, float gain, int seed) =>
        m.Mix(Strokes.Thud(105f, 46f, 0.8f, seed).LowPass(900f), at, gain);

    // Cymbal air rising into the next bar.
    private static void Swell(Signal m, float at, float seconds, float gain, int seed) =>
        m.Mix(Oscillator.Noise(seconds, seed).HighPass(2500f).Shape(t => MathF.Pow(t / seconds, 3f)), at, gain);
}
