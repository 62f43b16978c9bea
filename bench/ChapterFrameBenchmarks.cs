using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Bench;

/// One frame of chapter one's logic as played, without drawing: every behaviour, the HUD, the
/// interaction ray, the player's controller and the physics step, with the player standing in
/// the lobby or walking into its far wall.
[MemoryDiagnoser]
public class ChapterFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(false, true)]
    public bool Walking;

    [GlobalSetup]
    public void Setup()
    {
        host = ChapterBoot.IntoChapterOne();
        if (Walking) host.Input.Sticks(Vector2.UnitY, Vector2.Zero);
        // Past the first-use caches and into the wall.
        host.StepSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
