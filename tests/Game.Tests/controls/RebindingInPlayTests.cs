/*
 * Runs a UseWorld frame by frame with injected key and pad input, and checks that play, prompts
 * and hints follow the bindings held in InputBindings.Current. Each test closes the opening
 * suggestion first, then injects input and steps the host before reading a result, since labels
 * and actions change only as frames run. Bindings are changed in mid-play, so the texts must be
 * rebuilt from the current binding and from the device last used.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.player;

namespace Hushfall.Game.Tests.controls;

public class RebindingInPlayTests
{
    [Fact]
    public void AfterUseIsReboundToFTheOldKeyDoesNothingAndFPicksUpTheKey()
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        var key = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        world.Game.Host.StepSeconds(0.6);
        // The prompt sits beside the ray that finds the target, and is read only after 0.6 seconds
        // of frames have let it fill.
        var prompt = world.Ray.GetComponent<UsePrompt>()!;
        Assert.Equal("E  pick up the key", prompt.label.text);
        Assert.True(prompt.line.activeInHierarchy);
        // The result is asserted so that a refused binding fails here and not later as a puzzling
        // label.
        Assert.Equal(BindResult.Bound, InputBindings.Current.Bind(GameAction.Use, BindingSlot.Primary, InputBinding.Of(Key.F), out _));
        world.Game.Host.Step();
        Assert.Equal("F  pick up the key", prompt.label.text);

        // The old key goes first and gets two frames: once the key is picked up, its object is
        // inactive and could no longer show that E did nothing.
        world.Game.Input.Tap(Key.E);
        world.Game.Host.Step(2);
        Assert.True(key.gameObject.activeSelf);

        world.Game.Input.Tap(Key.F);
        world.Game.Host.Step();
        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void TheThingUnderTheCrosshairGlowsAndItsPromptShowsThePadsGlyphOnceThePadIsUsed()
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        var door = world.Place("Door", StatusItem.ANIM, button: TypeButton.ButtonNotKeyDoor);
        world.Game.Host.StepSeconds(0.6);
        var prompt = world.Ray.GetComponent<UsePrompt>()!;
        Assert.True(door.GetComponent<MeshRenderer>()!.glow > 0f);
        Assert.Equal("E  open the door", prompt.label.text);

        // D-pad up only marks the pad as the device in use. The glyph expected is (X), so it comes
        // from the use action's pad binding and not from the button pressed.
        world.Game.Input.HoldPad(PadButton.DpadUp);
        world.Game.Host.Step();
        Assert.Equal("(X)  open the door", prompt.label.text);

        GameOptions.KeyPrompts.On = false;
        world.Game.Host.Step();
        Assert.False(prompt.line.activeInHierarchy);

        // Fifty units up takes the door out of the ray, and the glow must fall back to exactly
        // zero.
        door.transform.position += new Vector3(0f, 50f, 0f);
        world.Game.Host.Step(2);
        Assert.Equal(0f, door.GetComponent<MeshRenderer>()!.glow);
    }

    [Fact]
    public void HintsThatNameAControlShowItsKeyAsBoundNowAndThePadsGlyphAfterThePadIsUsed()
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        // The panel is still hidden here, so the search has to include inactive children.
        var drone = world.Hud.panelDrone.GetComponentInChildren<Text>(includeInactive: true)!;
        world.Hud.panelDrone.SetActive(true);
        world.Game.Host.Step();
        Assert.Equal("THE DRONE IS READY: PRESS DRONE  [TAB]", drone.text);

        InputBindings.Current.Bind(GameAction.DroneSwitch, BindingSlot.Primary, InputBinding.Of(Key.G), out _);
        world.Game.Host.Step();
        Assert.Equal("THE DRONE IS READY: PRESS DRONE  [G]", drone.text);

        // As with the prompt, the pressed button is not the one shown: [VIEW] belongs to the drone
        // switch.
        world.Game.Input.HoldPad(PadButton.South);
        world.Game.Host.Step();
        Assert.Equal("THE DRONE IS READY: PRESS DRONE  [VIEW]", drone.text);
    }

    [Fact]
    public void JumpFollowsItsBindingAndFlyingUpKeepsSpace()
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        world.Game.Host.StepSeconds(0.5);
        var player = world.Game.Player;
        Assert.True(player.isGrounded);
        InputBindings.Current.Bind(GameAction.Jump, BindingSlot.Primary, InputBinding.Of(Key.J), out _);

        world.Game.Input.Tap(Key.Space);
        world.Game.Host.Step();
        Assert.True(player.velocity.Y <= 0f);

        world.Game.Input.Tap(Key.J);
        world.Game.Host.Step();
        // Read one frame after the tap, while the upward speed is still close to its full value.
        Assert.True(player.velocity.Y > 6f);
        Assert.Equal(InputBinding.Of(Key.Space), InputBindings.Current.Get(GameAction.DroneUp, BindingSlot.Primary));
    }
}
