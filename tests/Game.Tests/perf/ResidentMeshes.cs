using Hushfall.Engine;

namespace Hushfall.Game.Tests.perf;

/// What a drawing back end keeps on the GPU: every mesh it was asked to draw, until the render
/// world says the mesh is gone.
internal sealed class ResidentMeshes
{
    private readonly HashSet<Mesh> resident = new(ReferenceEqualityComparer.Instance);
    private readonly RenderWorld world;

    public ResidentMeshes(RenderWorld world)
    {
        this.world = world;
        world.MeshReleased += mesh => resident.Remove(mesh);
    }

    public int Count => resident.Count;

    public void Draw()
    {
        foreach (var renderer in world.Renderers)
            if (renderer.mesh != null) resident.Add(renderer.mesh);
    }
}
