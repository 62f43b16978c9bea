/*
 * Checks what taking a key or a battery changes, and how a key gets its colour. A key is counted
 * twice, in numberKeys under its own identifier and in the general KEY slot, and both counts must
 * move together. Batteries are counted in the static Prefs.SAVE_DRONECONTROL, which outlives a
 * single PropWorld, so the battery count has to be reset before it is tested. Pickups go through
 * the interaction ray, while the colour tests only build a key and step the host once.
 */
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Key = Hushfall.Game.Props.Key;

namespace Hushfall.Game.Tests.props;

public class KeyAndBatteryTests
{
    /// <summary>
    /// Each row brings its own builder, so keys and key cards run through the same tests.
    /// Identifier 0 is an ordinary key and must be counted and coloured like the others.
    /// </summary>
    public static TheoryData<string, Func<Transform, int, Key>, int> Keys => new()
    {
        { "key", (room, id) => KitPickups.Key(room, default, id), 2 },
        { "key card", (room, id) => KitPickups.KeyCard(room, default, id), 4 },
        { "key of the first identifier", (room, id) => KitPickups.Key(room, default, id), 0 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AKeyInViewIsCountedUnderItsIdentifierAndTakenByTheRay(string _, Func<Transform, int, Key> build, int id)
    {
        using var world = new PropWorld();
        var key = world.InView(build(world.Room, id));

        world.Use();

        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[id].number);
        Assert.Equal(1, world.Slot(TypeItem.KEY).number);
        Assert.All(world.Controller.numberKeys.Where((_, i) => i != id), other => Assert.Equal(0, other.number));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void AKeyWearsTheColourOfItsIdentifier(string _, Func<Transform, int, Key> build, int id)
    {
        using var world = new PropWorld();
        var key = build(world.Room, id);
        world.Host.Step();

        var material = key.changeColorElevator!.sharedMaterial;
        // materialKey has to be the very object the renderer draws with, since a separate copy
        // could change colour without the key showing it.
        Assert.Same(material, key.materialKey);
        Assert.Equal(KitPickups.KeyColours[id], material.color);
        Assert.Equal(KitPickups.KeyColours[id], material.emissionColor);
    }

    [Fact]
    public void AKeyWithoutColoursKeepsItsOwnMaterial()
    {
        using var world = new PropWorld();
        var key = KitPickups.Key(world.Room, default, 1);
        // Emptied before the first step, so the key has no entry for identifier 1 when it starts:
        // materialKey stays null and the built colour survives.
        key.colorKey = [];
        var before = key.changeColorElevator!.sharedMaterial.color;
        world.Host.Step();

        Assert.Null(key.materialKey);
        Assert.Equal(before, key.changeColorElevator.sharedMaterial.color);
    }

    [Fact]
    public void TwoBatteriesTakenByTheRayPowerTheDroneButtonOnlyAfterTheSecond()
    {
        using var world = new PropWorld();
        var hud = world.World.Hud;
        // Starts the count at zero whatever an earlier test left. One battery gives 1 and keeps
        // the button and the panel hidden; the second gives 2 and shows both.
        Prefs.SAVE_DRONECONTROL = 0;
        var first = world.InView(KitPickups.Battery(world.Room, default));

        world.Use();

        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(1, Prefs.SAVE_DRONECONTROL);
        Assert.False(hud.btnChangeCamDrone.activeSelf);
        Assert.False(hud.panelDrone.activeSelf);

        var second = world.InView(KitPickups.Battery(world.Room, default));
        world.Use();

        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(2, Prefs.SAVE_DRONECONTROL);
        Assert.True(hud.btnChangeCamDrone.activeSelf);
        Assert.True(hud.panelDrone.activeSelf);
    }

    [Fact]
    public void ABatteryNeverOpensLikeADoor()
    {
        using var world = new PropWorld();
        var battery = KitPickups.Battery(world.Room, default);
        // Gives the battery a moving part and an axis, so that standing still for 3 s after
        // MoveDoor cannot be put down to having nothing to move.
        battery.animMove = [battery.transform];
        battery.movePosition = MovePosition.MOVEX;
        var at = battery.transform.localPosition;
        world.Host.Step();

        battery.MoveDoor();
        world.RunFor(3);

        Assert.Equal(at, battery.transform.localPosition);
        Assert.Equal(PreConsts.TAG_ITEMS, battery.tag);
        Assert.False(battery.canPickUp);
    }
}
