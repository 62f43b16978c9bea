/*
 * Builds the pause popup and the question it asks before leaving. Build makes an inactive root,
 * frames the card through PopupFrame, binds each button to an operation of PausePopup, then adds
 * the confirmation page as a later child so that it lies over the card.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The pause popup: resume or leave the chapter for the home panel. Its `pauseButton` is the
/// HUD's pause button, which the scene wires in.
public static class PausePanel
{
    public static PausePopup Build(Transform parent)
    {
        var popup = Root<PausePopup>(parent, "PausePopup", LightScreen.INGAME);
        var card = PopupFrame.Build(popup, "PAUSED", new Vector2(720f, 640f));
        Label(card, "The house waits for you.", PanelStyle.BodySize, PanelStyle.Faint, Top, new Vector2(0f, -150f), new Vector2(640f, 50f));
        // At 100 high and 120 apart, the buttons leave gaps of 20; the last ends 40 above the
        // card's lower edge.
        var size = new Vector2(520f, 100f);
        MakeButton(card, "Resume", PanelIcons.PlaySprite, Centre, new Vector2(0f, 10f), size, Look.Primary, popup.Hide);
        MakeButton(card, "Options", PanelIcons.GearSprite, Centre, new Vector2(0f, -110f), size, Look.Secondary, popup.ShowOptions);
        MakeButton(card, "Back to home", PanelIcons.HouseSprite, Centre, new Vector2(0f, -230f), size, Look.Secondary, popup.AskBackToHome);
        popup.confirmHome = ConfirmHome(popup);
        // Order matters to whoever reads this list by position: play goes in first, pause second.
        popup.imgButtonPause.Add(PanelIcons.PlaySprite);
        popup.imgButtonPause.Add(PanelIcons.PauseSprite);
        return popup;
    }

    // Over the pause card: leaving loses the chapter's progress, so it asks first.
    private static GameObject ConfirmHome(PausePopup popup)
    {
        var page = FullScreen("Confirm Home", popup);
        Shade(page, PanelStyle.Backdrop);
        // Uses Card rather than PopupFrame, which would replace the popup's objectMain and add a
        // second opening animation.
        var card = Card(page, "Leave Chapter", new Vector2(820f, 480f));
        Title(card, "LEAVE THE CHAPTER?", -40f, PanelStyle.HeadingSize, PanelStyle.Warm);
        Label(card, "You start it again from the beginning.", PanelStyle.BodySize, PanelStyle.Faint, Top, new Vector2(0f, -150f), new Vector2(740f, 50f));
        var size = new Vector2(340f, 100f);
        MakeButton(card, "Leave", PanelIcons.HouseSprite, Bottom, new Vector2(-190f, 60f), size, Look.Danger, popup.BackToHome);
        MakeButton(card, "Stay", PanelIcons.BackSprite, Bottom, new Vector2(190f, 60f), size, Look.Secondary, popup.StayInChapter);
        // Hidden from the start, so opening the popup shows the pause card alone.
        page.gameObject.SetActive(false);
        return page.gameObject;
    }
}
