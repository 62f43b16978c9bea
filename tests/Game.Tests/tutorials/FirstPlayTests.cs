/*
 * Plays through the home, intro, chapter and pause screens by tapping their buttons, in one game
 * started as a fresh install. Both Plays happen in the same session, so the second one meets
 * whatever the first left stored.
 */
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.tutorials;

/// An install's first Play shows the intro cut-scene before chapter one; every later Play goes
/// straight into the chapter.
public class FirstPlayTests
{
    [Fact]
    public void TheFirstPlayShowsTheIntroWhichSkipsIntoTheChapterAndTheNextPlayDoesNot()
    {
        using var game = new GameBoot(firstPlay: true);
        game.ReachHome();
        game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");

        var intro = UIManager.ins.tutorialsUI;
        Assert.True(intro.gameObject.activeSelf, "the first Play did not show the intro");
        Assert.False(game.Controller.inGame);
        game.TapButton(intro.tuto1!, "Button Skip");
        // This button belongs to the second scene, which the tap before it brings up, so the order
        // of the two taps matters.
        game.TapButton(intro.tuto2!, "Button Skip");
        Assert.True(game.Controller.inGame);
        Assert.True(game.Hud.gameObject.activeSelf);
        Assert.Equal(0, game.Controller.numLevel);

        game.Hud.PauseGame();
        game.Host.StepSeconds(0.5);
        game.TapButton(PopupManager.ins.pausePopup.gameObject, "Button Back to home");
        game.TapButton(PopupManager.ins.pausePopup.confirmHome, "Button Leave");
        game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        Assert.False(intro.gameObject.activeSelf);
        Assert.True(game.Controller.inGame);
    }
}
