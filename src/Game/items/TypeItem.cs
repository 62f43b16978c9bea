namespace Hushfall.Game;

/// What a usable object is; also the index of its counter slot in `theNumberOfItems`.
public enum TypeItem
{
    NONE = 0,
    KEY = 1,
    PENCILS = 2,
    ROCKET = 3,
    UPDATEDRONE = 4,
    REMOTECONTROL = 5,
    BATTERIES = 6,
    TROLLEY = 7,
    BIRDS = 8,
    PATHBIRDS = 9,
    CONTROLBIRDS = 10,
}
