using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Geometry that moves (door leaves, cabins, rewards): solid, and never merged by static batching.
internal static class KitMoving
{
    public static GameObject Block(Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var go = LevelKit.Shape(parent, name, Primitives.Cube, centre, size, material);
        go.GetComponent<MeshRenderer>()!.isStatic = false;
        go.AddComponent<BoxCollider>();
        return go;
    }
}
