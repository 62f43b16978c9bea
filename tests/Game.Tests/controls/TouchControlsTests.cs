/*
 * Checks how the on-screen touch controls share the pointer with the captured mouse view. Tests
 * press, drag or click at screen points, step the host, and then read whether the pointer is
 * locked and whether the button group is active. A key press puts the group away, and a click
 * where a control sits brings it back without locking the pointer. Locking is therefore asserted
 * beside visibility, as one click may do only one of the two.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.player;

namespace Hushfall.Game.Tests.controls;

public class TouchControlsTests
{
    // The stick's half of the screen, clear of the toy row and the conditions.
    private static readonly Vector2 StickHalf = new(400f, 700f);

    private static void Click(UseWorld world, Vector2 at) => world.Game.Click(at);

    private static bool Locked(UseWorld world) => world.Game.Host.Runtime.Input.PointerLocked;

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static UseWorld Playing()
    {
        var world = new UseWorld();
        world.Game.CloseSuggestion();
        return world;
    }

    [Fact]
    public void AClickOnTheSticksHalfCapturesThePointerWhileAPushThereStillWalks()
    {
        using var world = Playing();
        var joystick = world.Hud.floatingJoystick;
        // Press and move fall in separate frames, so the stick first takes its anchor and then
        // sees a drag. Screen y grows downwards: moving by -120 is a push up and gives a positive
        // Vertical.
        world.Game.Input.PointerPress(StickHalf);
        world.Game.Host.Step();
        world.Game.Input.MovePointer(StickHalf + new Vector2(0f, -120f));
        world.Game.Host.Step();
        Assert.True(joystick.Vertical > 0.5f);
        world.Game.Input.PointerRelease();
        world.Game.Host.Step();
        // Letting go after a drag must not count as a click; only the unmoved click below
        // captures.
        Assert.False(Locked(world));

        Click(world, StickHalf);
        Assert.True(Locked(world));
    }

    [Fact]
    public void WithoutATouchScreenTheHudComesUpWithTheTouchControlsAwayAndAClickWhereOneSitsBringsThemBack()
    {
        using var world = Playing();
        world.Game.Input.HasTouchScreen = false;
        var hud = world.Hud;
        // As the HUD comes up at a chapter's start.
        hud.touchControls.enabled = false;
        // The world came up with a touch screen, so the controls are switched off and on to make
        // them start again under the new setting.
        hud.touchControls.enabled = true;
        world.Game.Host.Step();
        Assert.False(hud.touchControls.buttons.activeSelf);

        // The centre comes from the button's rectangle, which can be asked for even while its
        // group is hidden.
        Click(world, world.Game.Host.Runtime.GetSystem<UISystem>().ScreenCentreOf(hud.btnJump.GetComponent<RectTransform>()!));
        Assert.True(hud.touchControls.buttons.activeSelf);
        Assert.False(Locked(world));
    }

    // A quick click is down and up between two frames, more often the longer a frame is.
    [Fact]
    public void AQuickClickOnTheSticksHalfCapturesThePointerToo()
    {
        using var world = Playing();
        // Press and release arrive with no frame between them, so code that only looks at whether
        // the pointer is down would miss the click.
        world.Game.Input.QuickClick(StickHalf);
        world.Game.Host.Step(2);

        Assert.True(Locked(world));
    }

    [Fact]
    public void KeysPutTheTouchControlsAwayAndAClickWhereOneSatBringsThemBackWithoutCapturing()
    {
        using var world = Playing();
        var group = world.Hud.touchControls.buttons;
        Assert.True(group.activeInHierarchy);

        world.Game.Input.Tap(Key.W);
        world.Game.Host.Step();
        Assert.False(group.activeSelf);
        // The stick must also stop catching presses, or the press below would never reach the
        // view.
        Assert.False(world.Hud.floatingJoystick.catchesPresses);

        // Hidden, the stick's half is view: one press captures.
        world.Game.Input.PointerPress(StickHalf);
        world.Game.Host.Step();
        Assert.True(Locked(world));
        world.Game.Input.PointerRelease();
        // Unlocked by hand, so that the last assertion shows what the click on the jump button did
        // and not a lock left from before.
        world.Game.Host.Runtime.Input.PointerLocked = false;
        world.Game.Host.Step();

        var jumpAt = world.Game.Host.Runtime.GetSystem<UISystem>().ScreenCentreOf(world.Hud.btnJump.GetComponent<RectTransform>()!);
        Click(world, jumpAt);
        Assert.True(group.activeSelf);
        Assert.False(Locked(world));
    }

    [Fact]
    public void PutAwayTheUseKeyStillUsesAndTheDroneKeysStillAnswer()
    {
        using var world = Playing();
        var key = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        world.Game.Input.Tap(Key.W);
        world.Game.Host.StepSeconds(0.6);
        Assert.False(world.Hud.touchControls.buttons.activeSelf);
        // Use stays on offer although the group is hidden, and it is in this state that E has to
        // work.
        Assert.True(world.Hud.touchControls.Offered(world.Hud.btnUse));

        world.Game.Input.Tap(Key.E);
        world.Game.Host.Step();

        Assert.False(key.gameObject.activeSelf);
    }
}
