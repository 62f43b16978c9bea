using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Menus from the keyboard and the pad. The topmost open layer (an ad card, a popup, a note, a
/// panel) takes the keys: arrows or WASD (the d-pad, the left stick) move a visible focus between
/// its buttons, Enter, E or Space (the pad's south button, a click while the pointer is locked)
/// press it, and Esc (the pause binding, the pad's east button) presses its way back: resume,
/// close, back, stay, no thanks (but never the lose panel's go-home). A layer's keys act only once
/// it has been up for a frame, so the press that opened it does not also close it.
public class MenuKeys : Behaviour
{
    /// Where menus open, topmost first; the first one showing takes the keys.
    public GameObject[] layers = [];
    /// The plate drawn behind the focused button.
    public RectTransform focusFrame = null!;

    /// The names of the buttons that go back, in the order they are looked for. The lose panel's
    /// go-home is not one: it throws the attempt away, and a player pausing as they are caught
    /// pressed it with Esc.
    public static readonly string[] BackButtons =
        ["Button Resume", "Button Close", "Button Back", "Button Stay", "Button No thanks", "Button Keep as it is"];

    private const float StickFlick = 0.6f, StickRepeat = 0.35f;
    private const float FrameMargin = 14f;

    private GameObject? top;
    private int actedFrame = -1;
    private Button? focused;
    private float stickHeldFor;
    private readonly List<Button> buttons = new();

    /// The layer that has the keys now, if any.
    public GameObject? Top => top;

    public Button? Focused => focused;

    /// This frame's keys went to a menu (a note closed, a button pressed); play must not act on them too.
    public bool ActedThisFrame => actedFrame == Time.frameCount;

    // Which layer is up is settled after the frame's updates, so a layer takes keys from the
    // frame after it opened.
    protected override void LateUpdate()
    {
        var now = FindTop();
        if (now == top) return;
        top = now;
        Focus(null);
    }

    protected override void Update()
    {
        if (top == null || FindTop() != top) return;
        var options = top.GetComponent<OptionsUI>();
        if (options != null && options.keyBindings.WantsEscape) return;

        if (BackPressed())
        {
            if (options == null && FindBack() is { } back) Press(back);
            return;
        }
        var move = Direction();
        if (move != Vector2.Zero)
        {
            Collect();
            Focus(focused == null || !buttons.Contains(focused) ? First() : Next(focused, move));
            return;
        }
        if (!PressPressed()) return;
        if (focused != null && focused.IsInteractable && focused.gameObject.activeInHierarchy) Press(focused);
        else
        {
            Collect();
            // A note or an ad card has the one button: the key presses it.
            if (buttons.Count == 1) Press(buttons[0]);
            else Focus(First());
        }
    }

    private GameObject? FindTop()
    {
        foreach (var layer in layers)
            if (layer != null && layer.activeInHierarchy) return layer;
        return null;
    }

    private static bool BackPressed() =>
        Input.GetKeyDown(Key.Escape) || InputBindings.Current.Pressed(GameAction.Pause) || Input.GetPadButtonDown(PadButton.East);

    // With the pointer locked for the look there is no cursor to aim, so a click can only mean
    // the press the keys would make: it closes the note or the ad card that came up in play.
    private static bool PressPressed() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.E) || Input.GetKeyDown(Key.Space) || Input.GetPadButtonDown(PadButton.South)
        || (Runtime.Current.Input.PointerLocked && Input.GetMouseButtonDown(0));

    private Vector2 Direction()
    {
        // Screen directions, y down.
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetPadButtonDown(PadButton.DpadUp)) return new Vector2(0f, -1f);
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetPadButtonDown(PadButton.DpadDown)) return new Vector2(0f, 1f);
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetPadButtonDown(PadButton.DpadLeft)) return new Vector2(-1f, 0f);
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetPadButtonDown(PadButton.DpadRight)) return new Vector2(1f, 0f);
        var stick = Input.leftStick;
        if (stick.Length() < StickFlick)
        {
            stickHeldFor = 0f;
            return Vector2.Zero;
        }
        bool fire = stickHeldFor == 0f || stickHeldFor >= StickRepeat;
        stickHeldFor = stickHeldFor >= StickRepeat ? Time.unscaledDeltaTime : stickHeldFor + Time.unscaledDeltaTime;
        if (!fire) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    private void Collect()
    {
        buttons.Clear();
        if (top == null) return;
        foreach (var b in top.GetComponentsInChildren<Button>())
            if (b.IsInteractable) buttons.Add(b);
    }

    private Button? FindBack()
    {
        Collect();
        foreach (var name in BackButtons)
            foreach (var b in buttons)
                if (b.gameObject.name == name) return b;
        return null;
    }

    // The first button in reading order: topmost, then leftmost.
    private Button? First()
    {
        Button? best = null;
        var bestAt = Vector2.Zero;
        foreach (var b in buttons)
        {
            var at = Centre(b);
            if (best == null || at.Y < bestAt.Y - 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X)) (best, bestAt) = (b, at);
        }
        return best;
    }

    // The nearest button that way; sideways distance counts double, so a column stays a column.
    private Button Next(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button best = from;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    private static Vector2 Centre(Button b) => Runtime.Current.GetSystem<UISystem>().ScreenCentreOf(b.GetComponent<RectTransform>()!);

    private void Press(Button button)
    {
        actedFrame = Time.frameCount;
        button.onClick.Invoke();
    }

    private void Focus(Button? button)
    {
        focused = button;
        if (button == null || button.GetComponent<RectTransform>() is not { } rt)
        {
            focusFrame.gameObject.SetActive(false);
            return;
        }
        // Just behind the button, a little larger, so its edge shows around it.
        focusFrame.transform.SetParent(rt.transform.parent, false);
        focusFrame.transform.SetSiblingIndex(rt.transform.GetSiblingIndex());
        focusFrame.anchorMin = rt.anchorMin;
        focusFrame.anchorMax = rt.anchorMax;
        focusFrame.pivot = rt.pivot;
        focusFrame.anchoredPosition = rt.anchoredPosition;
        focusFrame.sizeDelta = rt.sizeDelta + new Vector2(2f * FrameMargin);
        focusFrame.gameObject.SetActive(true);
    }
}
