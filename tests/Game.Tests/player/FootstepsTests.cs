/*
 * Checks that Footsteps picks the clip of the looping step sound by floor material and pace, and
 * leaves a source that is not playing alone. The constructor builds two floors, the audio and a
 * player anew for each test, as xUnit makes an instance per test. WalkAt moves the player by
 * position, so no input is involved.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class FootstepsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// 22,050 samples at 22,050 Hz make one second of silence.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[22050], 1, 22050);
    private readonly FootstepSurface tile = new() { materialName = "Floor", walk = Clip("tile walk"), run = Clip("tile run") };
    private readonly FootstepSurface metal = new() { materialName = "Metal", walk = Clip("metal walk"), run = Clip("metal run") };
    private readonly AudioSource steps;
    private readonly Footsteps feet;

    public FootstepsTests()
    {
        var audio = new GameObject("Audio");
        var manager = audio.AddComponent<AudioManager>();
        manager.sounds = [new Sound("Step", tile.walk, true)];
        steps = audio.AddComponent<AudioSource>();
        manager.audioSourceOncePlay = [steps];
        Floor("Floor", -5f);
        Floor("Metal", 5f);
        feet = new Template("Player", () =>
        {
            var player = new GameObject("Player");
            var f = player.AddComponent<Footsteps>();
            f.controller = player.AddComponent<CharacterController>();
            f.surfaces = [tile, metal];
            return player;
        }).Instantiate().GetComponent<Footsteps>()!;
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        // The manager is held in a static field, which would otherwise outlive the host and reach
        // the next test.
        AudioManager.ins = null!;
    }

    private static void Floor(string material, float x)
    {
        var go = new GameObject(material);
        // One metre high and centred at -0.5, the box has its top at y = 0, where the feet move.
        // Ten metres wide, the floors cover x from -10 to 0 and from 0 to 10.
        go.transform.position = new Vector3(x, -0.5f, 0f);
        go.transform.localScale = new Vector3(10f, 1f, 10f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(material);
    }

    private void WalkAt(float x, float metresPerSecond)
    {
        float dt = host.FrameTime;
        for (int i = 0; i < 10; i++)
        {
            // The first pass jumps to x from wherever the feet were; only the nine after it show
            // the asked pace.
            feet.transform.position = new Vector3(x + i * metresPerSecond * dt, 0f, 0f);
            host.Step();
        }
    }

    [Fact]
    public void TheStepsLoopFollowsTheFloorUnderfootAndThePace()
    {
        AudioManager.ins!.PlayOther("Step");
        WalkAt(-5f, 4f);
        Assert.Same(tile.walk, steps.clip);
        WalkAt(4f, 4f);
        Assert.Same(metal.walk, steps.clip);
        Assert.True(steps.isPlaying);
        WalkAt(4f, 14f);
        Assert.Same(metal.run, steps.clip);
    }

    [Fact]
    public void StoppedStepsStayStopped()
    {
        WalkAt(4f, 4f);
        // PlayOther is not called here, so walking alone must neither start the source nor give it
        // a clip.
        Assert.False(steps.isPlaying);
        Assert.Null(steps.clip);
    }
}
