using System.Numerics;
using static Raylib_cs.Raylib;
using EngineMesh = Hushfall.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Hushfall.Desktop.Raylib;

/// GPU copies of engine meshes, one raylib mesh per index list holding only the vertices it uses;
/// a mesh relit since its upload gets its colours sent again.
public sealed class MeshCache : IDisposable
{
    private sealed class Uploaded(int subMeshes, int bakedLightVersion)
    {
        public readonly RlMesh[] Parts = new RlMesh[subMeshes];
        /// Which engine vertex each GPU vertex of a part is.
        public readonly int[][] Vertices = new int[subMeshes][];
        public int BakedLightVersion = bakedLightVersion;
    }

    private readonly Dictionary<EngineMesh, Uploaded> uploaded = new(ReferenceEqualityComparer.Instance);

    /// A GPU mesh is about to be freed (whatever hangs on its vertex array must go too).
    public event Action<RlMesh>? Unloading;

    public RlMesh Get(EngineMesh mesh, int subMesh)
    {
        if (!uploaded.TryGetValue(mesh, out var entry))
        {
            entry = new Uploaded(mesh.subMeshCount, mesh.bakedLightVersion);
            for (int s = 0; s < entry.Parts.Length; s++) (entry.Parts[s], entry.Vertices[s]) = Upload(mesh, mesh.GetIndices(s));
            uploaded.Add(mesh, entry);
        }
        else if (entry.BakedLightVersion != mesh.bakedLightVersion) Relight(mesh, entry);
        return entry.Parts[subMesh];
    }

    /// Meshes on the GPU now.
    public int Count => uploaded.Count;

    /// Frees the GPU copy of a mesh that nothing will draw again; drawn later, it is uploaded afresh.
    public void Release(EngineMesh mesh)
    {
        if (!uploaded.Remove(mesh, out var entry)) return;
        foreach (var m in entry.Parts) Unload(m);
    }

    private static void Relight(EngineMesh mesh, Uploaded entry)
    {
        for (int s = 0; s < entry.Parts.Length; s++)
        {
            var gpu = entry.Parts[s];
            var colours = gpu.ColorsAs<Raylib_cs.Color>();
            EncodeLight(mesh, entry.Vertices[s], colours);
            UpdateMeshBuffer(gpu, ColourBuffer, (ReadOnlySpan<Raylib_cs.Color>)colours, 0);
        }
        entry.BakedLightVersion = mesh.bakedLightVersion;
    }

    // raylib's vertex buffer of colours.
    private const int ColourBuffer = 3;

    private static void EncodeLight(EngineMesh mesh, int[] vertices, Span<Raylib_cs.Color> colours)
    {
        var light = mesh.bakedLight!;
        for (int v = 0; v < vertices.Length; v++) colours[v] = BakedLightEncoding.Encode(light[vertices[v]]);
    }

    private static unsafe (RlMesh, int[]) Upload(EngineMesh mesh, int[] indices)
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
        int[] vertices = [.. order];
        if (mesh.bakedLight != null)
        {
            gpu.AllocColors();
            EncodeLight(mesh, vertices, gpu.ColorsAs<Raylib_cs.Color>());
        }
        for (int i = 0; i < indices.Length; i++) tris[i] = remap[indices[i]];
        UploadMesh(ref gpu, false);
        return (gpu, vertices);
    }

    private void Unload(RlMesh m)
    {
        Unloading?.Invoke(m);
        UnloadMesh(m);
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            foreach (var m in entry.Parts) Unload(m);
        uploaded.Clear();
    }
}
