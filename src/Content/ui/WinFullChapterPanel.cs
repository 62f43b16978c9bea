/*
 * Builds the closing panel under the given parent: a backdrop, then a card with a title, a line of
 * text and one button that calls the component's NoThanks, and returns that component.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// Shown after the last chapter: the way back to the home panel.
public static class WinFullChapterPanel
{
    public static WinFullChapterUI Build(Transform parent)
    {
        var panel = Root<WinFullChapterUI>(parent, "WinFullChapterUI", LightScreen.WINFULLCHAPTER);
        Shade(panel, PanelStyle.Backdrop);
        var body = Card(panel, "Main", new Vector2(1100f, 600f));
        // The component is given the card's transform, not the backdrop's.
        panel.objectMain = body.transform;
        Title(body, "YOU ESCAPED", -50f, PanelStyle.TitleSize, PanelStyle.Warm);
        Label(body, "Every chapter is behind you. The house is quiet... for now.", PanelStyle.BodySize, PanelStyle.Ink, Top, new Vector2(0f, -220f), new Vector2(1000f, 50f));
        MakeButton(body, "Back to home", PanelIcons.HouseSprite, Bottom, new Vector2(0f, 80f), new Vector2(560f, 110f), Look.Primary, panel.NoThanks);
        return panel;
    }
}
