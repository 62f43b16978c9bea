using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The ground in front of the turtle: walking in, the player is stomped, 2.5 s to the lose panel.
public class BoxDiePlayerTurtle : Behaviour
{
    public const float LoseAfter = 2.5f;

    public TurtleController enemyTurtle = null!;
    public GameObject cam = null!;

    private static readonly WaitForSeconds Raise = new(1f), Stomp = new(1.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) DiePlayer();
    }

    public void DiePlayer() => StartCoroutine(IEDiePlayer());

    private IEnumerator IEDiePlayer()
    {
        // Its own trigger, a box before the turtle or a ring behind it: once is enough.
        var zone = GetComponent<Collider>();
        if (zone != null) zone.enabled = false;
        enemyTurtle.checkAttackPlayer = false;
        cam.SetActive(true);
        MonsterSteps.StopStepSound();
        yield return Raise;
        var anim = enemyTurtle.animator;
        anim.SetBool(PreConsts.ANIM_AttackNotTongue, false);
        anim.SetBool(PreConsts.ANIM_AttackTongue, false);
        anim.SetBool(PreConsts.ANIM_AttackFoot, true);
        MonsterSteps.FreezeJoystick();
        yield return Stomp;
        enemyTurtle.lookAtPlayer = false;
        GameController.ins.LoseAttempt(LoseCause.Killed);
    }
}
