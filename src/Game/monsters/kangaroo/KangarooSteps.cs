using Hushfall.Engine;

namespace Hushfall.Game;

/// The steps the kangaroo's volumes share: taking the stick from the player when caught, ending
/// the attempt, and finding the look control of whoever is the player now.
internal static class KangarooSteps
{
    /// Zeroed, hidden and off; the HUD switches it back on when it is shown again after a revive.
    public static void FreezeJoystick()
    {
        var joystick = UIManager.ins.gamePlay.floatingJoystick;
        joystick.ResetInput();
        joystick.background?.gameObject.SetActive(false);
        joystick.enabled = false;
    }

    /// The lose panel; the chapter object is deactivated, not destroyed, so a revive resumes it.
    public static void LoseAttempt()
    {
        UIManager.ins.ShowUI(MenuUI.LoseUI);
        var gc = GameController.ins;
        gc.inGame = false;
        if (gc.mapController != null && !gc.mapController.IsDestroyed) gc.mapController.gameObject.SetActive(false);
    }

    public static void StopStepSound() => AudioManager.ins?.StopOtherJumpAndMove("Step");

    public static SetCamControl? CurrentLook()
    {
        var player = GameController.ins.playerMovement;
        return player != null && !player.IsDestroyed ? player.setCamControl : null;
    }
}
