using System.Numerics;

namespace Hushfall.Engine;

/// A solid contact reported to OnCollisionEnter / OnCollisionExit: the other side of it.
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity = default, Vector3 point = default, Vector3 normal = default)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.point = point;
        this.normal = normal;
    }

    /// The other collider.
    public Collider collider { get; }
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// The other side's velocity minus the receiver's, taken before the step that made the contact,
    /// so a hard landing still reads as fast.
    public Vector3 relativeVelocity { get; }

    /// A contact point in world space (zero on exit).
    public Vector3 point { get; }

    /// The contact normal, pointing from the other collider towards the receiver (zero on exit).
    public Vector3 normal { get; }
}
