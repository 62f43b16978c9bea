/*
 * Checks that menus can be worked by keyboard and pad, and that the back key closes only the
 * topmost layer. The tests boot a game to its home panel or into play, send single presses through
 * the two Press helpers and read the focus or which panels are active. Popups and the pause freeze
 * take time to come and go, so many checks first step some frames or half a second.
 */
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.controls;

public class MenuKeysTests
{
    /// <summary>
    /// Looked up afresh on each read, because each test boots its own game; inactive objects are
    /// included, so it is found even while its object is switched off.
    /// </summary>
    private static MenuKeys Keys => GameObject.FindObjectOfType<MenuKeys>(includeInactive: true)!;

    private static string FocusedName => Keys.Focused?.gameObject.name ?? "nothing";

    private static void Press(GameBoot game, Key key)
    {
        game.Input.Tap(key);
        game.Host.Step();
    }

    /// <summary>
    /// The button is held for one frame and released for another, so that two calls in a row with
    /// the same button count as two presses.
    /// </summary>
    private static void Press(GameBoot game, PadButton button)
    {
        game.Input.HoldPad(button);
        game.Host.Step();
        game.Input.ReleasePad(button);
        game.Host.Step();
    }

    [Fact]
    public void ArrowsOrWasdMoveAVisibleFocusDownTheHomeMenuEnterPressesItAndEscGoesBack()
    {
        using var game = new GameBoot();
        game.ReachHome();
        game.Host.Step();
        var home = UIManager.ins.homeUI;

        Press(game, Key.Down);
        Assert.Equal("Button Play", FocusedName);
        Assert.True(Keys.focusFrame.gameObject.activeInHierarchy);
        Press(game, Key.S);
        Assert.Equal("Button Chapters", FocusedName);
        // Up and Down take the focus from Chapters to Play and back, so Enter opens the chapters
        // only if both directions work.
        Press(game, Key.Up);
        Press(game, Key.Down);
        Press(game, Key.Enter);
        game.Host.Step();
        Assert.True(home.mainChapters.activeSelf);

        Press(game, Key.Escape);
        game.Host.Step();
        Assert.False(home.mainChapters.activeSelf);
        Assert.True(home.mainHome.activeSelf);
        // The Esc that went back is spent: it does not also ask to leave the game.
        Assert.False(home.quitGamePopup!.gameObject.activeSelf);
    }

    [Fact]
    public void EscClosesTheSettingsPopupOverTheHomePanelAndStopsThere()
    {
        using var game = new GameBoot();
        game.ReachHome();
        game.Host.Step();
        var home = UIManager.ins.homeUI;
        home.ShowSettings();
        game.Host.Step(2);
        var settings = PopupManager.ins.settingsPopup.gameObject;
        Assert.True(settings.activeInHierarchy);

        Press(game, Key.Escape);
        // It shrinks away before it is gone.
        game.Host.StepSeconds(0.5);

        Assert.False(settings.activeInHierarchy);
        Assert.True(home.mainHome.activeSelf);
        // One Esc may close the popup only; had the home panel seen it too, the question about
        // quitting would be open.
        Assert.False(home.quitGamePopup!.gameObject.activeSelf);
    }

    [Fact]
    public void ThePadMovesAndPressesTheFocusAndItsEastButtonGoesBack()
    {
        using var game = new GameBoot();
        game.ReachHome();
        game.Host.Step();
        var home = UIManager.ins.homeUI;

        Press(game, PadButton.DpadDown);
        Press(game, PadButton.DpadDown);
        Assert.Equal("Button Chapters", FocusedName);
        Press(game, PadButton.South);
        game.Host.Step();
        Assert.True(home.mainChapters.activeSelf);
        Press(game, PadButton.East);
        Assert.True(home.mainHome.activeSelf);
    }

    [Fact]
    public void ThePressThatPausesDoesNotAlsoResumeAndEscInThePauseResumes()
    {
        using var game = new GameBoot().Play();
        game.CloseSuggestion();
        var pause = PopupManager.ins.pausePopup.gameObject;

        Press(game, Key.Escape);
        // The freeze does not come with the press itself, so time is given for it before the time
        // scale is read.
        game.Host.StepSeconds(0.5);
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        Press(game, Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(pause.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    // Esc is the pause key in play: a player pressing it as they are caught must not be sent home.
    [Fact]
    public void EscOnTheLosePanelKeepsTheAttempt()
    {
        using var game = new GameBoot().Play();
        game.CloseSuggestion();
        // Taken before the loss, so the last check is about this very chapter and not one loaded
        // in its place.
        var chapter = game.Controller.mapController!;
        game.Controller.LoseAttempt();
        game.Host.StepSeconds(0.5);

        Press(game, Key.Escape);
        game.Host.StepSeconds(0.3);
        // Pressed a second time, since a player may press Esc repeatedly as they are caught, and
        // no press may leave the panel.
        Press(game, Key.Escape);
        game.Host.StepSeconds(0.3);

        Assert.True(UIManager.ins.loseUI.gameObject.activeSelf);
        Assert.False(UIManager.ins.homeUI.gameObject.activeSelf);
        Assert.False(chapter.IsDestroyed);
    }

    [Fact]
    public void BackToHomeFromThePauseAsksFirstAndEscThereStaysInTheChapter()
    {
        using var game = new GameBoot().Play();
        game.CloseSuggestion();
        Press(game, Key.Escape);
        game.Host.StepSeconds(0.5);
        var pause = PopupManager.ins.pausePopup;

        game.TapButton(pause.gameObject, "Button Back to home");
        Assert.True(pause.confirmHome.activeSelf);
        Assert.True(game.Controller.inGame);

        // Esc answers the question only: it closes the confirmation, and the pause popup under it
        // stays open.
        Press(game, Key.Escape);
        game.Host.Step();
        Assert.False(pause.confirmHome.activeSelf);
        Assert.True(pause.gameObject.activeSelf);
        Assert.True(game.Controller.inGame);
    }

    [Fact]
    public void AResumeBeforeTheFreezeHasComeLeavesTheGameRunning()
    {
        using var game = new GameBoot().Play();
        game.CloseSuggestion();
        Press(game, Key.Escape);
        // Only one frame passes between the two presses, so the resume comes while the freeze is
        // still pending.
        game.Host.Step();
        Press(game, Key.Escape);
        // A full second runs past the moment when the freeze would have come; a freeze left
        // pending would then show as a time scale of 0.
        game.Host.StepSeconds(1);

        Assert.False(PopupManager.ins.pausePopup.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
