namespace Hushfall.Engine;

/// Which kind of control a binding names.
public enum InputDevice : byte { None, Keyboard, Mouse, Pad }

/// One key, mouse button or pad button that an action can be bound to. Its stored code is
/// device × 1000 + the key's, button's or pad button's number, so `Key` and `PadButton` only ever
/// grow at their ends.
public readonly record struct InputBinding(InputDevice Device, int Code)
{
    private const int DeviceStride = 1000;

    public static readonly InputBinding None = default;

    public static InputBinding Of(Key key) => new(InputDevice.Keyboard, (int)key);
    public static InputBinding Of(PadButton button) => new(InputDevice.Pad, (int)button);
    public static InputBinding Mouse(int button) => new(InputDevice.Mouse, button);

    public bool IsNone => Device == InputDevice.None;
    public bool IsPad => Device == InputDevice.Pad;

    public int StoredCode => IsNone ? 0 : (int)Device * DeviceStride + Code;

    /// The binding a stored code names; false (and `None`) for a code that names nothing.
    public static bool TryFromStoredCode(int stored, out InputBinding binding)
    {
        binding = None;
        if (stored == 0) return true;
        if (stored < 0) return false;
        var candidate = new InputBinding((InputDevice)(stored / DeviceStride), stored % DeviceStride);
        if (!candidate.IsValid) return false;
        binding = candidate;
        return true;
    }

    public bool IsValid => Device switch
    {
        InputDevice.None => Code == 0,
        InputDevice.Keyboard => Code > 0 && Enum.IsDefined((Key)Code),
        InputDevice.Mouse => Code is >= 0 and < InputState.PointerButtons,
        InputDevice.Pad => Enum.IsDefined((PadButton)Code),
        _ => false,
    };

    public bool Held(InputState s) => Device switch
    {
        InputDevice.Keyboard => s.Key((Key)Code),
        InputDevice.Mouse => s.Pointer(Code),
        InputDevice.Pad => s.Pad((PadButton)Code),
        _ => false,
    };

    public bool Pressed(InputState s) => Device switch
    {
        InputDevice.Keyboard => s.KeyDown((Key)Code),
        InputDevice.Mouse => s.PointerDown(Code),
        InputDevice.Pad => s.PadDown((PadButton)Code),
        _ => false,
    };

    /// What a prompt prints for it: "E", "Space", "Left click", or the pad glyph's name ("A", "LB").
    public string DisplayName => InputBindingNames.Of(this);

    public override string ToString() => DisplayName;
}
