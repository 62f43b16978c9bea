/*
 * Holds the fixed facts about the game's controls and the rules that follow from them. Default
 * gives the starting binding of an action and slot, Context says when an action can happen, and
 * Overlap compares two contexts. Allowed judges a binding for one place alone, so a caller must
 * look for clashes with other places itself, with Overlap telling which ones matter. The player's
 * own bindings are not stored here.
 */
using Hushfall.Engine;

namespace Hushfall.Game;

/// What each action is called, when it can happen and what it is bound to out of the box.
public static class ControlTable
{
    /// <summary>
    /// A new enum member appears here by itself, but Name, Context and Default send it to their
    /// catch-all arms until it gets its own.
    /// </summary>
    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    public static readonly BindingSlot[] Slots = Enum.GetValues<BindingSlot>();

    /// Esc always pauses and goes back, so it stays where it is.
    public static readonly BindingPlace FixedPlace = new(GameAction.Pause, BindingSlot.Primary);

    /// <summary>
    /// FullScreen has no arm of its own, so an action missing above would also read "Full screen".
    /// </summary>
    public static string Name(GameAction action) => action switch
    {
        GameAction.WalkForward => "Walk forward",
        GameAction.WalkBack => "Walk back",
        GameAction.WalkLeft => "Walk left",
        GameAction.WalkRight => "Walk right",
        GameAction.Use => "Use",
        GameAction.Jump => "Jump",
        GameAction.DroneSwitch => "Drone: switch to it and back",
        GameAction.DroneUp => "Drone: fly up",
        GameAction.DroneDown => "Drone: fly down",
        GameAction.CallDrone => "Drone: call it to where you are",
        GameAction.Pause => "Pause",
        _ => "Full screen",
    };

    public static ActionContext Context(GameAction action) => action switch
    {
        GameAction.Use or GameAction.Jump => ActionContext.OnFoot,
        GameAction.DroneUp or GameAction.DroneDown => ActionContext.Flying,
        _ => ActionContext.Always,
    };

    /// Whether the two actions can want the same key at the same moment.
    public static bool Overlap(GameAction a, GameAction b)
    {
        var ca = Context(a);
        var cb = Context(b);
        // Jump (OnFoot) and DroneUp (Flying) give false, which lets both start on Space;
        // WalkForward is Always, so it overlaps both.
        return ca == cb || ca == ActionContext.Always || cb == ActionContext.Always;
    }

    /// <summary>
    /// A pair not listed starts empty, such as Jump's Secondary. Allowed also reads the Pause
    /// Primary entry as the reserved key, so changing it here moves that rule too.
    /// </summary>
    public static InputBinding Default(GameAction action, BindingSlot slot) => (action, slot) switch
    {
        (GameAction.WalkForward, BindingSlot.Primary) => InputBinding.Of(Key.W),
        (GameAction.WalkForward, BindingSlot.Secondary) => InputBinding.Of(Key.Up),
        (GameAction.WalkBack, BindingSlot.Primary) => InputBinding.Of(Key.S),
        (GameAction.WalkBack, BindingSlot.Secondary) => InputBinding.Of(Key.Down),
        (GameAction.WalkLeft, BindingSlot.Primary) => InputBinding.Of(Key.A),
        (GameAction.WalkLeft, BindingSlot.Secondary) => InputBinding.Of(Key.Left),
        (GameAction.WalkRight, BindingSlot.Primary) => InputBinding.Of(Key.D),
        (GameAction.WalkRight, BindingSlot.Secondary) => InputBinding.Of(Key.Right),
        (GameAction.Use, BindingSlot.Primary) => InputBinding.Of(Key.E),
        (GameAction.Use, BindingSlot.Secondary) => InputBinding.Mouse(0),
        (GameAction.Use, BindingSlot.Pad) => InputBinding.Of(PadButton.West),
        (GameAction.Jump, BindingSlot.Primary) => InputBinding.Of(Key.Space),
        (GameAction.Jump, BindingSlot.Pad) => InputBinding.Of(PadButton.South),
        (GameAction.DroneSwitch, BindingSlot.Primary) => InputBinding.Of(Key.Tab),
        (GameAction.DroneSwitch, BindingSlot.Pad) => InputBinding.Of(PadButton.Select),
        (GameAction.DroneUp, BindingSlot.Primary) => InputBinding.Of(Key.Space),
        (GameAction.DroneUp, BindingSlot.Pad) => InputBinding.Of(PadButton.RightShoulder),
        (GameAction.DroneDown, BindingSlot.Primary) => InputBinding.Of(Key.LeftShift),
        (GameAction.DroneDown, BindingSlot.Secondary) => InputBinding.Of(Key.C),
        (GameAction.DroneDown, BindingSlot.Pad) => InputBinding.Of(PadButton.LeftShoulder),
        (GameAction.CallDrone, BindingSlot.Primary) => InputBinding.Of(Key.R),
        (GameAction.CallDrone, BindingSlot.Pad) => InputBinding.Of(PadButton.North),
        (GameAction.Pause, BindingSlot.Primary) => InputBinding.Of(Key.Escape),
        (GameAction.Pause, BindingSlot.Pad) => InputBinding.Of(PadButton.Start),
        (GameAction.FullScreen, BindingSlot.Primary) => InputBinding.Of(Key.F11),
        _ => InputBinding.None,
    };

    /// Whether the binding may sit in that place at all (conflicts aside).
    public static bool Allowed(BindingPlace place, InputBinding binding)
    {
        // Tested before the empty case, which would otherwise let the fixed place be cleared.
        if (place == FixedPlace) return binding == Default(place.Action, place.Slot);
        // Clearing any other place is fine, whichever slot it is.
        if (binding.IsNone) return true;
        if (!binding.IsValid) return false;
        // Escape is refused everywhere else, including Pause's Secondary slot.
        if (binding == Default(FixedPlace.Action, FixedPlace.Slot)) return false;
        // Pad bindings go only in the Pad slot, and keys and mouse buttons only in the others: E
        // in Primary compares false with false and passes, PadButton.South there compares true
        // with false and fails.
        return binding.IsPad == (place.Slot == BindingSlot.Pad);
    }
}
