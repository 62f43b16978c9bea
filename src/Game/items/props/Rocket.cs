/*
 * Spends one rocket from the player's slot and plays the shot in two overlapping parts. The
 * coroutine checks the slot, calls StopAttackPlayer, closes the launcher and starts the flight;
 * the end of the flight calls Hit, which lowers the count still owed and either has the turtle
 * answer or ends the fight. Launchers with the same typeItem share one slot, so their hits add up.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// A rocket launcher of the turtle's arena (status RELEASE): fired with a rocket in hand, its
/// rocket flies to the turtle; each hit but the last makes the turtle break this launcher's
/// cannon, the last one breaks the turtle and leaves its key card.
public sealed class Rocket : Items
{
    public const float ImpulseKick = 10f, AnswerAfter = 2f, ExplosionShown = 3.5f;
    private const float RocketArc = 0.25f;

    public Transform bullet = null!;
    public GameObject vfxExplosion = null!;
    public Transform targetBullet = null!;
    public GameObject? cam;
    public TurtleController turtleController = null!;
    public GameObject turtleBreak = null!;
    public Rigidbody[] rbTurtle = Array.Empty<Rigidbody>();
    public GameObject boxdiePlayer = null!;
    public GameObject keyCardTurtle = null!;

    private static readonly Vector3 Kick = new(ImpulseKick, ImpulseKick, ImpulseKick);

    public override void PickRocket() { }
    public override void CheckAnalyticsPickUp() { }

    public override void ReleaseRocket() => StartCoroutine(IEHitRocketMap3());

    private IEnumerator IEHitRocketMap3()
    {
        int s = (int)typeItem;
        var slot = GameController.ins.theNumberOfItems[s];
        if (slot.number <= 0)
        {
            Sound("NotOpenDoorKey");
            yield break;
        }
        turtleController.idCanon = id;
        turtleController.StopAttackPlayer();
        slot.number -= 1;
        UIManager.ins.gamePlay.UpdateItemRight(s);
        DisableBox();
        bullet.gameObject.SetActive(true);
        gameObject.tag = PreConsts.TAG_UNTAGGED;
        vfxExplosion.SetActive(true);
        Sound("RocketLaunch");
        bullet.TweenLocalJump(targetBullet.localPosition, RocketArc, 1, timeMove).SetEase(Ease.OutQuad).OnComplete(() => Hit(slot));
        // Counted from the launch, not the hit: with the default timeMove of 1.5 this waits 5
        // seconds, so the target object that Hit shows stays up for about 3.5.
        yield return new WaitForSeconds(timeMove + ExplosionShown);
        targetBullet.gameObject.SetActive(false);
    }

    private void Hit(TheNumberOfItems slot)
    {
        turtleController.animator.SetBool(PreConsts.ANIM_Beaten, true);
        Sound("ExplosionRocket");
        targetBullet.gameObject.SetActive(true);
        bullet.gameObject.SetActive(false);
        setAciveObj?.SetActive(true);
        SetAll(setActiveCondition, false);
        slot.quantityToReach -= 1;
        // With 3 owed, the first two hits leave 2 and 1 and take this branch; the third leaves 0
        // and goes on to the break below.
        if (slot.quantityToReach > 0)
        {
            // The bullet is already hidden at the target, so this jump only serves as the 2-second
            // delay before AttackCanon.
            bullet.TweenLocalJump(targetBullet.localPosition, RocketArc, 1, AnswerAfter).OnComplete(turtleController.AttackCanon);
            return;
        }
        keyCardTurtle.SetActive(true);
        boxdiePlayer.SetActive(false);
        turtleController.gameObject.SetActive(false);
        turtleBreak.SetActive(true);
        foreach (var piece in rbTurtle) piece.AddForce(Kick, ForceMode.Impulse);
    }
}
