/*
 * Capture fixes both endpoints from one getter read; Apply then blends between them through TMath
 * and hands the result to the setter, so outside changes to the value after the capture are
 * overwritten, not blended in.
 */
namespace Hushfall.Engine;

/// Moves one value from its start to its end through a getter and a setter.
internal class ValueTween<T, TMath> : Tween where T : struct where TMath : ITweenMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T given;
    private T start, end;

    public ValueTween(Func<T> getter, Action<T> setter, T given, float duration, object? target) : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.given = given;
    }

    private protected override void Capture()
    {
        T current = getter();
        // With current 10 and given 5, a relative tween runs from 10 to 15, a relative from-tween
        // from 15 to 10.
        T other = IsRelative ? TMath.Add(current, given) : given;
        (start, end) = IsFrom ? (other, current) : (current, other);
    }

    private protected override void Apply(float travel) => setter(ValueAt(travel));

    private protected T ValueAt(float travel) => TMath.Lerp(start, end, travel);

    private protected void Set(T value) => setter(value);
}
