/*
 * Tries volumes against body tags, one pair per case. `Cases` names a volume, `Volumes` turns that
 * name into a freshly built one, and a body with the tag then appears inside it for a moment.
 * Whether it fired is read from `VolumeWorld.Armed` alone, so what the volume does when it fires
 * is not checked here.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Which bodies set off each once-only volume: a volume that fires switches itself off, one that
/// does not stays armed.
public class TriggerRuleTests
{
    private const string Player = PreConsts.TAG_PLAYER, Enemy = PreConsts.TAG_ENEMY, Drone = PreConsts.TAG_DRONE, Chair = PreConsts.TAG_CHAIR;

    /// <summary>
    /// Holds builders, not volumes, because each case needs its volume placed on the chapter of its
    /// own world.
    /// </summary>
    private static readonly Dictionary<string, Func<VolumeWorld, Behaviour>> Volumes = new()
    {
        ["door ahead"] = w => w.Volume<BoxMoveDoor>(),
        ["walk-in door"] = w => w.Volume<BoxCloseDoor>(),
        ["glass pane"] = w => w.Volume<BoxColliderglass>(),
        ["item offer"] = w => w.Volume<BoxCheckRewards>(),
        ["item offer, monsters only"] = w => Set(w.Volume<BoxCheckRewards>(), v => v.checkNoColli = true),
        ["speed pad"] = w => w.Volume<BoxSpeedPlayer>(),
        ["end elevator"] = w => w.Volume<BoxCheckMoveEvelator>(),
        ["lights on"] = w => w.Volume<BoxActiveLight>(),
        ["flickering lamp"] = w => w.Volume<BoxCheckSoundWendo>(),
    };

    /// <summary>
    /// The names must match the keys of `Volumes` exactly, since a name without a builder makes the
    /// lookup throw.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "door ahead", Player, true },
        { "door ahead", Enemy, true },
        { "door ahead", Drone, false },
        { "walk-in door", Player, true },
        { "walk-in door", Enemy, false },
        { "glass pane", Drone, true },
        { "glass pane", Player, false },
        { "item offer", Player, true },
        { "item offer", Enemy, true },
        { "item offer", Drone, false },
        { "item offer, monsters only", Player, false },
        { "item offer, monsters only", Enemy, true },
        { "speed pad", Player, true },
        { "speed pad", Enemy, false },
        { "end elevator", Player, true },
        { "end elevator", Drone, false },
        { "lights on", Player, true },
        { "lights on", Drone, false },
        { "flickering lamp", Drone, true },
        { "flickering lamp", Player, false },
        { "flickering lamp", Chair, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AVolumeFiresOnceForItsOwnTagsOnly(string volume, string tag, bool fires)
    {
        using var world = new VolumeWorld();
        var box = Volumes[volume](world);

        world.Pass(box.transform.position, tag);

        // Armed means that the object is active and its collider enabled, so a volume may disarm
        // by switching off either one.
        Assert.Equal(!fires, VolumeWorld.Armed(box));
    }

    /// <summary>
    /// Hands the same volume back after changing it, so that a builder can stay a single
    /// expression.
    /// </summary>
    private static T Set<T>(T volume, Action<T> change)
    {
        change(volume);
        return volume;
    }
}
