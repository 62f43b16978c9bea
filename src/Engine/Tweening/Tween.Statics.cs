using System.Numerics;

namespace Hushfall.Engine;

// The entry points: tweens through a getter and a setter, waits, and acting on every tween of a target.
public abstract partial class Tween
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float, FloatMath>(getter, setter, end, duration, null);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3, VectorMath>(getter, setter, end, duration, null);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(getter, setter, end, duration, null);

    /// Runs `onComplete` after `seconds` of game time.
    public static Tween Delay(float seconds, Action onComplete) => new DelayTween(seconds).OnComplete(onComplete);

    /// Kills every tween on `target` (see SetTarget).
    public static void Kill(object target, bool complete = false) => Tweens.KillAll(target, complete);

    /// Rewinds every tween on `target`, newest first, so it ends at the oldest one's start.
    public static void Rewind(object target) => Tweens.RewindAll(target);

    private static TweenSystem Tweens => Runtime.Current.GetSystem<TweenSystem>();
}
