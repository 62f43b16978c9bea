using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// One A* query (with smoothing) corner to corner across a 200 x 200 grid: a 50 m square floor of
/// 0.25 m cells. Zigzag: walls across the floor with gaps at alternating ends, so the search has
/// to flood nearly every cell (the worst case). Pillars: 300 scattered pillars (a usual level).
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    public enum Layout { Zigzag, Pillars }

    private static readonly Vector3 From = new(-24f, 0f, -24f), To = new(24f, 0f, 24f);
    private readonly List<Vector3> corners = new();
    private Runtime runtime = null!;
    private NavGrid grid = null!;

    [Params(Layout.Zigzag, Layout.Pillars)]
    public Layout Level;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(RuntimeBackends.Headless());
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        if (Level == Layout.Zigzag)
        {
            for (int i = 0; i < 7; i++) Box(new Vector3(i % 2 == 0 ? -2.5f : 2.5f, 1f, -18f + i * 6f), new Vector3(45f, 2f, 0.5f));
        }
        else
        {
            var random = new Random(5);
            for (int i = 0; i < 300; i++) Box(new Vector3(random.NextSingle() * 44f - 22f, 1f, random.NextSingle() * 44f - 22f), new Vector3(0.8f, 2f, 0.8f));
        }
        grid = NavGrid.Bake(new Bounds(new Vector3(0f, 1.5f, 0f), new Vector3(50f, 4f, 50f)), 0.25f, 0.4f, 1.8f, 0.3f);
        if (grid.Width != 200 || grid.Depth != 200) throw new InvalidOperationException($"grid is {grid.Width} x {grid.Depth}");
        if (!grid.FindPath(From, To, corners)) throw new InvalidOperationException("no path");
    }

    private static void Box(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Box");
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public int AStarAcross200x200()
    {
        grid.FindPath(From, To, corners);
        return corners.Count;
    }
}
