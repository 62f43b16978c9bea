namespace Hushfall.Engine;

/// A wait with nothing to move: only its OnComplete matters.
internal sealed class DelayTween(float seconds) : Tween(seconds, null)
{
    private protected override void Capture() { }

    private protected override void Apply(float travel) { }
}
