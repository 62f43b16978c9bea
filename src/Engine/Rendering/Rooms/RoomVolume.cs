using System.Numerics;

namespace Hushfall.Engine;

/// A room of a level: a box, centred on its object, that whatever stands in it belongs to. Rooms
/// see into each other only through doorways; a scene with no rooms draws all that is in view.
/// Rooms do not move once placed.
public sealed class RoomVolume : Behaviour
{
    /// The box's full size along the object's axes.
    public Vector3 size { get; set; } = Vector3.One;

    /// The box in world space.
    public Bounds bounds => new Bounds(Vector3.Zero, size).Transformed(transform.localToWorldMatrix);

    protected internal override void OnEnable() => RoomGraph.Current.Join(this);
    protected internal override void OnDisable() => RoomGraph.Current.Leave(this);
}
