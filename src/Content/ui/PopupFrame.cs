using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.UI;

/// The shared shape of a popup: a shade over the screen, a framed card with a title, and the
/// opening animation on the card, which is the popup's `objectMain`.
internal static class PopupFrame
{
    public static RectTransform Build(UIControl popup, string title, Vector2 size)
    {
        PanelKit.Shade(popup, PanelStyle.Backdrop);
        var card = PanelKit.Card(popup, "Main", size);
        PanelKit.Title(card, title, -40f, PanelStyle.HeadingSize, PanelStyle.Warm);
        popup.objectMain = card.transform;
        popup.gameObject.AddComponent<PopupOpening>().body = card.transform;
        return card;
    }
}
