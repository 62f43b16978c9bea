using System.Numerics;

namespace Hushfall.Engine;

/// Input that a test or an autopilot writes: held keys, taps, pointer presses and drags, sticks.
public sealed class ScriptedInput : IInputBackend
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> taps = new();
    private readonly bool[] buttons = new bool[InputState.PointerButtons];
    private readonly bool[] clicks = new bool[InputState.PointerButtons];
    private readonly HashSet<PadButton> padHeld = new();
    private Vector2 pointer, pendingDelta, left, right;
    private bool padConnected;

    /// Off, the pointer plays a desktop's mouse.
    public bool HasTouchScreen { get; set; } = true;

    public void Hold(Key key) => held.Add(key);
    public void Release(Key key) => held.Remove(key);
    public void ReleaseAll()
    {
        held.Clear();
        padHeld.Clear();
        Array.Clear(buttons);
        left = right = Vector2.Zero;
    }

    /// Down for the next frame only, then up.
    public void Tap(Key key) => taps.Add(key);

    public void MovePointer(Vector2 to)
    {
        pendingDelta += to - pointer;
        pointer = to;
    }

    /// Relative motion, as a locked pointer reports it.
    public void Look(Vector2 delta) => pendingDelta += delta;

    public void PointerPress(Vector2 at, int button = 0)
    {
        MovePointer(at);
        buttons[button] = true;
    }

    public void PointerRelease(int button = 0) => buttons[button] = false;

    /// Pressed and released again before the next frame, as a quick click between two frames is.
    public void QuickClick(Vector2 at, int button = 0)
    {
        MovePointer(at);
        clicks[button] = true;
    }

    public void Sticks(Vector2 leftStick, Vector2 rightStick)
    {
        padConnected = true;
        left = leftStick;
        right = rightStick;
    }

    public void HoldPad(PadButton b) { padConnected = true; padHeld.Add(b); }
    public void ReleasePad(PadButton b) => padHeld.Remove(b);

    public void Poll(InputState state)
    {
        foreach (var k in AllKeys) state.SetKey(k, held.Contains(k));
        foreach (var k in taps)
        {
            state.SetKey(k, true);
            state.NoteKeyPressed(k);
        }
        taps.Clear();
        state.SetPointer(pointer);
        state.AddPointerDelta(pendingDelta);
        pendingDelta = Vector2.Zero;
        for (int i = 0; i < buttons.Length; i++)
        {
            state.SetPointerButton(i, buttons[i]);
            if (clicks[i]) state.NotePointerPressed(i);
        }
        Array.Clear(clicks);
        state.SetPad(padConnected, left, right);
        foreach (var b in AllPadButtons) state.SetPadButton(b, padHeld.Contains(b));
    }
}
