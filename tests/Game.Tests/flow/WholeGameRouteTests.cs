using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

/// The whole game in one run from a fresh store: each chapter's route in turn, from the home panel
/// to its win panel, then back home for the next, as a player who plays it through would.
public class WholeGameRouteTests
{
    private const double ChapterTimeout = 20 * 60;

    [Fact]
    public void TheThreeChaptersPlayedInTurnEndOnTheLastChaptersPanelWithTheGameFinished()
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        int chapters = Catalogue.ShippedChapters().Length;
        for (int chapter = 0; chapter < chapters; chapter++)
        {
            var route = Routes.For(chapter) ?? throw new InvalidOperationException($"chapter {chapter} has no route");
            var pilot = Autopilot.Launch(game.Input, chapter, route);
            game.Host.StepUntil(() => pilot.Done, ChapterTimeout, $"chapter {chapter}'s route");
            Assert.True(pilot.Won, pilot.Failure);
            GameObject.Destroy(pilot.gameObject);
            if (chapter + 1 == chapters) break;
            Assert.Equal(chapter + 1, Prefs.LEVEL);
            BackHome(game);
        }

        Assert.True(UIManager.ins.winFullChapterUI.gameObject.activeSelf);
        Assert.Equal(chapters - 1, Prefs.LEVEL);
        Assert.Equal(1, Prefs.LEVEL_END);
    }

    // The next chapter from the win panel, then its pause popup's way home, once asked.
    private static void BackHome(GameBoot game)
    {
        game.TapButton(UIManager.ins.winUI.gameObject, "Button Next chapter");
        game.Host.StepUntil(() => game.Controller.inGame, 5, "the next chapter");
        game.LeaveChapterForHome();
        game.Host.StepUntil(() => UIManager.ins.homeUI.gameObject.activeSelf, 5, "the home panel");
    }
}
