/*
 * Checks which lights PointLightPicker counts as live when part of the lighting has been baked. A
 * headless runtime holds a floor, a static lamp and a lamp that is not static; the room is baked,
 * and the picker is then given the same light list twice, with the bake showing and with it
 * hidden.
 */
using System.Numerics;
using Hushfall.Desktop.Raylib;
using Hushfall.Engine;

namespace Hushfall.Desktop.Tests;

public class PointLightPickerTests
{
    [Fact]
    public void ABakedLampLightsNothingLiveUntilItsBakeIsTakenOut()
    {
        using var runtime = new Runtime(RuntimeBackends.Headless());
        var root = new GameObject("Room");
        var floor = new GameObject("Floor");
        floor.transform.SetParent(root.transform, false);
        floor.transform.localScale = new Vector3(10f, 0.5f, 10f);
        floor.AddComponent<BoxCollider>();
        var r = floor.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Cube;
        r.isStatic = true;
        Lamp(root, "Ceiling lamp", isStatic: true);
        Lamp(root, "Torch", isStatic: false);
        var bake = root.AddComponent<BakedLighting>();
        bake.Bake();
        var lights = runtime.GetSystem<RenderWorld>().Lights;
        var picker = new PointLightPicker();

        picker.BeginFrame(lights);
        // The torch alone counts, since the static ceiling lamp is already in the bake.
        Assert.Equal(1, picker.LiveLights);
        bake.Showing = false;
        // BeginFrame runs again after the switch, so that the count is taken with the bake hidden:
        // 1 torch + 1 ceiling lamp = 2.
        picker.BeginFrame(lights);
        Assert.Equal(2, picker.LiveLights);
    }

    private static void Lamp(GameObject root, string name, bool isStatic)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.position = new Vector3(0f, 3f, 0f);
        var lamp = go.AddComponent<Light>();
        lamp.range = 8f;
        lamp.isStatic = isStatic;
    }
}
