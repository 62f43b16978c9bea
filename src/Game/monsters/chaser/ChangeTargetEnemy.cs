using Hushfall.Engine;

namespace Hushfall.Game;

/// Walking through moves the chapter's monster on to its next patrol segment; it fires once.
public class ChangeTargetEnemy : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        MapController.ins?.enemyController?.SetPosEnemy();
        gameObject.SetActive(false);
    }
}
