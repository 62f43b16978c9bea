/*
 * Steps the game from its loading scene on simulated time and checks the bar halfway through, then
 * the time at which the home panel appears.
 */
using Hushfall.Content.Scene;
using Hushfall.Game;

namespace Hushfall.Game.Tests.flow;

public class BootTests
{
    [Fact]
    public void TheLoadingBarFillsOverThreeSecondsThenTheHomePanelShows()
    {
        using var game = new GameBoot();
        var bar = game.Host.Runtime.RootObjects.Single(r => r.name == "Loading").GetComponent<LoadingManager>()!.slider;

        // Half of the three seconds should fill half of the bar, give or take 0.05.
        game.Host.StepSeconds(1.5);
        Assert.InRange(bar.fillAmount, 0.45f, 0.55f);
        Assert.Equal(LoadingScene.Index, game.Host.Runtime.Scenes.ActiveSceneIndex);

        game.ReachHome();
        Assert.InRange(game.Host.Runtime.Clock.RealTime, 2.9, 3.2);
        Assert.Equal(MenuUI.HomeUI, VisiblePanel());
    }

    private static MenuUI VisiblePanel()
    {
        var ui = UIManager.ins;
        (UIControl panel, MenuUI name)[] panels =
        [
            (ui.gamePlay, MenuUI.GamePlay), (ui.homeUI, MenuUI.HomeUI), (ui.loseUI, MenuUI.LoseUI), (ui.winUI, MenuUI.WinUI),
            (ui.winFullChapterUI, MenuUI.WinFullChapterUI), (ui.tutorialsUI, MenuUI.TutorialsUI), (ui.introUI, MenuUI.IntroUI),
        ];
        // Single throws when no panel or more than one is active, so this also proves that the
        // home panel shows alone.
        return panels.Single(p => p.panel.gameObject.activeSelf).name;
    }
}
