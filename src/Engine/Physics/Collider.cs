namespace Hushfall.Engine;

/// Base of the box, sphere and capsule colliders.
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
