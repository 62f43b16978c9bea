namespace Hushfall.Engine;

/// Marks a mesh (a door leaf) that hides what is behind the doorway it stands in while it covers
/// the opening; the doorway sees only through the part it leaves uncovered.
public sealed class DoorwayBlocker : Behaviour
{
    internal MeshRenderer? Renderer { get; private set; }

    protected internal override void OnEnable()
    {
        Renderer = GetComponent<MeshRenderer>();
        RoomGraph.Current.Join(this);
    }

    protected internal override void OnDisable() => RoomGraph.Current.Leave(this);
}
