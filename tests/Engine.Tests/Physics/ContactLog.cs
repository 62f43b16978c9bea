/*
 * Stores contact callbacks in two parallel lists, so that Events[i] and Others[i] describe the
 * same call. Note is the one place that appends to them and must keep them in step.
 */
namespace Hushfall.Engine.Tests.Physics;

/// Records the contact callbacks an object receives, in order.
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collider> Others = new();
    /// <summary>
    /// Set only on enter, so after an exit it still holds the details of the last enter.
    /// </summary>
    public Collision? LastCollision;

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Note("CollisionEnter", collision.collider);
    }

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.collider);

    private void Note(string kind, Collider other)
    {
        Events.Add(kind);
        Others.Add(other);
    }
}
