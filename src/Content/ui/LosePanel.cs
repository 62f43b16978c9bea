using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The lose panel: revive for a video, or give up and go home. It can replace the item offer
/// under a player's pointer, so its buttons sit above the row where the offer's buttons are.
public static class LosePanel
{
    public static LoseUI Build(Transform parent)
    {
        var panel = Root<LoseUI>(parent, "LoseUI", LightScreen.LOSE);
        Shade(panel, PanelStyle.Backdrop);
        var body = Card(panel, "Main", new Vector2(1000f, 560f), new Vector2(0f, 90f));
        panel.objectMain = body.transform;
        panel.txtTitle = Title(body, LoseUI.CaughtTitle, -50f, PanelStyle.TitleSize, PanelStyle.Blood);
        Label(body, "Watch a video to wake up where you last were safe.", PanelStyle.BodySize, PanelStyle.Faint, Top, new Vector2(0f, -180f), new Vector2(900f, 50f));
        var size = new Vector2(600f, 100f);
        MakeButton(body, "Revive", PanelIcons.VideoSprite, Centre, new Vector2(0f, -10f), size, Look.Primary, panel.Revive);
        MakeButton(body, "No thanks, go home", PanelIcons.HouseSprite, Centre, new Vector2(0f, -140f), size, Look.Secondary, panel.NoThanks);
        return panel;
    }
}
