using System.Numerics;

namespace Hushfall.Engine;

/// Tweens of a transform's pose: `door.transform.TweenLocalMove(open, 0.6f).SetEase(Ease.InOutSine)`.
/// The transform is the target, so the tween dies with its object and `Tween.Kill(transform)` stops it.
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3, VectorMath>(() => t.position, v => t.position = v, end, duration, t);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3, VectorMath>(() => t.localPosition, v => t.localPosition = v, end, duration, t);

    /// Turns through the Euler angles (degrees) as numbers, so 0 to 720 about Y spins twice.
    /// The start is the transform's angles, each read in [0, 360).
    public static Tween TweenRotate(this Transform t, Vector3 eulerEnd, float duration) =>
        new ValueTween<Vector3, VectorMath>(() => t.eulerAngles, v => t.eulerAngles = v, eulerEnd, duration, t);

    /// The local counterpart of TweenRotate.
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerEnd, float duration) =>
        new ValueTween<Vector3, VectorMath>(() => t.localEulerAngles, v => t.localEulerAngles = v, eulerEnd, duration, t);

    /// Turns the short way to a world rotation; relative, the end turns about the object's own axes.
    public static Tween TweenRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        new ValueTween<Quaternion, RotationMath>(() => t.rotation, q => t.rotation = q, end, duration, t);

    public static Tween TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        new ValueTween<Quaternion, RotationMath>(() => t.localRotation, q => t.localRotation = q, end, duration, t);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3, VectorMath>(() => t.localScale, v => t.localScale = v, end, duration, t);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// Hops to a world position, `height` above the straight line at the top of each of `jumps` hops.
    public static Tween TweenJump(this Transform t, Vector3 end, float height, int jumps, float duration) =>
        new JumpTween(() => t.position, v => t.position = v, end, height, jumps, duration, t);

    public static Tween TweenLocalJump(this Transform t, Vector3 end, float height, int jumps, float duration) =>
        new JumpTween(() => t.localPosition, v => t.localPosition = v, end, height, jumps, duration, t);

    /// Shakes the local rotation by up to `strength` degrees about each axis and ends exactly where
    /// it began. `vibrato` is kicks a second; each kick heads back the way the last one came, turned
    /// by up to `randomness` degrees; `fadeOut` shrinks them towards the end. A seed makes the shake
    /// repeatable. Shakes are always about the start, so SetRelative and From do not apply.
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new ShakeTween<Quaternion>(() => t.localRotation, q => t.localRotation = q, static (q, degrees) => q * Rotation.Euler(degrees),
            Path(duration, strength, vibrato, randomness, fadeOut, seed), duration, t);

    public static Tween TweenShakeRotation(this Transform t, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        t.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut, seed);

    /// Shakes the local position by up to `strength` along each axis.
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new ShakeTween<Vector3>(() => t.localPosition, v => t.localPosition = v, static (v, offset) => v + offset,
            Path(duration, strength, vibrato, randomness, fadeOut, seed), duration, t);

    public static Tween TweenShakePosition(this Transform t, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, seed);

    /// Shakes the local scale by up to `strength` along each axis.
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new ShakeTween<Vector3>(() => t.localScale, v => t.localScale = v, static (v, offset) => v + offset,
            Path(duration, strength, vibrato, randomness, fadeOut, seed), duration, t);

    public static Tween TweenShakeScale(this Transform t, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        t.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut, seed);

    private static ShakePath Path(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, int? seed) =>
        new(duration, strength, vibrato, randomness, fadeOut, seed ?? Random.Shared.Next());
}
