/*
 * Builds the quit popup from the shared frame and question, binding quit to QuitGame and stay to
 * BackToHome, and returns it still inactive.
 */
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The quit confirmation popup.
public static class QuitGamePanel
{
    public static QuitGamePopup Build(Transform parent)
    {
        var popup = Root<QuitGamePopup>(parent, "QuitGamePopup", LightScreen.HOME);
        var card = PopupFrame.Build(popup, QuitConfirmation.Question, QuitConfirmation.CardSize);
        QuitConfirmation.Fill(card, popup.QuitGame, popup.BackToHome);
        return popup;
    }
}
