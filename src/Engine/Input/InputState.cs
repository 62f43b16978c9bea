using System.Numerics;

namespace Hushfall.Engine;

/// This frame's keys, pointer and gamepad, with what changed since the last frame. The mouse is
/// the one pointer; a press and release inside one frame still counts as a press.
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    public const int PointerButtons = 3;

    private readonly bool[] keys = new bool[KeyCount], keysBefore = new bool[KeyCount], keysTapped = new bool[KeyCount];
    private readonly bool[] pointer = new bool[PointerButtons], pointerBefore = new bool[PointerButtons], pointerTapped = new bool[PointerButtons];
    private readonly bool[] pad = new bool[PadCount], padBefore = new bool[PadCount];

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float Wheel { get; private set; }
    public bool PointerLocked { get; set; }
    public bool PadConnected { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }

    /// The walking axes' keys: D/Right and A/Left, W/Up and S/Down unless the game rebinds them.
    public AxisKeys HorizontalKeys { get; } = new(Engine.Key.D, Engine.Key.Right, Engine.Key.A, Engine.Key.Left);
    public AxisKeys VerticalKeys { get; } = new(Engine.Key.W, Engine.Key.Up, Engine.Key.S, Engine.Key.Down);

    /// Keyboard and mouse or the pad, whichever was used last; prompts name that one's controls.
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    private const float StickWake = 0.5f;

    internal void BeginFrame()
    {
        Array.Copy(keys, keysBefore, KeyCount);
        Array.Clear(keysTapped);
        Array.Copy(pointer, pointerBefore, PointerButtons);
        Array.Clear(pointerTapped);
        Array.Copy(pad, padBefore, PadCount);
        PointerDelta = Vector2.Zero;
        Wheel = 0f;
    }

    /// After the back end has written the frame: notes which kind of control was used.
    internal void EndPoll()
    {
        if (PadConnected && (LeftStick.Length() > StickWake || RightStick.Length() > StickWake || AnyPadDown())) LastDevice = InputDevice.Pad;
        else if (AnyKeyDown || AnyPointerDown() || PointerDelta != Vector2.Zero) LastDevice = InputDevice.Keyboard;
    }

    private bool AnyPadDown()
    {
        for (int i = 0; i < PadCount; i++) if (PadDown((PadButton)i)) return true;
        return false;
    }

    private bool AnyPointerDown()
    {
        for (int i = 0; i < PointerButtons; i++) if (PointerDown(i)) return true;
        return false;
    }

    // ---- written by back ends ----

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    /// A press the back end saw this frame even if the key is already up again.
    public void NoteKeyPressed(Key key) => keysTapped[(int)key] = true;

    public void SetPointer(Vector2 position) => PointerPosition = position;
    public void AddPointerDelta(Vector2 delta) => PointerDelta += delta;
    public void SetPointerButton(int button, bool down) => pointer[button] = down;
    public void NotePointerPressed(int button) => pointerTapped[button] = true;
    public void SetWheel(float wheel) => Wheel = wheel;

    public void SetPad(bool connected, Vector2 left, Vector2 right)
    {
        PadConnected = connected;
        LeftStick = connected ? left : Vector2.Zero;
        RightStick = connected ? right : Vector2.Zero;
    }

    public void SetPadButton(PadButton button, bool down) => pad[(int)button] = down;

    // ---- read by the game ----

    public bool Key(Key key) => keys[(int)key];
    public bool KeyDown(Key key) => (keys[(int)key] && !keysBefore[(int)key]) || keysTapped[(int)key];
    public bool KeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];

    public bool Pointer(int button) => pointer[button];
    public bool PointerDown(int button) => (pointer[button] && !pointerBefore[button]) || pointerTapped[button];
    public bool PointerUp(int button) => (!pointer[button] && pointerBefore[button]) || (pointerTapped[button] && !pointer[button]);

    public bool Pad(PadButton b) => pad[(int)b];
    public bool PadDown(PadButton b) => pad[(int)b] && !padBefore[(int)b];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < KeyCount; i++) if (KeyDown((Key)i)) return true;
            return false;
        }
    }
}
