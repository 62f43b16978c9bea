using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A volume that, the first time anything goes through it, sends the chapter's chasing monster
/// into its fast run.
public class RunSpeedBirds : Behaviour
{
    public const float FastSpeed = 20f;

    /// Used until the chapter's own monster is taken a second after the volume wakes.
    public EnemyController enemyController = null!;

    private static readonly WaitForSeconds Settle = new(1f);

    protected override void OnEnable() => StartCoroutine(IETakeChapterMonster());

    private IEnumerator IETakeChapterMonster()
    {
        yield return Settle;
        if (MapController.ins?.enemyController is { } monster) enemyController = monster;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!enemyController.gameObject.activeSelf) return;
        enemyController.navAgent.maxSpeed = FastSpeed;
        enemyController.anim.SetBool(PreConsts.ANIM_RUNSPEED, true);
        gameObject.SetActive(false);
    }
}
