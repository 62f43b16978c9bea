using Hushfall.Engine;

namespace Hushfall.Game;

/// A kill zone (pits, drops out of the level): the player's own body entering ends the attempt.
public class DeadZone : Behaviour
{
    public bool checkDie;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        // Showing the lose panel hides the HUD, which destroys the player and the drone.
        UIManager.ins.ShowUI(MenuUI.LoseUI);
        var gc = GameController.ins;
        gc.inGame = false;
        // Deactivated, not destroyed: a revive resumes this chapter object.
        if (gc.mapController != null && !gc.mapController.IsDestroyed) gc.mapController.gameObject.SetActive(false);
    }
}
