namespace Hushfall.Game;

/// Everything the player can do with a key, a mouse button or a pad button. Stored bindings are
/// keyed by these names, so rename none.
public enum GameAction
{
    WalkForward, WalkBack, WalkLeft, WalkRight, Use, Jump, DroneSwitch, DroneUp, DroneDown, CallDrone, Pause, FullScreen,
}

/// Where a binding sits on its action: two keyboard-or-mouse places and one pad button.
public enum BindingSlot { Primary, Secondary, Pad }

/// When an action can happen; two actions conflict over a key only if they can happen together.
public enum ActionContext { Always, OnFoot, Flying }

/// What `InputBindings.Bind` did.
public enum BindResult
{
    /// The binding is in place.
    Bound,
    /// Another action holds it; nothing changed (see `Swap`).
    Conflict,
    /// Not allowed there: a pad button in a key place or the reverse, a place that is fixed, or a key kept for another use.
    Refused,
}

/// One binding place.
public readonly record struct BindingPlace(GameAction Action, BindingSlot Slot);
