namespace Hushfall.Game.Props;

/// One of the remote control's two batteries; the ray counts it and powers the drone button.
public sealed class Batteries : Items
{
    // A battery is only ever taken, never opened like a door.
    public override void MoveDoor() { }
}
