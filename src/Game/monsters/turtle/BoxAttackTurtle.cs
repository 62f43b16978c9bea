using Hushfall.Engine;

namespace Hushfall.Game;

/// The arena's edge: the entry volume starts the fight and its music, the exit volume pauses
/// both; each arms the other, so crossing the edge toggles the fight.
public class BoxAttackTurtle : Behaviour
{
    public TurtleController turtleController = null!;
    public bool checkAttack;
    public GameObject boxCheck = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        if (checkAttack)
        {
            if (turtleController.gameObject.activeInHierarchy) turtleController.AttackPlayer();
            BossMusic.Start();
        }
        else
        {
            turtleController.StopAttackPlayer();
            BossMusic.Stop();
        }
        boxCheck.SetActive(true);
        gameObject.SetActive(false);
    }
}
