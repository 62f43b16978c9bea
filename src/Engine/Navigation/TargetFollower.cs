namespace Hushfall.Engine;

/// Sends its object's NavAgent after `target` every frame (the agent repaths as it moves).
public sealed class TargetFollower : Behaviour
{
    private NavAgent? agent;

    public Transform? target { get; set; }

    protected internal override void Update()
    {
        agent ??= GetComponent<NavAgent>();
        if (agent != null && target != null && !target.gameObject.IsDestroyed) agent.destination = target.position;
    }
}
