/*
 * Guards the rule that stepping running tweens creates no garbage, which would otherwise add up
 * frame after frame. It starts a mix of tween kinds, loop types and eases, warms them up, then
 * compares the thread's allocation counter before and after a long run. The tweens are stepped
 * directly rather than through whole frames, so the rest of the engine can't add to the count.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class TweenAllocationTests : IDisposable
{
    private readonly TweenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void SteppingThreeHundredRunningTweensAllocatesNothing()
    {
        float fill = 0f;
        var colour = Color.black;
        // Ten tweens per pass over 30 passes make the 300 expected below. Endless loops and the
        // 1000 s delay outlast the 13 s of stepping, so none finishes and the count has to hold.
        for (int i = 0; i < 30; i++)
        {
            var t = new GameObject($"prop {i}").transform;
            t.TweenMove(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 2f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            t.TweenLocalRotateQuaternion(Rotation.Euler(0f, 90f, 0f), 1.5f).SetLoops(-1, LoopType.Incremental);
            t.TweenScale(2f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
            t.TweenLocalJump(Vector3.UnitX, 1f, 2, 0.9f).SetLoops(-1).SetDelay(0.1f);
            t.TweenShakeRotation(1.1f, 15f, seed: i).SetLoops(-1);
            t.TweenShakePosition(1.3f, 0.2f, seed: i).SetLoops(-1);
            Tween.To(() => fill, v => fill = v, 1f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            Tween.To(() => colour, c => colour = c, Color.white, 1.2f).SetLoops(-1);
            Tween.Delay(1000f, () => fill = -1f);
        }
        var tweens = scene.Tweens;
        Assert.Equal(300, tweens.Count);
        // Past every tween's first loop, so each path (wraps, yoyo turns) has run once before measuring.
        for (int frame = 0; frame < 180; frame++) tweens.AfterSequences(1f / 60f);

        // The counter covers the calling thread alone, so other tests running at the same time
        // don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++) tweens.AfterSequences(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(300, tweens.Count);
    }
}
