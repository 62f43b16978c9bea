/*
 * Builds the rewarded video's screen as a switched-off node tree and hands back the parts that
 * change during play. It keeps no state of its own: the overlay sets the count-down, bar and
 * button caption through the returned references, and the button calls `onClose`.
 */
using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Ads;

/// A full-screen house video: a count-down in big figures over a filling bar, and a close button
/// that says whether closing now forfeits the reward.
internal static class RewardedCard
{
    public static readonly Vector2 CardSize = new(1100f, 640f);
    public static readonly Vector2 BarSize = new(900f, 24f);

    public static (GameObject root, Text countdown, Image bar, Button close, Text closeLabel) Build(Component parent, Action onClose)
    {
        var root = FullScreen("House Rewarded Video", parent);
        Shade(root, PanelStyle.Backdrop);
        var card = Card(root, "Card", CardSize);
        Label(card, "WATCH TO THE END", PanelStyle.HeadingSize, PanelStyle.Ink, Top, new Vector2(0f, -90f), new Vector2(1000f, 90f));
        var countdown = Label(card, "", PanelStyle.TitleSize, PanelStyle.Warm, Centre, new Vector2(0f, 40f), new Vector2(900f, 140f));
        var track = Node("Bar Track", card, Centre, new Vector2(0f, -90f), BarSize);
        Fill(track, PanelStyle.Inset).raycastTarget = false;
        var barNode = Node("Bar", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre);
        var bar = Fill(barNode, PanelStyle.Warm);
        bar.raycastTarget = false;
        // The overlay drives the bar through `fillAmount`, from 0 to 1: with 3 of 10 seconds left
        // it is 0.7.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        var close = MakeButton(card, "Skip", null, Bottom, new Vector2(0f, 70f), new Vector2(520f, 90f), Look.Secondary, onClose);
        // The overlay rewrites this caption at the start and when the reward is earned, so a
        // missing label stops the build here.
        var closeLabel = close.GetComponentInChildren<Text>(true) ?? throw new InvalidOperationException("the close button has no label");
        // The overlay takes an active root to mean that a video is covering the game.
        root.gameObject.SetActive(false);
        return (root.gameObject, countdown, bar, close, closeLabel);
    }
}
