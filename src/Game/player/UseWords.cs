using Hushfall.Game.Props;

namespace Hushfall.Game;

/// What using a thing does, in the words of the prompt beside the crosshair ("pick up the key").
/// A door or reader whose key is not held says so before the press, which would only be refused.
public static class UseWords
{
    private const string NeedsKey = " (needs a key)";
    private const string NeedsCard = " (needs the key card)";

    public static string For(Items item) => item.statusItem switch
    {
        StatusItem.PICK => item.typeItem switch
        {
            TypeItem.KEY => item.gameObject.name.Contains("Card", StringComparison.Ordinal) ? "pick up the key card" : "pick up the key",
            TypeItem.PENCILS => "pick up the crayon",
            TypeItem.ROCKET => "pick up the rocket",
            TypeItem.UPDATEDRONE => "pick up the camera part",
            TypeItem.REMOTECONTROL => "pick up the remote control",
            TypeItem.BATTERIES => "pick up the battery",
            // The eggs count in the chick's slot, but an egg is not a chick.
            TypeItem.BIRDS => item is Egg ? "pick up the egg" : "pick up the chick",
            _ => "pick it up",
        },
        StatusItem.ANIM => item.typeButton switch
        {
            TypeButton.ButtonKeyDoor when KeyMissing(item) => "open the door" + NeedsKey,
            TypeButton.ButtonNotKeyDoor or TypeButton.ButtonKeyDoor or TypeButton.ButtonDoorAds => "open the door",
            TypeButton.ButtonElevator => "call the elevator",
            _ => "press the button",
        },
        StatusItem.RELEASE => item.typeItem switch
        {
            TypeItem.PENCILS => "put the crayons in",
            TypeItem.ROCKET => "load the rocket",
            TypeItem.TROLLEY => "let go of the trolley",
            TypeItem.BIRDS => item is Egg ? "put the eggs in the nest" : "put the chick back",
            _ => "put it here",
        },
        StatusItem.GAMECONDITION => "press it",
        StatusItem.NONE when item is ShowPaper => "read the note",
        StatusItem.ITEMFUTILE => "take the toy",
        StatusItem.SETACTIVE => item.typeButton switch
        {
            TypeButton.ButtonKeyDoor when KeyMissing(item) => "unlock it" + NeedsKey,
            TypeButton.ButtonKeyDoor => "unlock it",
            TypeButton.KeyCardEndGameMap1 or TypeButton.KeyCardEndGameMap2 when KeyMissing(item) => "swipe the key card" + NeedsCard,
            TypeButton.KeyCardEndGameMap1 or TypeButton.KeyCardEndGameMap2 => "swipe the key card",
            _ => "press the button",
        },
        _ => "look closer",
    };

    /// The drone's own things take no key: it uses them on sight from close by.
    public static string ByDrone(Items item) => "fly close to " + For(item);

    private static bool KeyMissing(Items item)
    {
        var keys = GameController.ins.numberKeys;
        return (uint)item.id < (uint)keys.Length && keys[item.id].number < 1;
    }
}
