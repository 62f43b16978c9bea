/*
 * Tests the merging of static renderers into one mesh per material, both at once with Combine and
 * spread over steps with CombineInSteps. Add hangs pieces under a common root, the merge runs over
 * that root, and the tests compare vertex counts, index counts and bounds of the result with those
 * of the sources. They also hold the merge to its swap: sources that went in are switched off, so
 * that nothing is drawn twice.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public sealed class StaticBatcherTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());
    private readonly GameObject root = new("Chapter");
    private readonly Material stone = new("Stone"), wood = new("Wood");

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Without materials the piece gets stone, so pieces merge together unless a test says
    /// otherwise. The position is local to the root, and moving the root moves the pieces in the
    /// world.
    /// </summary>
    private MeshRenderer Add(Mesh mesh, Vector3 position, bool isStatic = true, Vector3? scale = null, params Material[] materials)
    {
        var go = new GameObject(mesh.name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale ?? Vector3.One;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.materials = materials.Length == 0 ? [stone] : materials;
        r.isStatic = isStatic;
        return r;
    }

    [Fact]
    public void MergesStaticRenderersByMaterialAndSwitchesTheOriginalsOff()
    {
        var stones = Enumerable.Range(0, 3).Select(i => Add(Primitives.Cube, new Vector3(i * 2, 0, 0))).ToArray();
        var woods = Enumerable.Range(0, 2).Select(i => Add(Primitives.Sphere, new Vector3(0, 0, i * 2), materials: [wood])).ToArray();
        var moving = Add(Primitives.Cube, new Vector3(0, 5, 0), isStatic: false);

        var merged = StaticBatcher.Combine(root);

        Assert.Equal(2, merged.Count);
        var stoneBatch = Assert.Single(merged, m => m.sharedMaterial == stone);
        var woodBatch = Assert.Single(merged, m => m.sharedMaterial == wood);
        Assert.Equal(3 * Primitives.Cube.vertexCount, stoneBatch.mesh!.vertexCount);
        Assert.Equal(2 * Primitives.Sphere.vertexCount, woodBatch.mesh!.vertexCount);
        Assert.All(stones.Concat(woods), r => Assert.False(r.enabled));
        Assert.True(moving.enabled);

        var drawn = rt.GetSystem<RenderWorld>().Renderers;
        // The moving cube and the two batches; the five merged sources have left the registry.
        Assert.Equal(3, drawn.Count);
        Assert.Contains(moving, drawn);
        Assert.Contains(stoneBatch, drawn);
    }

    // Spread over frames, the sources draw until the last step swaps the merge in: no frame shows
    // neither, and none shows both.
    [Fact]
    public void InStepsTheSourcesDrawUntilTheLastStepSwapsTheMergeIn()
    {
        var stones = Enumerable.Range(0, 3).Select(i => Add(Primitives.Cube, new Vector3(i * 2, 0, 0))).ToArray();
        IReadOnlyList<MeshRenderer>? merged = null;
        IReadOnlyList<MeshRenderer> from = [];
        int steps = 0;

        // The callback alone fills in the result, so the null check in the loop body proves that
        // it has not run while steps are still being handed out.
        foreach (var _ in StaticBatcher.CombineInSteps(root, r => r.mesh!, (m, f) => (merged, from) = (m, f)))
        {
            steps++;
            Assert.Null(merged);
            Assert.All(stones, r => Assert.True(r.enabled));
        }

        // At least one step for each source, so a large merge cannot do its work in a single
        // frame.
        Assert.True(steps >= stones.Length);
        var batch = Assert.Single(merged!);
        Assert.Equal(3 * Primitives.Cube.vertexCount, batch.mesh!.vertexCount);
        Assert.All(stones, r => Assert.False(r.enabled));
        Assert.Equal(stones, from);
    }

    // What a source is drawn with can be another mesh: the light bake merges its lit copies.
    // One switched off halfway would be left in the merge as a ghost, so the merge starts over without it.
    [Fact]
    public void InStepsTheMeshGivenForASourceIsMergedAndOneSwitchedOffMeanwhileIsLeftOut()
    {
        var cube = Add(Primitives.Cube, Vector3.Zero);
        var gone = Add(Primitives.Cube, new Vector3(5, 0, 0));
        IReadOnlyList<MeshRenderer> merged = [];
        int steps = 0;

        foreach (var _ in StaticBatcher.CombineInSteps(root, r => r == cube ? Primitives.Sphere : r.mesh!, (m, _) => merged = m))
            if (++steps == 1) gone.enabled = false;

        var batch = Assert.Single(merged);
        // The sphere's vertices alone: the given mesh replaced the cube, and the source switched
        // off added nothing to the count.
        Assert.Equal(Primitives.Sphere.vertexCount, batch.mesh!.vertexCount);
        Assert.Equal(new Vector3(-0.5f), batch.bounds.min, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void MergedGeometryStaysWhereItWasInTheWorld()
    {
        // A moved and turned root shows whether the merge takes the whole chain of transforms into
        // account; with the root at the origin, a merge using local positions would pass as well.
        root.transform.position = new Vector3(100, 0, 0);
        root.transform.rotation = Rotation.Euler(0, 90, 0);
        var a = Add(Primitives.Cube, new Vector3(3, 0, 0));
        var b = Add(Primitives.Cube, new Vector3(0, 0, 7), scale: new Vector3(2, 1, 1));
        // Taken from the sources before the merge, as the box the merged mesh has to fill again.
        var expected = a.bounds.Union(b.bounds);

        var merged = Assert.Single(StaticBatcher.Combine(root));

        Assert.Equal(expected.min, merged.bounds.min, new Vector3Tolerance(1e-3f));
        Assert.Equal(expected.max, merged.bounds.max, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void SplitsABatchBeforeItPassesTheVertexLimit()
    {
        // The whole-number division gives the cubes that fit in one mesh, and 100 more force a
        // second one.
        int cubes = Mesh.MaxVertices / Primitives.Cube.vertexCount + 100;
        // Lays the cubes out in rows of 50: number 120 stands at x = 20, z = 2.
        for (int i = 0; i < cubes; i++) Add(Primitives.Cube, new Vector3(i % 50, 0, i / 50));

        var merged = StaticBatcher.Combine(root);

        Assert.Equal(2, merged.Count);
        Assert.All(merged, m => Assert.InRange(m.mesh!.vertexCount, 1, Mesh.MaxVertices));
        // Together the two sums show that the split neither lost nor doubled a cube.
        Assert.Equal(cubes * Primitives.Cube.vertexCount, merged.Sum(m => m.mesh!.vertexCount));
        Assert.Equal(cubes * Primitives.Cube.GetIndices(0).Length, merged.Sum(m => m.mesh!.GetIndices(0).Length));
    }

    [Fact]
    public void EachIndexListGoesWithItsOwnMaterial()
    {
        // One quad cut into its two triangles, each in an index list of its own, so the first goes
        // with stone and the second with wood.
        var two = new Mesh("two parts", Primitives.Quad.positions, Primitives.Quad.normals, Primitives.Quad.uvs, [0, 1, 2], [0, 2, 3]);
        Add(two, Vector3.Zero, materials: [stone, wood]);
        Add(Primitives.Cube, Vector3.One, materials: [wood]);

        var merged = StaticBatcher.Combine(root);

        Assert.Equal(3, Assert.Single(merged, m => m.sharedMaterial == stone).mesh!.GetIndices(0).Length);
        // The quad's second triangle and the 36 indices of the cube, whose single material is
        // wood.
        Assert.Equal(3 + 36, Assert.Single(merged, m => m.sharedMaterial == wood).mesh!.GetIndices(0).Length);
    }

    [Fact]
    public void AMirroringScaleKeepsTrianglesFacingOut()
    {
        // A negative scale on one axis reverses the winding of each triangle, so the merge has to
        // swap corners back or the faces would point inwards.
        Add(Primitives.Cube, Vector3.Zero, scale: new Vector3(-1, 1, 1));

        var mesh = Assert.Single(StaticBatcher.Combine(root)).mesh!;

        var p = mesh.positions;
        var idx = mesh.GetIndices(0);
        for (int i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            // The cube is centred on the origin, so the direction to a triangle's middle points
            // outwards and serves as a check that does not rely on the stored normals.
            var centroid = (p[idx[i]] + p[idx[i + 1]] + p[idx[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.normals[idx[i]]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
    }
}
