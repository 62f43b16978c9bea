namespace Hushfall.Game;

/// The axis a door leaf or sliding object moves along, or the turn about local Y.
public enum MovePosition
{
    NONE = 0,
    MOVEX = 1,
    MOVEY = 2,
    MOVEZ = 3,
    MOVEOBJ = 4,
    ROTATIONY = 5,
}
