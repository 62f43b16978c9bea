using Hushfall.Content.Ads;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// Gives the menus their keys: every layer that can open, topmost first, and the focus plate.
public static class MenuKeysWiring
{
    public static MenuKeys Build(GameObject canvas, UIManager screens, PopupManager popups, QuitGamePopup quit, GameObject ads)
    {
        var keys = canvas.AddComponent<MenuKeys>();
        var frame = Node("Menu Focus", canvas.GetComponent<Canvas>()!, Centre, default, default);
        Fill(frame, PanelStyle.Warm).raycastTarget = false;
        frame.gameObject.SetActive(false);
        keys.focusFrame = frame;

        var layers = new List<GameObject>();
        if (ads.GetComponentInChildren<HouseAdOverlay>(includeInactive: true) is { } overlay) layers.AddRange([overlay.card, overlay.video]);
        var hud = screens.gamePlay;
        layers.AddRange([
            popups.optionsUI.gameObject, quit.gameObject, popups.pausePopup.confirmHome, popups.itemRewardsPopup.gameObject,
            popups.settingsPopup.gameObject, popups.pausePopup.gameObject,
            hud.popupTutorials, hud.paperMap1, hud.conditionsMap3,
            screens.loseUI.gameObject, screens.winUI.gameObject, screens.winFullChapterUI.gameObject,
            screens.introUI.gameObject, screens.homeUI.gameObject,
        ]);
        keys.layers = [.. layers];
        hud.GetComponent<DesktopControls>()!.menuKeys = keys;
        return keys;
    }
}
