using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Mouse and keyboard on the HUD: a click into the view (a click on the stick's half too: a push
/// there is the stick, a click is the view) locks the pointer for mouse look, the use
/// binding (E, or a click while locked) presses the use button, pause (Esc, the pad's menu button)
/// frees the pointer and pauses. A popup or a
/// note that comes up in play (an item offer, the paper note) or anything that stops the game
/// (an ad) frees the pointer so its buttons can be clicked.
public class DesktopControls : Behaviour
{
    public GamePlayUI hud = null!;

    private static InputState State => Runtime.Current.Input;

    protected override void Update()
    {
        var input = State;
        var bindings = InputBindings.Current;
        if (bindings.Pressed(GameAction.Pause))
        {
            input.PointerLocked = false;
            if (Playing()) hud.PauseGame();
            return;
        }
        bool wantsPointer = PopupManager.ins.AnyShowing || hud.NoteShowing || Time.timeScale <= 0f;
        if (input.PointerLocked && wantsPointer)
        {
            input.PointerLocked = false;
            return;
        }
        bool click = Input.GetMouseButtonDown(0);
        bool use = bindings.PressedOn(GameAction.Use, InputDevice.Keyboard) || bindings.PressedOn(GameAction.Use, InputDevice.Pad)
            || (input.PointerLocked && bindings.PressedOn(GameAction.Use, InputDevice.Mouse));
        if (use)
        {
            if (hud.touchControls.Offered(hud.btnUse)) hud.Selection.Shooting();
        }
        else if (Playing() && !wantsPointer && (click ? !hud.touchControls.TryBringBack() && ClickedIntoView() : hud.floatingJoystick.tapped))
            input.PointerLocked = true;
    }

    // Menus and panels need the pointer back.
    protected override void OnDisable() => State.PointerLocked = false;

    private static bool Playing() => GameController.ins.inGame && Time.timeScale > 0f;

    // The look area spans half the screen; a press there is a press into the view too, and so is
    // one on the stick's half while the touch controls are put away.
    private bool ClickedIntoView() =>
        !Runtime.Current.GetSystem<UISystem>().PointerOverUI || hud.fixedTouchField.Pressed;
}
