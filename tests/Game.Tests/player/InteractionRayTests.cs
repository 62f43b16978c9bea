/*
 * Checks how things under the crosshair are selected, offered and used, on foot and from the
 * drone. Each test places an item in a fresh UseWorld, lets the ray see it, presses use and reads
 * the outcome from whether the item is still active and from the key counts. A use that takes
 * something starts a half-second wait, which several tests have to outlast or probe.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class InteractionRayTests
{
    private static Items Key(UseWorld world, string name, int id = 0)
    {
        var key = world.Place(name, StatusItem.PICK, TypeItem.KEY);
        // The id picks the slot of numberKeys that the key counts in, so two keys in one test can
        // be told apart.
        key.id = id;
        return key;
    }

    [Fact]
    public void TheCrosshairOnAnItemShowsTheUseButtonAndItsPressUsesIt()
    {
        using var world = new UseWorld();
        var key = Key(world, "Key");
        world.Game.Host.Step();
        Assert.Same(key.transform, world.Ray._selection);
        Assert.True(world.Hud.btnUse.activeInHierarchy);

        world.Game.Tap(world.Hud.btnUse);

        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[0].number);
        // The selection and the button are checked only after another frame, in which the ray
        // finds the item gone.
        world.Game.Host.Step();
        Assert.Null(world.Ray._selection);
        Assert.False(world.Hud.btnUse.activeSelf);
    }

    [Fact]
    public void AUseWithinHalfASecondOfTheLastIsIgnoredWhateverIsSelected()
    {
        using var world = new UseWorld();
        var first = Key(world, "First", id: 0);
        world.Use();
        var second = Key(world, "Second", id: 1);

        world.Game.Host.StepSeconds(0.4);
        world.Use();
        Assert.True(second.gameObject.activeSelf);
        Assert.Equal(0, world.Controller.numberKeys[1].number);

        // This brings the wait since the first use to half a second. The refused press must not
        // restart it, or this one, 0.1 s later, would be refused too.
        world.Game.Host.StepSeconds(0.1);
        world.Use();
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[1].number);
        Assert.False(first.gameObject.activeSelf);
    }

    // A chick that runs under the crosshair just after a press that found nothing is still caught.
    [Fact]
    public void APressThatFindsNothingDoesNotHoldBackTheNextUse()
    {
        using var world = new UseWorld();
        world.Use();
        Assert.False(world.Ray.canDrop);
        var key = Key(world, "Key");

        // 0.1 s is well inside the half second, so this use would be ignored if the empty press
        // had started the wait.
        world.Game.Host.StepSeconds(0.1);
        world.Use();

        Assert.False(key.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void AUseJustBeforeALossDoesNotLockTheRevivedPlayer()
    {
        using var world = new UseWorld();
        Key(world, "First");
        world.Use();
        // The loss follows the use directly, with no wait added. The revive has to clear the
        // half-second hold, or the second key would stay.
        UIManager.ins.ShowUI(MenuUI.LoseUI);
        world.Game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");

        var second = Key(world, "Second", id: 1);
        world.Use();

        Assert.False(second.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ThingsForTheDroneAreUsedOnSightOnlyWhileFlying(bool flying, bool used)
    {
        using var world = new UseWorld();
        if (flying) world.Controller.ChangeDrone();
        var key = world.Place<Items>("Drone Key", distance: 2f, tag: PreConsts.TAG_ITEMSDRONE);
        key.statusItem = StatusItem.PICK;
        key.typeItem = TypeItem.KEY;

        world.Game.Host.Step();
        // On foot even a press of the use action finds nothing selected.
        world.Ray.Shooting();

        Assert.Equal(used ? 1 : 0, world.Controller.numberKeys[0].number);
        Assert.Equal(!used, key.gameObject.activeSelf);
        Assert.False(world.Hud.btnUse.activeInHierarchy);
    }

    [Fact]
    public void ThingsOutOfReachOfTheDronesShortRayAreNotUsed()
    {
        using var world = new UseWorld();
        world.Controller.ChangeDrone();
        // The key at 2 is used in the test above and this one at 4 is not, so the drone's reach
        // ends between them.
        var key = world.Place<Items>("Far Drone Key", distance: 4f, tag: PreConsts.TAG_ITEMSDRONE);
        key.statusItem = StatusItem.PICK;
        key.typeItem = TypeItem.KEY;

        world.Game.Host.Step(3);

        Assert.True(key.gameObject.activeSelf);
        Assert.Equal(0, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void AnItemWithoutARendererIsNeverUsed()
    {
        using var world = new UseWorld();
        var key = world.Place<Items>("Invisible Key", renderer: false);
        key.statusItem = StatusItem.PICK;
        key.typeItem = TypeItem.KEY;

        world.Use();
        // The wait between the two presses rules out the half-second hold as the reason the key
        // stays.
        world.Game.Host.StepSeconds(0.6);
        world.Use();

        Assert.True(key.gameObject.activeSelf);
        Assert.Equal(0, world.Controller.numberKeys[0].number);
        Assert.Empty(world.PlayingSounds());
    }

    [Fact]
    public void OnTheFirstRemoteControlThePlayerIsHeldUntilTheyPressUse()
    {
        using var world = new UseWorld();
        var remote = world.Place("Remote", StatusItem.PICK, TypeItem.REMOTECONTROL);
        world.Game.Host.Step();

        Assert.True(world.Hud.popupTutorialUse.activeSelf);
        Assert.False(world.Ray.lookPad.activeSelf);
        // Looking away does not drop it while the tutorial waits.
        remote.transform.position += new System.Numerics.Vector3(0f, 5f, 0f);
        world.Game.Host.Step();
        Assert.Same(remote.transform, world.Ray._selection);

        // The ray no longer hits the remote, so this press works on the selection that was kept.
        world.Ray.Shooting();

        Assert.False(world.Hud.popupTutorialUse.activeSelf);
        Assert.True(world.Ray.lookPad.activeSelf);
        Assert.True(world.Controller.remoteControl.activeSelf);
        Assert.Equal(1, Prefs.SAVE_REMOTECONTROL);
        Assert.False(remote.gameObject.activeSelf);
    }
}
