/*
 * Checks where a BlobShadow lies on the ground, how far it stretches and how strong it is. The
 * constructor lays a floor for every test, Lamp adds a light where one is wanted, and Caster
 * builds the figure and steps the host once, with any lamp made before it already in place. The
 * tests then read the shadow's centre, half axes, opacity and bounds.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public class BlobShadowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BlobShadowTests()
    {
        var floor = new GameObject("Floor");
        // The box is 1 m high and centred half a metre down, so its top is at y = 0, the ground
        // height the tests reckon with.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.transform.localScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<BoxCollider>();
    }

    public void Dispose() => host.Dispose();

    private BlobShadow Caster(Vector3 at)
    {
        var go = new GameObject("Monster");
        go.transform.position = at;
        var shadow = go.AddComponent<BlobShadow>();
        (shadow.radius, shadow.height) = (0.5f, 2f);
        host.Step();
        return shadow;
    }

    private static void Lamp(Vector3 at)
    {
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.transform.position = at;
        (light.intensity, light.range) = (10f, 12f);
    }

    [Fact]
    public void AShadowStretchesAlongTheFloorAwayFromTheLampThatLightsIt()
    {
        Lamp(new Vector3(0f, 4f, 0f));
        var s = Caster(new Vector3(2f, 0f, 0f));
        // A 2 m figure 2 m from a lamp 4 m up throws its head's shadow 2 m further on.
        Assert.InRange(s.centre.X, 2.95f, 3.05f);
        Assert.InRange(s.centre.Y, 0.01f, 0.03f);
        // The shadow runs from the foot at x = 2 to the head's shadow at x = 4, with the 0.5
        // radius added at both ends: 1.5 to 4.5, so centre 3 and half length 1.5.
        Assert.InRange(s.halfAlong.Length(), 1.45f, 1.55f);
        Assert.True(s.halfAlong.X > 0f, "away from the lamp");
        Assert.True(s.opacity > 0.3f);
    }

    [Fact]
    public void WithNoLampItIsASoftPatchUnderneathAndNothingWhenThereIsNoGround()
    {
        var s = Caster(new Vector3(5f, 0f, 5f));
        Assert.True(Vector3.Distance(new Vector3(5f, 0.02f, 5f), s.centre) < 1e-3f, $"at {s.centre}");
        Assert.Equal(s.halfAlong.Length(), s.halfAcross.Length(), 3);
        // The floor is still there, but 30 m below, which must count as no ground.
        var flying = Caster(new Vector3(5f, 30f, 5f));
        Assert.Equal(0f, flying.opacity);
    }

    // A view culls shadows by their bounds before asking where they lie: the patch must never
    // reach out of them, however the lamp stands and however high the caster is.
    [Theory]
    [InlineData(0.3f, 4f, 0f, 0f)]
    [InlineData(1.5f, 2.2f, 1.5f, 0f)]
    [InlineData(-0.5f, 2.1f, 0.2f, 3f)]
    [InlineData(6f, 9f, -6f, 0f)]
    public void TheShadowNeverLiesOutsideItsBounds(float lampX, float lampY, float lampZ, float casterY)
    {
        // The second case puts the lamp only 0.2 m above the 2 m head, where plain projection
        // would throw its shadow some 21 m out. The third has the caster standing above its lamp.
        Lamp(new Vector3(lampX, lampY, lampZ));
        var s = Caster(new Vector3(0f, casterY, 0f));
        // Makes sure a shadow is really cast, or the corners would prove nothing.
        Assert.True(s.opacity > 0f);
        var bounds = s.bounds;
        foreach (var corner in new[] { s.centre - s.halfAlong - s.halfAcross, s.centre - s.halfAlong + s.halfAcross, s.centre + s.halfAlong + s.halfAcross, s.centre + s.halfAlong - s.halfAcross })
            Assert.True(bounds.Contains(corner), $"corner {corner} outside {bounds.min}..{bounds.max}");
    }

    [Fact]
    public void AShadowMovedWithinAFrameIsFoundWhereItNowStands()
    {
        Lamp(new Vector3(0f, 4f, 0f));
        var s = Caster(new Vector3(2f, 0f, 0f));
        Assert.True(s.centre.X > 2f);

        // No step runs between the move and the next read, so a centre kept from the last step
        // would fail.
        s.transform.position = new Vector3(-2f, 0f, 0f);

        Assert.True(s.centre.X < -2f, $"still at {s.centre}");
    }
}
