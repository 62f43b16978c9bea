/*
 * Covers doors paid for with toys and doors opened by a video reward, checking the leaves, the
 * stored total, the count per kind and the row on the HUD. Store sets the toys, ToyDoor places a
 * door with its sign, offer and leaves, and world.Use triggers it. The leaf's starting x has to be
 * read before that use, because Opened compares against it. The host is then stepped long enough
 * for the leaves to finish sliding.
 */
using System.Globalization;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

/// Doors that open by spending five toys (the chapter's `toysMax`), or after a video.
public class ToyDoorTests
{
    private const float LeafTravel = 3.284f;
    private const double DoorOpenSeconds = 3.2;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Sets the saved total and the counts per kind separately, as the game keeps both. The caller
    /// must make them agree, for example 10 with {3, 0, 2, 1, 4}.
    /// </summary>
    private static void Store(UseWorld world, int stored, int[] kinds)
    {
        Prefs.SAVE_TOYS = stored;
        for (int j = 0; j < kinds.Length; j++) world.Toys[j].number = kinds[j];
    }

    private static Items ToyDoor(UseWorld world, TypeButton button)
    {
        var door = world.Place("toy door", StatusItem.ANIM, button: button);
        // The sign starts shown and the offer hidden, so a refusal is seen by the offer appearing
        // and a purchase by the sign going.
        door.objToys = UseWorld.Marker(door, "Toy Sign", active: true);
        door.adsObjToys = UseWorld.Marker(door, "Video Offer");
        world.Leaves(door);
        return door;
    }

    /// <summary>
    /// Leaf 0 slides towards -x by the full travel. The 1 mm tolerance means a leaf still on its
    /// way counts as not opened.
    /// </summary>
    private static bool Opened(Items door, float leafStartX) =>
        MathF.Abs(door.animMove[0].localPosition.X - (leafStartX - LeafTravel)) < 1e-3f;

    private static void AssertToyRow(UseWorld world, int[] expected)
    {
        Assert.Equal(expected, world.Toys.Select(t => t.number));
        for (int j = 0; j < expected.Length; j++)
        {
            Assert.Equal(expected[j].ToString(CultureInfo.InvariantCulture), world.Hud.txtItemFutile[j].text);
            Assert.Equal(expected[j] > 0 ? Color.white : Grey, world.Hud.itemFutile[j].color);
        }
    }

    /// <summary>
    /// From {3, 0, 2, 1, 4} one pass takes 2, 0, 2 and 1, which makes five and leaves {1, 0, 0, 0,
    /// 4}. From {3, 0, 0, 0, 3} the first pass takes only 2 + 2, so a second takes one more of kind
    /// 0 and leaves {0, 0, 0, 0, 1}.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 1, 1, 1, 0 }, new[] { 1, 1, 1, 1, 0 }, 4, false)]
    [InlineData(5, new[] { 1, 1, 1, 1, 1 }, new[] { 0, 0, 0, 0, 0 }, 0, true)]
    // At most two of a kind, kinds in order, until five are taken.
    [InlineData(10, new[] { 3, 0, 2, 1, 4 }, new[] { 1, 0, 0, 0, 4 }, 5, true)]
    // A pass short of the price goes round again: the row goes down by what the total did.
    [InlineData(5, new[] { 5, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0 }, 0, true)]
    [InlineData(6, new[] { 3, 0, 0, 0, 3 }, new[] { 0, 0, 0, 0, 1 }, 1, true)]
    public void AToyDoorOpensOnlyWithEnoughToysAndSpendsThem(int stored, int[] kinds, int[] kindsAfter, int storedAfter, bool opens)
    {
        using var world = new UseWorld();
        Store(world, stored, kinds);
        var door = ToyDoor(world, TypeButton.ButtonNotKeyDoor);
        float shutX = door.animMove[0].localPosition.X;

        world.Use();
        world.Game.Host.StepSeconds(DoorOpenSeconds);

        Assert.Equal(storedAfter, Prefs.SAVE_TOYS);
        Assert.Equal(opens, Opened(door, shutX));
        Assert.Equal(!opens, door.objToys!.activeSelf);
        Assert.Equal(!opens, door.adsObjToys!.activeSelf);
        Assert.Equal(kindsAfter, world.Toys.Select(t => t.number));
        // Store writes the data but not the labels, so the row on screen is compared only after a
        // purchase has updated it.
        if (opens) AssertToyRow(world, kindsAfter);
    }

    /// <summary>
    /// When the door opens, the three toys held are cleared even though they are short of the
    /// price. When the key is lacking, they are replaced by {2, 2, 1, 0, 0}, not topped up.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, new[] { 0, 0, 0, 0, 0 }, 0)]
    [InlineData(true, 1, true, new[] { 0, 0, 0, 0, 0 }, 0)]
    // Wanting a key it lacks, the door stays shut and the reward is a full set of toys instead.
    [InlineData(true, 0, false, new[] { 2, 2, 1, 0, 0 }, 5)]
    public void TheRewardedToyDoor(bool haveKey, int slot0, bool opens, int[] kindsAfter, int storedAfter)
    {
        using var world = new UseWorld();
        Store(world, 3, [1, 0, 1, 1, 0]);
        world.Controller.theNumberOfItems[0].number = slot0;
        var door = ToyDoor(world, TypeButton.ButtonDoorAds);
        door.haveKey = haveKey;
        float shutX = door.animMove[0].localPosition.X;

        world.Use();
        world.Game.Host.StepSeconds(DoorOpenSeconds);

        Assert.Equal(opens, Opened(door, shutX));
        Assert.Equal(storedAfter, Prefs.SAVE_TOYS);
        AssertToyRow(world, kindsAfter);
        // The item is hidden whether or not it opened. Its leaves are separate objects without a
        // parent, so they can still slide and be measured.
        Assert.False(door.gameObject.activeSelf);
        if (!opens) Assert.Equal("5/5Toys", world.Controller.mapController!.toys!.GetComponent<TextLabel3D>()!.text);
    }

    [Fact]
    public void TheRewardedTutorialDoorOpensAtOnceAndClearsTheMissionCounts()
    {
        using var world = new UseWorld();
        var door = world.Place("video door", StatusItem.ANIM, button: TypeButton.ButtonDoorAds);
        var leaves = world.Leaves(door);
        var condition = UseWorld.Marker(door, "Condition Sign", active: true);
        // This door has no toy sign or offer, only a condition object that must be switched off by
        // the reward.
        door.setActiveCondition = [condition];
        world.Controller.theNumberOfItems[0].number = 2;
        world.Controller.numberKeys[0].number = 1;
        float shutX = leaves[1].localPosition.X;

        world.Use();
        world.Game.Host.StepSeconds(1.6);

        Assert.True(world.Controller.showRewards);
        Assert.Equal(0, world.Controller.theNumberOfItems[0].number);
        Assert.Equal(0, world.Controller.numberKeys[0].number);
        Assert.False(condition.activeSelf);
        Assert.False(door.gameObject.activeSelf);
        // Leaf 1 moves towards +x, the opposite way from the leaf Opened looks at, so its travel
        // is added.
        Assert.Equal(shutX + LeafTravel, leaves[1].localPosition.X, 3);
    }

    [Fact]
    public void AnOpenedDoorIgnoresTheVideoReward()
    {
        using var world = new UseWorld();
        Store(world, 2, [1, 1, 0, 0, 0]);
        var door = ToyDoor(world, TypeButton.ButtonDoorAds);
        // The flag marks the door as already opened. The use must then leave the toys, the sign
        // and the item itself as they were.
        door.canPickUp = true;

        world.Use();

        Assert.Equal(2, Prefs.SAVE_TOYS);
        Assert.True(door.gameObject.activeSelf);
        Assert.True(door.objToys!.activeSelf);
    }
}
