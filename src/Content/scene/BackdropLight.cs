using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// The directional light behind the panels and the preset each panel turns it to, indexed by
/// LightScreen: warm at home, a faint cold wash in play, red on a loss, gold on a win.
public static class BackdropLight
{
    private static readonly (Color colour, Vector3 rotation)[] Presets =
    [
        // At home only a faint warm wash: the backdrop room is lit by its own failing lamp.
        (new Color(0.16f, 0.13f, 0.1f), new Vector3(50f, -30f, 0f)),   // HOME
        (new Color(0.75f, 0.82f, 1f), new Vector3(55f, -30f, 0f)),     // INGAME
        (new Color(0.9f, 0.2f, 0.15f), new Vector3(30f, 160f, 0f)),    // LOSE
        (new Color(1f, 0.85f, 0.5f), new Vector3(60f, 20f, 0f)),       // WIN
        (new Color(0.1f, 0.12f, 0.16f), new Vector3(45f, -60f, 0f)),   // SELECTCHAPTER
        (new Color(1f, 0.95f, 0.8f), new Vector3(70f, 0f, 0f)),        // WINFULLCHAPTER
        (new Color(0.6f, 0.7f, 0.8f), new Vector3(40f, 30f, 0f)),      // TUTORIALS
        (new Color(0.5f, 0.55f, 0.7f), new Vector3(35f, -20f, 0f)),    // INTROUI
    ];

    public static Light Build()
    {
        var go = new GameObject("Backdrop Light");
        go.transform.rotation = Engine.Rotation.Euler(Presets[0].rotation);
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Presets[0].colour;
        return light;
    }

    /// Gives a panel the light and the full preset table.
    public static void Apply(UIControl panel, Light light)
    {
        panel.light = light;
        panel.colors = Presets.Select(p => p.colour).ToList();
        panel.rotationLight = Presets.Select(p => p.rotation).ToList();
    }
}
