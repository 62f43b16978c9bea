/*
 * Catches a player who enters while `canMove` is false: a coroutine plays the attack under `cam`
 * and calls `LoseAttempt` after 3.5 seconds.
 */
using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The ground around the sleeping kangaroo: walking in before it has been woken is caught.
public class BoxDieKangaroo : Behaviour
{
    public KangarooMovement kangarooMovement = null!;
    public GameObject cam = null!;

    private static readonly WaitForSeconds Attacking = new(3.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER) && !kangarooMovement.canMove) DiePlayer();
    }

    /// <summary>
    /// Skips the trigger's `canMove` test, so a direct call catches the player even when the
    /// kangaroo is awake.
    /// </summary>
    public void DiePlayer() => StartCoroutine(IEDiePlayer());

    private IEnumerator IEDiePlayer()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        cam.SetActive(true);
        MonsterSteps.StopStepSound();
        kangarooMovement.anim.Play(PreConsts.ANIM_ATTACK);
        MonsterSteps.FreezeJoystick();
        yield return Attacking;
        GameController.ins.LoseAttempt();
    }
}
