using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Content.Scene;

/// What stands behind the home panel: the building's front desk at night, far from where any
/// chapter is built. Someone left in a hurry (the chair is over, the papers are on the floor),
/// the one lamp that still works stutters, dust hangs in its light, and a rocking horse faces
/// the desk from the dark. The main camera drifts slowly in front of it.
public static class HomeBackdrop
{
    private static readonly Vector3 Origin = new(400f, 0f, 0f);
    private const float Height = 4f, Half = 6f;

    /// Builds the room and sets `camera` drifting in front of it; the room shows only while that camera is live.
    public static GameObject Build(GameObject camera)
    {
        var root = new GameObject("Home Backdrop");
        root.transform.position = Origin;
        var at = root.transform;
        Shell(at);
        Dressing(at);

        var lamp = LevelKit.CeilingLamp(at, new Vector3(0.6f, Height - 0.4f, 2.2f), new Color(1f, 0.78f, 0.5f), 7f, 9f);
        lamp.isStatic = false;
        lamp.gameObject.AddComponent<LightFlicker>();
        KitEffects.Dust(at, new Vector3(0.6f, 2.2f, 2.2f));

        var drift = camera.AddComponent<CameraDrift>();
        drift.from = Origin + new Vector3(-0.5f, 1.7f, -3.8f);
        drift.lookAt = Origin + new Vector3(0.8f, 1.1f, 2.4f);
        drift.scenery = root;
        return root;
    }

    private static void Shell(Transform at)
    {
        LevelKit.Floor(at, -Half, -Half, Half, Half);
        LevelKit.Ceiling(at, -Half, -Half, Half, Half, Height);
        LevelKit.Wall(at, new Vector2(-Half, Half * 0.6f), new Vector2(Half, Half * 0.6f), Height);
        LevelKit.Wall(at, new Vector2(-Half * 0.5f, -Half), new Vector2(-Half * 0.5f, Half), Height);
        LevelKit.Wall(at, new Vector2(Half * 0.7f, -Half), new Vector2(Half * 0.7f, Half), Height);
    }

    private static void Dressing(Transform at)
    {
        var wood = KitSurfaces.Wood();
        var dark = KitSurfaces.Paint(new Color(0.08f, 0.08f, 0.09f));
        var paper = KitSurfaces.Paint(new Color(0.75f, 0.73f, 0.66f));
        KitDecor.Counter(at, new Vector3(0.8f, 0f, 2.4f), 0f, 2.6f, wood, KitSurfaces.Paint(new Color(0.3f, 0.22f, 0.16f)), dark);
        // The chair on its back, as if whoever sat here stood up too fast.
        var chair = LevelKit.Block(at, "Fallen Chair", new Vector3(-0.6f, 0.25f, 1.2f), new Vector3(0.55f, 0.5f, 0.08f), dark, solid: false);
        chair.transform.localRotation = Rotation.Euler(80f, 25f, 0f);
        for (int i = 0; i < 6; i++)
        {
            var sheet = LevelKit.Block(at, "Paper", new Vector3(-0.2f + 0.37f * i % 1.6f, 0.01f, 0.9f + 0.29f * (i * 7 % 5)), new Vector3(0.21f, 0.005f, 0.29f), paper, solid: false);
            sheet.transform.localRotation = Rotation.Euler(0f, i * 47f % 90f, 0f);
        }
        KitDecor.RockingHorse(at, new Vector3(2.9f, 0f, 1.6f), 235f, KitSurfaces.Paint(new Color(0.45f, 0.12f, 0.1f)),
            KitSurfaces.Paint(new Color(0.15f, 0.1f, 0.08f)), wood);
        KitDecor.Cobweb(at, new Vector3(Half * 0.7f - 0.15f, Height, Half * 0.6f - 0.15f), new Vector2(-1f, -1f), 1.2f,
            KitSurfaces.Paint(new Color(0.6f, 0.6f, 0.62f, 0.5f)));
    }

}
