using Hushfall.Content.Audio.Synth;

namespace Hushfall.Content.Audio.Recipes;

internal static class PickupSounds
{
    /// A bunch of keys shaken: metal pings at uneven moments, then a small rising chime.
    public static Signal KeyJingle()
    {
        var signal = Signal.Silence(0.6f);
        ReadOnlySpan<float> at = [0f, 0.04f, 0.09f, 0.13f, 0.2f];
        ReadOnlySpan<float> hz = [3150f, 4020f, 3570f, 4480f, 3820f];
        for (var i = 0; i < at.Length; i++) signal.Mix(Strokes.Ping(hz[i], 0.12f, Wave.Triangle), at[i], 0.5f);
        return signal.Mix(Strokes.Arpeggio([1318.5f, 1975.5f], 0.08f, 0.35f, Wave.Sine), 0.22f).Reverb(0.3f, 0.2f);
    }

    /// A toy found: a bright four-note rise.
    public static Signal Toy() =>
        Strokes.Arpeggio([1046.5f, 1318.5f, 1568f, 2093f], 0.07f, 0.4f, Wave.Triangle).Echo(0.12f, 0.3f, 0.3f);

    /// An egg set in its nest: a soft knock and a two-note bell.
    public static Signal Egg() =>
        Strokes.Thud(300f, 180f, 0.08f, seed: 41)
            .Mix(Strokes.Arpeggio([784f, 1174.7f], 0.1f, 0.5f, Wave.Sine), 0.05f, 0.7f)
            .Reverb(0.3f, 0.2f);

    /// Paper unfolded: short scratchy grains of high noise.
    public static Signal Paper()
    {
        var signal = Signal.Silence(0.5f);
        for (var i = 0; i < 6; i++)
            signal.Mix(Oscillator.Noise(0.05f, seed: 50 + i).HighPass(2500f).Envelope(new Envelope(0.01f, 0.04f, 0f, 0f)), i * 0.07f, 0.5f + 0.1f * (i % 3));
        return signal;
    }
}
