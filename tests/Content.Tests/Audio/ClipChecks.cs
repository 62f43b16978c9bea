namespace Hushfall.Content.Tests.Audio;

/// Measurements the sound tests share.
internal static class ClipChecks
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static void AssertAudible(AudioClip clip)
    {
        Assert.InRange(Peak(clip.Data), 0.05f, 1.0001f);
        Assert.True(Rms(clip.Data) > 0.005f, $"{clip.name} is nearly silent (RMS {Rms(clip.Data)})");
    }

    /// A loop clicks when the step from its last sample back to its first is much larger than the
    /// steps the sound takes on either side of the wrap.
    public static void AssertSeamless(AudioClip clip)
    {
        const int around = 32;
        var d = clip.Data;
        var neighbours = 0f;
        for (var i = 1; i < around; i++)
            neighbours = MathF.Max(neighbours, MathF.Max(MathF.Abs(d[i] - d[i - 1]), MathF.Abs(d[^i] - d[^(i + 1)])));
        var seam = MathF.Abs(d[0] - d[^1]);
        Assert.True(seam <= neighbours * 1.5f + 1e-3f,
            $"{clip.name} jumps by {seam} where it wraps; next to the wrap it moves at most {neighbours} a sample");
    }
}
