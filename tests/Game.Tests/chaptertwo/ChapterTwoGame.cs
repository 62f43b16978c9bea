using Hushfall.Content.Scene;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

/// The second night in play, chosen from the home panel as a player does.
internal static class ChapterTwoGame
{
    public static GameBoot Start()
    {
        var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        game.Host.StepSeconds(0.5);
        return game;
    }
}
