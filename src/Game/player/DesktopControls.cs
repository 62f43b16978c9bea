using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Mouse and keyboard on the HUD: a click into the view (a click on the stick's half too: a push
/// there is the stick, a click is the view) locks the pointer for mouse look, the use binding (E,
/// or a click while locked) presses the use button, pause (Esc, the pad's menu button) frees the
/// pointer and pauses. A popup that comes up in play (the pause popup, an item offer) frees the
/// pointer so its buttons can be clicked; a note or an ad card keeps it, since the keys close them
/// (see MenuKeys), and so the look is not broken. Once play goes on, a view that was locked before
/// locks again by itself. With a mouse and no touch screen the view locks as play begins, so the
/// first move of the mouse already looks.
public class DesktopControls : Behaviour
{
    public GamePlayUI hud = null!;
    /// The menus' keys, where the scene has them: a key they took is not also played.
    public MenuKeys? menuKeys;

    /// The pointer was locked when a popup or the pause took it: lock it again when play goes on.
    public bool relock;

    private static InputState State => Runtime.Current.Input;

    protected override void Update()
    {
        if (menuKeys != null && menuKeys.ActedThisFrame) return;
        var input = State;
        var bindings = InputBindings.Current;
        bool popup = PopupManager.ins.AnyShowing;
        // A note, or an ad card that stands the game still: its keys are the menu's, the look stays.
        bool keysOnly = hud.NoteShowing || (Time.timeScale <= 0f && !popup);
        if (bindings.Pressed(GameAction.Pause) && !popup && !keysOnly)
        {
            FreePointer();
            if (Playing()) hud.PauseGame();
            return;
        }
        if (popup)
        {
            FreePointer();
            return;
        }
        if (keysOnly) return;
        // The frame that locks again still plays: a use pressed as the pause closed is not lost.
        if (relock && Playing())
        {
            relock = false;
            input.PointerLocked = true;
        }
        bool click = Input.GetMouseButtonDown(0);
        bool use = bindings.PressedOn(GameAction.Use, InputDevice.Keyboard) || bindings.PressedOn(GameAction.Use, InputDevice.Pad)
            || (input.PointerLocked && bindings.PressedOn(GameAction.Use, InputDevice.Mouse));
        if (use)
        {
            if (hud.touchControls.Offered(hud.btnUse)) hud.Selection.Shooting();
        }
        // A quick click on the stick's half is pressed and tapped in the same frame.
        else if (Playing() && ((click && !hud.touchControls.TryBringBack() && ClickedIntoView()) || hud.floatingJoystick.tapped))
            input.PointerLocked = true;
    }

    private void FreePointer()
    {
        if (State.PointerLocked) relock = true;
        State.PointerLocked = false;
    }

    protected override void OnEnable() => relock = !Runtime.Current.Backends.Input.HasTouchScreen;

    // Menus and panels need the pointer back.
    protected override void OnDisable()
    {
        State.PointerLocked = false;
        relock = false;
    }

    private static bool Playing() => GameController.ins.inGame && Time.timeScale > 0f;

    // The look area spans half the screen; a press there is a press into the view too, and so is
    // one on the stick's half while the touch controls are put away.
    private bool ClickedIntoView() =>
        !Runtime.Current.GetSystem<UISystem>().PointerOverUI || hud.fixedTouchField.Pressed;
}
