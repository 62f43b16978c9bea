/*
 * Builds the chapter-won panel in one call and returns its component: a backdrop, a card with
 * texts and the multiplier bar, and two buttons whose clicks go to the component and the bar.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The chapter-won panel: the multiplier bar, doubled toys for a video, or the next chapter.
public static class WinPanel
{
    public static WinUI Build(Transform parent)
    {
        var panel = Root<WinUI>(parent, "WinUI", LightScreen.WIN);
        Shade(panel, PanelStyle.Backdrop);
        var body = Card(panel, "Main", new Vector2(1240f, 760f));
        panel.objectMain = body.transform;
        Title(body, "CHAPTER CLEAR", -50f, PanelStyle.TitleSize, PanelStyle.Warm);
        Label(body, "You made it out. Double the toys you found?", PanelStyle.BodySize, PanelStyle.Ink, Top, new Vector2(0f, -200f), new Vector2(1100f, 50f));
        // Built before the first button, which needs the bar's ChooseRewards as its handler.
        var bar = MultiplierBar.Build(body, new Vector2(0f, -340f), panel);
        var size = new Vector2(500f, 110f);
        var doubled = MakeButton(body, "Double toys", PanelIcons.VideoSprite, Bottom, new Vector2(-270f, 80f), size, Look.Primary, bar.ChooseRewards);
        // One click reaches two handlers: the bar's ChooseRewards, passed to MakeButton, and the
        // component's Rewards, added here.
        doubled.onClick.AddListener(panel.Rewards);
        MakeButton(body, "Next chapter", PanelIcons.PlaySprite, Bottom, new Vector2(270f, 80f), size, Look.Secondary, panel.NoThanks);
        return panel;
    }
}
