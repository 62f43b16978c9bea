using Hushfall.Engine;

namespace Hushfall.Game.Tests.drone;

/// Handing the controls, the view, the HUD and the ray between the player and the drone.
public class DroneSwitchTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void EachSwitchHandsEverythingToTheOtherSide(int switches, bool flying)
    {
        using var world = new DroneWorld();
        var player = world.Game.Player;
        var drone = world.Drone;

        for (int i = 0; i < switches; i++) world.Controller.ChangeDrone();
        world.Host.Step();

        Assert.Equal(flying, world.Controller.moveDrone);
        Assert.Equal(flying, drone.canMove);
        Assert.Equal(flying, drone.setCamControl.enabled);
        Assert.Equal(!flying, player.canMove);
        Assert.Equal(!flying, player.setCamControl.enabled);
        Assert.Same(flying ? drone.camTarget : player.camTarget, world.LiveCamera);
        // The drone's own model would fill its camera.
        Assert.Equal(!flying, drone.setCamControl.body.gameObject.activeSelf);
        Assert.Equal(flying, world.Controller.droneControl.activeSelf);
        Assert.Equal(!flying, world.Controller.remoteControl.activeSelf);
        Assert.Equal(flying ? 3f : 10f, world.Hud.Selection.distanceRaycast);
        foreach (var button in new[] { world.Hud.btnJump, world.Hud.btnRewardSpeed, world.Hud.btnTeleportDrone })
            Assert.Equal(!flying, button.activeSelf);
        // On foot the ray shows the use button only over something usable.
        if (flying) Assert.False(world.Hud.btnUse.activeSelf);
        Assert.True(world.Hud.btnChangeCamDrone.activeSelf);
    }

    public static TheoryData<int, int, string> Filters => new()
    {
        { 0, 0, "LED" },
        { 0, 1, "LED" }, // the first chapter keeps the LED look even with the upgrade
        { 1, 0, "LED" },
        { 1, 1, "TV80" },
        { 2, 1, "TV80" },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void FlyingShowsOneScreenFilterAndWalkingNone(int chapter, int upgrade, string filter)
    {
        using var world = new DroneWorld(chapter, upgrade);
        var gc = world.Controller;
        Assert.Equal(chapter, gc.numLevel);

        gc.ChangeDrone();
        Assert.Equal(filter == "LED", gc.filterTvLed.enabled);
        Assert.Equal(filter == "TV80", gc.filterTv80.enabled);

        gc.ChangeDrone();
        Assert.False(gc.filterTvLed.enabled);
        Assert.False(gc.filterTv80.enabled);
    }

    [Theory]
    [InlineData(2, false, false, true)]
    [InlineData(1, false, false, false)] // one battery: the drone button is not shown yet
    [InlineData(2, true, false, false)] // a cut-in holds the drone button back
    [InlineData(2, false, true, false)] // paused
    public void TabPressesTheDroneButtonOnlyWhenAHandCould(int batteries, bool cutIn, bool paused, bool switches)
    {
        using var world = new DroneWorld(batteries: batteries);
        if (cutIn) world.Game.Player.setCamControl.SetCamTargetFalse();
        if (paused)
        {
            world.Hud.PauseGame();
            world.Host.StepSeconds(0.5); // the popup freezes time once it has opened
        }

        world.Game.Input.Tap(Key.Tab);
        world.Host.Step();

        Assert.Equal(switches, world.Controller.moveDrone);
        Assert.Equal(switches, Prefs.SAVE_FIRSTCHECKDRONE == 1);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // flying: the call button is hidden, the drone is where it flies
    public void RCallsTheDroneToTheCurrentPointWhileTheCallButtonShows(bool flying, bool called)
    {
        using var world = new DroneWorld();
        world.Chapter.locationTeleport = 1;
        if (flying) world.Controller.ChangeDrone();
        world.Host.Step();
        var before = world.Drone.transform.position;

        world.Game.Input.Tap(Key.R);
        world.Host.Step();

        var point = world.Chapter.pointSpawnDrone[1].position;
        Assert.Equal(called ? point : before, world.Drone.transform.position);
    }
}
