using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Ads;

/// A short line above every panel, for what the ads could not do (a video that would not play).
internal static class NoticeStrip
{
    public static readonly Vector2 Size = new(900f, 90f);

    public static (GameObject root, Text text) Build(Component parent)
    {
        var strip = Node("House Notice", parent, Centre, new Vector2(0f, -200f), Size);
        Fill(strip, PanelStyle.BodyEdge).raycastTarget = false;
        var text = Label(strip, "", 36f, PanelStyle.Warm, Centre, Vector2.Zero, Size);
        strip.gameObject.SetActive(false);
        return (strip.gameObject, text);
    }
}
