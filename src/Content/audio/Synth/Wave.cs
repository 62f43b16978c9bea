namespace Hushfall.Content.Audio.Synth;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// A new random level every cycle of the pitch: hissy when high, gritty when low.
    Noise,
}
