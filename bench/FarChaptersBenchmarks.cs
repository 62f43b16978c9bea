using BenchmarkDotNet.Attributes;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Bench;

/// One logic frame of chapter one as played with the player standing in the lobby, alone or with
/// copies of the whole chapter laid out 300 m apart: what lies far away should cost next to nothing.
[MemoryDiagnoser]
public class FarChaptersBenchmarks
{
    private HeadlessHost host = null!;

    [Params(0, 16)]
    public int FarCopies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = ChapterBoot.IntoChapterOne();
        var copy = ChapterOne.Create("Far copy");
        for (int i = 0; i < FarCopies; i++)
            GameObject.Instantiate(copy, new System.Numerics.Vector3(300f * (i + 1), 0f, 0f), System.Numerics.Quaternion.Identity);
        // Past the first-use caches; the copies' bodies settle and sleep.
        host.StepSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
