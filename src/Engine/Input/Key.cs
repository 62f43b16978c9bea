namespace Hushfall.Engine;

/// Keyboard keys the game can read.
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Escape, Enter, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// Gamepad buttons by position, whatever the pad prints on them.
public enum PadButton
{
    South, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// Where this frame's input comes from.
public interface IInputBackend
{
    /// Writes the machine's current input into `state` (called once at the start of each frame).
    void Poll(InputState state);

    /// Whether presses can come from a touch screen rather than a mouse.
    bool HasTouchScreen => true;
}
