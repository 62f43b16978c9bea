using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Player;

/// The drone as it waits for the player: a small quadcopter of primitives hovering in the middle
/// of its capsule with its rotors turning, its own view pivot at the nose (off until the player
/// switches to it) and its look control, idle. The capsule fits the kit's wall vents and leaves
/// the rotor tips a little outside, as a real drone's guards would.
public static class DroneTemplate
{
    public const float Radius = 0.45f;
    public const float Height = 0.9f;

    private const float ArmReach = 0.35f;
    private static readonly (float X, float Z)[] Corners = [(-ArmReach, -ArmReach), (ArmReach, -ArmReach), (ArmReach, ArmReach), (-ArmReach, ArmReach)];

    public static Template Create() => new("Drone", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Drone") { tag = PreConsts.TAG_DRONE, layer = GameLayers.Drone };
        var controller = root.AddComponent<CharacterController>();
        controller.radius = Radius;
        controller.height = Height;
        controller.center = new Vector3(0f, Height / 2f, 0f);
        var shadow = root.AddComponent<BlobShadow>();
        (shadow.radius, shadow.height) = (Radius * 1.4f, Height);

        var body = PlayerTemplate.Child(root, "Body", new Vector3(0f, Height / 2f, 0f));
        var shell = KitSurfaces.Paint(new Color(0.16f, 0.17f, 0.2f));
        var metal = KitSurfaces.Metal();
        Part(body, "Hull", Primitives.Cube, Vector3.Zero, new Vector3(0.42f, 0.14f, 0.5f), shell);
        Part(body, "Canopy", Primitives.Sphere, new Vector3(0f, 0.07f, -0.04f), new Vector3(0.3f, 0.1f, 0.34f), shell);
        Part(body, "Lens", Primitives.Sphere, new Vector3(0f, -0.02f, 0.25f), new Vector3(0.12f), KitSurfaces.Paint(new Color(0.05f, 0.05f, 0.06f)));
        Part(body, "Status Light", Primitives.Sphere, new Vector3(0f, 0.09f, 0.2f), new Vector3(0.05f), KitSurfaces.Bulb(new Color(0.9f, 0.15f, 0.1f)));
        Bar(body, "Arm A", 45f, metal);
        Bar(body, "Arm B", -45f, metal);
        foreach (float x in new[] { -0.15f, 0.15f })
            Part(body, "Skid", Primitives.Cube, new Vector3(x, -0.14f, 0f), new Vector3(0.03f, 0.03f, 0.46f), metal);

        var rotors = new Transform[Corners.Length];
        for (int i = 0; i < Corners.Length; i++)
        {
            var (x, z) = Corners[i];
            Part(body, "Motor", Primitives.Cylinder, new Vector3(x, 0.07f, z), new Vector3(0.09f, 0.04f, 0.09f), metal);
            var rotor = PlayerTemplate.Child(body, "Rotor", new Vector3(x, 0.12f, z));
            rotor.transform.localRotation = Quaternion.Euler(0f, 30f * i, 0f);
            Part(rotor, "Blade", Primitives.Cube, Vector3.Zero, new Vector3(0.4f, 0.01f, 0.05f), KitSurfaces.Paint(new Color(0.75f, 0.76f, 0.78f)));
            rotors[i] = rotor.transform;
        }
        root.AddComponent<DroneRotors>().rotors = rotors;

        var view = PlayerTemplate.Child(root, "View", new Vector3(0f, Height / 2f, 0.28f));
        PlayerTemplate.PlayingView(view, 80f);
        view.SetActive(false);

        var look = root.AddComponent<SetCamControl>();
        look.body = body.transform;
        look.camTarget = view.transform;
        // The drone is flown to look down on ledges and up at shelves, so it tilts further than a head.
        look.minCamAngle = -60f;
        look.maxCamAngle = 60f;
        look.enabled = false;

        var drone = root.AddComponent<DroneMovement>();
        drone.controller = controller;
        drone.setCamControl = look;
        drone.camTarget = view;
        root.AddComponent<DroneKeys>();
        return TemplateCheck.Verified(root);
    }

    // One of the two crossed arms that carry the motors, corner to corner.
    private static void Bar(GameObject body, string name, float yaw, Material material)
    {
        var arm = Part(body, name, Primitives.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(0.05f, 0.04f, 2f * ArmReach * MathF.Sqrt(2f)), material);
        arm.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var go = PlayerTemplate.Child(parent, name, at);
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }
}
