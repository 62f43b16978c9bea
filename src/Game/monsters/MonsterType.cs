namespace Hushfall.Game;

/// A monster's kind; it chooses how its catch plays out.
public enum MonsterType
{
    BIRDS = 0,
    REDMONSTER = 1,
    BLUEMONSTER = 2,
    OGRUN = 3,
    SKRELL = 4,
    NONE = 5,
}
