namespace Hushfall.Content.Audio.Synth;

/// Room sound: the building is large and empty, so most sounds get a tail.
public static class Space
{
    /// Repeats the sound every `delay` seconds, each repeat `feedback` times the last, mixed in at `wet`.
    /// The signal grows until the repeats have died away below -60 dB.
    public static Signal Echo(this Signal signal, float delay, float feedback, float wet = 0.5f)
    {
        if (feedback is <= 0f or >= 1f) throw new ArgumentOutOfRangeException(nameof(feedback), "an echo must die away: 0 < feedback < 1");
        var d = Signal.FrameCount(delay, signal.SampleRate);
        var repeats = (int)MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(feedback));
        var dry = signal.Length;
        signal.Resize(signal.Seconds + repeats * delay);
        var s = signal.Samples;
        var tail = new float[s.Length];
        for (var i = d; i < s.Length; i++)
            tail[i] = ((i - d < dry ? s[i - d] : 0f) + tail[i - d]) * feedback;
        for (var i = 0; i < s.Length; i++) s[i] += tail[i] * wet;
        return signal;
    }

    /// A small Schroeder reverb: four combs in parallel, two all-passes in series. `size` 0..1 scales the
    /// room and its decay; `wet` is the reverb's share of the mix. Adds a tail of up to 1.5 s.
    public static Signal Reverb(this Signal signal, float size = 0.5f, float wet = 0.3f)
    {
        ReadOnlySpan<float> combMs = [29.7f, 37.1f, 41.1f, 43.7f];
        var rate = signal.SampleRate;
        var feedback = 0.7f + 0.25f * Math.Clamp(size, 0f, 1f);
        signal.Resize(signal.Seconds + 0.2f + 1.3f * size);
        var dry = signal.Samples.ToArray();
        var reverb = new float[dry.Length];
        foreach (var ms in combMs)
        {
            var d = Signal.FrameCount(ms / 1000f * (0.6f + size), rate);
            var line = new float[dry.Length];
            var damp = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                var delayed = i >= d ? line[i - d] : 0f;
                damp += 0.4f * (delayed - damp);
                line[i] = dry[i] + damp * feedback;
                reverb[i] += delayed * 0.25f;
            }
        }
        AllPass(reverb, Signal.FrameCount(0.005f, rate));
        AllPass(reverb, Signal.FrameCount(0.0017f, rate));
        var s = signal.Samples;
        for (var i = 0; i < s.Length; i++) s[i] = dry[i] * (1f - wet) + reverb[i] * wet;
        return signal;
    }

    private static void AllPass(float[] s, int delay)
    {
        const float g = 0.5f;
        var line = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            var delayed = i >= delay ? line[i - delay] : 0f;
            line[i] = s[i] + delayed * g;
            s[i] = delayed - line[i] * g;
        }
    }
}
