using System.Numerics;
using static Raylib_cs.Raylib;
using EngineMesh = Hushfall.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Hushfall.Desktop.Raylib;

/// GPU copies of engine meshes, one raylib mesh per index list holding only the vertices it uses.
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, RlMesh[]> uploaded = new(ReferenceEqualityComparer.Instance);

    public RlMesh Get(EngineMesh mesh, int subMesh)
    {
        if (!uploaded.TryGetValue(mesh, out var parts))
        {
            parts = new RlMesh[mesh.subMeshCount];
            for (int s = 0; s < parts.Length; s++) parts[s] = Upload(mesh, mesh.GetIndices(s));
            uploaded.Add(mesh, parts);
        }
        return parts[subMesh];
    }

    /// Meshes on the GPU now.
    public int Count => uploaded.Count;

    /// Frees the GPU copy of a mesh that nothing will draw again; drawn later, it is uploaded afresh.
    public void Release(EngineMesh mesh)
    {
        if (!uploaded.Remove(mesh, out var parts)) return;
        foreach (var m in parts) UnloadMesh(m);
    }

    private static unsafe RlMesh Upload(EngineMesh mesh, int[] indices)
    {
        var remap = new Dictionary<int, ushort>();
        var order = new List<int>();
        foreach (int i in indices)
            if (!remap.ContainsKey(i))
            {
                remap[i] = (ushort)order.Count;
                order.Add(i);
            }

        var gpu = new RlMesh(order.Count, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var tris = gpu.IndicesAs<ushort>();
        for (int v = 0; v < order.Count; v++)
        {
            positions[v] = mesh.positions[order[v]];
            normals[v] = mesh.normals[order[v]];
            uvs[v] = mesh.uvs[order[v]];
        }
        if (mesh.bakedLight is { } light)
        {
            gpu.AllocColors();
            var colours = gpu.ColorsAs<Raylib_cs.Color>();
            for (int v = 0; v < order.Count; v++) colours[v] = BakedLightEncoding.Encode(light[order[v]]);
        }
        for (int i = 0; i < indices.Length; i++) tris[i] = remap[indices[i]];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var parts in uploaded.Values)
            foreach (var m in parts) UnloadMesh(m);
        uploaded.Clear();
    }
}
