using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Ads;

/// The house banner: a narrow strip in the middle of the screen's edge, clear of the controls in
/// the corners. The whole strip is the ad's button.
internal static class BannerStrip
{
    public static readonly Vector2 Size = new(760f, 96f);

    public static (RectTransform strip, Button button) Build(Component parent)
    {
        var strip = Node("House Banner", parent, Bottom, Vector2.Zero, Size);
        var background = Fill(strip, PanelStyle.BodyEdge);
        var body = Node("Body", strip, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f), Centre);
        Fill(body, PanelStyle.Body).raycastTarget = false;
        var mark = Node("Mark", strip, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        Fill(mark, PanelStyle.Warm).raycastTarget = false;
        Label(mark, "AD", 28f, PanelStyle.WarmInk, Centre, Vector2.Zero, mark.sizeDelta);
        Label(strip, "HUSHFALL  ·  some doors should stay shut", 32f, PanelStyle.Ink, Centre, new Vector2(40f, 0f), new Vector2(640f, 80f));
        var button = strip.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        strip.gameObject.SetActive(false);
        return (strip, button);
    }

    /// Puts the strip against the top or the bottom edge.
    public static void Place(RectTransform strip, BannerPosition position)
    {
        var edge = position == BannerPosition.TOP ? Top : Bottom;
        strip.anchorMin = edge;
        strip.anchorMax = edge;
        strip.pivot = edge;
    }
}
