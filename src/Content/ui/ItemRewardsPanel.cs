using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The item-reward popup: the item the mission still lacks, for a video.
public static class ItemRewardsPanel
{
    // One line per mission slot: the generic item, the key, the crayons, the lamp colour order.
    private static readonly string[] Offers =
    {
        "Stuck? Take the item you are missing.",
        "Stuck? Take the key you are missing.",
        "Stuck? Take the crayon you are missing.",
        "Stuck? See the lamp colour order.",
    };

    public static ItemRewardsPopup Build(Transform parent)
    {
        var popup = Root<ItemRewardsPopup>(parent, "ItemRewardsPopup", LightScreen.INGAME);
        var card = PopupFrame.Build(popup, "NEED A HAND?", new Vector2(900f, 600f));
        for (int i = 0; i < Offers.Length; i++)
        {
            var offer = Node("Mission " + i, card, Top, new Vector2(0f, -200f), new Vector2(800f, 120f));
            Label(offer, Offers[i], PanelStyle.BodySize + 4f, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(800f, 120f));
            popup.imgMissions.Add(offer.gameObject);
        }
        var size = new Vector2(380f, 100f);
        MakeButton(card, "Watch video", PanelIcons.VideoSprite, Bottom, new Vector2(-205f, 70f), size, Look.Primary, popup.RewardsItem);
        MakeButton(card, "No thanks", PanelIcons.CloseSprite, Bottom, new Vector2(205f, 70f), size, Look.Secondary, popup.NoThanks);
        return popup;
    }
}
