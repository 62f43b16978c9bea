/*
 * Drives the pause popup inside a PanelWorld and checks what it does to the clock, the HUD button
 * and the running chapter. A test steps the host once, opens the popup with Popups.ShowPopup, then
 * advances time with StepSeconds, which keeps moving while Time.timeScale is 0. Time.timeScale is
 * static, so it is read directly and not through the world. The Ticker gives the first test a
 * game-time counter to compare before, during and after the freeze.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class PausePopupTests
{
    /// Counts game-time seconds in whole steps, as the HUD and the reward timer do.
    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Whole seconds of game time since the coroutine started; it only rises, so tests compare
        /// it with an earlier reading.
        /// </summary>
        public int ticks;
        private static readonly WaitForSeconds Second = new(1f);

        protected override void Start() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                // The wait comes before the count, so the first tick falls after one full second
                // of game time, not at once.
                yield return Second;
                ticks++;
            }
        }
    }

    /// <summary>
    /// The ticker is added after the first host step, so its count starts with the panels already
    /// up. The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (PanelWorld world, Ticker ticker) Playing()
    {
        var world = new PanelWorld();
        world.Host.Step();
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        return (world, ticker);
    }

    [Fact]
    public void OpeningFreezesGameTimeAfterAShortWaitAndTimedStepsStandStill()
    {
        var (world, ticker) = Playing();
        using var _ = world;
        world.Popups.ShowPopup(PopupUI.Pause);

        // The two steps bracket the freeze: time still runs 0.25 s after opening and has stopped
        // by 0.35 s.
        world.Host.StepSeconds(0.25);
        Assert.Equal(1f, Time.timeScale);
        world.Host.StepSeconds(0.1);
        Assert.Equal(0f, Time.timeScale);

        // Read after the freeze has set in, so three more seconds would add three ticks if the
        // wait still counted.
        int frozenAt = ticker.ticks;
        world.Host.StepSeconds(3);
        Assert.Equal(frozenAt, ticker.ticks);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Pause, "Resume"));
        Assert.Equal(1f, Time.timeScale);
        // Part of the ticker's current second had passed before the freeze, at most about 0.35 s.
        // The rest of it fits into 1.05 s but another full second does not, so exactly one tick is
        // due.
        world.Host.StepSeconds(1.05);
        Assert.Equal(frozenAt + 1, ticker.ticks);
    }

    [Fact]
    public void TheOpeningAnimationRunsOnRealTimeWhileTheGameIsFrozen()
    {
        var (world, _) = Playing();
        using var __ = world;
        world.Popups.ShowPopup(PopupUI.Pause);
        // No host step lies between opening and this check, so the call itself has to set the
        // small starting scale.
        Assert.True(world.Pause.objectMain!.localScale.X < 1f);

        // Half a second is past the freeze, so full size and a stopped clock are seen together.
        world.Host.StepSeconds(0.5);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(Vector3.One, world.Pause.objectMain.localScale);
    }

    [Fact]
    public void ResumeShrinksTheBodyThenClosesAndTheNextOpeningRestoresIt()
    {
        var (world, _) = Playing();
        using var __ = world;
        world.Popups.ShowPopup(PopupUI.Pause);
        world.Host.StepSeconds(0.5);
        // Silences any click left from earlier, so that the isPlaying check below can only be met
        // by Hide.
        world.Click.Stop();

        world.Pause.Hide();

        Assert.True(world.Click.isPlaying);
        // Still active at 0.15 s and closed by 0.35 s: the object has to outlive the shrink, or
        // the animation would be cut off.
        world.Host.StepSeconds(0.15);
        Assert.True(world.Pause.gameObject.activeSelf);
        world.Host.StepSeconds(0.2);
        Assert.False(world.Pause.gameObject.activeSelf);
        Assert.Equal(0f, world.Pause.objectMain!.localScale.X, 3);

        // The body was left at scale 0, so an opening that did not reset it would show an
        // invisible popup.
        world.Popups.ShowPopup(PopupUI.Pause);
        world.Host.StepSeconds(0.3);
        Assert.Equal(Vector3.One, world.Pause.objectMain.localScale);
    }

    [Fact]
    public void TheHudPauseButtonIsOffAndShowsPlayWhileThePopupIsOpen()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        var button = world.PauseButton.GetComponent<Button>()!;
        var image = world.PauseButton.GetComponent<Image>()!;

        world.Popups.ShowPopup(PopupUI.Pause);
        // Checked without a host step, so the button and its icon must change inside ShowPopup
        // itself.
        Assert.False(button.enabled);
        Assert.Same(PanelIcons.PlaySprite, image.sprite);

        world.Popups.ShowPopup(PopupUI.None);
        Assert.True(button.enabled);
        Assert.Same(PanelIcons.PauseSprite, image.sprite);
    }

    [Fact]
    public void BackToHomeUnfreezesLeavesTheChapterAndShowsTheHomePanel()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        // Sets up a chapter with the lose panel up, its music muted and a step sound playing, so
        // each check after leaving has something to undo.
        world.Controller.inGame = true;
        world.UI.ShowUI(MenuUI.LoseUI);
        world.Audio.sourceBackGroundIngame.mute = true;
        world.Source(PanelWorld.StepSound).Play();
        world.Popups.ShowPopup(PopupUI.Pause);
        world.Host.StepSeconds(0.5);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Pause, "Back to home"));
        world.Host.Step();
        // The chapter's progress would be lost, so it asks first; staying keeps everything.
        Assert.True(world.Pause.confirmHome.activeSelf);
        Assert.True(world.Controller.inGame);
        Assert.Equal(0f, Time.timeScale);
        // Stay only hides the question, so Back to home must be pressed again to bring it up
        // before Leave.
        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Pause, "Stay"));
        Assert.False(world.Pause.confirmHome.activeSelf);
        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Pause, "Back to home"));
        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Pause, "Leave"));
        world.Host.Step();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(world.Pause.gameObject.activeSelf);
        Assert.True(world.Home.gameObject.activeSelf);
        Assert.False(world.Controller.inGame);
        Assert.True(world.Map.IsDestroyed);
        Assert.False(world.Audio.sourceBackGroundIngame.mute);
        Assert.False(world.Source(PanelWorld.StepSound).isPlaying);
    }
}
