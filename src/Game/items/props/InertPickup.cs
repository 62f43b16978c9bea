namespace Hushfall.Game.Props;

/// A thing that sits in the level and does nothing: it keeps the material it was given.
public abstract class InertPickup : Items
{
    protected override void Start() { }
}
