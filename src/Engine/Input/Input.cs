using System.Numerics;

namespace Hushfall.Engine;

/// The current runtime's input, for game code.
public static class Input
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    private const float StickDeadZone = 0.15f;

    private static InputState S => Runtime.Current.Input;

    public static bool GetKey(Key key) => S.Key(key);
    public static bool GetKeyDown(Key key) => S.KeyDown(key);
    public static bool GetKeyUp(Key key) => S.KeyUp(key);
    public static bool anyKeyDown => S.AnyKeyDown;

    /// "Horizontal": D or Right is +1, A or Left is -1. "Vertical": W or Up is +1, S or Down is -1
    /// (the keys as bound, see `InputState.HorizontalKeys`). The left stick adds in; the sum is
    /// clamped to -1..1. No smoothing.
    public static float GetAxis(string axis) =>
        Math.Clamp(GetKeyAxis(axis) + StickAxis(axis), -1f, 1f);

    /// The axis from its keys alone: -1, 0 or +1.
    public static float GetKeyAxis(string axis) => axis switch
    {
        Horizontal => S.HorizontalKeys.Read(S),
        Vertical => S.VerticalKeys.Read(S),
        _ => throw new ArgumentException($"unknown input axis '{axis}'", nameof(axis)),
    };

    /// The left stick along the axis, zero inside the dead zone.
    public static float StickAxis(string axis)
    {
        float v = axis == Horizontal ? S.LeftStick.X : axis == Vertical ? S.LeftStick.Y : throw new ArgumentException($"unknown input axis '{axis}'", nameof(axis));
        return MathF.Abs(v) < StickDeadZone ? 0f : v;
    }

    /// Keyboard and mouse or the pad, whichever was used last.
    public static InputDevice lastDevice => S.LastDevice;

    public static float GetAxisRaw(string axis) => MathF.Sign(GetAxis(axis));

    public static Vector2 mousePosition => S.PointerPosition;
    public static Vector2 mouseDelta => S.PointerDelta;
    public static float mouseWheel => S.Wheel;
    public static bool GetMouseButton(int button) => S.Pointer(button);
    public static bool GetMouseButtonDown(int button) => S.PointerDown(button);
    public static bool GetMouseButtonUp(int button) => S.PointerUp(button);

    public static bool padConnected => S.PadConnected;
    public static Vector2 leftStick => DeadZone(S.LeftStick);
    public static Vector2 rightStick => DeadZone(S.RightStick);
    public static bool GetPadButton(PadButton b) => S.Pad(b);
    public static bool GetPadButtonDown(PadButton b) => S.PadDown(b);

    private static Vector2 DeadZone(Vector2 v) => v.Length() < StickDeadZone ? Vector2.Zero : v;
}
