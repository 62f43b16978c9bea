using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The turtle boss: it faces the player and attacks on a fixed rhythm, two kinds in turn, and
/// answers each rocket that hits it by breaking the cannon that fired.
public class TurtleController : Behaviour
{
    public const float FirstAttackAt = 8f, SecondAttackAfter = 10f, CycleRest = 2f;

    public int idCanon;
    public Animator animator = null!;
    public bool lookAtPlayer;
    public bool checkAttackPlayer = true;
    public ListCanon[] listCanon = Array.Empty<ListCanon>();
    public Vector3 posPlayer;
    public Vector3 posCanon;
    public Template bulletTemplate = null!;
    public GameObject posBulletSpawn = null!;
    public Template vfx = null!, vfx1 = null!;
    public GameObject? camTurtle;
    /// The attack loop: a fresh one each enable; pausing keeps its place.
    public IEnumerator? attackLoop;
    /// 0: "AttackNotTongue" comes next, 1: "AttackTongue".
    public int checkStageAttack;

    private Coroutine? attackRunner;
    private static readonly WaitForSeconds UntilFirst = new(FirstAttackAt), UntilSecond = new(SecondAttackAfter), Rest = new(CycleRest);
    private static readonly WaitForSeconds WindUp = new(0.6f);

    protected override void OnEnable()
    {
        attackRunner = null;
        attackLoop = IEAttackPlayer();
        transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        camTurtle?.SetActive(false);
    }

    protected override void Update()
    {
        if (!lookAtPlayer || MonsterSteps.Player is not { } player) return;
        // Turned about the vertical only: a boss on the ground does not tip towards a jump.
        var to = player.position - transform.position;
        if (to.X * to.X + to.Z * to.Z < 1e-4f) return;
        transform.rotation = Quaternion.Euler(0f, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
    }

    /// Runs the attack loop; a paused loop goes on at once with the step it was waiting for. A
    /// call while it already runs is ignored.
    public void AttackPlayer()
    {
        if (attackLoop == null || attackRunner is { IsDone: false } || !gameObject.activeInHierarchy) return;
        attackRunner = StartCoroutine(attackLoop);
    }

    /// Pauses the attack loop where it is.
    public void StopAttackPlayer()
    {
        attackRunner?.Stop();
        attackRunner = null;
    }

    /// True while the attack loop runs (not paused, not ended).
    public bool Attacking => attackRunner is { IsDone: false };

    public void AttackCanon() => StartCoroutine(IEAttackCanon());

    private IEnumerator IEAttackPlayer()
    {
        while (checkAttackPlayer)
        {
            yield return UntilFirst;
            posPlayer = MonsterSteps.Player?.position ?? posPlayer;
            NextAttack();
            yield return UntilSecond;
            NextAttack();
            yield return Rest;
        }
    }

    private void NextAttack()
    {
        lookAtPlayer = false;
        animator.SetBool(checkStageAttack == 0 ? PreConsts.ANIM_AttackNotTongue : PreConsts.ANIM_AttackTongue, true);
        checkStageAttack = 1 - checkStageAttack;
    }

    private IEnumerator IEAttackCanon()
    {
        StopAttackPlayer();
        animator.SetBool(PreConsts.ANIM_AttackCanon, true);
        yield return WindUp;
        var cannon = listCanon[idCanon];
        var old = cannon.canonOld.transform;
        old.SetParent(null);
        posCanon = old.position;
        old.SetParent(MapController.ins?.parentMap);
        TurtleShot.Throw(bulletTemplate, posBulletSpawn.transform, posCanon, shot => CannonHit(shot, cannon));
    }

    private void CannonHit(GameObject shot, ListCanon cannon)
    {
        var at = shot.transform.position;
        var burst = TurtleShot.Burst(vfx, at, 3f);
        var smoke = TurtleShot.Burst(vfx1, at - new Vector3(0f, 1.5f, 0f), 1f, -90f);
        AudioManager.ins?.PlayOther("ExplosionRocket");
        cannon.canonOld.SetActive(false);
        cannon.canonNew.SetActive(true);
        foreach (var piece in cannon.rbCanon) piece.AddForce(new Vector3(10f, 10f, 10f), ForceMode.Impulse);
        Tween.Delay(0.5f, () =>
        {
            if (!IsDestroyed && gameObject.activeInHierarchy) AttackPlayer();
            if (!shot.IsDestroyed) TurtleShot.Spend(shot);
            TurtleShot.Remove(burst);
        });
        Tween.Delay(3.5f, () =>
        {
            TurtleShot.Remove(smoke);
            TurtleShot.Remove(shot);
        });
    }
}
