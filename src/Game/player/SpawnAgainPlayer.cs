using Hushfall.Engine;

namespace Hushfall.Game;

/// A checkpoint: the player walking in picks the respawn group a revive will use. Works once.
public class SpawnAgainPlayer : Behaviour
{
    public int vtSpawn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        GameController.ins.vtSpawnAgain = vtSpawn;
        GameObject.Destroy(gameObject);
    }
}
