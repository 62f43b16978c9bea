using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The HUD's drone buttons on a keyboard or pad, whenever the button could be pressed by hand:
/// shown, not held back by a cut-in, and the game not paused. The drone switch (Tab, Select) swaps
/// between the player and the drone; the call (R, North) brings the drone to the player's part of
/// the building.
public class DroneKeys : Behaviour
{
    protected override void Update()
    {
        var bindings = InputBindings.Current;
        bool change = bindings.Pressed(GameAction.DroneSwitch);
        bool call = bindings.Pressed(GameAction.CallDrone);
        if (!change && !call) return;
        if (!GameController.ins.inGame || Time.timeScale <= 0f) return;
        var hud = UIManager.ins.gamePlay;
        if (change && hud.touchControls.Pressable(hud.btnChangeCamDrone)) hud.ChangeDrone();
        else if (call && hud.touchControls.Offered(hud.btnTeleportDrone)) hud.ChangeLocationDron();
    }
}
