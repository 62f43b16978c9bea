/*
 * Checks the synthesis blocks against values that can be worked out by hand: envelopes,
 * oscillators, filters, echo, noise, looping, note names and wavetables. Pitch is measured by
 * counting zero crossings, and levels by the shared RMS and peak helpers. Times in seconds become
 * sample indices through Rate, which must stay the rate the signals are generated at.
 */
using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = Signal.DefaultRate;

    // Attack 0.1 s to full, decay 0.2 s to half, held until 1 s, released over 0.3 s.
    private static readonly Envelope Note = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.3f);

    /// <summary>
    /// Columns are the time, how long the note is held, and the expected level. At 0.2 s the decay
    /// from 1 to 0.5 is half done, giving 0.75; at 1.15 s the release from 0.5 is half done, giving
    /// 0.25. In the last row the attack has reached 0.5 when let go at 0.05 s, and 0.15 s of the
    /// 0.3 s release halves that to 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.3f, 1f, 0.5f)]
    [InlineData(0.8f, 1f, 0.5f)]
    [InlineData(1.15f, 1f, 0.25f)]
    [InlineData(1.3f, 1f, 0f)]
    [InlineData(2f, 1f, 0f)]
    // Let go during the attack: the release starts from where the attack had got to.
    [InlineData(0.2f, 0.05f, 0.25f)]
    public void AnEnvelopeRisesDecaysHoldsAndReleases(float t, float held, float level)
    {
        Assert.Equal(level, Note.LevelAt(t, held), 3);
    }

    [Fact]
    public void ShapingASignalHoldsTheNoteUntilTheReleaseMustBegin()
    {
        // 1.3 s leaves 1 s of holding before the 0.3 s release. With the samples filled with 1,
        // the shaped signal is the envelope itself.
        var s = Signal.Silence(1.3f);
        s.Samples.Fill(1f);
        s.Envelope(Note);
        Assert.Equal(0.5f, s.Samples[(int)(0.8f * Rate)], 3);
        Assert.Equal(0.25f, s.Samples[(int)(1.15f * Rate)], 2);
        Assert.Equal(0f, s.Samples[^1], 2);
    }

    [Theory]
    [InlineData(Wave.Sine, 110f)]
    [InlineData(Wave.Sine, 440f)]
    [InlineData(Wave.Sine, 1000f)]
    [InlineData(Wave.Square, 220f)]
    [InlineData(Wave.Saw, 220f)]
    [InlineData(Wave.Triangle, 220f)]
    public void AToneCrossesZeroTwicePerCycleOfItsPitch(Wave wave, float hz)
    {
        var tone = Oscillator.Tone(wave, hz, 1f);
        // Two crossings either way are allowed for where the tone starts and stops, so 440 Hz over
        // one second must give 878 to 882.
        Assert.InRange(ZeroCrossings(tone.Samples), 2 * hz - 2, 2 * hz + 2);
    }

    [Fact]
    public void ASweepStartsAndEndsAtItsTwoPitches()
    {
        var sweep = Oscillator.Tone(Wave.Sine, new PitchSweep(200f, 800f), 2f).Samples;
        // A tenth of a second holds hz / 10 cycles and twice as many crossings, so crossings times
        // 5 give the pitch in Hz: 40 crossings mean 200 Hz.
        var tenth = Rate / 10;
        // An exponential glide spends its first and last tenth near 200 and 800 Hz: within 15%.
        Assert.InRange(ZeroCrossings(sweep[..tenth]) * 5f, 200f * 0.95f, 200f * 1.15f);
        // The pitch is still climbing within this window, so its average lies below 800 Hz and the
        // range reaches further down than up.
        Assert.InRange(ZeroCrossings(sweep[^tenth..]) * 5f, 800f * 0.87f, 800f * 1.05f);
    }

    public static TheoryData<string, float, float, float> FilterCases => new()
    {
        // filter, test tone (Hz), lowest and highest share of the tone's RMS that may come through
        { "low 500", 100f, 0.9f, 1.01f },
        { "low 500", 5000f, 0f, 0.15f },
        { "high 2000", 10000f, 0.9f, 1.01f },
        { "high 2000", 200f, 0f, 0.15f },
        { "band 1000", 1000f, 0.9f, 1.01f },
        { "band 1000", 250f, 0f, 0.2f },
        { "band 1000", 4000f, 0f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void FiltersPassTheirBandAndAttenuateBeyondTheCutoff(string filter, float hz, float min, float max)
    {
        var tone = Oscillator.Tone(Wave.Sine, hz, 1f);
        // The result is judged as a share of the unfiltered tone's RMS, so the tone's own level
        // does not matter.
        var before = ClipChecks.Rms(tone.Samples);
        var filtered = filter switch
        {
            "low 500" => tone.LowPass(500f),
            "high 2000" => tone.HighPass(2000f),
            _ => tone.BandPass(1000f, 4f),
        };
        // Skip the first 0.1 s while the filter settles.
        var share = ClipChecks.Rms(filtered.Samples[(Rate / 10)..]) / before;
        Assert.InRange(share, min, max);
    }

    [Fact]
    public void AnEchoRepeatsAnImpulseAtItsDelayEachTimeQuieterByTheFeedback()
    {
        // The click lasts 0.05 s but repeats are read up to 0.3 s, so Echo must also lengthen the
        // signal to hold its tail.
        var click = Signal.Silence(0.05f);
        click.Samples[0] = 1f;
        var echoed = click.Echo(delay: 0.1f, feedback: 0.5f, wet: 1f).Samples;
        var d = (int)(0.1f * Rate);
        Assert.Equal([1f, 0.5f, 0.25f, 0.125f], [echoed[0], echoed[d], echoed[2 * d], echoed[3 * d]]);
        // Halfway between two repeats there must be exact silence, which shows the echo adds
        // nothing but delayed copies.
        Assert.Equal(0f, echoed[d / 2]);
    }

    [Fact]
    public void NoiseIsTheSameForASeedAndDifferentBetweenSeeds()
    {
        var a = Oscillator.Noise(0.1f, seed: 7).Samples.ToArray();
        Assert.Equal(a, Oscillator.Noise(0.1f, seed: 7).Samples.ToArray());
        Assert.NotEqual(a, Oscillator.Noise(0.1f, seed: 8).Samples.ToArray());
        // Guards the noise level: values spread evenly over -1 to 1 have an RMS of about 0.58.
        Assert.InRange(ClipChecks.Rms(a), 0.45f, 0.7f);
    }

    [Fact]
    public void LoopingFoldsTheTailOverTheHeadSoTheWrapIsContinuous()
    {
        // A sine whose length is not a whole number of cycles clicks when looped as it is.
        var tone = Oscillator.Tone(Wave.Sine, 97f, 1.25f);
        // 97 Hz for 1.25 s is 121.25 cycles, so the raw ends do not meet. Folding 0.25 s of tail
        // over the head leaves 1 s.
        var looped = tone.Loop(0.25f).Samples;
        Assert.Equal((int)(1f * Rate), looped.Length);
        // A full-scale sine moves at most 2 * pi * hz / Rate between neighbouring samples; the
        // wrap may exceed that by 5%.
        var maxStep = 2f * MathF.PI * 97f / Rate * 1.05f;
        Assert.True(MathF.Abs(looped[0] - looped[^1]) <= maxStep);
    }

    /// <summary>
    /// Sharps and flats of one pitch must agree, as C#5 and Db5 do, and the letter may be lower
    /// case.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A1", 55f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Db5", 554.37f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("c4", 261.63f)]
    public void NoteNamesGiveEqualTemperedPitches(string note, float hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 1);
    }

    /// <summary>
    /// Covers an empty name, a letter past G, a missing octave and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#x")]
    public void ANoteNameThatIsNoNoteIsRefusedByName(string note)
    {
        var error = Assert.Throws<FormatException>(() => Pitch.Hz(note));
        Assert.Contains($"'{note}'", error.Message);
    }

    [Fact]
    public void AWavetableNoteSoundsAtItsPitchForItsLengthAndThenStops()
    {
        var into = Signal.Silence(1f);
        new Wavetable([1f, 0.5f]).Play(into, at: 0.25f, hz: 220f, seconds: 0.5f, new Envelope(0.01f, 0f, 1f, 0.01f), gain: 0.5f);
        var s = into.Samples;

        Assert.Equal(0f, ClipChecks.Peak(s[..(Rate / 4)]));
        // The note fills the middle half second: 220 Hz gives 110 cycles and so 220 crossings,
        // with 4 to spare for the ends.
        Assert.InRange(ZeroCrossings(s[(Rate / 4)..(3 * Rate / 4)]), 2 * 110 - 4, 2 * 110 + 4);
        Assert.InRange(ClipChecks.Peak(s), 0.45f, 0.5f);
        // Starts one sample past the nominal end, leaving room for rounding of the note's length.
        Assert.Equal(0f, ClipChecks.Peak(s[(3 * Rate / 4 + 1)..]));
    }

    [Fact]
    public void AWavetableRefusesANoteWhoseHarmonicsWouldPassHalfTheSampleRate()
    {
        // Ten harmonics reach 10 kHz on a 1000 Hz note, which is accepted, and 12 kHz on a 1200 Hz
        // note, which must be refused.
        var saw = Wavetable.Saw(10);
        var into = Signal.Silence(1f);
        saw.Play(into, 0f, 1000f, 0.1f, Envelope.Strike(0.1f), 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => saw.Play(into, 0f, 1200f, 0.1f, Envelope.Strike(0.1f), 1f));
    }

    /// <summary>
    /// Counts sign changes between neighbouring samples. Zero counts as positive, so touching zero
    /// from above adds nothing, and fewer than two samples give 0.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;
        return crossings;
    }
}
