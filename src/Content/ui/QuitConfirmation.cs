using System.Numerics;
using Hushfall.Engine.UI;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The words and buttons of the quit question, shared by the home panel and the quit popup.
internal static class QuitConfirmation
{
    public const string Question = "LEAVE HUSHFALL?";
    public static readonly Vector2 CardSize = new(820f, 480f);

    public static void Fill(RectTransform card, Action quit, Action stay)
    {
        Label(card, "Your progress is kept.", PanelStyle.BodySize, PanelStyle.Faint, Top, new Vector2(0f, -150f), new Vector2(700f, 50f));
        var size = new Vector2(340f, 100f);
        MakeButton(card, "Quit game", PanelIcons.CloseSprite, Bottom, new Vector2(-190f, 60f), size, Look.Danger, quit);
        MakeButton(card, "Stay", PanelIcons.BackSprite, Bottom, new Vector2(190f, 60f), size, Look.Secondary, stay);
    }
}
