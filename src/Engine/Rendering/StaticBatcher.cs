using System.Numerics;

namespace Hushfall.Engine;

/// Merges the static level geometry of a chapter into a few meshes, one run per material and per
/// set of rooms the pieces stand in, so the renderer draws tens of meshes instead of thousands and
/// a room out of sight still costs nothing.
public static class StaticBatcher
{
    private sealed class Batch(Material material, bool baked)
    {
        public readonly Material Material = material;
        /// Baked light per vertex and its parts, when the pieces carry it (baked and plain pieces never share a batch).
        public readonly List<Color>? L = baked ? new() : null;
        public readonly BakedLightParts.Builder? Parts = baked ? new() : null;
        public readonly List<Vector3> P = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> U = new();
        public readonly List<int> I = new();
    }

    /// Every enabled static MeshRenderer under `root` (itself included) is switched off and replaced
    /// by merged renderers on new children of `root`. Returns the merged renderers.
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root)
    {
        IReadOnlyList<MeshRenderer> made = [];
        foreach (var _ in CombineInSteps(root, r => r.mesh!, (m, _) => made = m)) { }
        return made;
    }

    /// The same merge a source a step, to fit a frame's budget: the sources draw on until the last
    /// step switches them off and the merged renderers in, so no frame shows neither. `meshOf`
    /// gives the mesh that goes in for a source (the light bake's lit copy of it). A source
    /// switched off or destroyed meanwhile would stay in the merge as a ghost: the merge starts over.
    /// `made` is handed the merged renderers and the sources they replace.
    public static IEnumerable<bool> CombineInSteps(GameObject root, Func<MeshRenderer, Mesh> meshOf,
        Action<IReadOnlyList<MeshRenderer>, IReadOnlyList<MeshRenderer>> made)
    {
        while (true)
        {
            var sources = new List<MeshRenderer>();
            root.CollectInChildren(sources, includeInactive: false);
            sources.RemoveAll(r => !r.isStatic || !r.enabled || r.mesh == null);
            Matrix4x4.Invert(root.transform.localToWorldMatrix, out var worldToRoot);

            var done = new List<Batch>();
            var open = new Dictionary<(Material, string, bool), Batch>();
            var graph = RoomGraph.Current;
            var rooms = new List<int>();
            foreach (var r in sources)
            {
                if (r.IsDestroyed) continue;
                var mesh = meshOf(r);
                var toRoot = r.transform.localToWorldMatrix * worldToRoot;
                graph.RoomsTouching(r.bounds, rooms);
                string place = string.Join(',', rooms);
                for (int s = 0; s < mesh.subMeshCount; s++)
                {
                    var material = r.materials[Math.Min(s, r.materials.Length - 1)];
                    var indices = mesh.GetIndices(s);
                    var key = (material, place, mesh.bakedLight != null);
                    if (!open.TryGetValue(key, out var batch) || batch.P.Count + mesh.vertexCount > Mesh.MaxVertices)
                    {
                        batch = new Batch(material, key.Item3);
                        open[key] = batch;
                        done.Add(batch);
                    }
                    Append(batch, mesh, indices, toRoot);
                }
                yield return true;
            }

            var meshes = new Mesh[done.Count];
            for (int i = 0; i < done.Count; i++)
            {
                var b = done[i];
                meshes[i] = new Mesh($"Combined {b.Material.name} {i}", b.P.ToArray(), b.N.ToArray(), b.U.ToArray(), b.I.ToArray()) { bakedLight = b.L?.ToArray(), bakedParts = b.Parts?.Build() };
                yield return true;
            }
            if (sources.Exists(r => r.IsDestroyed || !r.enabled)) continue;

            foreach (var r in sources) r.enabled = false;
            var renderers = new List<MeshRenderer>(done.Count);
            for (int i = 0; i < done.Count; i++)
            {
                var go = new GameObject(meshes[i].name);
                go.transform.SetParent(root.transform, false);
                var merged = go.AddComponent<MeshRenderer>();
                merged.isStatic = true;
                merged.materials = [done[i].Material];
                merged.mesh = meshes[i];
                merged.ownsMesh = true;
                renderers.Add(merged);
            }
            made(renderers, sources);
            yield break;
        }
    }

    /// To the nearest 1/1024 m, a number a float holds exactly: baked pieces that meet share points
    /// on their edges, reached through different transforms, and a last-bit difference between the
    /// two copies of a point leaves a crack a pixel can fall through.
    private static Vector3 Snapped(Vector3 p) =>
        new(MathF.Round(p.X * 1024f) / 1024f, MathF.Round(p.Y * 1024f) / 1024f, MathF.Round(p.Z * 1024f) / 1024f);

    private static void Append(Batch b, Mesh mesh, int[] indices, in Matrix4x4 m)
    {
        int first = b.P.Count;
        Matrix4x4.Invert(m, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int v = 0; v < mesh.vertexCount; v++)
        {
            var p = Vector3.Transform(mesh.positions[v], m);
            b.P.Add(b.L != null ? Snapped(p) : p);
            b.N.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.normals[v], normalMatrix)));
            b.U.Add(mesh.uvs[v]);
        }
        if (b.L != null)
        {
            b.L.AddRange(mesh.bakedLight!);
            b.Parts!.Append(mesh.bakedParts, mesh.bakedLight!);
        }
        // A mirroring scale turns the triangles inside out; wind them back.
        bool mirrored = m.GetDeterminant() < 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            b.I.Add(first + indices[i]);
            b.I.Add(first + indices[mirrored ? i + 2 : i + 1]);
            b.I.Add(first + indices[mirrored ? i + 1 : i + 2]);
        }
    }
}
