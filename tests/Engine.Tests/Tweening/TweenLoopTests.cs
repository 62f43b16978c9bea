using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class TweenLoopTests : IDisposable
{
    readonly TweenScene scene = new();
    float value;
    int completions;

    public void Dispose() => scene.Dispose();

    Tween Loop(int loops, LoopType type, Ease ease = Ease.Linear) =>
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease).SetLoops(loops, type).OnComplete(() => completions++);

    [Theory]
    [InlineData(LoopType.Restart, Ease.Linear, new[] { 5f, 2.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, Ease.Linear, new[] { 5f, 7.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, Ease.OutQuad, new[] { 7.5f, 9.375f, 9.375f, 10f })] // back down is the way up played in reverse
    [InlineData(LoopType.Incremental, Ease.Linear, new[] { 5f, 12.5f, 27.5f, 30f })]
    public void Three_loops_pass_these_values_at_half_one_and_a_quarter_two_and_three_quarters_and_the_end(
        LoopType type, Ease ease, float[] expected)
    {
        Loop(3, type, ease);
        var seen = new List<float>();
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
    public void A_yoyo_ends_at_the_end_after_an_odd_count_and_at_the_start_after_an_even_one(int loops, float end)
    {
        Loop(loops, LoopType.Yoyo);
        scene.Run(loops);
        Assert.Equal(end, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Incremental_turns_from_0_to_360_three_times_reach_1080_degrees()
    {
        float yaw = 0f;
        Tween.To(() => yaw, v => yaw = v, 360f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        scene.Run(3f);
        Assert.Equal(1080f, yaw);
    }

    [Fact]
    public void An_incremental_euler_turn_keeps_turning_the_transform()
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
    public void An_incremental_quaternion_turn_stacks_whole_turns()
    {
        var t = scene.Transform;
        t.TweenLocalRotateQuaternion(Rotation.Euler(0f, 30f, 0f), 1f).SetEase(Ease.Linear).SetLoops(5, LoopType.Incremental);
        scene.Run(4.5f);
        TweenScene.AssertSameRotation(Rotation.Euler(0f, 135f, 0f), t.localRotation);
        scene.Run(0.5f);
        TweenScene.AssertSameRotation(Rotation.Euler(0f, 150f, 0f), t.localRotation);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_keeps_moving()
    {
        var tween = Loop(-1, LoopType.Restart);
        scene.Run(100.5f);
        Assert.True(tween.IsActive);
        Assert.Equal(5f, value);
        Assert.Equal(0, completions);
    }
}
