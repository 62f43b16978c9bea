using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

/// A headless runtime with one object to tween. Any error the runtime reports fails the test.
internal sealed class TweenScene : IDisposable
{
    /// A quarter second: a binary fraction, so frame times add up exactly, and under the per-frame cap.
    public const float Frame = 0.25f;

    public readonly Runtime Runtime = new(RuntimeBackends.Headless());
    public readonly GameObject Thing;

    public TweenScene()
    {
        Runtime.OnError = e => throw new Xunit.Sdk.XunitException(e.ToString());
        Thing = new GameObject("thing");
    }

    public Transform Transform => Thing.transform;

    public TweenSystem Tweens => Runtime.GetSystem<TweenSystem>();

    /// Runs frames of `frame` seconds until `seconds` of real time have passed.
    public void Run(float seconds, float frame = Frame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Runtime.Frame(frame);
    }

    public void Dispose() => Runtime.Dispose();

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// q and -q are the same rotation.
    public static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Min((expected - actual).Length(), (expected + actual).Length()) <= tolerance,
            $"expected {expected}, got {actual}");
}
