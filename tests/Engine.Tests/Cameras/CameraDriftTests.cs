/*
 * Runs two ambient scene behaviours for many headless frames and checks what they do to their
 * objects. CameraDrift must move its camera near a base point, keep it aimed at a mark, and switch
 * the scenery object off while a different camera is live. LightFlicker is judged by counting
 * frames, so its test sets bounds and not an exact sequence.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Cameras;

public class CameraDriftTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSceneryShowsOnlyWhileTheDriftingCameraIsLiveAndTheCameraKeepsLookingAtItsMark()
    {
        var scenery = new GameObject("Room");
        var home = new GameObject("Home Camera");
        home.AddComponent<Camera>();
        var drift = home.AddComponent<CameraDrift>();
        (drift.from, drift.lookAt, drift.scenery) = (new Vector3(0f, 1.7f, -4f), new Vector3(0f, 1f, 3f), scenery);
        host.StepSeconds(5);
        Assert.True(scenery.activeSelf);
        var toMark = Vector3.Normalize(drift.lookAt - home.transform.position);
        Assert.True(Vector3.Dot(home.transform.forward, toMark) > 0.999f);
        Assert.True(Vector3.Distance(home.transform.position, drift.from) <= drift.swing + 0.1f);

        var player = new GameObject("Player Camera");
        player.AddComponent<Camera>();
        host.Step();
        Assert.False(scenery.activeSelf, "hidden while another camera is live");
        GameObject.Destroy(player);
        // Destroy takes effect at the end of a frame, so the first step still begins with the
        // player camera and the second runs without it.
        host.Step(2);
        Assert.True(scenery.activeSelf);
    }

    [Fact]
    public void AFlickeringLampIsMostlyOnAndDipsNowAndThen()
    {
        var lamp = new GameObject("Lamp");
        var light = lamp.AddComponent<Light>();
        light.intensity = 8f;
        var flicker = lamp.AddComponent<LightFlicker>();
        int on = 0, dipped = 0;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            host.Step();
            // Exact equality is meant: a frame counts as on only when the intensity is the very
            // value set above, and anything else must lie within the dip range.
            if (light.intensity == 8f) on++;
            else
            {
                dipped++;
                Assert.InRange(light.intensity, 8f * flicker.low, 8f);
            }
        }
        // Of the 1800 frames, more than three quarters must be at full intensity.
        Assert.True(on > dipped * 3, $"{on} frames on, {dipped} dipped");
        Assert.True(dipped > 10, $"only {dipped} frames dipped in half a minute");
    }
}
