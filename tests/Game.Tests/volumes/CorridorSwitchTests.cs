/*
 * Walks a visitor through two switches that take turns. Passing the armed one moves the corridor,
 * disarms that switch and arms the other. The first also parents the walker to the corridor and
 * the second releases it. Build wires both to the same corridor and walker and starts with only
 * the first active.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The pair of switches that move a corridor section between two places around the player.
public class CorridorSwitchTests
{
    /// <summary>
    /// Local positions the corridor must take after the first and the second switch; they are
    /// compared exactly.
    /// </summary>
    private static readonly Vector3 First = new(12.4f, 111.6f, -77.9f);
    private static readonly Vector3 Second = new(78.086f, 204.56f, -50.707f);

    private sealed record Pair(SwitchMoveCorridor1 One, SwitchMoveCorridor2 Two, Transform Corridor, GameObject Walker);

    private static Pair Build(VolumeWorld world, string walkerName)
    {
        var corridor = world.Marker("Corridor", active: true);
        // Starts 20 m from the first switch and 14 m from the second, outside both, so nothing
        // fires during the setup.
        var walker = world.Visitor(VolumeWorld.Aside + new Vector3(0f, 0f, -20f), PreConsts.TAG_PLAYER, walkerName);
        var one = world.Volume<SwitchMoveCorridor1>(VolumeWorld.Aside);
        var two = world.Volume<SwitchMoveCorridor2>(VolumeWorld.Aside + new Vector3(0f, 0f, -6f));
        one.corridor = two.corridor = corridor;
        one.player = two.player = walker;
        // Each switch holds the other's object, which is how it can arm its partner.
        one.switch2 = two.gameObject;
        two.switch1 = one.gameObject;
        // Switched off before the first step, so the walker cannot set off the second switch
        // before the first.
        two.gameObject.SetActive(false);
        world.Host.Step();
        return new Pair(one, two, corridor.transform, walker);
    }

    [Fact]
    public void WalkingBackAndForthThroughTheSwitchesAlternatesTheCorridorBetweenItsPlaces()
    {
        using var world = new VolumeWorld();
        var pair = Build(world, "player");

        var seen = new List<(Vector3 Place, float Yaw, bool Carried, bool OneArmed, bool TwoArmed)>();
        foreach (var through in new Behaviour[] { pair.One, pair.Two, pair.One })
        {
            pair.Walker.transform.position = through.transform.position;
            world.Host.StepSeconds(0.1);
            // Stepping back out makes the next visit a new entry. Setting the world position works
            // even while the walker is a child of the corridor.
            pair.Walker.transform.position = VolumeWorld.Aside + new Vector3(0f, 0f, -20f);
            world.Host.StepSeconds(0.1);
            // Armed means active and not yet triggered, so a switch that is shown again with
            // isTriggered still set would fail here. Yaw is rounded to drop float error.
            seen.Add((pair.Corridor.localPosition, MathF.Round(pair.Corridor.eulerAngles.Y), pair.Walker.transform.parent == pair.Corridor,
                pair.One.gameObject.activeSelf && !pair.One.isTriggered, pair.Two.gameObject.activeSelf && !pair.Two.isTriggered));
        }

        // The third pass must equal the first, which shows that the pair can be reused and does
        // not stop after one round.
        Assert.Equal([(First, 0f, true, false, true), (Second, 270f, false, true, false), (First, 0f, true, false, true)], seen);
    }

    [Fact]
    public void TheSwitchesKnowThePlayerByTheNameNotTheTag()
    {
        using var world = new VolumeWorld();
        // The tag is still the player's and only the name differs, so a switch that went by tag
        // would move the corridor.
        var pair = Build(world, "Someone tagged Player");

        pair.Walker.transform.position = pair.One.transform.position;
        world.Host.StepSeconds(0.1);

        Assert.Equal(Vector3.Zero, pair.Corridor.localPosition);
        Assert.True(pair.One.gameObject.activeSelf);
    }
}
