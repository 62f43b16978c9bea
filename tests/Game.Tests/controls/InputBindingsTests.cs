/*
 * Checks the table of key, mouse and pad bindings: its defaults, rebinding, conflicts, swaps,
 * prompt labels and what it reads from the store. Each test starts a headless host and then works
 * on the current bindings, feeding input through the host and stepping a frame before it reads an
 * axis or a press. The tests about saved bindings give the host a store of their own, which can
 * outlive it or be filled beforehand.
 */
using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Game.Tests.ads;

namespace Hushfall.Game.Tests.controls;

public class InputBindingsTests
{
    private static InputBinding K(Key key) => InputBinding.Of(key);

    [Fact]
    public void EveryActionStartsAtItsDefaultAndTheWalkingKeysDriveTheAxes()
    {
        using var host = new HeadlessHost();
        var b = InputBindings.Current;
        foreach (var action in ControlTable.Actions)
            foreach (var slot in ControlTable.Slots)
                Assert.Equal(ControlTable.Default(action, slot), b.Get(action, slot));

        // One letter and one arrow are held together, so both sets of walking keys and both axes
        // are covered in a single frame.
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.Left);
        host.Step();
        Assert.Equal(1f, Input.GetAxis(Input.Vertical));
        Assert.Equal(-1f, Input.GetAxis(Input.Horizontal));
    }

    [Fact]
    public void ARebindingActsAtOnceSurvivesARelaunchAndResetBringsTheDefaultsBack()
    {
        // The store is shared by both hosts and the first is disposed before the second starts,
        // which makes the second a relaunch with the same saved data.
        var store = new KeyValueStore();
        using (var host = new HeadlessHost(store: store))
        {
            Assert.Equal(BindResult.Bound, InputBindings.Current.Bind(GameAction.WalkForward, BindingSlot.Primary, K(Key.I), out _));
            host.Input.Hold(Key.I);
            host.Step();
            Assert.Equal(1f, Input.GetAxis(Input.Vertical));
            host.Input.Release(Key.I);
            // The new key is released first, so a reading of 0 shows that the old key no longer
            // walks.
            host.Input.Hold(Key.W);
            host.Step();
            Assert.Equal(0f, Input.GetAxis(Input.Vertical));
        }
        using (var host = new HeadlessHost(store: store))
        {
            var b = InputBindings.Current;
            Assert.Equal(K(Key.I), b.Get(GameAction.WalkForward, BindingSlot.Primary));
            b.ResetToDefaults();
            Assert.Equal(K(Key.W), b.Get(GameAction.WalkForward, BindingSlot.Primary));
            // A reset removes the saved entry instead of writing the default into it.
            Assert.False(store.HasKey(InputBindings.StoreKey(GameAction.WalkForward, BindingSlot.Primary)));
        }
    }

    [Theory]
    // Taken by an action that can happen at the same time: a conflict, nothing changes.
    [InlineData(GameAction.Use, BindingSlot.Primary, Key.R, BindResult.Conflict, GameAction.CallDrone)]
    [InlineData(GameAction.DroneUp, BindingSlot.Primary, Key.Tab, BindResult.Conflict, GameAction.DroneSwitch)]
    [InlineData(GameAction.Use, BindingSlot.Secondary, Key.E, BindResult.Conflict, GameAction.Use)]
    // Jump on foot and fly up in the drone never want Space at once; nor do use and fly down.
    [InlineData(GameAction.Jump, BindingSlot.Secondary, Key.Space, BindResult.Conflict, GameAction.Jump)]
    [InlineData(GameAction.Use, BindingSlot.Primary, Key.C, BindResult.Bound, null)]
    // Esc belongs to pause and back; a pad place takes only pad buttons.
    [InlineData(GameAction.Use, BindingSlot.Primary, Key.Escape, BindResult.Refused, null)]
    [InlineData(GameAction.Use, BindingSlot.Pad, Key.F, BindResult.Refused, null)]
    [InlineData(GameAction.Pause, BindingSlot.Primary, Key.P, BindResult.Refused, null)]
    public void BindingReportsWhoHoldsAKeyAndRefusesWhatCannotGoThere(GameAction action, BindingSlot slot, Key key, BindResult expected, GameAction? holder)
    {
        using var host = new HeadlessHost();
        var b = InputBindings.Current;
        // Kept for the cases that must change nothing: asking for R on Use reports a conflict with
        // CallDrone, and Use must still have the binding read here.
        var before = b.Get(action, slot);

        var result = b.Bind(action, slot, K(key), out var conflict);

        Assert.Equal(expected, result);
        // A null holder marks the bound and refused cases, where the out value is not checked.
        if (holder is { } h) Assert.Equal(h, conflict.Action);
        Assert.Equal(expected == BindResult.Bound ? K(key) : before, b.Get(action, slot));
    }

    [Fact]
    public void ASwapGivesTheHolderTheOldBindingAndTheKeysFollow()
    {
        using var host = new HeadlessHost();
        var b = InputBindings.Current;

        // Use starts on E and CallDrone on R. Taking R for Use hands E to CallDrone, so no action
        // is left without its key.
        Assert.Equal(BindResult.Bound, b.Swap(GameAction.Use, BindingSlot.Primary, K(Key.R)));

        Assert.Equal(K(Key.R), b.Get(GameAction.Use, BindingSlot.Primary));
        Assert.Equal(K(Key.E), b.Get(GameAction.CallDrone, BindingSlot.Primary));
        host.Input.Tap(Key.E);
        // The tap on E must now reach CallDrone alone, which shows that input follows the swap as
        // well as the table.
        host.Step();
        Assert.True(b.Pressed(GameAction.CallDrone));
        Assert.False(b.Pressed(GameAction.Use));
    }

    [Fact]
    public void PromptsNameTheKeyOrThePadGlyphOfTheDeviceUsedLast()
    {
        using var host = new HeadlessHost();
        var b = InputBindings.Current;
        Assert.Equal("E", b.Label(GameAction.Use));
        Assert.Equal("Left Shift", b.Label(GameAction.DroneDown));

        // The pad press makes the pad the device used last, so the same action changes its label
        // from E to X.
        host.Input.HoldPad(PadButton.South);
        host.Step();
        Assert.Equal("X", b.Label(GameAction.Use));
        // An action with no pad button gets an empty label, not its keyboard key.
        Assert.Equal("", b.Label(GameAction.FullScreen));

        // The pad button is let go before the tap, so that the keyboard is the latest device in
        // use.
        host.Input.ReleaseAll();
        host.Input.Tap(Key.Q);
        host.Step();
        Assert.Equal("E", b.Label(GameAction.Use));
        // With the primary place empty, the label falls back to the secondary binding, the left
        // mouse button.
        b.Clear(GameAction.Use, BindingSlot.Primary);
        Assert.Equal("Left click", b.Label(GameAction.Use));
    }

    [Theory]
    [InlineData(123456)]   // no such device
    [InlineData(1999)]     // no such key
    [InlineData(3002)]     // a pad button in a key place
    [InlineData(-5)]
    public void AStoredBindingThatNamesNothingReadsAsTheDefaultWithOneLogLine(int stored)
    {
        var store = new KeyValueStore();
        store.SetInt(InputBindings.StoreKey(GameAction.Use, BindingSlot.Primary), stored);
        // The bad number is stored and the recorder is listening before the host starts, so the
        // warning is caught whenever the bindings are read.
        using var log = new LogRecorder();
        using var host = new HeadlessHost(store: store);

        Assert.Equal(K(Key.E), InputBindings.Current.Get(GameAction.Use, BindingSlot.Primary));
        // Filtered by the name of the stored entry, so unrelated warnings do not count, while a
        // second one for this entry fails the test.
        Assert.Single(log.Warnings, l => l.Contains("Bind_Use_Primary"));
    }
}
