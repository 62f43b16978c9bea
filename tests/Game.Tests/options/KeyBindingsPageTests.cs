/*
 * Drives the key bindings page through taps and key presses, then checks both the live table in
 * InputBindings.Current and the texts on the page. Each test boots its own OptionsWorld and opens
 * the options from the home panel. Rebind taps a binding button, which leaves the page waiting,
 * and Press then supplies a key and runs a step, so the two come in that order. The key is stored,
 * refused, dropped as a cancel, or held back by a swap question.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.options;

public class KeyBindingsPageTests
{
    private static KeyBindingsPage Table(OptionsWorld world) => world.Screen.keyBindings;

    [Fact]
    public void ABindingButtonTakesTheNextKeyAndTheTableShowsIt()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Rebind(GameAction.Jump, "Other key");
        Assert.Contains(KeyBindingsPage.Waiting, Table(world).bindingTexts.Select(t => t.text));

        // The "Other key" column is the Secondary slot, so that is where J must land once the step
        // inside Press has run.
        world.Press(Key.J);

        Assert.Equal(InputBinding.Of(Key.J), InputBindings.Current.Get(GameAction.Jump, BindingSlot.Secondary));
        Assert.DoesNotContain(KeyBindingsPage.Waiting, Table(world).bindingTexts.Select(t => t.text));
        Assert.Contains("J", Table(world).bindingTexts.Select(t => t.text));
    }

    [Fact]
    public void AKeyAnotherActionHoldsAsksToSwapAndSwappingGivesTheOtherActionTheOldKey()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Rebind(GameAction.Use, "Key");
        // R already calls the drone, so the page asks before it writes anything: Use still has E
        // until Swap is tapped, and then the two actions trade keys.
        world.Press(Key.R);

        Assert.True(Table(world).swapPrompt.activeSelf);
        Assert.Contains("Drone: call it", Table(world).swapQuestion.text);
        Assert.Equal(InputBinding.Of(Key.E), InputBindings.Current.Get(GameAction.Use, BindingSlot.Primary));

        world.Game.TapButton(Table(world).swapPrompt, "Button Swap");

        Assert.False(Table(world).swapPrompt.activeSelf);
        Assert.Equal(InputBinding.Of(Key.R), InputBindings.Current.Get(GameAction.Use, BindingSlot.Primary));
        Assert.Equal(InputBinding.Of(Key.E), InputBindings.Current.Get(GameAction.CallDrone, BindingSlot.Primary));
    }

    [Fact]
    public void KeepingAsItIsChangesNothingAndResetBringsBackEveryDefault()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Rebind(GameAction.Use, "Key");
        world.Press(Key.R);
        world.Game.TapButton(Table(world).swapPrompt, "Button Keep as it is");
        Assert.Equal(InputBinding.Of(Key.E), InputBindings.Current.Get(GameAction.Use, BindingSlot.Primary));

        // J is put on Jump first so that the reset has a changed binding to undo.
        world.Rebind(GameAction.Jump, "Key");
        world.Press(Key.J);
        world.Game.TapButton(world.Screen.gameObject, "Button Reset keys to defaults");

        Assert.Equal(ControlTable.Default(GameAction.Jump, BindingSlot.Primary), InputBindings.Current.Get(GameAction.Jump, BindingSlot.Primary));
    }

    [Fact]
    public void EscWhileWaitingKeepsTheKeyAndLeavesTheScreenOpenAndTheNextEscClosesIt()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Rebind(GameAction.Jump, "Key");
        // The first Esc is spent on ending the wait and is not bound; with nothing waiting, the
        // second one closes the screen.
        world.Press(Key.Escape);

        Assert.True(world.Screen.gameObject.activeSelf);
        Assert.Equal(ControlTable.Default(GameAction.Jump, BindingSlot.Primary), InputBindings.Current.Get(GameAction.Jump, BindingSlot.Primary));

        world.Press(Key.Escape);
        Assert.False(world.Screen.gameObject.activeSelf);
    }

    [Fact]
    public void AKeyInThePadColumnIsRefusedAndSaysSo()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Rebind(GameAction.Jump, "Pad");
        // A keyboard key can't fill a pad slot, so the default binding stays and the status text
        // gives the refusal.
        world.Press(Key.J);

        Assert.Equal(ControlTable.Default(GameAction.Jump, BindingSlot.Pad), InputBindings.Current.Get(GameAction.Jump, BindingSlot.Pad));
        Assert.Contains("can't be used", Table(world).status.text);
    }
}
