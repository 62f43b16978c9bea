using System.Numerics;

namespace Hushfall.Engine;

/// How a tween mixes and offsets one kind of value. `Lerp` takes any fraction: past 1 it carries
/// on (incremental loops and overshooting eases), and it is exact at 0 and 1.
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    /// Where a relative tween ends.
    static abstract T Add(T value, T offset);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    // This form, unlike from + (to - from) * t, lands exactly on `to`.
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;
    public static float Add(float value, float offset) => value + offset;
}

internal readonly struct VectorMath : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
    public static Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => new(
        FloatMath.Lerp(from.r, to.r, t), FloatMath.Lerp(from.g, to.g, t),
        FloatMath.Lerp(from.b, to.b, t), FloatMath.Lerp(from.a, to.a, t));

    public static Color Add(Color value, Color offset) =>
        new(value.r + offset.r, value.g + offset.g, value.b + offset.b, value.a + offset.a);
}

/// Rotations take the short way round, and past the ends slerp carries on along the same arc;
/// an offset turns about the rotation's own axes.
internal readonly struct RotationMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    public static Quaternion Add(Quaternion value, Quaternion offset) => value * offset;
}
