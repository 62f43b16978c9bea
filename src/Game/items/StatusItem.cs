namespace Hushfall.Game;

/// What using an object does.
public enum StatusItem
{
    NONE = 0,
    PICK = 1,
    ANIM = 2,
    SHOWCONDITION = 3,
    RELEASE = 4,
    GAMECONDITION = 5,
    ITEMFUTILE = 6,
    SETACTIVE = 7,
}
