using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Wall buttons, key-card readers and levers: a plate whose face toward the room (local −z) is the
/// indicator lamp, the renderer's second material, with a trigger box the interaction ray finds.
public static class KitButtons
{
    private static readonly Vector3 ButtonSize = new(0.45f, 0.45f, 0.12f);
    private static readonly Vector3 ReaderSize = new(0.3f, 0.5f, 0.1f);
    private static readonly Lazy<Mesh> plateWithLamp = new(PlateWithLamp);

    /// A wall button at `at`, its face turned by `yaw` degrees from −z. Its lamp starts red.
    public static ButtonDoor Button(Transform parent, string name, Vector3 at, float yaw, TypeButton kind, StatusItem status) =>
        Make(parent, name, at, yaw, ButtonSize, kind, status);

    /// A key-card reader for key `keyId`: a taller, slimmer plate.
    public static ButtonDoor KeyCardReader(Transform parent, string name, Vector3 at, float yaw, TypeButton kind, StatusItem status, int keyId)
    {
        var reader = Make(parent, name, at, yaw, ReaderSize, kind, status);
        reader.id = keyId;
        return reader;
    }

    private static ButtonDoor Make(Transform parent, string name, Vector3 at, float yaw, Vector3 size, TypeButton kind, StatusItem status)
    {
        var go = LevelKit.Child(parent, name, at);
        go.tag = PreConsts.TAG_ITEMS;
        go.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        go.transform.localScale = size;
        var renderer = Plate(go);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var button = go.AddComponent<ButtonDoor>();
        button.typeButton = kind;
        button.statusItem = status;
        button.changeColorElevator = renderer;
        button.boxCollider = box;
        button.textureBlack = ItemSurfaces.LensBlack;
        button.textureGreen = ItemSurfaces.LensGreen;
        button.textureRed = ItemSurfaces.LensRed;
        return button;
    }

    /// The plate's renderer on `go`: its face is the lamp, starting red.
    internal static MeshRenderer Plate(GameObject go)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = plateWithLamp.Value;
        renderer.materials = [ItemSurfaces.ButtonPlate(), ItemSurfaces.Lens(ItemSurfaces.LensRed, Color.red)];
        return renderer;
    }

    // The unit cube with its −z face split off as a second index list: the lamp.
    private static Mesh PlateWithLamp()
    {
        var cube = Primitives.Cube;
        var indices = cube.GetIndices(0);
        var plate = new List<int>();
        var lamp = new List<int>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            bool front = cube.normals[indices[i]] == -Vector3.UnitZ;
            (front ? lamp : plate).AddRange(indices.AsSpan(i, 3));
        }
        return new Mesh("Plate With Lamp", cube.positions, cube.normals, cube.uvs, plate.ToArray(), lamp.ToArray());
    }
}
