namespace Hushfall.Game;

/// What using a thing does, in the words of the prompt beside the crosshair ("pick up the key").
public static class UseWords
{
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
            TypeItem.BIRDS => "pick up the chick",
            _ => "pick it up",
        },
        StatusItem.ANIM => item.typeButton switch
        {
            TypeButton.ButtonNotKeyDoor or TypeButton.ButtonKeyDoor or TypeButton.ButtonDoorAds => "open the door",
            TypeButton.ButtonElevator => "call the elevator",
            _ => "press the button",
        },
        StatusItem.RELEASE => item.typeItem switch
        {
            TypeItem.PENCILS => "put the crayons in",
            TypeItem.ROCKET => "load the rocket",
            TypeItem.TROLLEY => "let go of the trolley",
            TypeItem.BIRDS => "put the chick back",
            _ => "put it here",
        },
        StatusItem.GAMECONDITION => "press it",
        StatusItem.ITEMFUTILE => "take the toy",
        StatusItem.SETACTIVE => item.typeButton switch
        {
            TypeButton.ButtonKeyDoor => "unlock it",
            TypeButton.KeyCardEndGameMap1 or TypeButton.KeyCardEndGameMap2 => "swipe the key card",
            _ => "press the button",
        },
        _ => "look closer",
    };
}
