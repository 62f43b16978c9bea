using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Ads;

/// A full-screen house ad: a shade over the game, a card with a headline and a pitch, and a close
/// button that the overlay shows after a few seconds.
internal static class InterstitialCard
{
    public static readonly Vector2 CardSize = new(1100f, 640f);

    public static (GameObject root, Text headline, Button close) Build(Component parent, Action onClose)
    {
        var root = FullScreen("House Interstitial", parent);
        Shade(root, PanelStyle.Backdrop);
        var card = Card(root, "Card", CardSize);
        var headline = Label(card, "", PanelStyle.HeadingSize, PanelStyle.Warm, Top, new Vector2(0f, -90f), new Vector2(1000f, 90f));
        Label(card, "The building is quieter at night.\nSomething down the hall is not.", PanelStyle.BodySize, PanelStyle.Ink,
            Centre, new Vector2(0f, 10f), new Vector2(960f, 200f));
        Label(card, "house ad", 28f, PanelStyle.Faint, Bottom, new Vector2(0f, 40f), new Vector2(400f, 40f));
        var close = MakeButton(card, "Close", null, new Vector2(1f, 1f), new Vector2(-110f, -60f), new Vector2(180f, 80f), Look.Secondary, onClose);
        close.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return (root.gameObject, headline, close);
    }
}
