/*
 * Uses one item of each kind in a fresh world and compares the counts, the sounds started and what
 * became of the item with a table of cases. Tally takes a snapshot of the counters, and
 * subtracting two snapshots gives the change that a Case expects. Snapshots have to be taken after
 * the keys are handed out and before the use, or the setup would show up as a change. The later
 * tests cover the scare sound, the battery thresholds and a door whose key is missing.
 */
namespace Hushfall.Game.Tests.player;

/// What one use of each kind of thing counts and which sounds it starts.
public class UseBranchTests
{
    public enum Fate { Stays, Hidden, Destroyed }

    /// Keys held of id 0, the key and rocket slots, slot 0 (what a reader spends), toys and drone
    /// batteries stored.
    public readonly record struct Tally(int keys, int keySlot, int rocketSlot, int slot0, int toysStored, int batteries)
    {
        /// <summary>
        /// Mixes the controller's counters with values kept in Prefs, so one comparison also
        /// catches a use that changes a counter it should leave alone.
        /// </summary>
        public static Tally Of(GameController gc) => new(gc.numberKeys[0].number, gc.theNumberOfItems[(int)TypeItem.KEY].number,
            gc.theNumberOfItems[(int)TypeItem.ROCKET].number, gc.theNumberOfItems[0].number, Prefs.SAVE_TOYS, Prefs.SAVE_DRONECONTROL);

        public static Tally operator -(Tally a, Tally b) => new(a.keys - b.keys, a.keySlot - b.keySlot, a.rocketSlot - b.rocketSlot,
            a.slot0 - b.slot0, a.toysStored - b.toysStored, a.batteries - b.batteries);
    }

    public sealed record Case(string name, StatusItem status, TypeItem type, TypeButton button, bool holdKey, Tally change, string[] sounds, Fate fate)
    {
        /// <summary>
        /// Gives each case a readable name in the test results instead of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => name;
    }

    private static readonly Tally None = default;
    /// <summary>
    /// Picking up a key raises both the count for its id and the KEY slot. Slot 0 is a different
    /// slot and stays as it was.
    /// </summary>
    private static readonly Tally OneKey = new(1, 1, 0, 0, 0, 0);

    /// <summary>
    /// A key door leaves the held key in place, while a reader takes one from the id count and one
    /// from slot 0, hence (-1, 0, 0, -1, 0, 0). The sign and the nothing rows carry a key type, a
    /// key button and a held key, showing that their status alone makes the use do nothing.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("key", StatusItem.PICK, TypeItem.KEY, TypeButton.NONE, false, OneKey, ["PickKey"], Fate.Hidden),
        new("rocket", StatusItem.PICK, TypeItem.ROCKET, TypeButton.NONE, false, None with { rocketSlot = 1 }, ["PickKey"], Fate.Hidden),
        new("drone camera part", StatusItem.PICK, TypeItem.UPDATEDRONE, TypeButton.NONE, false, None, ["PickKey"], Fate.Stays),
        new("remote control", StatusItem.PICK, TypeItem.REMOTECONTROL, TypeButton.NONE, false, None, ["PickKey"], Fate.Hidden),
        new("battery", StatusItem.PICK, TypeItem.BATTERIES, TypeButton.NONE, false, None with { batteries = 1 }, ["PickKey"], Fate.Hidden),
        new("trolley", StatusItem.PICK, TypeItem.TROLLEY, TypeButton.NONE, false, None, [], Fate.Stays),
        new("door button", StatusItem.ANIM, TypeItem.NONE, TypeButton.ButtonNotKeyDoor, false, None, ["OpenDoorNotKey"], Fate.Stays),
        new("key door, no key", StatusItem.ANIM, TypeItem.NONE, TypeButton.ButtonKeyDoor, false, None, ["NotOpenDoorKey"], Fate.Stays),
        new("key door, key kept", StatusItem.ANIM, TypeItem.NONE, TypeButton.ButtonKeyDoor, true, None, ["OpenDoorKey"], Fate.Stays),
        new("turning lever", StatusItem.ANIM, TypeItem.NONE, TypeButton.ButtonRotation, false, None, ["OpenDoorNotKey"], Fate.Stays),
        new("sliding lever", StatusItem.ANIM, TypeItem.NONE, TypeButton.ButtonMoveObj, false, None, [], Fate.Stays),
        new("reader, key spent", StatusItem.SETACTIVE, TypeItem.NONE, TypeButton.ButtonKeyDoor, true, new(-1, 0, 0, -1, 0, 0), ["OpenDoorKey"], Fate.Stays),
        new("reader, no key", StatusItem.SETACTIVE, TypeItem.NONE, TypeButton.ButtonKeyDoor, false, None, ["NotOpenDoorKey"], Fate.Stays),
        new("area lift", StatusItem.SETACTIVE, TypeItem.NONE, TypeButton.MoveEvelatorChangeAreaMap1, false, None, ["OpenDoorNotKey"], Fate.Stays),
        new("linked button", StatusItem.SETACTIVE, TypeItem.NONE, TypeButton.SetActiveButton, false, None, ["OpenDoorNotKey"], Fate.Stays),
        new("toy", StatusItem.ITEMFUTILE, TypeItem.NONE, TypeButton.NONE, false, None with { toysStored = 1 }, ["CollectItem"], Fate.Destroyed),
        new("crayon drop", StatusItem.RELEASE, TypeItem.PENCILS, TypeButton.NONE, false, None, [], Fate.Stays),
        new("sign", StatusItem.SHOWCONDITION, TypeItem.KEY, TypeButton.ButtonKeyDoor, true, None, [], Fate.Stays),
        new("nothing", StatusItem.NONE, TypeItem.KEY, TypeButton.ButtonKeyDoor, true, None, [], Fate.Stays),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindCountsAndSoundsAsItShould(Case c)
    {
        using var world = new UseWorld();
        var item = world.Place(c.name, c.status, c.type, c.button);
        if (c.holdKey)
        {
            // Both counters are filled because the reader case expects each to drop by one.
            world.Controller.numberKeys[0].number = 1;
            world.Controller.theNumberOfItems[0].number = 1;
        }
        var before = Tally.Of(world.Controller);
        var playing = world.PlayingSounds();

        world.Use();
        // Sounds and the item's fate are read a frame after the use, once the frame's own work has
        // run.
        world.Game.Host.Step();

        Assert.Equal(c.change, Tally.Of(world.Controller) - before);
        // Sounds already playing before the use are removed, and both sides are sorted because the
        // order of starting does not matter.
        Assert.Equal(c.sounds.Order(), world.PlayingSounds().Except(playing).Order());
        // Destruction is tested first, so the active state is only read from an item that still
        // exists.
        var fate = item.IsDestroyed ? Fate.Destroyed : item.gameObject.activeSelf ? Fate.Stays : Fate.Hidden;
        Assert.Equal(c.fate, fate);
    }

    [Fact]
    public void AScaryKeyAlsoPlaysTheScare()
    {
        using var world = new UseWorld();
        var key = world.Place("scary key", StatusItem.PICK, TypeItem.KEY);
        key.keyScareSkrell = true;

        world.Use();

        Assert.True(world.Audio.IsPlaying("PickKey"));
        Assert.True(world.Audio.IsPlaying("ScareSkrell"));
    }

    /// <summary>
    /// The first battery only brings up the caption. The second, taking the count to 2, opens the
    /// drone panel and shows the camera button. The third keeps the button but does not open the
    /// panel again.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void TheBatteriesCountTowardsTheDrone(int storedBefore, bool caption, bool dronePanel)
    {
        using var world = new UseWorld();
        Prefs.SAVE_DRONECONTROL = storedBefore;
        world.Place("battery", StatusItem.PICK, TypeItem.BATTERIES);

        world.Use();
        world.Game.Host.Step();

        Assert.Equal(storedBefore + 1, Prefs.SAVE_DRONECONTROL);
        Assert.Equal(caption, world.Hud.panelTextConditions.activeSelf);
        Assert.Equal(dronePanel, world.Hud.panelDrone.activeSelf);
        Assert.Equal(storedBefore + 1 > 1, world.Hud.btnChangeCamDrone.activeSelf);
    }

    [Fact]
    public void AKeyDoorWithoutItsKeyOffersItsVideoAndStaysShut()
    {
        using var world = new UseWorld();
        var door = world.Place("key door", StatusItem.ANIM, button: TypeButton.ButtonKeyDoor);
        door.id = 2;
        door.adsObjToys = UseWorld.Marker(door, "Video Offer");
        var leaves = world.Leaves(door);
        // A key is held, but for id 0 while the door wants id 2, so this also shows that keys of
        // another id do not count.
        world.Controller.numberKeys[0].number = 1;
        var shut = leaves[0].localPosition;

        world.Use();
        // Waits as long as an opening door would need, so unmoved leaves mean a refusal and not a
        // slow start.
        world.Game.Host.StepSeconds(3.2);

        Assert.True(door.adsObjToys.activeSelf);
        Assert.False(door.canPickUp);
        Assert.Equal(shut, leaves[0].localPosition);
    }
}
