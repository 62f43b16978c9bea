using System.Numerics;

namespace Hushfall.Engine;

/// Something whose look it lends to a still life of its tree: what it would do to the scene's
/// look, were it awake, as seen from `eye`.
public interface ILendsLook
{
    void LendLook(RenderWorld world, Vector3 eye);
}

/// A template built and never woken: nothing in it runs, collides or makes a sound, and the scene
/// does not see it. Its meshes, lamps and labels stand in a world of their own, for a snapshot to
/// draw (a chapter's picture without playing it). Disposing it takes the tree away.
public sealed class StillLife : IDisposable
{
    private readonly List<Mesh> ownMeshes;

    public StillLife(Template template)
    {
        var runtime = Runtime.Current;
        runtime.BeginBuild();
        GameObject root;
        try
        {
            root = template.Build() ?? throw new InvalidOperationException($"template '{template.Name}' built nothing");
            // Still being built, so switching it off wakes nothing in it, now or at the end.
            root.SetActive(false);
        }
        finally { runtime.EndBuild(); }
        Root = root;
        World = Gather(out ownMeshes);
    }

    private StillLife(GameObject root)
    {
        Root = root;
        World = Gather(out ownMeshes);
    }

    /// The same, a step of the template each time the walk moves on (null after each), the
    /// still life last: in a build of its own, so what else is made meanwhile wakes as usual.
    /// Left before the end, what it had built is taken away.
    public static IEnumerable<StillLife?> InSteps(Template template)
    {
        var runtime = Runtime.Current;
        var build = new PreparedBuild(template);
        bool built = false;
        try
        {
            while (true)
            {
                bool more;
                using (runtime.Into(build.Batch)) more = build.Step();
                if (!more) break;
                yield return null;
            }
            if (build.Root == null) throw new InvalidOperationException($"template '{template.Name}' built nothing");
            runtime.ReportBuiltAhead(build.Batch.Built);
            using (runtime.Into(build.Batch))
            {
                build.Root.SetActive(false);
                runtime.EndBuild();
            }
            built = true;
        }
        finally
        {
            build.Steps.Dispose();
            if (!built) runtime.Drop(build.Batch);
        }
        yield return new StillLife(build.Root);
    }

    private RenderWorld Gather(out List<Mesh> owned)
    {
        owned = new List<Mesh>();
        var scene = Runtime.Current.GetSystem<RenderWorld>();
        var world = new RenderWorld
        {
            ambientColor = scene.ambientColor,
            fogColor = scene.fogColor,
            fogDensity = scene.fogDensity,
        };
        foreach (var r in Showing<MeshRenderer>())
        {
            world.Join(r);
            if (r.ownsMesh && r.mesh != null) owned.Add(r.mesh);
        }
        foreach (var l in Showing<Light>()) world.Join(l);
        foreach (var t in Showing<TextLabel3D>()) world.Join(t);
        return world;
    }

    public GameObject Root { get; }

    /// What a snapshot draws: the tree's meshes, lamps and labels, in the scene's look until
    /// `LookFrom` lends it the tree's own.
    public RenderWorld World { get; }

    /// The look the tree's own behaviours would give a view from `eye`, in the tree's order (a
    /// chapter's sky, then the room the eye stands in).
    public void LookFrom(Vector3 eye)
    {
        foreach (var lender in Showing<ILendsLook>()) lender.LendLook(World, eye);
    }

    /// How far a view from `eye` along `direction` runs before the box of a mesh it is not inside,
    /// up to `max`: the tree has no colliders to cast against.
    public float OpenDistance(Vector3 eye, Vector3 direction, float max)
    {
        float open = max;
        foreach (var r in World.Renderers)
        {
            var box = r.bounds;
            if (!box.Contains(eye) && box.IntersectRay(eye, direction, out float d)) open = MathF.Min(open, d);
        }
        return open;
    }

    public void Dispose()
    {
        if (Root.IsDestroyed) return;
        // A snapshot still queued draws an empty world rather than meshes already let go.
        for (int i = World.Renderers.Count - 1; i >= 0; i--) World.Leave(World.Renderers[i]);
        foreach (var l in World.Lights.ToArray()) World.Leave(l);
        foreach (var t in World.Labels.ToArray()) World.Leave(t);
        // Never woken, so nothing of the tree releases its meshes on its way out.
        var scene = Runtime.Current.GetSystem<RenderWorld>();
        foreach (var mesh in ownMeshes) scene.Release(mesh);
        GameObject.Destroy(Root);
    }

    /// The components that would be on were the root switched on: enabled, on objects whose
    /// own switches (below the root's) are on.
    private IEnumerable<T> Showing<T>() where T : class
    {
        foreach (var c in Root.GetComponentsInChildren<T>(includeInactive: true))
        {
            var component = (Component)(object)c;
            if (component is Behaviour { enabled: false }) continue;
            if (OnBelowRoot(component.transform)) yield return c;
        }
    }

    private bool OnBelowRoot(Transform t)
    {
        for (; t != Root.transform; t = t.parent!)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }
}
