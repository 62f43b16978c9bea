/*
 * Checks when the view takes the mouse pointer and when it lets it go, as read from the runtime's
 * PointerLocked. Each test opens a UseWorld, gets past the first suggestion where it needs the
 * lock, then sends keys or clicks and steps frames for the game to take them in. Pause, loss and
 * offers free the pointer; a note leaves it locked. After a pause or an offer the view locks again
 * without a click.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class DesktopControlsTests
{
    // In the look area, clear of every button and card of the HUD.
    private static readonly Vector2 IntoTheView = new(1300f, 800f);

    private static void Click(UseWorld world, Vector2 at) => world.Game.Click(at);

    // The first run's suggestion wants the pointer until it is closed (its button wakes after a second).
    private static void LockView(UseWorld world)
    {
        world.Game.CloseSuggestion();
        Click(world, IntoTheView);
    }

    private static bool Locked(UseWorld world) => world.Game.Host.Runtime.Input.PointerLocked;

    [Fact]
    public void AClickIntoTheViewLocksThePointerAndEscFreesItAndPauses()
    {
        using var world = new UseWorld();
        LockView(world);
        Assert.True(Locked(world));

        world.Game.Input.Tap(Key.Escape);
        world.Game.Host.Step();

        Assert.False(Locked(world));
        Assert.True(PopupManager.ins.pausePopup.gameObject.activeSelf);
        // While the pause is up, a click into the view must not take the pointer back, since the
        // popup's buttons need it.
        Click(world, IntoTheView);
        Assert.False(Locked(world));
    }

    [Fact]
    public void TheFirstRunsSuggestionKeepsThePointerFreeUntilItIsClosed()
    {
        using var world = new UseWorld();
        // LockView below repeats this same click once the suggestion is closed, so only the popup
        // can explain the different result.
        Click(world, IntoTheView);
        Assert.False(Locked(world));

        LockView(world);

        Assert.False(world.Hud.popupTutorials.activeSelf);
        Assert.True(Locked(world));
    }

    // A real mouse's quick click can go down and up between two frames: the view gets both at once.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AClickIntoTheViewLocksThePointerWhetherQuickOrHeld(bool suggestionClosedByKey, bool quick)
    {
        using var world = new UseWorld();
        if (suggestionClosedByKey)
        {
            // 1.1 s outlasts the second for which the popup's button sleeps; an earlier Enter
            // could find it not yet ready.
            world.Game.Host.StepSeconds(1.1);
            world.Game.Input.Tap(Key.Enter);
            world.Game.Host.Step();
        }
        else world.Game.CloseSuggestion();
        Assert.False(world.Hud.popupTutorials.activeSelf);

        if (quick)
        {
            // QuickClick only queues the press and release, and the one step that follows delivers
            // both in the same frame.
            world.Game.Input.QuickClick(IntoTheView);
            world.Game.Host.Step();
        }
        else Click(world, IntoTheView);

        Assert.True(Locked(world));
    }

    // A mouse player closes the first note with a key and looks at once; a touch player's view
    // stays free for the stick and buttons.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AsPlayBeginsTheViewLocksByItselfOnlyWithoutATouchScreen(bool touchScreen, bool locks)
    {
        using var world = new UseWorld();
        // The touch setting goes in before the controls are switched off and on, so it is already
        // in place when they come up.
        world.Game.Input.HasTouchScreen = touchScreen;
        var controls = world.Hud.GetComponent<DesktopControls>()!;
        // As the HUD comes up at a chapter's start.
        controls.enabled = false;
        controls.enabled = true;
        world.Game.Host.Step();
        // Neither case is locked yet, because the suggestion is still open; this shows that the
        // later lock comes from closing it.
        Assert.False(Locked(world));

        world.Game.Host.StepSeconds(1.1);
        world.Game.Input.Tap(Key.Enter);
        // The second frame leaves room for the view to lock after the frame in which Enter closes
        // the popup.
        world.Game.Host.Step(2);

        Assert.False(world.Hud.popupTutorials.activeSelf);
        Assert.Equal(locks, Locked(world));
    }

    [Fact]
    public void AClickOnAButtonDoesNotLockThePointer()
    {
        using var world = new UseWorld();
        world.Game.Tap(world.Hud.btnJump);
        Assert.False(Locked(world));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("click")]
    public void EOrAClickWhileLockedUsesWhatIsUnderTheCrosshair(string how)
    {
        using var world = new UseWorld();
        var key = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        // The first run's suggestion takes E for itself while it is up.
        if (how == "click") LockView(world);
        else world.Game.CloseSuggestion();
        // 0.6 s outlasts the half second after a use in which another is ignored, so the press
        // below cannot be swallowed.
        world.Game.Host.StepSeconds(0.6);
        Assert.True(key.gameObject.activeSelf);

        if (how == "E") world.Game.Input.Tap(Key.E);
        else Click(world, IntoTheView);
        world.Game.Host.Step();

        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void LosingFreesThePointer()
    {
        using var world = new UseWorld();
        LockView(world);
        Assert.True(Locked(world));

        UIManager.ins.ShowUI(MenuUI.LoseUI);

        // No frame is stepped before this check: the pointer must be free by the time ShowUI
        // returns.
        Assert.False(Locked(world));
    }

    [Fact]
    public void AnOfferFreesThePointerSoItsButtonsCanBeClickedAndTheViewLocksAgainByItselfAfter()
    {
        using var world = new UseWorld();
        LockView(world);
        var offer = PopupManager.ins.itemRewardsPopup.gameObject;

        PopupManager.ins.ShowPopup(PopupUI.ItemRewards);
        world.Game.Host.Step();
        Assert.False(Locked(world));
        // The offer is still open, so even a click into the view must leave the pointer free.
        Click(world, IntoTheView);
        Assert.False(Locked(world));

        world.Game.TapButton(offer, "Button No thanks");
        Assert.False(offer.activeSelf);
        // One frame with no click is enough for the lock to return.
        world.Game.Host.Step();
        Assert.True(Locked(world));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("Escape")]
    [InlineData("click")]
    public void ANoteKeepsTheViewLockedAndClosesFromTheKeyboardOrAClickWithoutUsingOrPausing(string how)
    {
        using var world = new UseWorld();
        LockView(world);
        // The key lies under the crosshair as a trap: if the press that closes the note also
        // reached the game, the key would be picked up. The pause check at the end does the same
        // for Escape.
        var thing = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        world.Hud.paperMap1.SetActive(true);
        world.Game.Host.Step(2);
        Assert.True(Locked(world));

        if (how == "click") Click(world, IntoTheView);
        else world.Game.Input.Tap(Enum.Parse<Key>(how));
        world.Game.Host.Step(2);

        Assert.False(world.Hud.paperMap1.activeSelf);
        Assert.True(Locked(world));
        Assert.True(thing.gameObject.activeSelf);
        Assert.False(PopupManager.ins.pausePopup.gameObject.activeSelf);
    }

    // The frame that locks the view again after the pause still takes the use key: a press right
    // after resuming was lost, with the prompt showing.
    [Fact]
    public void EPressedAsPlayResumesUsesWhatIsUnderTheCrosshair()
    {
        using var world = new UseWorld();
        var key = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        LockView(world);
        world.Game.Host.StepSeconds(0.6);
        world.Game.Input.Tap(Key.Escape);
        world.Game.Host.Step();
        var controls = world.Hud.GetComponent<DesktopControls>()!;
        // The relock flag carries the wish to lock through the pause, while the pointer itself is
        // free.
        Assert.True(controls.relock);

        world.Game.Input.Tap(Key.Escape);
        // Stepping stops as soon as the popup is gone and time runs. With relock still set at that
        // point, the E below lands in the very frame that locks the view.
        world.Game.Host.StepUntil(() => !PopupManager.ins.pausePopup.gameObject.activeSelf && Time.timeScale > 0f, 2, "the pause to close");
        Assert.True(controls.relock, "the view locked again before the first frame of play");
        world.Game.Input.Tap(Key.E);
        world.Game.Host.Step();

        Assert.True(Locked(world));
        Assert.False(key.gameObject.activeSelf);
    }

    [Fact]
    public void ResumingFromThePauseLocksTheViewAgainIfItWasLockedBefore()
    {
        using var world = new UseWorld();
        LockView(world);
        world.Game.Input.Tap(Key.Escape);
        world.Game.Host.Step();
        Assert.False(Locked(world));
        Assert.True(PopupManager.ins.pausePopup.gameObject.activeSelf);

        world.Game.Input.Tap(Key.Escape);
        // Half a second gives the popup time to close and the time scale to return to 1.
        world.Game.Host.StepSeconds(0.5);

        Assert.False(PopupManager.ins.pausePopup.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Locked(world));
    }
}
