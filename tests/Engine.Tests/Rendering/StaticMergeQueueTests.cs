/*
 * Tests the queue that merges objects over several frames, and the light bake that depends on it.
 * Dressing builds an object with two static cubes, Merge queues it, and running frames lets the
 * queue work on; Merged then tells from the enabled renderers whether an object is done.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

/// Merges spread over frames: one a frame with no time to spare, each object merged as if at
/// once, and the light bake waiting for the merged meshes it bakes.
public sealed class StaticMergeQueueTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());
    private readonly GameObject chapter = new("Chapter");
    private readonly Material plaster = new("Plaster");

    /// <summary>
    /// With no time in the slice, the queue gets through one object a frame, so the tests can name
    /// the frame in which each is merged.
    /// </summary>
    public StaticMergeQueueTests() => rt.GetSystem<StaticMergeQueue>().sliceMilliseconds = 0f;

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Two cubes with one material, which can therefore end as a single mesh.
    /// </summary>
    private GameObject Dressing(string name, float x)
    {
        var room = new GameObject(name);
        room.transform.SetParent(chapter.transform, false);
        for (int i = 0; i < 2; i++)
        {
            var piece = new GameObject($"{name} piece {i}");
            piece.transform.SetParent(room.transform, false);
            piece.transform.position = new Vector3(x, 0.5f, i * 2f);
            var r = piece.AddComponent<MeshRenderer>();
            r.mesh = Primitives.Cube;
            r.sharedMaterial = plaster;
            r.isStatic = true;
        }
        return room;
    }

    /// <summary>
    /// The sources stay in the tree switched off, so just the enabled renderers count. Before the
    /// merge there are two of them, afterwards one with the vertices of both cubes.
    /// </summary>
    private static bool Merged(GameObject room) =>
        room.GetComponentsInChildren<MeshRenderer>().Count(r => r.enabled) == 1 &&
        room.GetComponentsInChildren<MeshRenderer>().Single(r => r.enabled).mesh!.vertexCount == 2 * Primitives.Cube.vertexCount;

    [Fact]
    public void WithNoTimeToSpareOneMergesAFrameAWaitingObjectSwitchedOffWaitsAndADestroyedOneIsDropped()
    {
        var rooms = new[] { Dressing("A", 0f), Dressing("B", 4f), Dressing("C", 8f), Dressing("D", 12f) };
        var queue = rt.GetSystem<StaticMergeQueue>();
        rt.Frame(0.02f);
        foreach (var room in rooms) queue.Merge(room);
        rooms[2].SetActive(false);
        GameObject.Destroy(rooms[3]);

        // No frame has run since the calls to Merge: the first object is merged within the call
        // itself.
        Assert.True(Merged(rooms[0]));
        Assert.False(Merged(rooms[1]));
        rt.Frame(0.02f);
        Assert.True(Merged(rooms[1]));
        // C still waits but is switched off, and such an object does not count as pending; D is
        // gone.
        Assert.False(queue.HasPending);
        rt.Frame(0.02f);
        Assert.False(Merged(rooms[2]));

        rooms[2].SetActive(true);
        // Pending again as soon as C is active, before any frame has run.
        Assert.True(queue.HasPending);
        rt.Frame(0.02f);
        Assert.True(Merged(rooms[2]));
        Assert.False(queue.HasPending);
    }

    [Fact]
    public void TheLightBakeWaitsForTheMergesSoEveryMeshItLeavesDrawnIsBaked()
    {
        var lamp = new GameObject("Lamp");
        lamp.transform.SetParent(chapter.transform, false);
        lamp.transform.position = new Vector3(4f, 3f, 1f);
        var light = lamp.AddComponent<Light>();
        light.intensity = 8f;
        light.range = 12f;
        light.isStatic = true;
        var rooms = new[] { Dressing("A", 0f), Dressing("B", 4f), Dressing("C", 8f) };
        var bake = chapter.AddComponent<BakedLighting>();
        var queue = rt.GetSystem<StaticMergeQueue>();
        foreach (var room in rooms) queue.Merge(room);

        // The limit on frames makes a bake that never finishes fail the test instead of hanging
        // it.
        for (int frame = 0; frame < 2000 && !bake.Done; frame++) rt.Frame(0.02f);

        Assert.True(bake.Done);
        var drawn = chapter.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToArray();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.NotNull(r.mesh!.bakedLight));
        // Three objects of two cubes each: nothing was lost, and no source is drawn beside its
        // merged mesh.
        Assert.Equal(3 * 2 * Primitives.Cube.vertexCount, drawn.Sum(r => r.mesh!.vertexCount));
    }
}
