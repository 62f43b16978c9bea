using System.Numerics;

namespace Hushfall.Engine;

/// Triangles with positions, normals and texture coordinates; one index list per material slot.
/// Front faces wind clockwise seen from the front (left-handed world). Treat the arrays as read-only
/// once built: back ends upload a mesh once, and only its baked light again, when `Relight` moves
/// `bakedLightVersion` on.
public sealed class Mesh
{
    /// Indices are 16-bit on the GPU.
    public const int MaxVertices = 65536;

    private readonly int[][] subMeshes;
    private readonly Color[]? bakedLightValue;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, params int[][] subMeshes)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"{positions.Length} vertices is above the limit of {MaxVertices}", nameof(positions));
        if (normals.Length != positions.Length || uvs.Length != positions.Length) throw new ArgumentException("every vertex needs a position, a normal and a uv");
        if (subMeshes.Length == 0) throw new ArgumentException("a mesh needs at least one index list", nameof(subMeshes));
        foreach (var list in subMeshes)
        {
            if (list.Length % 3 != 0) throw new ArgumentException("index lists hold whole triangles", nameof(subMeshes));
            foreach (int i in list)
                if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"index {i} is outside the {positions.Length} vertices", nameof(subMeshes));
        }
        this.name = name;
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.subMeshes = subMeshes;
        bounds = BoundsMath.Of(positions);
    }

    public string name { get; }
    public Vector3[] positions { get; }
    public Vector3[] normals { get; }
    public Vector2[] uvs { get; }
    public Bounds bounds { get; }

    /// Light baked into each vertex of static geometry (lamps that never change, and how open the
    /// place around it is); null for a mesh lit at run time alone.
    public Color[]? bakedLight
    {
        get => bakedLightValue;
        init
        {
            if (value != null && value.Length != positions.Length) throw new ArgumentException("baked light needs one colour per vertex", nameof(bakedLight));
            bakedLightValue = value;
        }
    }

    /// The parts `bakedLight` is the total of, so `Relight` can put it together again for lamps
    /// that changed after the bake; null where there is nothing to relight.
    public BakedLightParts? bakedParts { get; init; }

    /// Moves on each time `Relight` changes the baked light.
    public int bakedLightVersion { get; private set; }

    /// Puts the baked light together again for the bake's lamps as they are now (colour ×
    /// intensity, zero for a lamp switched off).
    public void Relight(ReadOnlySpan<Vector3> lamps)
    {
        if (bakedParts == null || bakedLightValue == null) return;
        bakedParts.Total(lamps, bakedLightValue);
        bakedLightVersion++;
    }

    public int vertexCount => positions.Length;
    public int subMeshCount => subMeshes.Length;

    public int[] GetIndices(int subMesh) => subMeshes[subMesh];

    public override string ToString() => $"{name} ({vertexCount} vertices)";
}
