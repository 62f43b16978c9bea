using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Doors for the doorways of `LevelKit.WallWithDoor`: one leaf or two meeting in the middle, each
/// a kinematic body so it pushes the player aside as it moves. Leaves slide along the door's local x.
public static class KitDoors
{
    private const float LeafThickness = 0.15f;

    /// The leaves filling a doorway `width` × `height` centred on the ground point `at`, the door
    /// turned by `yaw` degrees; two leaves split the width, leaf 0 on the −x side.
    public static Transform[] Leaves(Transform parent, string name, Vector3 at, float yaw, float width, float height, int count)
    {
        var frame = LevelKit.Child(parent, name, at);
        frame.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        float leafWidth = width / count;
        var leaves = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            float x = -width / 2f + leafWidth * (i + 0.5f);
            var leaf = KitMoving.Block(frame.transform, $"Leaf {i}", new Vector3(x, height / 2f, 0f),
                new Vector3(leafWidth, height, LeafThickness), ItemSurfaces.DoorLeaf());
            leaf.AddComponent<Rigidbody>().isKinematic = true;
            // A shut door hides the room behind it.
            leaf.AddComponent<DoorwayBlocker>();
            leaves[i] = leaf.transform;
        }
        return leaves;
    }

    /// Wires `button` to open `leaves` along `axis` when used.
    public static ButtonDoor Opens(this ButtonDoor button, Transform[] leaves, MovePosition axis)
    {
        button.animMove = leaves;
        button.movePosition = axis;
        return button;
    }
}
