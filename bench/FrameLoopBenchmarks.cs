/*
 * Fills one headless runtime in Setup, then times single frames of it at a fixed 1/60 s step. The
 * same runtime carries on from call to call, so its load must not run out: the coroutines loop
 * without end and the tweens repeat.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// One steady frame of a busy scene: 1,000 behaviours with an Update, 200 running timed
/// sequences and 300 running tweens.
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private Runtime runtime = null!;

    private sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void Update() => angle += 90f * Time.deltaTime;
    }

    private sealed class Blinker : Behaviour
    {
        /// <summary>
        /// One wait shared by the 200 coroutines, so a round of the loop creates no new one.
        /// </summary>
        private static readonly WaitForSeconds Tick = new(0.25f);
        public int blinks;

        protected override void Start() => StartCoroutine(Blink());

        private IEnumerator Blink()
        {
            while (true)
            {
                blinks++;
                yield return Tick;
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(RuntimeBackends.Headless());
        for (int i = 0; i < 1000; i++) new GameObject($"spinner {i}").AddComponent<Spinner>();
        for (int i = 0; i < 200; i++) new GameObject($"blinker {i}").AddComponent<Blinker>();
        for (int i = 0; i < 300; i++)
        {
            var t = new GameObject($"prop {i}").transform;
            // Durations spread from 1 to 1.6 s by i % 7 (i = 10 gives 1.3 s), so the tweens do not
            // all turn round on the same frame.
            t.TweenLocalMove(new Vector3(i, 1f, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        // Past the first frames: Starts run, lists settle.
        for (int i = 0; i < 120; i++) runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void SteadyFrame() => runtime.Frame(1f / 60f);
}
