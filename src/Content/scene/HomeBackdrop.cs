using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using Rotation = Hushfall.Engine.Rotation;

namespace Hushfall.Content.Scene;

/// What stands behind the home panel: a dark room of the chapter last played, far from where any
/// chapter is built, with the main camera drifting slowly in front of it. Each has one lamp that
/// still works and stutters, and dust in its light. Chapter one's front desk was left in a hurry
/// (the chair is over, the papers on the floor, a rocking horse faces it from the dark); chapter
/// two's plant room stands flooded under its pipes, a cube still on its rail, lit red; chapter
/// three's landing waits at dawn, its door ajar on the pale sky and the bird cage empty.
public static class HomeBackdrop
{
    private static readonly Vector3 Origin = new(400f, 0f, 0f);
    private static readonly Vector3 Apart = new(0f, 0f, 30f);
    private static readonly Vector3 CameraFrom = new(-0.5f, 1.7f, -3.8f), CameraLookAt = new(0.8f, 1.1f, 2.4f);
    private const float Height = 4f, Half = 6f, Back = Half * 0.6f;

    /// Builds the rooms and sets `camera` drifting in front of the one showing; they show only while that camera is live.
    public static GameObject Build(GameObject camera)
    {
        var root = new GameObject("Home Backdrop");
        root.transform.position = Origin;
        (string name, Action<Transform> dress, Color lamp)[] rooms =
        [
            ("Front Desk", FrontDesk, new Color(1f, 0.78f, 0.5f)),
            ("Plant Room", PlantRoom, new Color(1f, 0.25f, 0.15f)),
            ("Landing", Landing, new Color(0.95f, 0.7f, 0.6f)),
        ];
        var sets = new GameObject[rooms.Length];
        for (int i = 0; i < rooms.Length; i++)
        {
            var (name, dress, colour) = rooms[i];
            sets[i] = LevelKit.Child(root.transform, name, Apart * i);
            var at = sets[i].transform;
            Shell(at);
            dress(at);
            var lamp = LevelKit.CeilingLamp(at, new Vector3(0.6f, Height - 0.4f, 2.2f), colour, 7f, 9f);
            lamp.isStatic = false;
            lamp.gameObject.AddComponent<LightFlicker>();
            KitEffects.Dust(at, new Vector3(0.6f, 2.2f, 2.2f));
        }

        var drift = camera.AddComponent<CameraDrift>();
        drift.scenery = root;
        var scenery = root.AddComponent<HomeScenery>();
        scenery.drift = drift;
        scenery.sets = sets;
        scenery.cameraFrom = [.. sets.Select((_, i) => Origin + Apart * i + CameraFrom)];
        scenery.cameraLookAt = [.. sets.Select((_, i) => Origin + Apart * i + CameraLookAt)];
        return root;
    }

    private static void Shell(Transform at)
    {
        LevelKit.Floor(at, -Half, -Half, Half, Half);
        LevelKit.Ceiling(at, -Half, -Half, Half, Half, Height);
        LevelKit.Wall(at, new Vector2(-Half, Back), new Vector2(Half, Back), Height);
        LevelKit.Wall(at, new Vector2(-Half * 0.5f, -Half), new Vector2(-Half * 0.5f, Half), Height);
        LevelKit.Wall(at, new Vector2(Half * 0.7f, -Half), new Vector2(Half * 0.7f, Half), Height);
    }

    private static void FrontDesk(Transform at)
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

    private static void PlantRoom(Transform at)
    {
        var pipe = KitSurfaces.Paint(new Color(0.2f, 0.22f, 0.2f));
        var rust = KitSurfaces.Paint(new Color(0.35f, 0.18f, 0.1f));
        // The water stands a hand deep over the whole floor.
        LevelKit.Block(at, "Flood Water", new Vector3(0f, 0.12f, 0f), new Vector3(2f * Half, 0.02f, 2f * Half), KitSurfaces.Paint(new Color(0.1f, 0.17f, 0.17f)), solid: false);
        foreach (float y in new[] { 2.6f, 3.1f })
            KitDecor.Rod(at, "Pipe", new Vector3(-Half * 0.5f, y, Back - 0.3f), new Vector3(Half * 0.7f, y, Back - 0.3f), y > 3f ? 0.25f : 0.15f, pipe);
        KitDecor.Rod(at, "Pipe", new Vector3(1.8f, 0f, Back - 0.3f), new Vector3(1.8f, 3.1f, Back - 0.3f), 0.2f, pipe);
        var wheel = LevelKit.Shape(at, "Valve Wheel", Primitives.Cylinder, new Vector3(1.8f, 1.5f, Back - 0.5f), new Vector3(0.5f, 0.02f, 0.5f), rust);
        wheel.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        foreach (float x in new[] { -0.45f, 0.45f })
            KitDecor.Rod(at, "Rail", new Vector3(2.6f + x, 0.15f, -1f), new Vector3(2.6f + x, 0.15f, Back - 0.2f), 0.08f, pipe);
        var cube = LevelKit.Block(at, "Cube On Rail", new Vector3(2.6f, 0.75f, 1.4f), new Vector3(1.1f, 1.1f, 1.1f), rust, solid: false);
        cube.transform.localRotation = Rotation.Euler(0f, 4f, 0f);
        var duck = KitSurfaces.Paint(new Color(0.9f, 0.75f, 0.2f));
        LevelKit.Shape(at, "Floating Toy", Primitives.Sphere, new Vector3(1.1f, 0.2f, 0.6f), new Vector3(0.25f, 0.16f, 0.3f), duck);
        LevelKit.Shape(at, "Floating Toy Head", Primitives.Sphere, new Vector3(1.1f, 0.33f, 0.74f), new Vector3(0.14f), duck);
        ChapterSign(at, "DANGER  DEEP WATER", new Vector3(1.2f, 2.1f, Back - 0.16f));
    }

    private static void Landing(Transform at)
    {
        // The door to the roof stands ajar on a pale dawn.
        LevelKit.Block(at, "Dawn", new Vector3(1.4f, 1.2f, Back - 0.18f), new Vector3(1.1f, 2.4f, 0.02f), KitSurfaces.Bulb(new Color(0.85f, 0.6f, 0.5f)), solid: false);
        var door = LevelKit.Block(at, "Roof Door", new Vector3(0.75f, 1.2f, Back - 0.6f), new Vector3(0.06f, 2.4f, 1.05f), KitSurfaces.Paint(new Color(0.25f, 0.3f, 0.28f)), solid: false);
        door.transform.localRotation = Rotation.Euler(0f, -25f, 0f);
        var brass = KitSurfaces.Paint(new Color(0.55f, 0.45f, 0.2f));
        KitDecor.Rod(at, "Cage Stand", new Vector3(2.9f, 0f, 1.6f), new Vector3(2.9f, 1.4f, 1.6f), 0.04f, brass);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var bar = new Vector3(2.9f + 0.3f * MathF.Cos(a), 0f, 1.6f + 0.3f * MathF.Sin(a));
            KitDecor.Rod(at, "Cage Bar", bar + new Vector3(0f, 1.4f, 0f), bar + new Vector3(0f, 2.1f, 0f), 0.015f, brass);
        }
        LevelKit.Shape(at, "Cage Top", Primitives.Cone, new Vector3(2.9f, 2.25f, 1.6f), new Vector3(0.65f, 0.3f, 0.65f), brass);
        var feather = KitSurfaces.Paint(new Color(0.35f, 0.7f, 0.35f));
        for (int i = 0; i < 5; i++)
        {
            var f = LevelKit.Shape(at, "Feather", Primitives.Cube, new Vector3(1.6f + 0.35f * i % 1.4f, 0.01f, 0.6f + 0.3f * (i * 3 % 4)), new Vector3(0.05f, 0.004f, 0.22f), feather);
            f.transform.localRotation = Rotation.Euler(0f, i * 67f, 0f);
        }
        KitDecor.DeadPlant(at, new Vector3(-2.4f, 0f, 2.9f), KitSurfaces.Paint(new Color(0.5f, 0.25f, 0.15f)), KitSurfaces.Paint(new Color(0.25f, 0.35f, 0.15f)));
        ChapterSign(at, "ROOF GARDEN", new Vector3(1.4f, 2.75f, Back - 0.16f));
    }

    private static void ChapterSign(Transform at, string text, Vector3 on)
    {
        var sign = LevelKit.Point(at, "Sign", on);
                var label = sign.gameObject.AddComponent<TextLabel3D>();
        label.text = text;
        label.size = 0.22f;
        label.color = new Color(0.85f, 0.82f, 0.7f);
    }
}
