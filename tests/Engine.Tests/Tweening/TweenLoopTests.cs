/*
 * Checks how a looping tween moves its value under each loop type, how its loop count decides the
 * end, and how stacked turns reach a transform. The tests share one headless scene per instance, a
 * float that tweens write to and a completion counter. Each test builds a tween, advances the
 * scene in quarter-second frames with Run, then compares the value or rotation. Loops last one
 * second, so the seconds run equal the loops played.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class TweenLoopTests : IDisposable
{
    private readonly TweenScene scene = new();
    private float value;
    private int completions;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The start is read from the value field, which is 0 in a new instance, so one pass goes from
    /// 0 to 10 in one second. The callback counts completions of the whole tween, not of single
    /// passes.
    /// </summary>
    private Tween Loop(int loops, LoopType type, Ease ease = Ease.Linear) =>
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease).SetLoops(loops, type).OnComplete(() => completions++);

    [Theory]
    [InlineData(LoopType.Restart, Ease.Linear, new[] { 5f, 2.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, Ease.Linear, new[] { 5f, 7.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, Ease.OutQuad, new[] { 7.5f, 9.375f, 9.375f, 10f })] // back down is the way up played in reverse
    [InlineData(LoopType.Incremental, Ease.Linear, new[] { 5f, 12.5f, 27.5f, 30f })]
    public void ThreeLoopsPassTheseValuesAtHalfOneAndAQuarterTwoAndThreeQuartersAndTheEnd(
        LoopType type, Ease ease, float[] expected)
    {
        Loop(3, type, ease);
        var seen = new List<float>();
        // The waits add up to 0.5, 1.25, 2.75 and 3 seconds. For Incremental that gives 5, then 10
        // + 2.5, then 20 + 7.5, then 30.
        foreach (float wait in new[] { 0.5f, 0.75f, 1.5f, 0.25f })
        {
            scene.Run(wait);
            seen.Add(value);
        }
        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    [InlineData(4, 0f)]
    public void AYoyoEndsAtTheEndAfterAnOddCountAndAtTheStartAfterAnEvenOne(int loops, float end)
    {
        Loop(loops, LoopType.Yoyo);
        scene.Run(loops);
        Assert.Equal(end, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void IncrementalTurnsFrom0To360ThreeTimesReach1080Degrees()
    {
        float yaw = 0f;
        Tween.To(() => yaw, v => yaw = v, 360f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        scene.Run(3f);
        Assert.Equal(1080f, yaw);
    }

    [Fact]
    public void AnIncrementalEulerTurnKeepsTurningTheTransform()
    {
        var t = scene.Transform;
        t.TweenRotate(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Sampled every quarter loop; a slerp from 0 to 360 would never move.
        for (int quarter = 1; quarter <= 12; quarter++)
        {
            scene.Run(0.25f);
            float degrees = quarter * 90f * Mathf.Deg2Rad;
            TweenScene.AssertNear(new Vector3(MathF.Sin(degrees), 0f, MathF.Cos(degrees)), t.forward);
        }
    }

    [Fact]
    public void AnIncrementalQuaternionTurnStacksWholeTurns()
    {
        var t = scene.Transform;
        t.TweenLocalRotateQuaternion(Rotation.Euler(0f, 30f, 0f), 1f).SetEase(Ease.Linear).SetLoops(5, LoopType.Incremental);
        // Four whole turns and half of the fifth make 4.5 * 30 = 135 degrees.
        scene.Run(4.5f);
        TweenScene.AssertSameRotation(Rotation.Euler(0f, 135f, 0f), t.localRotation);
        scene.Run(0.5f);
        TweenScene.AssertSameRotation(Rotation.Euler(0f, 150f, 0f), t.localRotation);
    }

    [Fact]
    public void AnEndlessLoopNeverCompletesAndKeepsMoving()
    {
        var tween = Loop(-1, LoopType.Restart);
        // After 100 whole passes the tween is half way through the next one, hence 5.
        scene.Run(100.5f);
        Assert.True(tween.IsActive);
        Assert.Equal(5f, value);
        Assert.Equal(0, completions);
    }
}
