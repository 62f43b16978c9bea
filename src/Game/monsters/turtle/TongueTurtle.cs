using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The turtle's tongue, or a landed projectile: touching it loses the attempt, 4 s later.
public class TongueTurtle : Behaviour
{
    public const float LoseAfter = 4f;

    public bool checkLose;

    private static readonly WaitForSeconds Falling = new(LoseAfter);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER) && !checkLose) LoseGame();
    }

    public void LoseGame()
    {
        checkLose = true;
        // A projectile lives at the top level; its sequence must outlive nothing but itself.
        StartCoroutine(IELoseGame());
    }

    private IEnumerator IELoseGame()
    {
        var map = MapController.ins;
        if (map?.turtleController != null) map.turtleController.checkAttackPlayer = false;
        MonsterSteps.StopStepSound();
        UIManager.ins.gamePlay.uIEndGame.SetActive(true);
        MonsterSteps.FreezeJoystick();
        yield return Falling;
        GameController.ins.LoseAttempt(LoseCause.Killed);
    }
}
