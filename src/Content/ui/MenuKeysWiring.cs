/*
 * Collects the objects that can take menu keys into one ordered list, builds a four-sided focus
 * outline, and hands both to a new MenuKeys component on the canvas. The HUD's desktop controls
 * and the home screen then get a reference to it. The panels are read from the managers' fields,
 * so they have to be built and assigned beforehand.
 */
using System.Numerics;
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
        // An outline, so it shows whatever it is drawn over or under.
        Edge(frame, "Top", new Vector2(0f, 1f), Vector2.One, new Vector2(1f, EdgeWidth));
        Edge(frame, "Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(1f, EdgeWidth));
        Edge(frame, "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(EdgeWidth, 1f));
        Edge(frame, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(EdgeWidth, 1f));
        frame.gameObject.SetActive(false);
        keys.focusFrame = frame;

        var layers = new List<GameObject>();
        // The ad overlay is optional, and may be inactive at this point, so the search includes
        // inactive objects. Its layers go in first, ahead of the popups and screens.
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
        screens.homeUI.menuKeys = keys;
        return keys;
    }

    /// <summary>
    /// Must not be 1, because Edge reads a thickness of 1 as stretched.
    /// </summary>
    private const float EdgeWidth = 6f;

    // One side of the outline: stretched along the side, `thickness` across it (1 = stretched).
    private static void Edge(RectTransform frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 thickness)
    {
        // A stretched axis gets size 0 because its anchors already span the frame: the top side's
        // (1, 6) becomes (0, 6). The pivot midway between the anchors keeps the strip inside the
        // frame's edge.
        var size = new Vector2(thickness.X == 1f ? 0f : thickness.X, thickness.Y == 1f ? 0f : thickness.Y);
        var edge = Node(name, frame, anchorMin, anchorMax, Vector2.Zero, size, (anchorMin + anchorMax) / 2f);
        Fill(edge, PanelStyle.Warm).raycastTarget = false;
    }
}
