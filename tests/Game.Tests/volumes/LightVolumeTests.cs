/*
 * Checks two volumes that switch lamps, one lighting three waves in turn and one making a single
 * lamp flicker. Each test builds a world, hangs lamps on its chapter, then sends in a tagged body
 * or calls the volume directly. The timed tests mark `entered` before the body appears and let
 * `Changes` sample the lamps after each frame, so expected times count from that mark.
 */
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Rooms whose lights come on as the player walks in, and the lamp that flickers for the drone.
public class LightVolumeTests
{
    private static GameObject[] Lamps(VolumeWorld world, string wave) =>
        [world.Marker($"{wave} A", active: true), world.Marker($"{wave} B", active: true)];

    [Fact]
    public void TheLightsComeOnInThreeWavesASecondAndAHalfApartAfterTheRemark()
    {
        using var world = new VolumeWorld();
        var lights = KitVolumes.Lights(world.Chapter, VolumeWorld.Aside, VolumeWorld.Small, Lamps(world, "First"), Lamps(world, "Second"), Lamps(world, "Third"));
        // Counts the waves whose lamps are all lit; a wave with one lamp still dark does not
        // count.
        int Lit() => new[] { lights.light1, lights.light2, lights.light3 }.Count(wave => wave.All(l => l.activeSelf));
        // The lamps were made active, so a count of zero shows that they have been put out by the
        // time the volume is set up.
        Assert.Equal(0, Lit());
        float entered = Time.time;

        var body = world.Visitor(lights.transform.position, PreConsts.TAG_PLAYER);
        world.Host.StepSeconds(0.05);
        Assert.Equal("OMG...THIS ISN'T A LIVING CREATURE, IS IT?", world.Caption);
        Assert.True(world.Voice("map1VoiceC14"));
        Assert.True(world.Playing("LightOn"));
        Assert.Equal(1, Lit());
        // Wave one is already lit, so it is the baseline and only the steps to 2 and 3 are
        // recorded.
        var changes = world.Changes(entered, 4, Lit);
        GameObject.Destroy(body);

        Assert.Equal([2, 3], changes.Select(c => c.Value));
        Assert.InRange(changes[0].At, 1.5f, 1.6f);
        Assert.InRange(changes[1].At, 3f, 3.1f);
    }

    [Fact]
    public void CallingTheLightsOnDirectlyRunsTheWavesAndLeavesTheVolumeArmed()
    {
        using var world = new VolumeWorld();
        var lights = KitVolumes.Lights(world.Chapter, VolumeWorld.Aside, VolumeWorld.Small, Lamps(world, "First"), Lamps(world, "Second"), Lamps(world, "Third"));

        lights.SetActiveLightMap1();
        world.Host.StepSeconds(3.2);

        Assert.All(lights.light3, l => Assert.True(l.activeSelf));
        Assert.True(VolumeWorld.Armed(lights));
    }

    [Fact]
    public void TheDronesVisitSetsTheLampFlickeringSevenTimesEveryFifthOfASecondEndingLit()
    {
        using var world = new VolumeWorld();
        var lamp = world.Marker("Lamp", active: true);
        var volume = KitVolumes.FlickeringLamp(world.Chapter, VolumeWorld.Aside, VolumeWorld.Small, lamp);
        float entered = Time.time;

        world.Pass(volume.transform.position, PreConsts.TAG_DRONE);
        Assert.True(world.Playing("HelloWendo"));
        // `Pass` takes little more than 0.1 s, so the baseline is read before the first switch at
        // 0.2 s. The seventh falls at 1.4 s, well inside the window.
        var changes = world.Changes(entered, 2.5, () => lamp.activeSelf);

        Assert.Equal([true, false, true, false, true, false, true], changes.Select(c => c.Value));
        for (int i = 0; i < changes.Count; i++) Assert.InRange(changes[i].At, 0.2f * (i + 1), 0.2f * (i + 1) + 0.05f);
    }
}
