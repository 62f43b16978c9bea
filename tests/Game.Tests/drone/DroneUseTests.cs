/*
 * Checks what the drone can pick up by flying near it, and what happens once the player picks up
 * the camera upgrade. The drone tests build a DroneWorld, hand control over with ChangeDrone,
 * place a key relative to the drone's camera target and step frames until the prompt line or the
 * key reacts. The upgrade tests use a UseWorld instead, act through its Use call and read the
 * stored preference, the HUD icon or the drone's screen filters.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.player;

namespace Hushfall.Game.Tests.drone;

/// What the drone uses by flying up to it, and the camera upgrade the player picks for it.
public class DroneUseTests
{
    [Fact]
    public void ADroneKeyIsTakenOnSightOnceTheDroneFliesWithinThreeMetres()
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        var eye = world.Drone.camTarget.transform;
        world.Host.Step();
        // The key starts 6 m straight ahead, twice the taking distance, so the first frames must
        // show the hint and leave the key where it is.
        var key = DroneKey(world, eye.position + new Vector3(0f, 0f, 6f));
        world.Host.Step(3);
        Assert.True(key.activeSelf, "taken from 6 m");
        var prompt = Prompt(world);
        Assert.True(prompt.line.activeInHierarchy, "no word on how the drone takes it");
        Assert.Equal("fly close to pick up the key", prompt.label.text);

        world.Game.HoldStick(Vector2.UnitY);
        world.Host.StepUntil(() => !key.activeSelf, 2, "the key taken");
        // The taken key is only deactivated, so its transform still gives the distance at the
        // frame it went.
        float reach = Vector3.Distance(eye.position, key.transform.position);
        world.Game.ReleaseStick();

        Assert.InRange(reach, 2f, 3f + 0.3f); // the ray meets the near face of the 0.6 m cube
        Assert.Equal(1, world.Controller.numberKeys[0].number);
        Assert.False(world.Hud.btnUse.activeSelf);
        world.Host.Step();
        Assert.False(prompt.line.activeInHierarchy, "the hint outlived the key");
    }

    [Theory]
    [InlineData(0.7f, true)] // beside where the crosshair meets the wall it is on
    [InlineData(2.5f, false)]
    public void ADroneThingBesideTheCrosshairIsHintedOnlyWhenNear(float aside, bool hinted)
    {
        using var world = new DroneWorld();
        world.Controller.ChangeDrone();
        var eye = world.Drone.camTarget.transform;
        world.Host.Step();
        // Only the sideways offset differs between the rows. With a half width of 0.3 m, the key's
        // near edge is 0.4 m from the line of sight at 0.7 and 2.2 m from it at 2.5.
        DroneKey(world, eye.position + new Vector3(aside, 0f, 6f));
        var wall = new GameObject("Wall");
        wall.transform.SetParent(world.Chapter.transform, false);
        // The wall is 0.1 m thick, so its near face is at 6.3 m, level with the back of the key.
        // The crosshair ray passes the key and lands right beside it.
        wall.transform.position = eye.position + new Vector3(0f, 0f, 6.35f);
        wall.AddComponent<BoxCollider>().size = new Vector3(8f, 4f, 0.1f);
        world.Host.Step(3);

        Assert.Equal(hinted, Prompt(world).line.activeInHierarchy);
    }

    [Fact]
    public void PickingTheCameraUpgradeStoresItAndFliesItsIconToTheHud()
    {
        using var world = new UseWorld();
        var upgrade = world.Place<UpdateDrone>("Camera Upgrade");
        upgrade.statusItem = StatusItem.PICK;
        upgrade.typeItem = TypeItem.UPDATEDRONE;
        var icon = world.Hud.itemFly;

        world.Use();
        // This stops partway through the icon's flight, while it is enlarged to 2. The second wait
        // brings the total to 2.2 s, by when the icon must be hidden, back at 1.2 and resting at
        // its target.
        world.Game.Host.StepSeconds(0.6);

        Assert.Equal(1, Prefs.SAVE_CAMUPDATEDRONE);
        Assert.False(upgrade.gameObject.activeSelf);
        Assert.Same(world.Hud.imgItems[(int)TypeItem.UPDATEDRONE], icon.sprite);
        Assert.Same(icon.sprite, world.Hud.itemPickupUI.sprite);
        Assert.True(icon.gameObject.activeSelf);
        Assert.Equal(2f, icon.transform.localScale.X, 0.01f);

        world.Game.Host.StepSeconds(1.6);

        Assert.False(icon.gameObject.activeSelf);
        Assert.Equal(1.2f, icon.transform.localScale.X, 0.01f);
        Assert.Equal(Anchored(world.Hud.flyUpdateDrone), Anchored(icon.transform));
    }

    [Fact]
    public void TheUpgradePickedInTheFirstChapterStillFliesItWithTheLedLook()
    {
        using var world = new UseWorld(() => Prefs.SAVE_DRONECONTROL = 2);
        var upgrade = world.Place<UpdateDrone>("Camera Upgrade");
        upgrade.statusItem = StatusItem.PICK;
        upgrade.typeItem = TypeItem.UPDATEDRONE;
        world.Use();

        world.Controller.ChangeDrone();

        Assert.Equal(1, Prefs.SAVE_CAMUPDATEDRONE);
        Assert.True(world.Controller.filterTvLed.enabled);
        Assert.False(world.Controller.filterTv80.enabled);
    }

    /// <summary>
    /// The tag marks the key as the drone's, and the trigger collider lets a ray or an overlap find
    /// it without blocking the flight.
    /// </summary>
    private static GameObject DroneKey(DroneWorld world, Vector3 at)
    {
        var go = new GameObject("Drone Key") { tag = PreConsts.TAG_ITEMSDRONE };
        go.transform.SetParent(world.Chapter.transform, false);
        go.transform.position = at;
        go.transform.localScale = new Vector3(0.6f);
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.mesh = Primitives.Cube;
        mesh.sharedMaterial = new Material("Drone Key");
        go.AddComponent<BoxCollider>().isTrigger = true;
        var key = go.AddComponent<Items>();
        key.statusItem = StatusItem.PICK;
        key.typeItem = TypeItem.KEY;
        return go;
    }

    private static UsePrompt Prompt(DroneWorld world) => world.Hud.Selection.GetComponent<UsePrompt>()!;

    private static Vector2 Anchored(Transform t) => t.gameObject.GetComponent<Hushfall.Engine.UI.RectTransform>()!.anchoredPosition;
}
