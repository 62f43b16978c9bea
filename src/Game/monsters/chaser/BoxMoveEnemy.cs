using Hushfall.Engine;

namespace Hushfall.Game;

/// A monster walking in is sent back to its first waypoint; the player walking in wakes the skrell.
public class BoxMoveEnemy : Behaviour
{
    public EnemyController skrell = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_ENEMY))
        {
            other.transform.parent?.GetComponent<EnemyController>()?.SendHome();
            return;
        }
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        skrell.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }
}
