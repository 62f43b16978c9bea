using System.Numerics;

namespace Hushfall.Engine;

/// An opening between rooms, `width` × `height` in its object's x–y plane with the bottom edge
/// centred on the object. It joins the rooms its opening touches; door leaves marked with
/// DoorwayBlocker shut it while they cover it.
public sealed class Doorway : Behaviour
{
    public float width { get; set; } = 1f;
    public float height { get; set; } = 2f;

    /// The opening as a box in world space, `depth` thick across it.
    public Bounds Slab(float depth) =>
        new Bounds(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth)).Transformed(transform.localToWorldMatrix);

    protected internal override void OnEnable() => RoomGraph.Current.Join(this);
    protected internal override void OnDisable() => RoomGraph.Current.Leave(this);
}
