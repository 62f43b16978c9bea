using Hushfall.Engine;

namespace Hushfall.Game;

/// The interaction ray from the centre of the view.
public class SelectionManager : Behaviour
{
    public float distanceRaycast = 10f;
}
