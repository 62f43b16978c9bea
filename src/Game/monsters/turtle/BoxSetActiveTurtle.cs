using Hushfall.Engine;

namespace Hushfall.Game;

/// The first step into the arena wakes the turtle and arms the arena's edge.
public class BoxSetActiveTurtle : Behaviour
{
    public GameObject turtle = null!;
    public GameObject boxAttack = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        turtle.SetActive(true);
        boxAttack.SetActive(true);
        gameObject.SetActive(false);
        BossMusic.Start();
    }
}
