using Hushfall.Engine;

namespace Hushfall.Game;

/// The steps every monster's catch shares: taking the stick from the player and silencing the
/// footsteps.
internal static class MonsterSteps
{
    /// Zeroed, hidden and off; the HUD switches it back on when it is shown again after a revive.
    public static void FreezeJoystick()
    {
        var joystick = UIManager.ins.gamePlay.floatingJoystick;
        joystick.ResetAndHide();
        joystick.enabled = false;
    }

    public static void StopStepSound() => AudioManager.ins?.StopOtherJumpAndMove("Step");

    /// The player now, or null between a catch and the revive's new spawn.
    public static Transform? Player => GameController.ins.CurrentPlayer?.transform;
}
