/*
 * Builds the loading screen in code on one canvas object, which also carries the LoadingManager.
 * GameScenes registers Build under Index. Build hands the bar's fill image to the manager, then
 * starts LoadingWork.
 */
using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Scene;

/// Scene 0: the title over a dark screen and the bar that fills while the game scene waits.
public static class LoadingScene
{
    public const int Index = 0;
    private static readonly Vector2 BarSize = new(900f, 28f);

    public static void Build()
    {
        var go = new GameObject("Loading");
        go.AddComponent<Canvas>();
        var screen = FullScreen("Background", go.GetComponent<Canvas>()!);
        Fill(screen, new Color(0.015f, 0.02f, 0.03f));
        Label(screen, "HUSHFALL", PanelStyle.TitleSize * 1.6f, PanelStyle.Warm, Centre, new Vector2(0f, 120f), new Vector2(1400f, 200f));
        Label(screen, "Loading...", PanelStyle.BodySize, PanelStyle.Faint, Centre, new Vector2(0f, -60f), new Vector2(600f, 50f));

        var track = Node("Bar", screen, Centre, new Vector2(0f, -140f), BarSize);
        Fill(track, PanelStyle.Inset);
        // Stretched over the whole track, so progress shows through fillAmount and not through
        // width: 0.25 uncovers 225 of the 900 units.
        var bar = Fill(Node("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre), PanelStyle.Warm);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        go.AddComponent<LoadingManager>().slider = bar;
        LoadingWork.Start();
        // Comes after the slider is assigned, because a required public field still null here
        // throws MissingContentException.
        TemplateCheck.Verified(go);
    }
}
