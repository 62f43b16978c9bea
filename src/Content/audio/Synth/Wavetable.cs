namespace Hushfall.Content.Audio.Synth;

/// One cycle of a tone made of chosen harmonics, read back at any pitch: notes for music, cheap
/// enough for a minute of it. A note whose top harmonic would pass half the sample rate is refused
/// rather than folded back as a false tone.
public sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] cycle = new float[Size + 1];
    private readonly int top;

    /// `harmonics[k]` is the level of harmonic k + 1; the cycle is scaled to a peak of 1.
    public Wavetable(ReadOnlySpan<float> harmonics)
    {
        top = harmonics.Length;
        for (var i = 0; i < Size; i++)
        {
            var x = 2.0 * Math.PI * i / Size;
            var s = 0.0;
            for (var k = 0; k < harmonics.Length; k++) s += harmonics[k] * Math.Sin((k + 1) * x);
            cycle[i] = (float)s;
        }
        cycle[Size] = cycle[0];
        var peak = 0f;
        foreach (var s in cycle) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f) for (var i = 0; i <= Size; i++) cycle[i] /= peak;
    }

    /// A bowed or blown tone with its first `count` harmonics at 1/n: bright with many, dark with few.
    public static Wavetable Saw(int count)
    {
        var h = new float[count];
        for (var k = 0; k < count; k++) h[k] = 1f / (k + 1);
        return new Wavetable(h);
    }

    /// Adds a note of `hz` starting `at` seconds into `into`, lasting `seconds` with its release,
    /// shaped by `envelope`. `vibrato` is the pitch's swing (0.004 is a violinist's), coming in after
    /// the attack.
    public Signal Play(Signal into, float at, float hz, float seconds, Envelope envelope, float gain, float vibrato = 0f)
    {
        var rate = into.SampleRate;
        if (hz * top * (1f + vibrato) >= rate / 2f)
            throw new ArgumentOutOfRangeException(nameof(hz), $"{hz:0.#} Hz with {top} harmonics passes half the sample rate");
        var start = Signal.FrameCount(at, rate);
        var count = Signal.FrameCount(seconds, rate);
        var note = Signal.Silence(seconds, rate);
        var samples = note.Samples;
        var held = MathF.Max(0f, seconds - envelope.Release);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var swing = vibrato == 0f || t < envelope.Attack ? 1f : 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.2f * t);
            var p = phase * Size;
            var j = (int)p;
            samples[i] = (cycle[j] + (cycle[j + 1] - cycle[j]) * (float)(p - j)) * envelope.LevelAt(t, held);
            phase += hz * swing / rate;
            if (phase >= 1.0) phase -= 1.0;
        }
        return into.Mix(note, (float)start / rate, gain);
    }
}
