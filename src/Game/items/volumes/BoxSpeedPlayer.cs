using Hushfall.Engine;

namespace Hushfall.Game;

/// A speed pad: the player leaves it faster for the rest of the attempt.
public class BoxSpeedPlayer : Behaviour
{
    public GameObject? objSpeed;
    /// Non-zero keeps the level's own speed; zero adds a fifth to it.
    public int speedFlash;

    private const float Boost = 1.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        var player = GameController.ins.CurrentPlayer;
        if (player != null)
        {
            float level = GameController.ins.speedPlayer;
            player.speed = speedFlash != 0 ? level : level * Boost;
        }
        objSpeed?.SetActive(true);
        gameObject.SetActive(false);
    }
}
