using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Player;

/// The drone as it waits for the player: a small quad-rotor body, its own view pivot (off until
/// the player switches to it) and its look control, idle.
public static class DroneTemplate
{
    public static Template Create() => new("Drone", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Drone") { tag = PreConsts.TAG_DRONE, layer = GameLayers.Drone };
        var controller = root.AddComponent<CharacterController>();
        controller.radius = 0.45f;
        controller.height = 0.9f;
        controller.center = new Vector3(0f, 0.45f, 0f);

        var body = PlayerTemplate.Child(root, "Body", new Vector3(0f, 0.35f, 0f));
        Part(body, Primitives.Cube, Vector3.Zero, new Vector3(0.5f, 0.18f, 0.5f), KitSurfaces.Paint(new Color(0.16f, 0.17f, 0.2f)));
        Part(body, Primitives.Sphere, new Vector3(0f, -0.05f, 0.26f), new Vector3(0.14f), KitSurfaces.Bulb(new Color(0.9f, 0.15f, 0.1f)));
        foreach (var (x, z) in new[] { (-0.38f, -0.38f), (0.38f, -0.38f), (-0.38f, 0.38f), (0.38f, 0.38f) })
            Part(body, Primitives.Cylinder, new Vector3(x, 0.1f, z), new Vector3(0.36f, 0.03f, 0.36f), KitSurfaces.Metal());

        var view = PlayerTemplate.Child(root, "View", new Vector3(0f, 0.4f, 0.2f));
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 80f;
        view.SetActive(false);

        var look = root.AddComponent<SetCamControl>();
        look.body = body.transform;
        look.camTarget = view.transform;
        look.enabled = false;

        var drone = root.AddComponent<DroneMovement>();
        drone.controller = controller;
        drone.setCamControl = look;
        drone.camTarget = view;
        return TemplateCheck.Verified(root);
    }

    private static void Part(GameObject body, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var go = PlayerTemplate.Child(body, mesh.name, at);
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
