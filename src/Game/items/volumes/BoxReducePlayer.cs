using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A slow zone: the player wades at half the usual walk for a few seconds.
public class BoxReducePlayer : Behaviour
{
    public bool checkSpeed;

    private const float Slowed = 7.5f;
    // The usual walk, not the level's speed: a boost picked up earlier is lost here.
    private const float Restored = 15f;
    private static readonly WaitForSeconds SlowFor = new(3f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER) || checkSpeed) return;
        StartCoroutine(IESlowDown());
    }

    private IEnumerator IESlowDown()
    {
        checkSpeed = true;
        SetSpeed(Slowed);
        yield return SlowFor;
        SetSpeed(Restored);
        checkSpeed = false;
    }

    private static void SetSpeed(float speed)
    {
        var player = GameController.ins.CurrentPlayer;
        if (player != null) player.speed = speed;
    }
}
