using Hushfall.Engine;

namespace Hushfall.Game;

/// The steps the kangaroo's volumes share: taking the stick from the player when caught and
/// silencing the footsteps.
internal static class KangarooSteps
{
    /// Zeroed, hidden and off; the HUD switches it back on when it is shown again after a revive.
    public static void FreezeJoystick()
    {
        var joystick = UIManager.ins.gamePlay.floatingJoystick;
        joystick.ResetAndHide();
        joystick.enabled = false;
    }

    public static void StopStepSound() => AudioManager.ins?.StopOtherJumpAndMove("Step");
}
