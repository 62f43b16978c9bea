using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hushfall.Engine;

/// A sphere around `center`; the largest axis of the object's scale scales the radius.
public sealed class SphereCollider : Collider
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Size(radiusValue * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
