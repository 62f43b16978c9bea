using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The HUD's drone buttons on a keyboard or pad, whenever the button could be pressed by hand:
/// shown, not held back by a cut-in, and the game not paused. Tab (Select) switches between the
/// player and the drone; R (North) calls the drone to the player's part of the building.
public class DroneKeys : Behaviour
{
    protected override void Update()
    {
        bool change = Input.GetKeyDown(Key.Tab) || Input.GetPadButtonDown(PadButton.Select);
        bool call = Input.GetKeyDown(Key.R) || Input.GetPadButtonDown(PadButton.North);
        if (!change && !call) return;
        if (!GameController.ins.inGame || Time.timeScale <= 0f) return;
        var hud = UIManager.ins.gamePlay;
        if (change && hud.btnChangeCamDrone.GetComponent<Button>() is { IsInteractable: true }) hud.ChangeDrone();
        else if (call && hud.btnTeleportDrone.activeInHierarchy) hud.ChangeLocationDron();
    }
}
