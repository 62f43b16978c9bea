using System.Numerics;

namespace Hushfall.Engine;

/// Travels to the end in `jumps` hops, each rising `height` above the straight line.
internal sealed class JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration, Transform target)
    : ValueTween<Vector3, VectorMath>(getter, setter, end, duration, target)
{
    // Checked in an initializer, which runs before the base constructor registers the tween.
    private readonly int jumps = jumps >= 1 ? jumps : throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "a jump needs at least one hop");

    private protected override void Apply(float travel)
    {
        // Each hop is a parabola; at the end of the last one the phase is exactly 0, so it lands.
        float hop = travel * jumps;
        hop -= MathF.Floor(hop);
        Set(ValueAt(travel) + new Vector3(0f, 4f * height * hop * (1f - hop), 0f));
    }
}
