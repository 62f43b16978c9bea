using System.Numerics;
using Hushfall.Content.Demo;
using Hushfall.Engine;

namespace Hushfall.FrameProbe;

/// About a thousand lit meshes in view (a few shapes and materials repeated), four point lights
/// and the widget panel.
public static class HeavyScene
{
    public const int Columns = 40, Rows = 25, Count = Columns * Rows;

    private static readonly Mesh[] Shapes = [Primitives.Cube, Primitives.Sphere, Primitives.Cylinder];

    public static void Build()
    {
        var materials = new[]
        {
            new Material("Grey") { color = new Color(0.7f, 0.7f, 0.7f) },
            new Material("Rust") { color = new Color(0.6f, 0.3f, 0.2f) },
            new Material("Teal") { color = new Color(0.2f, 0.5f, 0.5f), emissionColor = new Color(0, 0.05f, 0.05f) },
        };
        Grid(null, i => Shapes[i % Shapes.Length], i => materials[i / 7 % materials.Length]);
        LightsAndCamera();
        DemoWidgets.Build();
    }

    /// The same grid under `parent`, as groups of exactly `copies` meshes sharing a shape and a
    /// material (the last group may be smaller): how many copies make an instanced draw pay.
    public static void InGroupsOf(int copies, GameObject parent)
    {
        var materials = new Material[(Count + copies - 1) / copies];
        for (int g = 0; g < materials.Length; g++)
            materials[g] = new Material($"Group {g}") { color = new Color(0.3f + g % 5 * 0.1f, 0.3f + g % 3 * 0.15f, 0.4f) };
        Grid(parent, i => Shapes[i / copies % Shapes.Length], i => materials[i / copies]);
    }

    public static void LightsAndCamera()
    {
        foreach (var (x, y) in new[] { (-10f, -6f), (10f, -6f), (-10f, 6f), (10f, 6f) })
        {
            var light = new GameObject("Light").AddComponent<Light>();
            light.transform.position = new Vector3(x, y, 15f);
            light.range = 30f;
            light.intensity = 40f;
        }
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.fieldOfView = 70f;
    }

    private static void Grid(GameObject? parent, Func<int, Mesh> shape, Func<int, Material> material)
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int i = r * Columns + c;
                var go = new GameObject($"Mesh {i}");
                if (parent != null) go.transform.SetParent(parent.transform, false);
                go.transform.position = new Vector3((c - Columns / 2f) * 0.9f, (r - Rows / 2f) * 0.9f, 20f);
                go.transform.rotation = Rotation.Euler(i * 7 % 360, i * 13 % 360, 0);
                go.transform.localScale = Vector3.One * 0.5f;
                var mr = go.AddComponent<MeshRenderer>();
                mr.mesh = shape(i);
                mr.sharedMaterial = material(i);
            }
    }
}
