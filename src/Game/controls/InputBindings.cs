using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The player's bindings of every action, kept in the stored settings under "Bind_{action}_{slot}"
/// (a binding's stored code; an absent key means the default). Read by everything that acts on a
/// key; changed by the controls page, which asks `Bind` first and offers `Swap` on a conflict.
/// One per runtime, loaded on first use; the walking actions also drive `Input.GetAxis`.
public sealed class InputBindings : EngineSystem
{
    private static readonly int ActionCount = ControlTable.Actions.Length, SlotCount = ControlTable.Slots.Length;
    private static readonly string[] StoreKeys = BuildStoreKeys();

    private readonly InputBinding[] bindings = new InputBinding[ActionCount * SlotCount];
    private bool loaded;

    /// The current runtime's bindings.
    public static InputBindings Current
    {
        get
        {
            var b = Engine.Runtime.Current.GetSystem<InputBindings>();
            if (!b.loaded) b.Load();
            return b;
        }
    }

    /// Grows with every change, so a page can tell when to redraw its labels.
    public int Version { get; private set; }

    public static string StoreKey(GameAction action, BindingSlot slot) => StoreKeys[Index(action, slot)];

    public InputBinding Get(GameAction action, BindingSlot slot) => bindings[Index(action, slot)];

    /// Any of the action's bindings is held.
    public bool Held(GameAction action)
    {
        var s = Input;
        for (int i = 0; i < SlotCount; i++) if (bindings[Index(action, 0) + i].Held(s)) return true;
        return false;
    }

    /// Any of the action's bindings went down this frame.
    public bool Pressed(GameAction action)
    {
        var s = Input;
        for (int i = 0; i < SlotCount; i++) if (bindings[Index(action, 0) + i].Pressed(s)) return true;
        return false;
    }

    /// One of the action's bindings on that kind of control went down this frame.
    public bool PressedOn(GameAction action, InputDevice device)
    {
        var s = Input;
        for (int i = 0; i < SlotCount; i++)
        {
            var b = bindings[Index(action, 0) + i];
            if (b.Device == device && b.Pressed(s)) return true;
        }
        return false;
    }

    /// What a prompt names for the action: its pad glyph while the pad was used last, else its
    /// first key ("E"); "" if that device has nothing bound.
    public string Label(GameAction action) => Label(action, Input.LastDevice);

    public string Label(GameAction action, InputDevice device)
    {
        if (device == InputDevice.Pad) return NameOrEmpty(Get(action, BindingSlot.Pad));
        var first = Get(action, BindingSlot.Primary);
        return NameOrEmpty(first.IsNone ? Get(action, BindingSlot.Secondary) : first);
    }

    /// Which other place of an overlapping action holds the binding, if any.
    public BindingPlace? Holder(BindingPlace place, InputBinding binding)
    {
        if (binding.IsNone) return null;
        foreach (var action in ControlTable.Actions)
        {
            if (!ControlTable.Overlap(action, place.Action)) continue;
            foreach (var slot in ControlTable.Slots)
            {
                var other = new BindingPlace(action, slot);
                if (other != place && Get(action, slot) == binding) return other;
            }
        }
        return null;
    }

    /// Binds unless another place holds the binding (`Conflict`, with that place in `conflict`,
    /// nothing changed) or it is not allowed there (`Refused`).
    public BindResult Bind(GameAction action, BindingSlot slot, InputBinding binding, out BindingPlace conflict)
    {
        var place = new BindingPlace(action, slot);
        conflict = default;
        if (!ControlTable.Allowed(place, binding)) return BindResult.Refused;
        if (Holder(place, binding) is { } holder)
        {
            conflict = holder;
            return BindResult.Conflict;
        }
        Set(place, binding);
        return BindResult.Bound;
    }

    /// Binds and gives whoever held the binding this place's old one. Refused where `Bind` would
    /// refuse, or where the old binding may not go to the holder's place.
    public BindResult Swap(GameAction action, BindingSlot slot, InputBinding binding)
    {
        var place = new BindingPlace(action, slot);
        if (!ControlTable.Allowed(place, binding)) return BindResult.Refused;
        var old = Get(action, slot);
        if (Holder(place, binding) is { } holder)
        {
            if (!ControlTable.Allowed(holder, old)) return BindResult.Refused;
            Set(holder, old);
        }
        Set(place, binding);
        return BindResult.Bound;
    }

    public void Clear(GameAction action, BindingSlot slot) => Bind(action, slot, InputBinding.None, out _);

    /// Every action back to its default; the stored bindings are removed.
    public void ResetToDefaults()
    {
        var store = Runtime.Store;
        foreach (var action in ControlTable.Actions)
            foreach (var slot in ControlTable.Slots)
            {
                store.DeleteKey(StoreKey(action, slot));
                bindings[Index(action, slot)] = ControlTable.Default(action, slot);
            }
        Changed();
    }

    private void Set(BindingPlace place, InputBinding binding)
    {
        bindings[Index(place.Action, place.Slot)] = binding;
        Runtime.Store.SetInt(StoreKey(place.Action, place.Slot), binding.StoredCode);
        Changed();
    }

    private void Load()
    {
        loaded = true;
        var store = Runtime.Store;
        foreach (var action in ControlTable.Actions)
            foreach (var slot in ControlTable.Slots)
            {
                var place = new BindingPlace(action, slot);
                var fallback = ControlTable.Default(action, slot);
                string key = StoreKey(action, slot);
                var binding = fallback;
                if (store.HasKey(key))
                {
                    int code = store.GetInt(key);
                    if (InputBinding.TryFromStoredCode(code, out var stored) && ControlTable.Allowed(place, stored)) binding = stored;
                    else Log.Warn($"controls: stored {key} = {code} is not a binding for that place; using {fallback.DisplayName}");
                }
                bindings[Index(action, slot)] = binding;
            }
        Changed();
    }

    private void Changed()
    {
        Version++;
        var s = Input;
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = (BindingSlot)i;
            s.VerticalKeys.Set(true, i, Get(GameAction.WalkForward, slot));
            s.VerticalKeys.Set(false, i, Get(GameAction.WalkBack, slot));
            s.HorizontalKeys.Set(true, i, Get(GameAction.WalkRight, slot));
            s.HorizontalKeys.Set(false, i, Get(GameAction.WalkLeft, slot));
        }
    }

    private InputState Input => Runtime.Input;

    private static string NameOrEmpty(InputBinding b) => b.IsNone ? "" : b.DisplayName;

    private static int Index(GameAction action, BindingSlot slot) => (int)action * SlotCount + (int)slot;

    private static string[] BuildStoreKeys()
    {
        var keys = new string[ActionCount * SlotCount];
        foreach (var action in ControlTable.Actions)
            foreach (var slot in ControlTable.Slots)
                keys[Index(action, slot)] = $"Bind_{action}_{slot}";
        return keys;
    }
}
