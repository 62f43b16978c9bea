using Hushfall.Engine;

namespace Hushfall.Game;

/// One patrol route of points for a monster.
public class PointMove
{
    public Transform[] point = Array.Empty<Transform>();
}
