using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hushfall.Engine;

/// A box of `size` (full edge lengths) around `center`, scaled by the object's scale.
public sealed class BoxCollider : Collider
{
    private Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        Vector3 s = sizeValue * scale;
        return new BoxShape(Size(s.X), Size(s.Y), Size(s.Z));
    }
}
