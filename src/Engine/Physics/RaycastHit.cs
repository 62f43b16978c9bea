using System.Numerics;

namespace Hushfall.Engine;

/// What a ray or sphere cast hit.
public struct RaycastHit
{
    public Vector3 point;
    /// The surface normal at the hit, pointing back towards the caster.
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    public readonly Transform transform => collider.transform;
    public readonly GameObject gameObject => collider.gameObject;
}
