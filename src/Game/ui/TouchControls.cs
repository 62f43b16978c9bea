using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The HUD's touch buttons and stick, shown only while they are what the player uses. Keys, the
/// pad or a locked mouse put them away, so they cover nothing of the view and a click anywhere in
/// it captures the pointer; a click where one of them sits brings them all back.
public class TouchControls : Behaviour
{
    /// The group that holds the touch buttons (use, jump, boost, drone, call drone).
    public GameObject buttons = null!;
    public FloatingJoystick joystick = null!;
    public bool shown = true;

    private static InputState State => Runtime.Current.Input;

    // With a mouse they would only cover the view until the first key; a click where one sits
    // still brings them back.
    protected override void OnEnable()
    {
        if (!Runtime.Current.Backends.Input.HasTouchScreen) Show(false);
    }

    protected override void Update()
    {
        if (shown && (State.PointerLocked || Input.anyKeyDown || Input.lastDevice == InputDevice.Pad)) Show(false);
    }

    /// The button would be on screen if touch were in use: its own flag and the HUD's.
    public bool Offered(GameObject button) =>
        button.activeSelf && (shown ? button.activeInHierarchy : buttons.transform.parent!.gameObject.activeInHierarchy);

    /// Offered and able to take a press: what a key standing in for the button checks.
    public bool Pressable(GameObject button) =>
        Offered(button) && button.GetComponent<Button>() is { enabled: true, interactable: true };

    /// Brings the controls back if the pointer went down where one of them sits; true if it did.
    public bool TryBringBack()
    {
        if (shown || State.PointerLocked || !Input.GetMouseButtonDown(0)) return false;
        var ui = Runtime.Current.GetSystem<UISystem>();
        var point = ui.Letterbox.ScreenToReference(State.PointerPosition);
        foreach (var child in buttons.transform.Children)
            if (child.gameObject.activeSelf && child.GetComponent<RectTransform>() is { } rt && rt.ContainsReferencePoint(point))
            {
                Show(true);
                return true;
            }
        return false;
    }

    public void Show(bool visible)
    {
        shown = visible;
        buttons.SetActive(visible);
        joystick.catchesPresses = visible;
    }
}
