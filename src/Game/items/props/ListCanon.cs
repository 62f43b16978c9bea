using Hushfall.Engine;

namespace Hushfall.Game;

/// One cannon of the turtle's arena: its intact model, the broken one that replaces it when the
/// turtle answers a shot, and the pieces that fly off.
public class ListCanon
{
    public GameObject canonOld = null!;
    public GameObject canonNew = null!;
    public Rigidbody[] rbCanon = Array.Empty<Rigidbody>();
}
