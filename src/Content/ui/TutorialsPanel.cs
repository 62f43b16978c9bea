using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The intro cut-scene: a hanging lamp in the dark building, a second, darker scene, and the
/// line that sends the player in. Each scene has its own skip button.
public static class TutorialsPanel
{
    private static readonly Vector2 SkipAnchor = Vector2.One - Vector2.UnitY;
    private static readonly Vector2 SkipPosition = new(-60f, 60f);
    private static readonly Vector2 SkipSize = new(260f, 96f);
    private static readonly Color LampGlow = new(1f, 0.86f, 0.55f, 1f);

    public static TutorialsUI Build(Transform parent)
    {
        var panel = Root<TutorialsUI>(parent, "TutorialsUI", LightScreen.TUTORIALS);
        panel.lightTuto = SceneLight(panel);
        panel.tuto1 = FirstScene(panel).gameObject;
        panel.tuto2 = SecondScene(panel).gameObject;
        var line = Label(panel, "FIND THE WAY OUT", PanelStyle.TitleSize, PanelStyle.Blood, Centre, Vector2.Zero, new Vector2(1600f, 160f));
        panel.txtTuto = line.gameObject;
        panel.txtTuto.SetActive(false);
        panel.objectMain = panel.tuto1.transform;
        HoldToSkip(panel);
        return panel;
    }

    // Beside the skip buttons: the ring that fills while a key is held, and what to hold.
    private static void HoldToSkip(TutorialsUI panel)
    {
        var hold = panel.gameObject.AddComponent<HoldToSkip>();
        hold.skips = [.. new[] { panel.tuto1!, panel.tuto2! }.Select(scene => scene.GetComponentInChildren<Button>(includeInactive: true)!)];
        var ring = Node("Skip Ring", panel, SkipAnchor, SkipPosition + new Vector2(-SkipSize.X - 24f, 0f), new Vector2(SkipSize.Y));
        hold.ring = Fill(ring, PanelStyle.Warm);
        hold.ring.sprite = Icons.Ring;
        hold.ring.raycastTarget = false;
        hold.ring.type = ImageType.Filled;
        hold.ring.fillMethod = FillMethod.Radial360;
        hold.ring.fillOrigin = 2;
        Label(panel, "HOLD SPACE OR (A) TO SKIP", 28f, PanelStyle.Faint, SkipAnchor, SkipPosition + new Vector2(0f, SkipSize.Y + 12f),
            new Vector2(520f, 40f), TextAnchor.MiddleRight);
    }

    // Lights the 3D backdrop behind the covers while the cut-scene plays.
    private static Light SceneLight(TutorialsUI panel)
    {
        var go = new GameObject("Cut-scene Light");
        go.transform.SetParent(panel.transform, false);
        go.transform.localRotation = Engine.Rotation.Euler(60f, 10f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(0.7f, 0.75f, 0.9f);
        return light;
    }

    // The cover starts black and fades out to show the backdrop under a lamp.
    private static RectTransform FirstScene(TutorialsUI panel)
    {
        var cover = Cover(panel, "Scene 1", Color.black);
        panel.lampScene1 = Lamp(cover).gameObject;
        Label(cover, "The building has been empty for years.", PanelStyle.HeadingSize * 0.8f, PanelStyle.Ink, Bottom,
            new Vector2(0f, 220f), new Vector2(1600f, 100f));
        MakeButton(cover, "Skip", PanelIcons.PlaySprite, SkipAnchor, SkipPosition, SkipSize, Look.Secondary, panel.NextScene1);
        return cover;
    }

    // The cover starts clear; the scene dips through black before its closing line.
    private static RectTransform SecondScene(TutorialsUI panel)
    {
        var cover = Cover(panel, "Scene 2", Color.clear);
        Label(cover, "Tonight, something inside turned the lights back on.", PanelStyle.HeadingSize * 0.8f, PanelStyle.Ink, Bottom,
            new Vector2(0f, 220f), new Vector2(1600f, 100f));
        MakeButton(cover, "Skip", PanelIcons.PlaySprite, SkipAnchor, SkipPosition, SkipSize, Look.Secondary, panel.NextScene2);
        cover.gameObject.SetActive(false);
        return cover;
    }

    private static RectTransform Cover(TutorialsUI panel, string name, Color colour)
    {
        var cover = FullScreen(name, panel);
        // The skip button is the only thing here meant to take a tap.
        Fill(cover, colour).raycastTarget = false;
        return cover;
    }

    // A bulb on a cord hanging from the top of the screen.
    private static RectTransform Lamp(RectTransform scene)
    {
        var lamp = Node("Lamp", scene, Top, Vector2.Zero, new Vector2(320f, 520f));
        var cord = Node("Cord", lamp, Top, Vector2.Zero, new Vector2(6f, 340f));
        Fill(cord, PanelStyle.Faint).raycastTarget = false;
        Picture(lamp, "Glow", KitSurfaces.Halo, LampGlow.WithAlpha(0.55f), Top, new Vector2(0f, -260f), 320f);
        Picture(lamp, "Bulb", KitSurfaces.Halo, LampGlow, Top, new Vector2(0f, -360f), 90f);
        return lamp;
    }
}
