using Hushfall.Engine;

namespace Hushfall.Game;

/// Marks the chick's roaming ground in the chapter; it reacts to nothing.
public class BoxCheckMoveBirdChild : Behaviour
{
}
