using Hushfall.Engine;

namespace Hushfall.Game;

/// A figure that just walks to one point, every frame, over the navigation grid.
public class MoveEnemy : Behaviour
{
    public SimpleNavMover? navMeshAgent;
    public Transform point = null!;

    protected override void Start() => navMeshAgent = GetComponent<SimpleNavMover>();

    protected override void Update() => navMeshAgent?.MoveTo(point.position);
}
