/*
 * Checks the path of jump tweens, which add hops to a straight move from start to end. The tests
 * use a TweenScene to advance time and compare the transform part-way or at landing. Linear easing
 * is set wherever a point in mid-air is checked, so that the share of time passed equals the share
 * of the way covered.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class JumpTests : IDisposable
{
    private readonly TweenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, new[] { 1.5f, 2f, 1.5f })]   // one arc: 3/4 up, the top, 3/4 up
    [InlineData(2, new[] { 2f, 0f, 2f })]       // two hops: top, touching down, top
    [InlineData(4, new[] { 0f, 0f, 0f })]       // four hops touch down at every quarter
    public void EachHopRisesItsHeightAtItsMiddleWhileTheGroundMovesOn(int jumps, float[] heights)
    {
        // A hop's height at share p of that hop is 4p(1 - p) of the full height: at p = 0.25 that
        // is 0.75, or 1.5 of 2. With two hops, a quarter of the time is already half a hop, hence
        // the top.
        var t = scene.Transform;
        t.TweenLocalJump(new Vector3(4f, 0f, 0f), 2f, jumps, 1f).SetEase(Ease.Linear);
        for (int quarter = 1; quarter <= 3; quarter++)
        {
            scene.Run(0.25f);
            TweenScene.AssertNear(new Vector3(quarter, heights[quarter - 1], 0f), t.localPosition);
        }
    }

    [Fact]
    public void AJumpArcsAboveTheStraightLineAndLandsExactly()
    {
        var t = scene.Transform;
        var start = new Vector3(0.1f, 0.3f, 0.7f);
        var end = new Vector3(0.7f, 0.1f, 0.3f);
        t.localPosition = start;
        t.TweenLocalJump(end, 0.5f, 1, 1f).SetEase(Ease.Linear);

        for (int frame = 0; frame < 30; frame++) scene.Runtime.Frame(1f / 60f);
        // Half-way the line is at (0.3 + 0.1) / 2 = 0.2, so the arc's top is at 0.7.
        float line = (start.Y + end.Y) / 2f;
        Assert.Equal(line + 0.5f, t.localPosition.Y, 3);

        for (int frame = 0; frame < 30; frame++) scene.Runtime.Frame(1f / 60f);
        // Compared without tolerance: the landing has to be the given end, not a sum that comes
        // close.
        Assert.Equal(end, t.localPosition);
    }

    [Fact]
    public void AWorldJumpLandsOnTheWorldPointUnderAMovedParent()
    {
        var parent = new GameObject("shelf").transform;
        parent.position = new Vector3(3f, 1f, 0f);
        scene.Transform.SetParent(parent, false);
        scene.Transform.TweenJump(new Vector3(0f, 0f, 5f), 1f, 3, 1f);
        // The parent stands at (3, 1, 0), so the child must land at (-3, -1, 5) locally; treating
        // the target as a local point would miss by the parent's offset.
        scene.Run(1f);
        TweenScene.AssertNear(new Vector3(0f, 0f, 5f), scene.Transform.position);
    }
}
