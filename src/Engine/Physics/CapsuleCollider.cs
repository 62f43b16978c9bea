/*
 * Builds a capsule from radius and height; changing either rebuilds the shape, but only while the
 * collider is registered with a world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hushfall.Engine;

/// An upright capsule (along the object's Y axis) of total `height`, caps included.
public sealed class CapsuleCollider : Collider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = Size(radiusValue * MathF.Max(scale.X, scale.Z));
        // Length between the caps: height 2, radius 0.5 gives 1; at Y scale 0.25 it clamps to 0, a
        // ball 1 high.
        float length = MathF.Max(0f, heightValue * scale.Y - 2f * r);
        return new CapsuleShape(r, length);
    }
}
