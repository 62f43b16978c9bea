namespace Hushfall.Game;

/// The kind of a button; the ray uses it with status ANIM or SETACTIVE.
public enum TypeButton
{
    NONE = 0,
    ButtonNotKeyDoor = 1,
    ButtonKeyDoor = 2,
    ButtonMoveObj = 3,
    ButtonElevator = 4,
    ButtonRotation = 5,
    ButtonDoorAds = 6,
    ActiveCheckQuantityPencils = 7,
    MoveEvelatorChangeAreaMap1 = 8,
    SetActiveButton = 9,
    KeyCardEndGameMap1 = 10,
    KeyCardEndGameMap2 = 11,
}
