/*
 * Copies raylib's input into the engine's InputState. Poll, meant to run once a frame, sets what
 * is held, notes the presses queued since the last poll, applies the cursor lock the state asks
 * for and reads gamepad 0. Static tables, built once, translate between the engine's enums and
 * raylib's. The constructor hooks the mouse-press queue, so the window must be open by then.
 */
using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// Keyboard, mouse and the first gamepad from raylib. Reads raylib's key-press queue and our own
/// mouse-press queue, so a tap or click that is down and up again within one frame still registers.
public sealed class RaylibInput : IInputBackend
{
    /// <summary>
    /// Static fields initialise from top to bottom: ToRaylib is built from Keys, and FromRaylib
    /// from both, so this order must stay.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly KeyboardKey[] ToRaylib = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> FromRaylib = BuildReverseMap();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly GamepadButton[] PadToRaylib = BuildPadMap();
    private bool cursorLocked;

    public RaylibInput() => MouseClickQueue.Install();

    // The window is driven by a mouse: its presses are clicks, not touches.
    public bool HasTouchScreen => false;

    public void Poll(InputState state)
    {
        // Keys and ToRaylib share indexes. Entry 0, the enum's lowest value, is left out here and
        // in the reverse map.
        for (int i = 1; i < Keys.Length; i++) state.SetKey(Keys[i], IsKeyDown(ToRaylib[i]));
        // GetKeyPressed takes one key off the queue and returns 0 once it is empty; keys missing
        // from the map are dropped.
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (FromRaylib.TryGetValue((KeyboardKey)k, out var key)) state.NoteKeyPressed(key);

        state.SetPointer(GetMousePosition());
        state.AddPointerDelta(GetMouseDelta());
        state.SetWheel(GetMouseWheelMove());
        for (int b = 0; b < InputState.PointerButtons; b++)
        {
            var button = (MouseButton)b; // left, right, middle in both
            state.SetPointerButton(b, IsMouseButtonDown(button));
            // TakePress comes first because || can skip its right side: the other way round, a
            // press raylib also saw would leave the flag set and count again next frame. The flags
            // are a three-entry array, so PointerButtons must not exceed 3.
            if (MouseClickQueue.TakePress(b) || IsMouseButtonPressed(button)) state.NotePointerPressed(b);
        }

        if (state.PointerLocked != cursorLocked)
        {
            cursorLocked = state.PointerLocked;
            if (cursorLocked) DisableCursor();
            else EnableCursor();
        }

        bool pad = IsGamepadAvailable(0);
        // raylib's stick Y grows downwards; ours grows up.
        var left = pad ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : Vector2.Zero;
        var right = pad ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY)) : Vector2.Zero;
        state.SetPad(pad, left, right);
        // With no pad the buttons are sent as up, so one held while the pad is unplugged is let
        // go.
        for (int i = 0; i < PadButtons.Length; i++) state.SetPadButton(PadButtons[i], pad && IsGamepadButtonDown(0, PadToRaylib[i]));
    }

    /// <summary>
    /// Ranges are mapped by offset, so both enums must keep these runs in the same order: Key.C is
    /// A + 2 in each. A key without a case becomes Null.
    /// </summary>
    private static KeyboardKey Map(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (key - Key.Alpha0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        _ => KeyboardKey.Null,
    };

    private static KeyboardKey[] BuildKeyMap() => Array.ConvertAll(Keys, Map);

    private static Dictionary<KeyboardKey, Key> BuildReverseMap()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (int i = 1; i < Keys.Length; i++) map[ToRaylib[i]] = Keys[i];
        return map;
    }

    /// <summary>
    /// The last arm takes in whatever is not listed, so a new PadButton needs its own case or it
    /// reads as D-pad right.
    /// </summary>
    private static GamepadButton[] BuildPadMap() => Array.ConvertAll(PadButtons, b => b switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    });
}
