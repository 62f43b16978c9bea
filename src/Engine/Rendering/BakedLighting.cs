using System.Diagnostics;
using System.Numerics;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine;

/// Bakes the light of the static lamps under this object into its static meshes and a probe grid,
/// from its first frame (once every Start has run, so merged meshes exist), a few milliseconds a
/// frame so no frame stalls; the baked meshes take over when it is all done. From then on those
/// lamps light nothing at run time: the walls that stop their rays keep their pools in. A baked
/// lamp switched off, dimmed or recoloured later takes its share out of (or back into) the baked
/// light of the meshes it reaches and of the probes, the frame it changes.
public sealed class BakedLighting : Behaviour
{
    /// Real milliseconds of baking a frame.
    public const double MillisecondsPerFrame = 6;

    private IEnumerator<bool>? work;
    private bool showing;
    private readonly Stopwatch spent = new();
    private readonly List<MeshRenderer> plain = new();
    private IReadOnlyList<MeshRenderer> merged = [];
    private readonly List<Light> bakedLamps = new();
    // The bake's lamps in its order, what each gives now, and which changed this frame.
    private Light[] lamps = [];
    private Vector3[] shining = [];
    private bool[] changed = [];

    /// Vertices and rays of the bake, and the milliseconds of work it took (spread over frames).
    public int Vertices { get; private set; }
    public long Rays { get; private set; }
    public double Milliseconds => spent.Elapsed.TotalMilliseconds;
    public int Frames { get; private set; }
    public bool Done { get; private set; }
    public LightProbeGrid? Probes { get; private set; }
    /// How closely merged cells keep the fine cells' light; negative keeps every fine cell.
    public float CellTolerance { get; set; } = AdaptiveCells.Tolerance;

    protected internal override void Update()
    {
        if (Done)
        {
            FollowLamps();
            return;
        }
        // It bakes the merged meshes: not before every merge waiting for its turn is done.
        if (work == null && StaticMergeQueue.Current.HasPending) return;
        work ??= Work().GetEnumerator();
        Frames++;
        var frame = Stopwatch.StartNew();
        spent.Start();
        while (frame.Elapsed.TotalMilliseconds < MillisecondsPerFrame && work.MoveNext()) { }
        spent.Stop();
    }

    /// Bakes the rest now (tests and tools call it; the game spreads it over frames).
    public void Bake()
    {
        work ??= Work().GetEnumerator();
        spent.Start();
        while (work.MoveNext()) { }
        spent.Stop();
    }

    private IEnumerable<bool> Work()
    {
        var world = RenderWorld.Current;
        var lamps = new List<Light>();
        gameObject.CollectInChildren(lamps, includeInactive: false);
        lamps.RemoveAll(l => !l.isStatic || !l.enabled || l.type != LightType.Point || l.intensity <= 0f || l.range <= 0f);
        var renderers = new List<MeshRenderer>();
        gameObject.CollectInChildren(renderers, includeInactive: false);
        renderers.RemoveAll(r => !r.isStatic || !r.enabled || r.mesh == null || r.mesh.bakedLight != null);

        var occlusion = new StaticOcclusion(gameObject.Runtime);
        var baker = new LightBaker(occlusion, world.ambientColor, lamps, GetComponent<SurfaceWear>()) { CellTolerance = CellTolerance };
        this.lamps = [.. lamps];
        shining = baker.LampColours;
        changed = new bool[lamps.Count];
        Bounds? area = null;
        var pieces = new LightBaker.Piece[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            area = area is { } a ? a.Union(r.bounds) : r.bounds;
            foreach (var step in baker.Light(r.mesh!, r.transform.localToWorldMatrix, p => pieces[i] = p)) yield return step;
        }
        foreach (var step in baker.Agree(pieces)) yield return step;
        var baked = new Mesh[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            baked[i] = baker.Build(pieces[i]);
            Vertices += baked[i].vertexCount;
            yield return true;
        }
        // The fine light is no longer needed; the work's enumerator outlives the bake.
        Array.Clear(pieces);
        if (area is { } chapter)
            foreach (var step in baker.Probes(chapter, grid => Probes = grid)) yield return step;

        // Split copies are many small meshes: merged again per room and material they draw in
        // as few calls as the plain ones did, a step at a time (the whole chapter at once took a
        // frame of over 100 ms). The plain pieces keep their own meshes, switched off. Anything
        // the game switched off meanwhile stays out.
        var litCopy = new Dictionary<MeshRenderer, Mesh>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < renderers.Count; i++) litCopy[renderers[i]] = baked[i];
        foreach (var step in StaticBatcher.CombineInSteps(gameObject, r => litCopy.GetValueOrDefault(r) ?? r.mesh!, (made, from) =>
        {
            merged = made;
            plain.AddRange(from.Where(litCopy.ContainsKey));
        })) yield return step;
        bakedLamps.AddRange(lamps.Where(l => !l.IsDestroyed && l.enabled));
        Showing = true;
        Rays = occlusion.Rays;
        Done = true;
        Log.Write($"light bake of '{gameObject.name}': {renderers.Count} meshes, {Vertices} vertices, {lamps.Count} lamps, {Probes?.Count ?? 0} probes, {Rays} rays, {Milliseconds:0} ms over {Frames} frames");
    }

    private void FollowLamps()
    {
        bool any = false;
        for (int i = 0; i < lamps.Length; i++)
        {
            var now = Shining(lamps[i]);
            changed[i] = now != shining[i];
            if (!changed[i]) continue;
            shining[i] = now;
            any = true;
        }
        if (!any) return;
        for (int m = 0; m < merged.Count; m++)
        {
            var mesh = merged[m].IsDestroyed ? null : merged[m].mesh;
            if (mesh?.bakedParts is not { } parts) continue;
            for (int i = 0; i < lamps.Length; i++)
                if (changed[i] && parts.Reaches(i))
                {
                    mesh.Relight(shining);
                    break;
                }
        }
        Probes?.Relight(shining);
    }

    private static Vector3 Shining(Light lamp) =>
        lamp.IsDestroyed || !lamp.isActiveAndEnabled ? Vector3.Zero : new Vector3(lamp.color.r, lamp.color.g, lamp.color.b) * lamp.intensity;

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
