using BenchmarkDotNet.Attributes;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// What a probe-lit draw asks of a chapter's baked probe grid (one small, one wide open): one sample for each moving
/// thing's bounds, as the renderer takes it per draw per frame.
[MemoryDiagnoser]
public class LightProbeBenchmarks
{
    private HeadlessHost host = null!;
    private LightProbeGrid grid = null!;
    private Bounds[] things = [];

    [Params(1, 3)]
    public int Chapter { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { ThrowOnError = false };
        var root = (Chapter == 1 ? ChapterOne.Create() : ChapterThree.Create()).Instantiate();
        host.Step();
        var bake = root.AddComponent<BakedLighting>();
        bake.Bake();
        grid = bake.Probes!;
        things = [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => !r.isStatic && r.mesh != null).Select(r => r.bounds)];
        Console.WriteLine($"// {things.Length} moving things sampled");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public ProbeLight SampleEveryMovingThing()
    {
        ProbeLight last = default;
        foreach (var box in things) last = grid.Sample(box);
        return last;
    }
}
