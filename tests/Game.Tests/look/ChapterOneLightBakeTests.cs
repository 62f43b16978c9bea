/*
 * Bakes chapter one's light in two ways: spread over played frames, to see when the meshes take it
 * over, and in one direct call, to compare two runs. Both ways build the chapter in a headless
 * host and add BakedLighting to its root. Baked reads out the mesh colours, probes and counters
 * before its host is disposed, so two separate builds can be compared afterwards.
 */
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.look;

public class ChapterOneLightBakeTests
{
    private sealed record Bake(Color[][] Meshes, ProbeLight[] Probes, long Rays, double Milliseconds);

    /// Chapter one built and merged as at its start, then baked.
    private static Bake Baked()
    {
        using var host = new HeadlessHost { ThrowOnError = false };
        var root = ChapterOne.Create().Instantiate();
        host.Step();
        var bake = root.AddComponent<BakedLighting>();
        bake.Bake();
        var meshes = root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.mesh?.bakedLight != null)
            .Select(r => r.mesh!.bakedLight!)
            .ToArray();
        // Probes are read out by index into an array, so two bakes can be compared probe by probe.
        var probes = bake.Probes!;
        return new Bake(meshes, [.. Enumerable.Range(0, probes.Count).Select(probes.At)], bake.Rays, bake.Milliseconds);
    }

    [Fact]
    public void InPlayTheBakeIsSpreadOverFramesAndTheBakedMeshesTakeOverOnlyWhenItIsDone()
    {
        using var host = new HeadlessHost { ThrowOnError = false };
        var root = ChapterOne.Create().Instantiate();
        host.Step();
        var bake = root.AddComponent<BakedLighting>();
        host.Step();
        Assert.False(bake.Done, "a whole chapter in one frame would stall it");
        Assert.DoesNotContain(root.GetComponentsInChildren<MeshRenderer>(), r => r.mesh?.bakedLight != null);
        // The cap of 2000 frames turns a bake that never finishes into a failed assertion rather
        // than an endless loop.
        for (int frame = 0; frame < 2000 && !bake.Done; frame++) host.Step();
        Assert.True(bake.Done);
        Assert.True(bake.Frames > 10, $"{bake.Frames} frames");
        Assert.Contains(root.GetComponentsInChildren<MeshRenderer>(), r => r.mesh?.bakedLight != null);
    }

    [Fact]
    public void ChapterOneBakesTheSameLightEveryTimeWithinItsBudget()
    {
        var first = Baked();
        var second = Baked();
        Assert.True(first.Meshes.Length > 20, $"only {first.Meshes.Length} baked meshes");
        Assert.Equal(first.Meshes.Length, second.Meshes.Length);
        // Meshes are paired by index, so this also needs both builds to list their renderers in
        // the same order.
        for (int i = 0; i < first.Meshes.Length; i++) Assert.Equal(first.Meshes[i], second.Meshes[i]);
        Assert.Equal(first.Probes, second.Probes);
        Assert.Equal(first.Rays, second.Rays);
        // The loading bar's time, with room for a busy machine.
        Assert.True(first.Rays < 700_000, $"{first.Rays} rays");
        // The faster of the two runs counts, so one slow run does not fail the test.
        Assert.True(Math.Min(first.Milliseconds, second.Milliseconds) < 3000, $"{first.Milliseconds:0} ms, {second.Milliseconds:0} ms");
    }
}
