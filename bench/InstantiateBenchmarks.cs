using BenchmarkDotNet.Attributes;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// Instantiating one big template: a root with groups of plain objects, each with a behaviour,
/// as a level's dressing is. Creation should grow with the object count, not its square.
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private Runtime runtime = null!;
    private Template template = null!;

    [Params(1_000, 16_000)]
    public int Objects { get; set; }

    private sealed class Marker : Behaviour;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(RuntimeBackends.Headless());
        template = new Template("big", () =>
        {
            var root = new GameObject("Root");
            for (int g = 0; g < Objects / 100; g++)
            {
                var group = new GameObject($"Group {g}");
                group.transform.SetParent(root.transform, false);
                for (int i = 1; i < 100; i++)
                {
                    var go = new GameObject("Piece");
                    go.transform.SetParent(group.transform, false);
                    go.AddComponent<Marker>();
                }
            }
            return root;
        });
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var root = GameObject.Instantiate(template);
        GameObject.Destroy(root);
        runtime.Frame(1f / 60f);
    }
}
