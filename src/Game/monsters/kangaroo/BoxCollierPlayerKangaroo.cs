/*
 * Turns a touch on the sphere into a lost attempt: the trigger starts a coroutine that halts the
 * kangaroo, plays its attack under `cam` and calls `LoseAttempt` two seconds later.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The sphere around the kangaroo: touching it, asleep or awake, is caught.
public class BoxCollierPlayerKangaroo : Behaviour
{
    public KangarooMovement kangarooMovement = null!;
    public GameObject cam = null!;

    private static readonly WaitForSeconds Attacking = new(2f);
    private static readonly Quaternion FacingBack = Quaternion.Euler(0f, 180f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) StartCoroutine(IeCheckLoseKangaroo());
    }

    private IEnumerator IeCheckLoseKangaroo()
    {
        // Off before the wait, so touching the sphere again cannot start a second countdown.
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.enabled = false;
        cam.SetActive(true);
        MonsterSteps.FreezeJoystick();
        kangarooMovement.body.transform.rotation = FacingBack;
        // Its `Update` would otherwise keep walking, turning the body and setting the run bool
        // during the attack.
        kangarooMovement.enabled = false;
        kangarooMovement.anim.SetBool(PreConsts.ANIM_RUN, false);
        MonsterSteps.StopStepSound();
        kangarooMovement.anim.Play(PreConsts.ANIM_ATTACK);
        yield return Attacking;
        GameController.ins.LoseAttempt();
    }
}
