using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// A frame with 300 running tweens against the same frame with none: the difference is what
/// the tweens cost (their allocation should be nothing).
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private Runtime idle = null!, busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        idle = new Runtime(RuntimeBackends.Headless());
        busy = new Runtime(RuntimeBackends.Headless());
        for (int i = 0; i < 100; i++)
        {
            var t = new GameObject($"prop {i}").transform;
            t.TweenLocalMove(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 2f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            t.TweenShakeScale(0.8f, 0.2f, seed: i).SetLoops(-1);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        busy.Dispose();
        idle.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutTweens() => idle.Frame(1f / 60f);

    [Benchmark]
    public void FrameWith300Tweens() => busy.Frame(1f / 60f);
}
