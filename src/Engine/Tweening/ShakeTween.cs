/*
 * Reads a value once as the base, then on each step writes that base combined with the path's
 * offset for the current travel.
 */
using System.Numerics;

namespace Hushfall.Engine;

/// Shakes a value around where it was when the shake started, and leaves it there.
internal sealed class ShakeTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, Vector3, T> offsetBy;
    private readonly ShakePath path;
    private T start;

    public ShakeTween(Func<T> getter, Action<T> setter, Func<T, Vector3, T> offsetBy, ShakePath path, float duration, Transform target)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.offsetBy = offsetBy;
        this.path = path;
    }

    private protected override void Capture() => start = getter();

    /// <summary>
    /// Offsetting the captured start, not the current value, keeps steps from adding up.
    /// </summary>
    private protected override void Apply(float travel) => setter(offsetBy(start, path.At(travel)));
}
