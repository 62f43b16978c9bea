using System.Numerics;
using Hushfall.Content.Demo;
using Hushfall.Engine;

namespace Hushfall.FrameProbe;

/// About a thousand lit meshes in view (a few shapes and materials repeated), four point lights
/// and the widget panel.
public static class HeavyScene
{
    public const int Columns = 40, Rows = 25, Count = Columns * Rows;

    public static void Build()
    {
        Mesh[] shapes = [Primitives.Cube, Primitives.Sphere, Primitives.Cylinder];
        var materials = new[]
        {
            new Material("Grey") { color = new Color(0.7f, 0.7f, 0.7f) },
            new Material("Rust") { color = new Color(0.6f, 0.3f, 0.2f) },
            new Material("Teal") { color = new Color(0.2f, 0.5f, 0.5f), emissionColor = new Color(0, 0.05f, 0.05f) },
        };
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int i = r * Columns + c;
                var go = new GameObject($"Mesh {i}");
                go.transform.position = new Vector3((c - Columns / 2f) * 0.9f, (r - Rows / 2f) * 0.9f, 20f);
                go.transform.rotation = Rotation.Euler(i * 7 % 360, i * 13 % 360, 0);
                go.transform.localScale = Vector3.One * 0.5f;
                var mr = go.AddComponent<MeshRenderer>();
                mr.mesh = shapes[i % shapes.Length];
                mr.sharedMaterial = materials[i / 7 % materials.Length];
            }
        foreach (var (x, y) in new[] { (-10f, -6f), (10f, -6f), (-10f, 6f), (10f, 6f) })
        {
            var light = new GameObject("Light").AddComponent<Light>();
            light.transform.position = new Vector3(x, y, 15f);
            light.range = 30f;
            light.intensity = 40f;
        }
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.fieldOfView = 70f;
        DemoWidgets.Build();
    }
}
