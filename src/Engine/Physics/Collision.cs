namespace Hushfall.Engine;

/// A solid contact reported to OnCollisionEnter / OnCollisionExit.
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
