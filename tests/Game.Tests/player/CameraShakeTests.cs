/*
 * Runs CameraShake on a bare transform at 60 frames a second. One test measures how far the view
 * strays early and late in a shake and that it returns to its start; the other checks that the
 * option stops it altogether.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class CameraShakeTests
{
    /// <summary>
    /// The absolute dot product is the cosine of half the angle between the two. Abs treats q and
    /// -q as the same rotation, and Clamp keeps a rounding error above 1 from turning Acos into
    /// NaN.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Mathf.Rad2Deg;

    [Fact]
    public void AShakeFadesOutAndEndsWhereItBeganAfterItsTime()
    {
        using var host = new HeadlessHost(1f / 60f);
        var view = new GameObject("View").transform;
        var start = Quaternion.Euler(10f, 40f, 0f);
        view.localRotation = start;
        var shaker = view.gameObject.AddComponent<CameraShake>();
        shaker.shake = view;

        shaker.ShakeCamera();
        float early = 0f, late = 0f;
        for (int frame = 1; frame <= 170; frame++)
        {
            host.Step();
            float off = Degrees(start, view.localRotation);
            // Early is the first second, late is 2.5 to 2.83 s. The further 0.2 s below ends just
            // past 3 s, when the view must be back.
            if (frame <= 60) early = MathF.Max(early, off);
            if (frame >= 150) late = MathF.Max(late, off);
        }
        host.StepSeconds(0.2);

        // The upper bound is about 34.6°, the length of an offset of 20 on each of three axes.
        Assert.InRange(early, 5f, 20f * MathF.Sqrt(3f));
        Assert.True(late < early / 2f, $"still {late:0.0}° late against {early:0.0}° early");
        Assert.True(Degrees(start, view.localRotation) < 0.01f);
    }

    [Fact]
    public void WithCameraShakeSwitchedOffTheViewStaysStill()
    {
        using var host = new HeadlessHost(1f / 60f);
        GameOptions.CameraShake.On = false;
        var view = new GameObject("View").transform;
        var start = Quaternion.Euler(10f, 40f, 0f);
        view.localRotation = start;
        var shaker = view.gameObject.AddComponent<CameraShake>();
        shaker.shake = view;

        shaker.ShakeCamera();
        host.StepSeconds(0.5);

        Assert.Equal(start, view.localRotation);
    }
}
