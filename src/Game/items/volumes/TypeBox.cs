namespace Hushfall.Game;

/// How a monster's volume opens its door.
public enum TypeBox
{
    MOVE = 0,
    ROTATION = 1,
}
