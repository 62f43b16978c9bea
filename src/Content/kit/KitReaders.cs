using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// The machines behind a key-card reader: the crayon scanner with its sweeping light and read-outs,
/// and the chapter-end readers with their two cut-in cameras.
public static class KitReaders
{
    private static readonly string[] Readouts = ["SCANNING", "MISSING", "PASSED"];

    /// A crayon scanner on a wall: the light sweeps `stops` points left to right above the reader,
    /// and a reward block drops out of the slot below it when every crayon is placed.
    public static ButtonDoor CrayonScanner(Transform parent, Vector3 at, float yaw, int keyId, int stops, float span)
    {
        var scanner = KitButtons.KeyCardReader(parent, "Crayon Scanner", at, yaw, TypeButton.ActiveCheckQuantityPencils, StatusItem.SETACTIVE, keyId);
        scanner.typeItem = TypeItem.PENCILS;
        var panel = LevelKit.Child(parent, "Scanner Panel", at + new Vector3(0f, 0.8f, 0f));
        panel.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var p = panel.transform;
        scanner.posMoveLamp = Enumerable.Range(0, stops)
            .Select(i => LevelKit.Point(p, $"Scan Stop {i}", new Vector3(-span / 2f + span * i / (stops - 1), 0f, -0.05f)))
            .ToArray();
        var light = LevelKit.Shape(p, "Scan Light", Primitives.Cube, Vector3.Zero, new Vector3(0.06f, 0.4f, 0.02f),
            KitSurfaces.Bulb(new Color(0.4f, 0.8f, 1f)));
        light.GetComponent<MeshRenderer>()!.isStatic = false;
        light.SetActive(false);
        scanner.lampCheckPencils = light;
        scanner.lampCheckText = Readouts.Select((text, i) => Readout(p, text, i)).ToArray();
        var reward = KitMoving.Block(p, "Scanner Reward", new Vector3(0f, -1.3f, 0.05f), new Vector3(0.25f, 0.15f, 0.25f), KitSurfaces.Wood());
        reward.AddComponent<Rigidbody>().isKinematic = true;
        scanner.animMove = [reward.transform];
        return scanner;
    }

    /// A chapter-end reader: `kind` is KeyCardEndGameMap1 or KeyCardEndGameMap2. The two cameras
    /// look from `cameraAt` and `secondCameraAt` towards `lookAt`; `revealed` is what comes alive.
    public static ButtonDoor ChapterEndReader(Transform parent, Vector3 at, float yaw, TypeButton kind, int keyId,
        Vector3 cameraAt, Vector3 secondCameraAt, Vector3 lookAt, GameObject? revealed)
    {
        var reader = KitButtons.KeyCardReader(parent, "Chapter End Reader", at, yaw, kind, StatusItem.SETACTIVE, keyId);
        reader.camEnd = [LevelKit.CutInCamera(parent, "End Camera 0", cameraAt, lookAt), LevelKit.CutInCamera(parent, "End Camera 1", secondCameraAt, lookAt)];
        reader.setAciveObj = revealed;
        return reader;
    }

    private static GameObject Readout(Transform panel, string text, int index)
    {
        var go = LevelKit.Child(panel, $"Readout {text}", new Vector3(0f, 0.35f, -0.05f));
        var label = go.AddComponent<TextLabel3D>();
        label.text = text;
        label.size = 0.12f;
        label.color = index == 1 ? new Color(1f, 0.35f, 0.3f) : new Color(0.5f, 1f, 0.6f);
        go.SetActive(false);
        return go;
    }
}
