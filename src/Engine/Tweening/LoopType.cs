namespace Hushfall.Engine;

/// What a looping tween does when it reaches its end.
public enum LoopType
{
    /// Jumps back to the start and plays again.
    Restart,

    /// Plays backwards to the start, then forwards again.
    Yoyo,

    /// Carries on from the end, adding the same change again (a wheel that keeps turning).
    Incremental,
}
