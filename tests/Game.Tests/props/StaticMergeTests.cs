/*
 * Builds a small room through a template, steps it once and checks that StaticMerge leaves one
 * enabled renderer for each material.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.props;

public class StaticMergeTests
{
    /// Built by a template, nothing is active until the build ends, and children wake after their
    /// parent: the merge has to wait for all of them.
    [Fact]
    public void ATemplatesDressingDrawsAsOneMeshPerMaterialOnceItIsLive()
    {
        using var host = new HeadlessHost();
        var paint = new Material("Paint");
        var steel = new Material("Steel");
        var template = new Template("Room", () =>
        {
            var room = new GameObject("Room");
            var piece = new GameObject("Piece");
            piece.transform.SetParent(room.transform, false);
            // The two cubes hang one level below the object that carries StaticMerge and the
            // sphere hangs directly on it, so the merge has to gather from different depths.
            Part(piece, Primitives.Cube, paint);
            Part(piece, Primitives.Cube, paint);
            Part(room, Primitives.Sphere, steel);
            room.AddComponent<StaticMerge>();
            return room;
        });

        var built = template.Instantiate();
        host.Step();

        // Looks only at enabled renderers, because those are what gets drawn. Had the cubes stayed
        // separate, Paint would appear twice in the list.
        var drawn = built.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToList();
        Assert.Equal(["Paint", "Steel"], drawn.Select(r => r.sharedMaterial!.name).Order());
        // Both cubes must be in the merged mesh with all their vertices, even though they lie in
        // the same place: twice one cube's count, with none welded together.
        Assert.Equal(2 * Primitives.Cube.vertexCount, drawn.Single(r => r.sharedMaterial == paint).mesh!.vertexCount);
    }

    private static void Part(GameObject parent, Mesh mesh, Material material)
    {
        var part = new GameObject("Part");
        part.transform.SetParent(parent.transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
    }
}
