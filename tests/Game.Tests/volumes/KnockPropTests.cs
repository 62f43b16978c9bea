using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Loose props that fly off when the player or the drone bumps them. The bump comes from the
/// side (along −x), so any push along the prop's rule shows on its own.
public class KnockPropTests
{
    private const float Size = 0.8f;
    private const float Mass = 2f;

    public static TheoryData<string, bool, bool, string, bool> Bumps => new()
    {
        { "player-knocked prop, player bumps", true, false, PreConsts.TAG_PLAYER, true },
        { "prop that ignores the player", false, true, PreConsts.TAG_PLAYER, false },
        { "drone-knocked prop, drone bumps", false, true, PreConsts.TAG_DRONE, true },
        { "prop that ignores the drone", true, false, PreConsts.TAG_DRONE, false },
    };

    [Theory]
    [MemberData(nameof(Bumps))]
    public void ABumpKnocksThePropByItsRule(string _, bool byPlayer, bool byDrone, string bumper, bool knocked)
    {
        using var world = new VolumeWorld();
        var at = world.Player.transform.position + new Vector3(3f, 0f, 6f);
        var prop = KitEffects.KnockProp(world.Chapter, at, Size, byPlayer, byDrone);
        // The player's push is a velocity change along world forward; the drone's an impulse away
        // from where the player stands, scaled by the distance.
        var fromPlayer = at - world.Player.transform.position;
        var (direction, change) = bumper == PreConsts.TAG_PLAYER
            ? (Vector3.UnitZ, prop.force)
            : (Vector3.Normalize(fromPlayer), fromPlayer.Length() * prop.force / Mass);
        Throw(bumper, at + new Vector3(1.5f, Size / 2f, 0f));

        float peak = 0f;
        bool heard = false;
        for (int i = 0; i < 25; i++)
        {
            world.Host.Step();
            peak = MathF.Max(peak, Vector3.Dot(prop.rb!.velocity, direction));
            heard |= world.Playing("ColliderItem");
        }

        if (knocked) Assert.InRange(peak, 0.8f * change, 1.2f * change);
        else Assert.True(peak < 1f, $"the prop was pushed at {peak} m/s");
        Assert.Equal(knocked, heard);
    }

    // A small ball tagged `tag` flung at the prop along −x.
    private static void Throw(string tag, Vector3 from)
    {
        var ball = new GameObject($"{tag} stand-in") { tag = tag };
        ball.transform.position = from;
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        ball.AddComponent<Rigidbody>().velocity = new Vector3(-8f, 0f, 0f);
    }
}
