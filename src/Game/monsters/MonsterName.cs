namespace Hushfall.Game;

/// What a monster is doing: patrolling its waypoints, hunting the player, standing guard, or
/// walking wherever it was sent.
public enum MonsterName
{
    MOVE2POINT = 0,
    CHASE = 1,
    STANDSTILL = 2,
    NONE = 3,
}
