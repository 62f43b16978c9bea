namespace Hushfall.Engine;

/// Which parts of a character's capsule touched something during a Move.
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
