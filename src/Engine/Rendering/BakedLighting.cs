using System.Diagnostics;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine;

/// Bakes the light of the static lamps under this object into its static meshes and a probe grid
/// on its first frame, once every Start has run (merged meshes exist by then). From then on those
/// lamps light nothing at run time: the walls that stop their rays keep their pools in.
public sealed class BakedLighting : Behaviour
{
    private bool done, showing;
    private readonly List<MeshRenderer> plain = new();
    private IReadOnlyList<MeshRenderer> merged = [];
    private readonly List<Light> bakedLamps = new();

    /// Vertices and rays of the last bake, and how long it took.
    public int Vertices { get; private set; }
    public long Rays { get; private set; }
    public double Milliseconds { get; private set; }
    public LightProbeGrid? Probes { get; private set; }

    protected internal override void Update()
    {
        if (done) return;
        done = true;
        Bake();
    }

    /// Bakes now (tests and tools call it; the game waits for the first frame).
    public void Bake()
    {
        done = true;
        var clock = Stopwatch.StartNew();
        var world = RenderWorld.Current;
        var lamps = new List<Light>();
        gameObject.CollectInChildren(lamps, includeInactive: false);
        lamps.RemoveAll(l => !l.isStatic || !l.enabled || l.type != LightType.Point || l.intensity <= 0f || l.range <= 0f);
        var renderers = new List<MeshRenderer>();
        gameObject.CollectInChildren(renderers, includeInactive: false);
        renderers.RemoveAll(r => !r.isStatic || !r.enabled || r.mesh == null || r.mesh.bakedLight != null);

        var occlusion = new StaticOcclusion(gameObject.Runtime);
        var baker = new LightBaker(occlusion, world.ambientColor, lamps);
        Bounds? area = null;
        var plainMeshes = new List<Mesh>(renderers.Count);
        foreach (var r in renderers)
        {
            var mesh = baker.Bake(r.mesh!, r.transform.localToWorldMatrix);
            plainMeshes.Add(r.mesh!);
            area = area is { } a ? a.Union(r.bounds) : r.bounds;
            r.mesh = mesh;
            Vertices += mesh.vertexCount;
        }
        // Split copies are many small meshes: merged again per room and material they draw in
        // as few calls as the plain ones did. The plain pieces keep their own meshes, switched off.
        merged = StaticBatcher.Combine(gameObject);
        for (int i = 0; i < renderers.Count; i++) renderers[i].mesh = plainMeshes[i];
        plain.AddRange(renderers);
        if (area is { } chapter) Probes = baker.Probes(chapter);
        bakedLamps.AddRange(lamps);
        Showing = true;
        Rays = occlusion.Rays;
        Milliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Write($"light bake of '{gameObject.name}': {renderers.Count} meshes, {Vertices} vertices, {lamps.Count} lamps, {Probes?.Count ?? 0} probes, {Rays} rays, {Milliseconds:0} ms");
    }

    /// The baked light in place (as played), or taken out so the lamps light everything live again:
    /// the frame probe times a room both ways.
    public bool Showing
    {
        get => showing;
        set
        {
            showing = value;
            foreach (var r in plain)
                if (!r.IsDestroyed) r.enabled = !value;
            foreach (var r in merged)
                if (!r.IsDestroyed) r.enabled = value;
            foreach (var l in bakedLamps) l.baked = value;
            RenderWorld.Current.probes = value ? Probes : null;
        }
    }

    protected internal override void OnDestroy()
    {
        var world = RenderWorld.Current;
        if (world.probes == Probes) world.probes = null;
    }
}
