using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Tab on a keyboard (Select on a pad) presses the HUD's drone button, whenever that button could
/// be pressed by hand: shown, not held back by a cut-in, and the game not paused.
public class DroneSwitchKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Tab) && !Input.GetPadButtonDown(PadButton.Select)) return;
        if (!GameController.ins.inGame || Time.timeScale <= 0f) return;
        var hud = UIManager.ins.gamePlay;
        if (hud.btnChangeCamDrone.GetComponent<Button>() is not { IsInteractable: true }) return;
        hud.ChangeDrone();
    }
}
