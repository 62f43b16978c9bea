namespace Hushfall.Content.Audio.Synth;

/// A pitch gliding from one frequency to another over a tone's length. The glide is exponential,
/// so equal times give equal musical intervals.
public readonly record struct PitchSweep(float From, float To)
{
    public static implicit operator PitchSweep(float hz) => new(hz, hz);

    /// Frequency at `fraction` (0 = start, 1 = end) of the tone.
    public float At(float fraction) => From == To ? From : From * MathF.Pow(To / From, fraction);
}
