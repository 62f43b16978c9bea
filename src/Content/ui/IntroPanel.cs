/*
 * Builds the intro screen in one pass, from the backdrop up to the skip button, and stores in
 * IntroUI's fields the body and text it just made, so the returned panel is already wired.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// A short intro card with a skip button.
public static class IntroPanel
{
    public static IntroUI Build(Transform parent)
    {
        var panel = Root<IntroUI>(parent, "IntroUI", LightScreen.INTROUI);
        Shade(panel, PanelStyle.Backdrop);
        var main = FullScreen("Main", panel);
        // Both fields point at the same body, one as object and one as transform, so they have to
        // change together.
        panel.mainIntro = main.gameObject;
        panel.objectMain = main.transform;
        Title(main, "HUSHFALL", -200f, PanelStyle.TitleSize * 1.4f, PanelStyle.Warm);
        var text = Label(main, "The building has been empty for years.\nTonight, its lights came back on.",
            PanelStyle.HeadingSize * 0.8f, PanelStyle.Ink, Centre, new Vector2(0f, -40f), new Vector2(1400f, 200f));
        panel.txtIntro = text.gameObject;
        MakeButton(main, "Skip", PanelIcons.PlaySprite, Vector2.One - Vector2.UnitY, new Vector2(-60f, 60f), new Vector2(260f, 96f), Look.Secondary, panel.SkipIntro);
        return panel;
    }
}
