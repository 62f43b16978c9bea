using Hushfall.Engine;

namespace Hushfall.Game;

/// A kill zone (pits, drops out of the level): the player's own body entering ends the attempt.
public class DeadZone : Behaviour
{
    public bool checkDie;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        GameController.ins.LoseAttempt(LoseCause.Fell);
    }
}
