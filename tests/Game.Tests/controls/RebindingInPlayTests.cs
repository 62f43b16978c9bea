using Hushfall.Engine;
using Hushfall.Game.Tests.player;

namespace Hushfall.Game.Tests.controls;

public class RebindingInPlayTests
{
    [Fact]
    public void AfterUseIsReboundToFTheOldKeyDoesNothingAndFPicksUpTheKey()
    {
        using var world = new UseWorld();
        var key = world.Place("Key", StatusItem.PICK, TypeItem.KEY);
        world.Game.Host.StepSeconds(0.6);
        Assert.Equal(BindResult.Bound, InputBindings.Current.Bind(GameAction.Use, BindingSlot.Primary, InputBinding.Of(Key.F), out _));

        world.Game.Input.Tap(Key.E);
        world.Game.Host.Step(2);
        Assert.True(key.gameObject.activeSelf);

        world.Game.Input.Tap(Key.F);
        world.Game.Host.Step();
        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void JumpFollowsItsBindingAndFlyingUpKeepsSpace()
    {
        using var world = new UseWorld();
        world.Game.Host.StepSeconds(0.5);
        var player = world.Game.Player;
        Assert.True(player.isGrounded);
        InputBindings.Current.Bind(GameAction.Jump, BindingSlot.Primary, InputBinding.Of(Key.J), out _);

        world.Game.Input.Tap(Key.Space);
        world.Game.Host.Step();
        Assert.True(player.velocity.Y <= 0f);

        world.Game.Input.Tap(Key.J);
        world.Game.Host.Step();
        Assert.True(player.velocity.Y > 6f);
        Assert.Equal(InputBinding.Of(Key.Space), InputBindings.Current.Get(GameAction.DroneUp, BindingSlot.Primary));
    }
}
